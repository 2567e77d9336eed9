/*
 * Builds the general text as a list of sentences in fixed order: Moon, its house, Sun, one per
 * ingress, main aspect, retrogrades. Each helper takes a dial with its own salt, picks a frame and
 * sometimes a clause, and fills the slots from the SignSky. Pools are indexed without tests here,
 * relying on the checks in HoroscopeTexts.Load.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>The day's general text: the Moon's place and phase, what its house means, the Sun's season,
/// the day's ingresses and main aspect, and the retrograde planets, each said through the reader's houses.</summary>
internal sealed class GeneralWriter(HoroscopeTexts texts)
{
    private GeneralTexts General => texts.General;

    public string Write(SignSky sky)
    {
        var sentences = new List<string?> { Moon(sky), MoonHouse(sky), Sun(sky) };
        // The index raises the salt, so two ingresses on one day do not start from the same turn.
        sentences.AddRange(sky.Day.Ingresses.Select((ingress, i) => Ingress(sky, ingress, i)));
        sentences.Add(MainAspect(sky));
        sentences.Add(Retrogrades(sky));
        return Template.Sentences([.. sentences]);
    }

    private string Moon(SignSky sky) => Template.Fill(sky.Dial(0).Next(General.Moon), sky.MoonSlots());

    private string MoonHouse(SignSky sky) => sky.Dial(1).Next(General.MoonHouse[sky.House(Body.Moon) - 1]);

    private string Sun(SignSky sky)
    {
        var dial = sky.Dial(2);
        var frame = dial.Next(General.Sun);
        var clause = dial.Next(General.SunHouse[sky.House(Body.Sun) - 1]);
        // The clause goes in first, so the second fill also reaches slots written inside it.
        return Template.Fill(Template.Fill(frame, ("clause", clause)), sky.Slots(Body.Sun));
    }

    // The day's noon may fall on either side of the change, so the sentence names both houses.
    private string Ingress(SignSky sky, Ingress ingress, int index)
    {
        var backwards = sky.Day[ingress.Planet].IsRetrograde;
        // Forwards, a planet comes from the sign before; backwards, from the one after. Adding 11
        // stands for subtracting 1 without going negative: entering sign 0 forwards gives 11,
        // entering sign 11 backwards gives 12 % 12 = 0.
        var left = (Requests.ZodiacSign)(((int)ingress.Sign + (backwards ? 1 : 11)) % 12);
        return Template.Fill(sky.Dial(3 + index).Next(General.Ingress),
            [.. sky.Slots(ingress.Planet, ingress.Sign), .. sky.Slots(ingress.Planet, left, "from")]);
    }

    private string MainAspect(SignSky sky)
    {
        if (Aspects.Strongest(sky.Day.ExactAspects) is not { } aspect)
            return Template.Fill(sky.Dial(4).Next(General.Quiet), sky.MoonSlots());
        return Aspects.Fill(sky.Dial(4).Next(General.Aspect[aspect.Type.ToString()]), sky, aspect.First, aspect.Second, aspect.Type);
    }

    private string Retrogrades(SignSky sky)
    {
        var backwards = sky.Day.Retrograde.ToList();
        var dial = sky.Dial(5);
        if (backwards.Count == 0)
            return Template.Fill(dial.Next(General.Direct), sky.MoonSlots());
        // Each Next uses up part of the dial's number, so the order matters: with three planets
        // backwards, the focus changes every turn and the frame every third.
        var focus = dial.Next(backwards);
        var frame = dial.Next(General.Retrograde);
        var clause = dial.Next(General.RetrogradeClause[focus.ToString()]);
        var list = sky.Words.InHouses(backwards.Select(p => (p, sky.House(p))));
        return Template.Fill(Template.Fill(frame, ("list", list), ("clause", clause)), sky.Slots(focus));
    }
}
