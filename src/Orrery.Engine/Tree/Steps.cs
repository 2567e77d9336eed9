using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Tree;

/// <summary>Calls a component step so that a failure is logged and skipped and the loop goes on.</summary>
internal static class Steps
{
    public static void Run(Component c, Action<Component> step, string stepName)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.Node?.Name}' failed in its {stepName} step", e);
        }
    }
}
