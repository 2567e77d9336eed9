using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>One area of the day for one sign: the Moon's house in the area's terms, the area's own planet
/// in its house (for emotions, the Moon's phase beside the Sun), the day's news for the area, and advice in
/// the sign's own words.</summary>
internal sealed class AreaWriter(HoroscopeTexts texts)
{
    private DailyFrames Frames => texts.Frames;

    public string Write(LifeArea area, SignSky sky)
    {
        var fragments = texts.Area(area);
        // Each area turns its dials from its own point, so the six areas of a day do not share frames.
        var salt = (int)area * 7;
        var second = area == LifeArea.Emotions ? Phase(fragments, sky, salt) : Ruler(area, fragments, sky, salt);
        return Template.Sentences(Lead(fragments, sky, salt), second,
            new AreaNews(area, fragments, texts.Frames, sky, salt).Write(), Advice(area, fragments, sky, salt));
    }

    private string Lead(AreaTexts fragments, SignSky sky, int salt)
    {
        var dial = sky.Dial(salt);
        var frame = dial.Next(Frames.Moon);
        var clause = dial.Next(fragments.Lead[sky.House(Body.Moon) - 1]);
        return Template.Fill(Template.Fill(frame, ("clause", clause)), sky.MoonSlots());
    }

    private string Ruler(LifeArea area, AreaTexts fragments, SignSky sky, int salt)
    {
        var ruler = area.Rulers()[0];
        var dial = sky.Dial(salt + 1);
        // Backwards, the planet says what its retrograde means for the area rather than what its house offers.
        var isRetrograde = sky.Day[ruler].IsRetrograde;
        var frame = dial.Next(isRetrograde ? Frames.Retrograde : Frames.Planet);
        var clause = dial.Next(isRetrograde ? fragments.Retrograde : fragments.Planet[sky.House(ruler) - 1]);
        return Template.Fill(Template.Fill(frame, ("clause", clause)), sky.Slots(ruler));
    }

    private static string Phase(AreaTexts fragments, SignSky sky, int salt)
    {
        var dial = sky.Dial(salt + 1);
        var frame = dial.Next(fragments.PhaseFrames);
        var clause = dial.Next(fragments.Phases[(int)sky.Day.Phase]);
        return Template.Fill(Template.Fill(frame, ("clause", clause)), [.. sky.Slots(Body.Sun, "sun"), .. sky.MoonSlots()]);
    }

    private string Advice(LifeArea area, AreaTexts fragments, SignSky sky, int salt)
    {
        var dial = sky.Dial(salt + 3);
        var frame = dial.Next(fragments.Advice);
        var traits = texts.Traits(sky.Reader);
        var pool = frame.Contains("{strength}") ? traits.Strengths : traits.Cautions;
        // Shifted by area too, so one day's six areas lean on different traits.
        var trait = dial.Next(pool, shift: (int)area);
        return Template.Fill(frame, ("strength", trait), ("caution", trait));
    }
}
