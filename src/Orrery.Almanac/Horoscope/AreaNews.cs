using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>The day's news for one area, the first that applies: an exact aspect of one of the area's
/// planets; one of them moving backwards; an aspect made from one of the area's houses; a slow planet
/// standing in one of them; another of the day's aspects; otherwise a quiet note.</summary>
internal sealed class AreaNews(LifeArea area, AreaTexts fragments, DailyFrames frames, SignSky sky, int salt)
{
    private readonly Body[] _rulers = area.Rulers();

    public string Write() =>
        RulerAspect() ?? Retrograde() ?? HouseAspect() ?? Emphasis() ?? OtherAspect()
        ?? Template.Fill(Dial().Next(fragments.Quiet), sky.MoonSlots());

    private Dial Dial() => sky.Dial(salt + 2);

    private string? RulerAspect()
    {
        if (Aspects.Strongest(sky.Day.ExactAspects.Where(a => _rulers.Contains(a.First) || _rulers.Contains(a.Second))) is not { } aspect)
            return null;
        var own = _rulers.Contains(aspect.First) ? aspect.First : aspect.Second;
        return Say(aspect, own);
    }

    // The first ruler's retrograde is already said in the planet sentence.
    private string? Retrograde()
    {
        var backwards = _rulers.Skip(1).Where(p => sky.Day[p].IsRetrograde).ToList();
        if (backwards.Count == 0)
            return null;
        var dial = Dial();
        var planet = dial.Next(backwards);
        var frame = dial.Next(frames.Retrograde);
        return Template.Fill(Template.Fill(frame, ("clause", dial.Next(fragments.Retrograde))), sky.Slots(planet));
    }

    private string? HouseAspect()
    {
        var houses = area.Houses();
        var inHouse = sky.Day.ExactAspects.Where(a => houses.Contains(sky.House(a.First)) || houses.Contains(sky.House(a.Second)));
        if (Aspects.Strongest(inHouse) is not { } aspect)
            return null;
        return Say(aspect, houses.Contains(sky.House(aspect.First)) ? aspect.First : aspect.Second);
    }

    private string? Emphasis()
    {
        var houses = area.Houses();
        var planet = _rulers.Where(p => fragments.Emphasis.ContainsKey(p.ToString()) && houses.Contains(sky.House(p)))
            .Select(p => (Body?)p).FirstOrDefault();
        if (planet is not { } found)
            return null;
        var dial = Dial();
        var frame = dial.Next(frames.Planet);
        return Template.Fill(Template.Fill(frame, ("clause", dial.Next(fragments.Emphasis[found.ToString()]))), sky.Slots(found));
    }

    // Areas without news of their own take turns among the day's aspects rather than all saying the same one.
    private string? OtherAspect()
    {
        var all = sky.Day.ExactAspects.OrderByDescending(Aspects.Weight).ThenBy(a => a.Type).ToList();
        return all.Count == 0 ? null : Say(all[(int)area % all.Count], all[(int)area % all.Count].First);
    }

    private string Say(DayAspect aspect, Body first)
    {
        var second = first == aspect.First ? aspect.Second : aspect.First;
        var pool = fragments.Aspect[Aspects.Kind(aspect.Type)];
        return Aspects.Fill(Dial().Next(pool), sky, first, second, aspect.Type);
    }
}
