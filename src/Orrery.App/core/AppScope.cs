using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// Holds the scene's <see cref="AppServices"/> on the scene's root, so every component below it finds the
/// same collaborators without a global; a test scene puts its own here.
internal sealed class AppScope(AppServices services) : Component
{
    public AppServices Services { get; set; } = services;
}

/// How a component finds the collaborators of the scene it is in.
internal static class AppScopeLookup
{
    /// The services of the nearest <see cref="AppScope"/> at or above the component's node. Throws when the
    /// component is in no scene that has one, which is a fault of the scene's layout.
    public static AppServices Services(this Component component) =>
        component.Node?.GetComponentInParent<AppScope>()?.Services
        ?? throw new InvalidOperationException($"{component.GetType().Name} on {component.Node} is in no scene with app services.");

    /// The services when the component is in a scene that has them, else null.
    public static AppServices? FindServices(this Component component) =>
        component.Node?.GetComponentInParent<AppScope>()?.Services;

    /// A term in the interface language of the component's scene; the term itself outside any scene, as in a
    /// layout being built.
    public static string Term(this Component component, string key) => component.FindServices()?.Term(key) ?? key;
}
