using Orrery.App.Core;
using Orrery.App.Tests.Core;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests;

/// The collaborators of a bare test scene that needs only one or two of them: the defaults over a fresh store, no
/// service configured; a test swaps in the part it looks at with <c>with</c>.
internal sealed class TestServices : IDisposable
{
    private readonly TempStore _store = new();

    public TestServices() => Services = new AppServices(AppConfig.None, new UserData(_store.Store), new Navigation());

    public AppServices Services { get; set; }

    /// Puts the collaborators on <paramref name="root"/>, so every component below it finds them.
    public Node On(Node root)
    {
        root.AddComponent(new AppScope(Services));
        return root;
    }

    public void Dispose() => _store.Dispose();
}
