using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Start;

/// The singletons' node and the offline notice, placed apart in the main scene.
internal sealed record CoreNodes(Node Singletons, Node OfflineNotice);
