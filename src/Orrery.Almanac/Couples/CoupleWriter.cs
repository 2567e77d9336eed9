/*
 * Builds the written answers for a pair of charts. Synastry finds the contacts once and derives
 * the meanings, the percentage and the strongest list from that same list, so the three agree.
 * Composite merges the charts into one and describes its points, houses and aspects, adding a
 * glance only on request. Texts that are not found become empty strings, so a missing passage
 * never fails the answer.
 */
using System.Globalization;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Couples;

/// <summary>Writes the synastry and composite answers of two charts.</summary>
internal sealed class CoupleWriter(CoupleTexts texts, ChartGlanceWriter glance)
{
    public SynastryResponse Synastry(BirthChart first, bool firstKnown, BirthChart second, bool secondKnown)
    {
        var contacts = SynastryFinder.Contacts(first, firstKnown, second, secondKnown);
        var answers = contacts.Select(c => new SynastryContactAnswer(c.FirstPoint, c.SecondPoint, c.Kind.ToString(),
            Round(c.OrbDeg), Meaning(c))).ToList();
        // Value is signed, so Counts is negative for a contact that lowers the score; Why computes
        // it again unrounded for its sentence.
        var strongest = ContactScore.Weightiest(contacts).Select(c => new WeightyContactAnswer(c.FirstPoint, c.SecondPoint,
            c.Kind.ToString(), Round(c.OrbDeg), Math.Round(ContactScore.Value(c), 1), Why(c))).ToList();
        var score = new SynastryScoreAnswer(ContactScore.Percentage(contacts), ContactScore.Rule, strongest);
        return new SynastryResponse(answers, score, firstKnown, secondKnown);
    }

    public CompositeResponse Composite(BirthChart first, BirthChart second, bool housesKnown, bool withGlance = false)
    {
        var chart = CompositeChart.Of(first, second, housesKnown);
        var planets = chart.Points.Select(point =>
        {
            // The cast relies on ZodiacSign's members having the same order and starting number as
            // SignIndex.
            var sign = (ZodiacSign)Zodiac.SignIndex(point.LongitudeDeg);
            // Null when the point has no house; the answer then carries house 0 and an empty house
            // text, so 0 means unknown and is not a house number.
            var house = chart.HouseOf(point);
            return new CompositePointAnswer(point.Name, Round(point.LongitudeDeg), Round(Zodiac.DegreeInSign(point.LongitudeDeg)),
                sign.ToString(), house ?? 0, texts.CompositeInSign(point.Name, sign) ?? "",
                house is { } h ? texts.CompositeInHouse(point.Name, h) ?? "" : "");
        }).ToList();
        // Cusps are listed from the first house, so index 0 becomes house 1. With no houses the
        // list is empty and the response's flag is false.
        var houses = chart.Houses is null
            ? []
            : chart.Houses.Cusps.Select((cusp, i) => new CompositeHouseAnswer(i + 1, ((ZodiacSign)Zodiac.SignIndex(cusp)).ToString(), Round(cusp))).ToList();
        var aspects = chart.Aspects.Select(a => new CompositeAspectAnswer(a.BodyA.Name, a.BodyB.Name, a.Kind.ToString(), Round(a.OrbDeg))).ToList();
        return new CompositeResponse(planets, houses, aspects, chart.Houses is not null, chart.Method,
            withGlance ? glance.Write(chart.Placed()) : null);
    }

    /// <summary>
    /// Empty both when the aspect kind has no nature and when no text exists for the pair.
    /// </summary>
    private string Meaning(SynastryContact contact) =>
        AspectNatures.Of(contact.Kind) is { } nature ? texts.Contact(contact.FirstPoint, contact.SecondPoint, nature) ?? "" : "";

    // "Your Venus trine your partner's Mars, 1.2° from exact: adds 5.6 of a possible 6."
    private static string Why(SynastryContact contact)
    {
        var value = ContactScore.Value(contact);
        // The ceiling is the two points' weights added together, for example 6 when they sum to 6.
        var most = ContactScore.WeightOf(contact.FirstPoint) + ContactScore.WeightOf(contact.SecondPoint);
        var effect = value > 0 ? "adds" : "takes away";
        // A conjunction that takes away is measured against half the ceiling, as long as its value
        // fits within it: with a ceiling of 6, -2.8 reads "2.8 of a possible 3", while -3.5 would
        // read "of a possible 6". The 1e-9 keeps a value at exactly half from missing the test
        // through floating-point error, and "0.#" shows half of 7 as 3.5 but half of 6 as 3.
        var of = Math.Abs(value) <= most / 2.0 + 1e-9 && contact.Kind == AspectKind.Conjunction && value < 0
            ? (most / 2.0).ToString("0.#", CultureInfo.InvariantCulture)
            : most.ToString(CultureInfo.InvariantCulture);
        // The sign is dropped because the effect word already carries it; a value of zero reads as
        // "takes away". The invariant culture keeps the decimal point the same on every server.
        return string.Create(CultureInfo.InvariantCulture,
            $"Your {contact.FirstPoint} {AspectWord(contact.Kind)} your partner's {contact.SecondPoint}, {contact.OrbDeg:0.0}° from exact: {effect} {Math.Abs(value):0.0} of a possible {of}.");
    }

    private static string AspectWord(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => "conjunct",
        _ => kind.ToString().ToLowerInvariant(),
    };

    private static double Round(double value) => Math.Round(value, 4);
}
