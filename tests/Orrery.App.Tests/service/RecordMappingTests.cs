/*
 * Pins how JSON answers map onto the service records. Read passes literal text through JsonReader
 * with the same wire names the typed clients use, and the tests compare the resulting members with
 * known values. Between them the samples cover numbers and booleans sent as strings, nested lists,
 * unknown members and absent ones. The last test goes through TryRead, because there the expected
 * result is a refusal. The tests share no state, so each can be changed alone.
 */
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Json;

namespace Orrery.App.Tests.Service;

public sealed class RecordMappingTests
{
    // An answer as the typed clients read it: PascalCase members onto the snake_case wire.
    private static T Read<T>(string text) => JsonReader.Read<T>(text, ServiceReplies.WireNames);

    [Fact]
    public void Daily_with_its_six_areas()
    {
        // The wire carries personal_life first and also an "extra" member without a check below.
        // The read has to get past that member, so a service that adds fields does not break the
        // mapping.
        var d = Read<Daily>("""
            {"status":true,"sun_sign":"Leo","prediction_date":"23-12-2026","prediction":{"personal_life":"Warm words.",
             "profession":"A steady day.","health":"Rest.","emotions":"Calm.","travel":"Short trips.","luck":"Seven."},"extra":1}
            """);
        Assert.True(d.Status);
        Assert.Equal("Leo", d.SunSign);
        Assert.Equal("23-12-2026", d.PredictionDate);
        // The areas are listed in another order than on the wire, and each has its own text, so
        // two swapped members would show up as a mismatch.
        Assert.Equal(new[] { "Rest.", "Warm words.", "A steady day.", "Calm.", "Short trips.", "Seven." },
            new[] { d.Prediction!.Health, d.Prediction.PersonalLife, d.Prediction.Profession, d.Prediction.Emotions, d.Prediction.Travel, d.Prediction.Luck });
    }

    [Fact]
    public void A_status_only_answer_leaves_the_prediction_absent()
    {
        // Absent members raise no error: the nested record stays null, so callers must check
        // Prediction before reading an area from it.
        var d = Read<Daily>("{\"status\":false}");
        Assert.False(d.Status);
        Assert.Null(d.Prediction);
    }

    [Fact]
    public void Prediction_and_month_prediction()
    {
        // Status arrives here as the string "true" and must still become a boolean. The wire
        // member "prediction" lands in Text, since a C# class cannot have a member with its own
        // name.
        var p = Read<Prediction>("{\"status\":\"true\",\"sun_sign\":\"Aries\",\"prediction_date\":\"2027-01-01\",\"prediction\":\"Go.\"}");
        Assert.True(p.Status);
        Assert.Equal("Go.", p.Text);
        // The same wire name "prediction" carries a list here, where the record above takes a
        // single string and the daily one an object. The shape therefore depends on the record
        // asked for.
        var m = Read<MonthPrediction>("{\"status\":true,\"sun_sign\":\"Leo\",\"prediction_month\":\"January\",\"prediction\":[\"One.\",\"Two.\",\"Three.\"]}");
        Assert.Equal("January", m.PredictionMonth);
        Assert.Equal(["One.", "Two.", "Three."], m.Prediction);
    }

    [Fact]
    public void Compatibility_records()
    {
        // The percentage is quoted on the wire and compared as the number 82, so the conversion
        // from string to integer is part of what is tested.
        var c = Read<Compatibility>("{\"your_sign\":\"Leo\",\"your_partner_sign\":\"Libra\",\"compatibility_report\":\"Bright.\",\"compatibility_percentage\":\"82\"}");
        Assert.Equal(("Leo", "Libra", "Bright.", 82), (c.YourSign, c.YourPartnerSign, c.CompatibilityReport, c.CompatibilityPercentage));
        var love = Read<LoveCompatibilityReport>("{\"love_report\":[\"A.\",\"B.\"]}");
        Assert.Equal(["A.", "B."], love.LoveReport);
    }

    [Fact]
    public void Numerology_records_convert_numbers_sent_as_strings()
    {
        // Quoted and bare numbers are mixed on purpose, even inside one array: [1,"0",3] must
        // become 1, 0, 3.
        var n = Read<NumerologicalNumbers>("""
            {"lifepath_number":"7","personality_number":4,"expression_number":11,"soul_urge_number":"22",
             "subconscious_self_number":6,"challenge_numbers":[1,"0",3]}
            """);
        Assert.Equal((7, 4, 11, 22, 6), (n.LifepathNumber, n.PersonalityNumber, n.ExpressionNumber, n.SoulUrgeNumber, n.SubconsciousSelfNumber));
        Assert.Equal([1, 0, 3], n.ChallengeNumbers);
        // The conversion also runs the other way: the bare number 7 becomes the string "7",
        // because LuckyNumber is text. The date "x" does not stop the read.
        var daily = Read<NumerologyPrediction>("{\"prediction\":\"Today.\",\"lucky_color\":\"Blue\",\"lucky_number\":7,\"prediction_date\":\"x\"}");
        Assert.Equal(("Today.", "Blue", "7"), (daily.Prediction, daily.LuckyColor, daily.LuckyNumber));
        var report = Read<NumerologyNumberReport>("{\"lifepath_number\":7,\"report\":[\"P1\",\"P2\"]}");
        Assert.Equal(7, report.LifepathNumber);
        Assert.Equal(["P1", "P2"], report.Report);
        // The report is a list of lists, so index 1 is the whole second group, ["c"], and not the
        // second paragraph "b".
        var challenge = Read<NumerologyChallengeNumberReport>("{\"challenge_numbers\":[2,4],\"report\":[[\"a\",\"b\"],[\"c\"]]}");
        Assert.Equal([2, 4], challenge.ChallengeNumbers);
        Assert.Equal(["c"], challenge.Report![1]);
    }

