namespace Orrery.App.Pages.Shared.Meanings;

/// One part of a meaning card: an optional small heading over a paragraph.
internal sealed record MeaningSection(string Heading, string Text);

/// What a meaning card shows: its title and its sections, in reading order.
internal sealed record MeaningPage(string Title, IReadOnlyList<MeaningSection> Sections);
