namespace Orrery.App.Content;

/// A text shipped with Orrery to be read in the window: its heading and its paragraphs.
internal sealed record ShippedDocument(string Heading, string[] Paragraphs);

/// The documents of the settings page.
internal sealed record ShippedDocuments(ShippedDocument PrivacyPolicy, ShippedDocument TermsOfUse);
