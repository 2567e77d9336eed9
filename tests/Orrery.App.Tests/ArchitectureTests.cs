using System.Reflection;
using NetArchTest.Rules;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Atlas;
using Orrery.Engine.Tree;
using Orrery.Ephemeris.Time;

namespace Orrery.App.Tests;

/// The boundaries between the five projects, checked on the compiled assemblies: the application
/// talks to its embedded services only through their hosting types (everything else goes over HTTP; the wheel's
/// glyph layout is shared with the painter),
/// the engine knows nothing of the application or of astrology, the ephemeris knows nothing of the
/// other projects, of HTTP or of the window.
public sealed class ArchitectureTests
{
    private static readonly Assembly App = typeof(AppConfig).Assembly;
    private static readonly Assembly Engine = typeof(Node).Assembly;
    private static readonly Assembly Ephemeris = typeof(Instant).Assembly;
    private static readonly Assembly Almanac = typeof(AlmanacHost).Assembly;
    private static readonly Assembly Atlas = typeof(AtlasHost).Assembly;

    // The only service types the application may name: starting, configuring and stopping them.
    private static readonly Type[] HostingTypes =
        [typeof(AlmanacHost), typeof(AlmanacHostOptions), typeof(AlmanacCredentials), typeof(AtlasHost), typeof(GazetteerLoading)];

    private static void AssertNoDependency(Assembly assembly, IEnumerable<string> forbidden)
    {
        var result = Types.InAssembly(assembly).ShouldNot().HaveDependencyOnAny(forbidden.ToArray()).GetResult();
        Assert.True(result.IsSuccessful,
            $"{assembly.GetName().Name} depends on what it must not: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    // Full names of a service assembly's types other than the hosting ones (nested types included).
    // Beside them, the wheel picture's glyph layout, which the large view's taps share with the painter: pure layout
    // of the picture, no request to the service.
    private static readonly Type[] SharedLayoutTypes =
        [typeof(Orrery.Almanac.Charts.GlyphPlaces), typeof(Orrery.Almanac.Charts.GlyphPlace), typeof(Orrery.Almanac.Charts.WheelChart),
            typeof(Orrery.Almanac.Charts.WheelPoint), typeof(Orrery.Almanac.Charts.WheelAspect), typeof(Orrery.Almanac.Charts.WheelAspectKind)];

    private static IEnumerable<string> ServiceInternals(Assembly service) =>
        service.GetTypes().Where(t => !HostingTypes.Contains(t) && !SharedLayoutTypes.Contains(t) && t.Namespace?.StartsWith("Orrery.", StringComparison.Ordinal) == true)
            .Select(t => t.FullName!.Replace('+', '/'));

    [Fact]
    public void The_application_uses_only_the_services_hosting_types()
    {
        AssertNoDependency(App, ServiceInternals(Almanac).Concat(ServiceInternals(Atlas)).Append("Orrery.Ephemeris"));
        // The check sees dependencies at all: the hosting types themselves are found.
        Assert.NotEmpty(Types.InAssembly(App).That().HaveDependencyOn(typeof(AlmanacHost).FullName).GetTypes());
        Assert.NotEmpty(Types.InAssembly(Engine).That().HaveDependencyOn("Raylib_cs").GetTypes());
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_application_the_services_or_the_sky()
    {
        AssertNoDependency(Engine, ["Orrery.App", "Orrery.Almanac", "Orrery.Atlas", "Orrery.Ephemeris"]);
    }

    [Fact]
    public void The_ephemeris_depends_on_nothing_of_ours_nor_on_the_web_or_the_window()
    {
        AssertNoDependency(Ephemeris,
            ["Orrery.App", "Orrery.Engine", "Orrery.Almanac", "Orrery.Atlas", "Microsoft.AspNetCore", "System.Net.Http", "Raylib_cs", "SkiaSharp"]);
        Assert.DoesNotContain(Ephemeris.GetReferencedAssemblies(), a => a.Name!.StartsWith("Orrery.", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_engines_desktop_backend_touches_the_window_library()
    {
        var result = Types.InAssembly(Engine).That().DoNotResideInNamespace("Orrery.Engine.Backends.Raylib")
            .ShouldNot().HaveDependencyOn("Raylib_cs").GetResult();
        Assert.True(result.IsSuccessful, "outside Backends/Raylib: " + string.Join(", ", result.FailingTypeNames ?? []));
        AssertNoDependency(App, ["Raylib_cs"]);
    }
}
