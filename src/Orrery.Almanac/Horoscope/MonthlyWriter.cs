/*
 * Composes six paragraphs for one sign from a month's events and two sample days. Overview and
 * Stations look at the 1st, Love and Work at the 15th, while Lunations and KeyDates use the events
 * alone. Nearly every sentence passes through Place, which turns a sign into the reader's house
 * and fills the slots. KeyDates must stay last and list each dated event named earlier, because
 * MonthSurvey.KeyDateFaults compares the last paragraph with the rest.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>Writes a sign's month from the month's real events: ingresses and stations in the sign's
/// solar houses, the new and full moons, love, work and money, and the key dates.</summary>
internal sealed class MonthlyWriter(HoroscopeTexts texts, MonthTexts month)
{
    private SkyWords Words => texts.Words;

    /// <summary>Six paragraphs; <paramref name="first"/> and <paramref name="middle"/> are the sky on the 1st and the 15th.</summary>
    public IReadOnlyList<string> Paragraphs(ZodiacSign sign, SkyMonth events, SkyDay first, SkyDay middle) =>
    [
        Overview(sign, events, first),
        Lunations(sign, events),
        Stations(sign, events, first),
        Love(sign, middle),
        Work(sign, middle),
        KeyDates(sign, events),
    ];

    private string Overview(ZodiacSign sign, SkyMonth events, SkyDay first)
    {
        var sunHouse = first.HouseOf(Body.Sun, sign);
        var opening = Template.Fill(month.Opening, ("month", Words.Months[events.Month - 1]),
            ("sign", Words.Sign(first[Body.Sun].Sign)), ("ordinal", Words.Ordinal(sunHouse)), ("topic", Words.Topic(sunHouse)));
        var ingresses = events.Ingresses.Select(i => Place(
            i.Planet == Body.Sun ? month.SunIngress : month.Ingress[i.Planet.ToString()], i.Planet, i.Sign, i.Date, sign));
        // Clause adds only a full stop and fills no slots, so the house clauses borrowed from the
        // daily texts have to read complete as they stand.
        return Template.Sentences([opening, Clause(texts.General.SunHouse[sunHouse - 1], 0), .. ingresses]);
    }

    private string Lunations(ZodiacSign sign, SkyMonth events) =>
        Template.Sentences(events.Lunations
            .Select(l => Place(l.IsFull ? month.FullMoon : month.NewMoon, Body.Moon, l.Sign, l.Date, sign)).ToArray());

    private string Stations(ZodiacSign sign, SkyMonth events, SkyDay first)
    {
        // Any station takes over the paragraph. Without one no planet changes direction, so those
        // backwards on the 1st remain so all month and that single day can speak for it.
        if (events.Stations.Count > 0)
            return Template.Sentences(events.Stations.Select(s => Place(
                s.TurnsRetrograde ? month.TurnsRetrograde : month.TurnsDirect, s.Planet, s.Sign, s.Date, sign)).ToArray());
        var backwards = first.Retrograde.ToList();
        if (backwards.Count == 0)
            return FillHouse(month.NoStations, Body.Sun, sign, first);
        var planets = Words.InHouses(backwards.Select(p => (p, first.HouseOf(p, sign))));
        return Template.Fill(month.StillRetrograde, ("planets", planets));
    }

    private string Love(ZodiacSign sign, SkyDay middle)
    {
        // Venus is the first ruler of PersonalLife, so that area's Planet pools are written for
        // her houses. Variant 1 takes the second clause, or wraps to the first in a pool of one.
        var venusHouse = middle.HouseOf(Body.Venus, sign);
        return Template.Sentences(FillHouse(month.Love, Body.Venus, sign, middle),
            Clause(texts.Area(LifeArea.PersonalLife).Planet[venusHouse - 1], 1),
            FillHouse(month.Mars, Body.Mars, sign, middle));
    }

    /// <summary>
    /// Profession's pools are indexed by the Sun's house and Luck's by Jupiter's, matching the
    /// first ruler of each area in LifeAreas.Rulers; changing a ruler there means changing the
    /// planet here.
    /// </summary>
    private string Work(ZodiacSign sign, SkyDay middle)
    {
        var sunHouse = middle.HouseOf(Body.Sun, sign);
        var jupiterHouse = middle.HouseOf(Body.Jupiter, sign);
        return Template.Sentences(
            FillHouse(month.Work, Body.Sun, sign, middle),
            Clause(texts.Area(LifeArea.Profession).Planet[sunHouse - 1], 1),
            FillHouse(month.Jupiter, Body.Jupiter, sign, middle),
            Clause(texts.Area(LifeArea.Luck).Planet[jupiterHouse - 1], 0),
            FillHouse(month.Saturn, Body.Saturn, sign, middle));
    }

    /// <summary>Every dated event the other paragraphs name, in date order, with the house it touches.</summary>
    private string KeyDates(ZodiacSign sign, SkyMonth events)
    {
        // Order settles events on the same date: a full moon (0) comes before a station (1), and
        // that before an ingress (2). The sort is stable, so two ingresses on one day keep the
        // order of the events.
        var items = events.Lunations.Select(l => (l.Date, Order: 0, Text: Label(l.IsFull ? "fullMoon" : "newMoon", Body.Moon, l.Sign, sign)))
            .Concat(events.Stations.Select(s => (s.Date, Order: 1, Text: Label(s.TurnsRetrograde ? "retrograde" : "direct", s.Planet, s.Sign, sign))))
            .Concat(events.Ingresses.Select(i => (i.Date, Order: 2, Text: Label("ingress", i.Planet, i.Sign, sign))))
            .OrderBy(item => item.Date).ThenBy(item => item.Order)
            .Select(item => Words.Date(item.Date) + " (" + item.Text + ")").ToList();
        // A month without events gives an empty paragraph, which keeps the count at six.
        return items.Count == 0 ? "" : Template.Fill(month.KeyDates, ("dates", Words.List(items)));
    }

    /// <summary>
    /// The date passed on is only a placeholder, the first day of year 1, so labels must not use
    /// {date}; KeyDates writes the real one in front.
    /// </summary>
    private string Label(string key, Body planet, ZodiacSign where, ZodiacSign reader) =>
        Place(month.Labels[key], planet, where, default, reader);

    // A house clause of the daily texts, said as a sentence of its own.
    private static string Clause(string[] pool, int variant) => pool[variant % pool.Length] + ".";

    private string Place(string fragment, Body planet, ZodiacSign where, DateOnly date, ZodiacSign reader)
    {
        var house = where.HouseFrom(reader);
        // Every slot is offered to every fragment, and each template uses those it needs.
        return Template.Fill(fragment, ("planet", Words.Body(planet)), ("date", Words.Date(date)), ("sign", Words.Sign(where)),
            ("ordinal", Words.Ordinal(house)), ("topic", Words.Topic(house)), ("matter", Words.Matter(house)));
    }

    /// <summary>
    /// The sign and date both come from the sampled day, so {date} here would read as the 1st or
    /// the 15th, not as the date of an event.
    /// </summary>
    private string FillHouse(string fragment, Body planet, ZodiacSign reader, SkyDay day) =>
        Place(fragment, planet, day[planet].Sign, day.Date, reader);
}
