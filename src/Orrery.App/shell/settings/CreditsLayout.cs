/*
 * Builds the data credits card, a static panel with a heading, the two credit texts and the app's
 * version, centred where the caller asks. It has no behaviour and keeps no state.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// The data credits card of the settings page: where the places and the planets come from.
internal static class CreditsLayout
{
    /// <summary>
    /// CC BY 4.0 asks for credit, a licence link and a note of changes, so the "Modified" sentence
    /// must stay true when the selection or the corrections of the place data change.
    /// </summary>
    public const string PlacesCredit =
        "Places: place names, coordinates, populations and time zones © GeoNames (geonames.org), licensed under " +
        "CC BY 4.0 (creativecommons.org/licenses/by/4.0). Modified for Orrery: selected by population, joined with " +
        "region and country names, five time zones corrected, alternate names filtered, reformatted. " +
        "Time-zone ids from the IANA tz database (public domain).";

    public const string EphemerisCredit =
        "Planets: VSOP87, P. Bretagnon and G. Francou, Bureau des Longitudes / IMCCE. Moon: ELP/MPP02, " +
        "J. Chapront and G. Francou, SYRTE, Paris Observatory. Pluto: PLUTO95, J. Chapront and G. Francou, " +
        "Bureau des Longitudes.";

    public static Node Build(Vector2 at)
    {
        var card = Widgets.Panel("Credits", at, new Vector2(960, 700), AppStyle.Card, 40);
        // The card is only for reading, so its background takes no pointer input.
        card.GetComponent<Image>()!.ReceivesPointer = false;
        card.Children.Add(Widgets.Label("Heading", new Vector2(0, 302), new Vector2(880, 50), "Data credits", AppStyle.Body,
            FontWeight.Bold, color: AppStyle.Bronze));
        // The box runs from 280 down to -320 in a card that ends at -350, so a longer credit text
        // has about 30 units to spare before it leaves the card.
        card.Children.Add(Widgets.Label("Text", new Vector2(0, -20), new Vector2(880, 600), PlacesCredit + "\n\n" + EphemerisCredit,
            33, alignment: TextAlignment.TopLeft, color: AppStyle.Slate));
        // On the heading's line: the bottom of the card is where the settings notice shows.
        card.Children.Add(Widgets.Label("Version", new Vector2(0, 302), new Vector2(880, 50), AppVersion.Caption, 28,
            alignment: TextAlignment.Right, color: AppStyle.Bronze));
        return card;
    }
}
