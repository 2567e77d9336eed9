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
        KeyDates(events),
    ];

    private string Overview(ZodiacSign sign, SkyMonth events, SkyDay first)
    {
        var sunHouse = first.HouseOf(Planet.Sun, sign);
        var opening = Template.Fill(month.Opening, ("month", Words.Months[events.Month - 1]),
            ("sign", Words.Sign(first[Planet.Sun].Sign)), ("ordinal", Words.Ordinal(sunHouse)), ("topic", Words.Topic(sunHouse)));
        var ingresses = events.Ingresses.Select(i => Place(
            i.Planet == Planet.Sun ? month.SunIngress : month.Ingress[i.Planet.ToString()], i.Planet, i.Sign, i.Date, sign));
        return Template.Sentences([opening, texts.General.SunHouse[sunHouse - 1], .. ingresses]);
    }

    private string Lunations(ZodiacSign sign, SkyMonth events) =>
        Template.Sentences(events.Lunations
            .Select(l => Place(l.IsFull ? month.FullMoon : month.NewMoon, Planet.Moon, l.Sign, l.Date, sign)).ToArray());

    private string Stations(ZodiacSign sign, SkyMonth events, SkyDay first)
    {
        if (events.Stations.Count > 0)
            return Template.Sentences(events.Stations.Select(s => Place(
                s.TurnsRetrograde ? month.TurnsRetrograde : month.TurnsDirect, s.Planet, s.Sign, s.Date, sign)).ToArray());
        var backwards = first.Retrograde.ToList();
        return backwards.Count == 0
            ? month.NoStations
            : Template.Fill(month.StillRetrograde, ("planets", Words.List(backwards.Select(p => p.ToString()).ToList())));
    }

    private string Love(ZodiacSign sign, SkyDay middle)
    {
        var venusHouse = middle.HouseOf(Planet.Venus, sign);
        var lead = Place(month.Love, Planet.Venus, middle[Planet.Venus].Sign, middle.Date, sign);
        return Template.Sentences(lead, FillHouse(texts.Area(LifeArea.PersonalLife).Planet[venusHouse - 1], Planet.Venus, sign, middle),
            FillHouse(month.Mars, Planet.Mars, sign, middle));
    }

    private string Work(ZodiacSign sign, SkyDay middle)
    {
        var sunHouse = middle.HouseOf(Planet.Sun, sign);
        var jupiterHouse = middle.HouseOf(Planet.Jupiter, sign);
        return Template.Sentences(
            month.Work,
            FillHouse(texts.Area(LifeArea.Profession).Planet[sunHouse - 1], Planet.Sun, sign, middle),
            FillHouse(texts.Area(LifeArea.Luck).Planet[jupiterHouse - 1], Planet.Jupiter, sign, middle),
            Place(month.Saturn, Planet.Saturn, middle[Planet.Saturn].Sign, middle.Date, sign));
    }

    private string KeyDates(SkyMonth events)
    {
        var items = events.Lunations.Select(l => (l.Date, Label(l.IsFull ? "fullMoon" : "newMoon", Planet.Moon, l.Sign)))
            .Concat(events.Stations.Select(s => (s.Date, Label(s.TurnsRetrograde ? "retrograde" : "direct", s.Planet, null))))
            .Concat(events.Ingresses.Where(i => i.Planet != Planet.Moon).Select(i => (i.Date, Label("ingress", i.Planet, i.Sign))))
            .OrderBy(item => item.Date).Take(7)
            .Select(item => Words.Date(item.Date) + " (" + item.Item2 + ")").ToList();
        return Template.Fill(month.KeyDates, ("dates", Words.List(items)));
    }

    private string Label(string key, Planet planet, ZodiacSign? sign) =>
        Template.Fill(month.Labels[key], ("planet", planet.ToString()), ("sign", sign is { } s ? Words.Sign(s) : ""));

    private string Place(string fragment, Planet planet, ZodiacSign where, DateOnly date, ZodiacSign reader)
    {
        var house = where.HouseFrom(reader);
        return Template.Fill(fragment, ("planet", planet.ToString()), ("date", Words.Date(date)), ("sign", Words.Sign(where)),
            ("ordinal", Words.Ordinal(house)), ("topic", Words.Topic(house)));
    }

    private string FillHouse(string fragment, Planet planet, ZodiacSign reader, SkyDay day) =>
        Place(fragment, planet, day[planet].Sign, day.Date, reader);
}
