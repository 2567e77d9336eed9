using Orrery.Almanac.Answers;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>Writes a sign's day from that day's transits, counted as solar houses from the sign, in the words
/// of the day it is read on: today's text says "today", tomorrow's "tomorrow".</summary>
internal sealed class DailyWriter(HoroscopeTexts texts)
{
    private readonly GeneralWriter _general = new(texts);
    private readonly AreaWriter _areas = new(texts);

    public PredictionDaily Areas(ZodiacSign sign, SkyDay day, TextDay when = TextDay.Today)
    {
        var sky = new SignSky(day, sign, texts.Words);
        string Write(LifeArea area) => texts.Words.ForDay(_areas.Write(area, sky), when);
        return new PredictionDaily(
            PersonalLife: Write(LifeArea.PersonalLife),
            Profession: Write(LifeArea.Profession),
            Health: Write(LifeArea.Health),
            Emotions: Write(LifeArea.Emotions),
            Travel: Write(LifeArea.Travel),
            Luck: Write(LifeArea.Luck));
    }

    public string General(ZodiacSign sign, SkyDay day, TextDay when = TextDay.Today) =>
        texts.Words.ForDay(_general.Write(new SignSky(day, sign, texts.Words)), when);
}
