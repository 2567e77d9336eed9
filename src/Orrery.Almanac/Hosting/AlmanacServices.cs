/*
 * Registers the objects behind the answers as singletons, so one instance of each serves all
 * requests. Registrations given a finished object run its Load or constructor while the method
 * runs, so a text that fails to load stops startup. Those given only a type, or a lambda, are
 * built when first resolved, and the container then fills their constructors from the other
 * entries here.
 */
using Orrery.Almanac.Charts;
using Orrery.Almanac.Chinese;
using Orrery.Almanac.Compatibility;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Meanings.Glance;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Numerology;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Tarot;
using Orrery.Almanac.Transits;

namespace Orrery.Almanac.Hosting;

/// <summary>The services the handlers are given. Each answer family registers its own here.</summary>
internal static class AlmanacServices
{
    public static IServiceCollection AddAlmanacServices(this IServiceCollection services)
    {
        // For a single service the container hands out the last registration, so a clock added
        // after this call replaces the system one in SkyReadiness and TransitWarmUp.
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<ISkyReader>(new CachedSky(new EphemerisSky()));
        // Must stay one instance: it holds the single load task, and a second one would report its
        // own readiness.
        services.AddSingleton<SkyReadiness>();
        services.AddSingleton<AnswerWriters>();

        services.AddSingleton(HoroscopeTexts.Load());
        services.AddSingleton(MonthTexts.Load());
        services.AddSingleton<DailyWriter>();
        services.AddSingleton<MonthlyWriter>();
        services.AddSingleton<SignTexts>();

        services.AddSingleton(CompatibilityTexts.Load());
        services.AddSingleton<CompatibilityWriter>();

        services.AddSingleton<ChartBook>();
        services.AddSingleton(new ChartPictures());
        services.AddSingleton<PicturePainters>();
        services.AddSingleton(NatalTexts.Load());
        services.AddSingleton(AscendantTexts.Load());
        services.AddSingleton(new PersonalityWriter(PersonalityTexts.Load()));
        services.AddSingleton(LifeForecastTexts.Load());
        services.AddSingleton<TransitPaths>();
        services.AddSingleton<LifeForecastWriter>();
        services.AddSingleton(new LoveWriter(LoveTexts.Load()));
        // Built by a lambda, so the couple texts are read on first resolve, not at startup. Its
        // ChartGlanceWriter carries the composite texts and the one below the ordinary ones;
        // neither is registered alone, so they cannot be mixed up.
        services.AddSingleton(_ => new Couples.CoupleWriter(Couples.CoupleTexts.Load(), new ChartGlanceWriter(GlanceTexts.ForComposite())));
        services.AddSingleton(new MeaningWriter(MeaningTexts.LoadComplete(), new ChartGlanceWriter(GlanceTexts.Load())));
        services.AddSingleton<TransitPathCache>();
        services.AddSingleton<TransitFinder>();
        // Receives the same TransitFinder singleton as other users, so paths it prepares are in
        // the finder they search.
        services.AddSingleton<TransitWarmUp>();
        services.AddSingleton(TransitMeanings.Load());
        services.AddSingleton<TransitWheelPictures>();
        services.AddSingleton<Couples.CouplePictures>();

        // Read on first use (or by the host's warm-up), so starting the service does not wait for them.
        services.AddSingleton(_ => NumerologyTexts.Load());
        services.AddSingleton(_ => ChineseTexts.Load());
        services.AddSingleton(_ => TarotDeck.Load());
        return services;
    }
}
