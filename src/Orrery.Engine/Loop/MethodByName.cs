/*
 * Walks from the component's runtime type up its base types and binds the first parameterless
 * match; none gives a logged error and null.
 */
using System.Reflection;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>Finds a component's parameterless method by name for delayed calls by name.</summary>
internal static class MethodByName
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Action? Find(Component target, string methodName)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            // Searches one type at a time, because a lookup on the derived type omits private base
            // methods.
            var method = type.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is null) continue;
            if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(target);
            // An Action cannot bind a non-void method directly, so this wrapper drops the result.
            return () => method.Invoke(target, null);
        }
        Log.Error($"{target.GetType().Name} has no parameterless method '{methodName}' to call");
        return null;
    }
}
