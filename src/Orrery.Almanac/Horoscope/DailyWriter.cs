/*
 * Writes the seven texts of one sign's day, General giving the overall text and Areas the other
 * six, each call placing the day in a SignSky for that sign.
 */
using Orrery.Almanac.Answers;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>Writes a sign's day from that day's transits, counted as solar houses from the sign.</summary>
internal sealed class DailyWriter(HoroscopeTexts texts)
{
    private readonly GeneralWriter _general = new(texts);
    private readonly AreaWriter _areas = new(texts);

    public PredictionDaily Areas(ZodiacSign sign, SkyDay day)
    {
        // All six areas read this one sky, so their houses agree; the LifeArea passed along
        // selects the fragments and offsets the dials.
        var sky = new SignSky(day, sign, texts.Words);
        return new PredictionDaily(
            PersonalLife: _areas.Write(LifeArea.PersonalLife, sky),
            Profession: _areas.Write(LifeArea.Profession, sky),
            Health: _areas.Write(LifeArea.Health, sky),
            Emotions: _areas.Write(LifeArea.Emotions, sky),
            Travel: _areas.Write(LifeArea.Travel, sky),
            Luck: _areas.Write(LifeArea.Luck, sky));
    }

    public string General(ZodiacSign sign, SkyDay day) => _general.Write(new SignSky(day, sign, texts.Words));
}
