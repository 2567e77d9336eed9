using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;
using Orrery.App.Core;

namespace Orrery.App.Tests;

/// The application's own structure, checked on the compiled assembly: no public types, no static state that can be
/// set from outside its type, controls that use neither pages nor the shell, pages that reach one another only
/// through the navigation service, and no cycle between the application's folders, each folder a unit of its own.
public sealed class AppStructureTests
{
    private static readonly Assembly App = typeof(AppConfig).Assembly;

    private static IEnumerable<string> MutableStatics(Assembly assembly, string namespacePrefix)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes().Where(t => t.Namespace?.StartsWith(namespacePrefix, StringComparison.Ordinal) == true))
        {
            foreach (var field in type.GetFields(flags))
                if (!field.IsInitOnly && !field.IsLiteral && (field.IsPublic || field.IsAssembly) && !field.Name.Contains('<'))
                    yield return type.FullName + "." + field.Name;
            foreach (var property in type.GetProperties(flags))
                if (property.SetMethod is { IsPublic: true } or { IsAssembly: true })
                    yield return type.FullName + "." + property.Name;
        }
    }

    [Fact]
    public void No_static_state_can_be_set_from_outside_its_type()
    {
        // Every part the application shares is handed down from the main scene instead.
        Assert.Empty(MutableStatics(App, "Orrery.App"));
        // The scan sees such state where it is: the engine's log switch is one.
        Assert.Contains("Orrery.Engine.Services.Log.Enabled", MutableStatics(typeof(Orrery.Engine.Services.Log).Assembly, "Orrery.Engine"));
    }

    [Fact]
    public void The_application_exposes_no_public_types()
    {
        // An executable is nobody's library: its tests and benchmarks reach it as friend assemblies.
        var exported = App.GetExportedTypes().Select(t => t.FullName).Order(StringComparer.Ordinal).ToList();
        Assert.True(exported.Count == 0, "public: " + string.Join(", ", exported) + ". Make them internal.");
    }

    private static readonly string[] Namespaces =
        App.GetTypes().Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith("Orrery.App", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToArray();

    // The application's types (outer types only) in the namespace, or below it too.
    private static string[] TypesIn(string ns, bool below = false) =>
        App.GetTypes().Where(t => t.Namespace == ns || below && t.Namespace?.StartsWith(ns + ".", StringComparison.Ordinal) == true)
            .Select(t => t.FullName!.Replace('+', '/')).ToArray();

    // The outer types of the namespace that use any of the targets.
    private static IEnumerable<string> UsersIn(string ns, string[] targets, bool below = false)
    {
        if (targets.Length == 0) return [];
        var pattern = "^" + Regex.Escape(ns) + (below ? @"(\..*)?$" : "$");
        var users = Types.InAssembly(App).That().ResideInNamespaceMatching(pattern).And().HaveDependencyOnAny(targets).GetTypes();
        return users.Select(t => t.FullName!.Split('+', '/')[0]).Distinct();
    }

    [Fact]
    public void Controls_use_neither_pages_nor_the_shell()
    {
        var forbidden = TypesIn("Orrery.App.Pages", below: true).Concat(TypesIn("Orrery.App.Shell", below: true)).ToArray();
        var users = UsersIn("Orrery.App.Controls", forbidden, below: true).ToList();
        AssertNoneNew(users, known: []);
    }

    [Fact]
    public void Pages_reach_another_page_only_through_the_navigation_service()
    {
        var families = Namespaces.Where(n => n.Split('.').Length == 4 && n.StartsWith("Orrery.App.Pages.", StringComparison.Ordinal)
            && n != "Orrery.App.Pages.Shared").ToList();
        var found = new List<string>();
        foreach (var family in families)
            foreach (var other in families.Where(f => f != family))
                found.AddRange(UsersIn(family, TypesIn(other, below: true), below: true).Select(user => user + " -> " + other));
        AssertNoneNew(found, known: []);
    }

    [Fact]
    public void No_dependency_closes_a_cycle_between_the_applications_folders()
    {
        // Each folder is a unit of its own, a sub-folder as much as the folder it sits in: the birth forms, the
        // place lookup and the people chooser apart from the controls around them, the saved people apart from
        // the rest of Core. Program, in the root namespace, starts everything and is used by nothing.
        var folders = Namespaces.Where(n => n != "Orrery.App").ToList();
        var edges = folders.SelectMany(from => folders.Where(to => to != from && UsersIn(from, TypesIn(to)).Any())
            .Select(to => (from, to))).ToList();
        var cyclic = edges.Where(e => Reaches(edges, e.to, e.from)).Select(e => e.from + " -> " + e.to).ToList();
        AssertNoneNew(cyclic, known: [], fix: "Move a type both folders use to the lower one, or hand the upper one's part down as a callback or a small interface.");
        // The check sees the folders apart: a page uses Core, the start-up builds the pages, the birth form holds
        // the place lookup, and a saved person keeps a birth.
        Assert.Contains(("Orrery.App.Pages.Tarot", "Orrery.App.Core"), edges);
        Assert.Contains(("Orrery.App.Shell.Start", "Orrery.App.Pages.Tarot"), edges);
        Assert.Contains(("Orrery.App.Controls.Birth", "Orrery.App.Controls.Places"), edges);
        Assert.Contains(("Orrery.App.Core.People", "Orrery.App.Core.Birth"), edges);
    }

    // A paid entry fails too, until it is struck from its list, so it cannot come back unseen.
    private static void AssertNoneNew(IEnumerable<string> found, string[] known,
        string fix = "Hand the part down from the main scene (AppServices, Navigation) instead of reaching for it.")
    {
        var seen = found.Distinct().ToList();
        var added = seen.Except(known).Order(StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0, "new: " + string.Join(", ", added.Select(a => '"' + a + '"'))
            + ". " + fix);
        var paid = known.Except(seen).ToList();
        Assert.True(paid.Count == 0, "paid, strike from the list: " + string.Join(", ", paid.Select(p => '"' + p + '"')));
    }

    private static bool Reaches(List<(string From, string To)> edges, string start, string goal)
    {
        var seen = new HashSet<string> { start };
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var at))
        {
            if (at == goal) return true;
            foreach (var (_, next) in edges.Where(e => e.From == at))
                if (seen.Add(next)) queue.Enqueue(next);
        }
        return false;
    }
}