    [Fact]
    public void Western_horoscope_with_planets_houses_and_aspects()
    {
        // The retrograde flag is sent as the string "false" and must become a boolean. The degrees
        // are consistent: the twelfth sign starts at 330, and 346.5 - 330 gives the 16.5 within
        // Pisces.
        var w = Read<WesternHoroscopeResponse>("""
            {"planets":[{"name":"Sun","full_degree":346.5,"norm_degree":16.5,"speed":1.0,"is_retro":"false","sign_id":12,"sign":"Pisces","house":8}],
             "houses":[{"house":1,"sign":"Cancer","degree":95.25}],
             "aspects":[{"aspecting_planet":"Sun","aspected_planet":"Moon","aspecting_planet_id":0,"aspected_planet_id":1,"type":"Trine","orb":2.5,"diff":122.5}],
             "ascendant":95.25}
            """);
        var sun = Assert.Single(w.Planets!);
        // Fractions such as 346.5, 16.5 and 95.25 are exact in binary floating point, so they can
        // be compared without a tolerance. A sample value like 0.1 would need more care.
        Assert.Equal(("Sun", 346.5f, 16.5f, false, 12, "Pisces", 8), (sun.Name, sun.FullDegree, sun.NormDegree, sun.IsRetro, sun.SignId, sun.Sign, sun.House));
        Assert.Equal((1, "Cancer", 95.25f), (w.Houses![0].House, w.Houses[0].Sign, w.Houses[0].Degree));
        Assert.Equal(("Sun", "Moon", "Trine", 2.5f, 1), (w.Aspects![0].AspectingPlanet, w.Aspects[0].AspectedPlanet, w.Aspects[0].Type, w.Aspects[0].Orb, w.Aspects[0].AspectedPlanetId));
    }

    [Fact]
    public void An_empty_aspect_list_is_empty_and_a_missing_one_is_absent()
    {
        // Empty and absent stay distinct: "[]" gives a list without entries, while a member that
        // is not sent gives null. Code that loops over Aspects has to allow for the null.
        Assert.Empty(Read<WesternHoroscopeResponse>("{\"aspects\":[]}").Aspects!);
        Assert.Null(Read<WesternHoroscopeResponse>("{\"planets\":[]}").Aspects);
    }

    [Fact]
    public void Chart_picture_and_reports()
    {
        var chart = Read<NatalWheelChartResponse>("{\"status\":true,\"chart_url\":\"http://127.0.0.1:5080/charts/a.png\",\"msg\":\"ok\"}");
        Assert.Equal((true, "http://127.0.0.1:5080/charts/a.png", "ok"), (chart.Status, chart.ChartUrl, chart.Msg));
        var asc = Read<GeneralAscendantReport>("{\"ascendant\":\"Cancer\",\"report\":\"Gentle.\"}");
        Assert.Equal(("Cancer", "Gentle."), (asc.Ascendant, asc.Report));
        var personality = Read<PersonalityReport>("{\"report\":[\"x\"],\"spiritual_lesson\":\"s\",\"key_quality\":\"k\"}");
        Assert.Equal(("s", "k"), (personality.SpiritualLesson, personality.KeyQuality));
        // The date is kept as the text "2027" and is not turned into a number or a calendar date.
        var life = Read<LifeForecastReport>("{\"life_forecast\":[{\"planet_position\":\"Saturn in 10th\",\"date\":\"2027\",\"forecast\":\"Climb.\"}]}");
        Assert.Equal(("Saturn in 10th", "2027", "Climb."), (life.LifeForecast![0].PlanetPosition, life.LifeForecast[0].Date, life.LifeForecast[0].Forecast));
    }

    [Fact]
    public void Tarot_and_chinese_records()
    {
        var t = Read<TarotCardPrediction>("{\"love\":\"L\",\"career\":\"C\",\"finance\":\"F\"}");
        Assert.Equal(("L", "C", "F"), (t.Love, t.Career, t.Finance));
        var z = Read<ChineseZodiac>("""
            {"name":"Horse","force":"Yang","element":"Fire","hours_ruled":"11am-1pm","best_compatibility":"Tiger",
             "worst_compatibility":"Rat","color":"Red","positive_traits":"Bold","negative_traits":"Restless","report":["R1"]}
            """);
        // Nine string members are compared at once, each with a different value, so a mapping that
        // crosses two of them fails.
        Assert.Equal(("Horse", "Yang", "Fire", "11am-1pm", "Tiger", "Rat", "Red", "Bold", "Restless"),
            (z.Name, z.Force, z.Element, z.HoursRuled, z.BestCompatibility, z.WorstCompatibility, z.Color, z.PositiveTraits, z.NegativeTraits));
        Assert.Equal(["R1"], z.Report);
        // The quoted year becomes the number 2027 here, unlike the date of a life forecast, which
        // stays text.
        var y = Read<ChineseYearForecast>("{\"chinese_zodiac\":\"Horse\",\"forecast_year\":\"2027\",\"forecast\":[\"F\"]}");
        Assert.Equal(("Horse", 2027), (y.ChineseZodiac, y.ForecastYear));
    }

    /// <summary>
    /// The cases include text that is not JSON and valid JSON of the wrong shape: "prediction"
    /// holds an object, while MonthPrediction needs a list. TryRead reports the failure through its
    /// return value.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"prediction\":{\"a\":1}}")]
    [InlineData("")]
    public void Answers_that_cannot_be_mapped_fail(string text) =>
        Assert.False(JsonReader.TryRead<MonthPrediction>(text, out _, out _, ServiceReplies.WireNames));
}
