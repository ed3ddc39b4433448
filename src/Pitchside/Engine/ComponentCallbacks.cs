using System.Reflection;

namespace Pitchside.Engine;

/// <summary>Which per-frame methods a component type overrides, so the frame only visits those that need it.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Finds and caches the overridden frame methods of each component type.</summary>
internal static class ComponentCallbacksCache
{
    private static readonly Dictionary<Type, ComponentCallbacks> Cache = [];

    public static ComponentCallbacks For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var flags))
            {
                flags = Overrides(type, "FixedUpdate", ComponentCallbacks.FixedUpdate)
                    | Overrides(type, "Update", ComponentCallbacks.Update)
                    | Overrides(type, "LateUpdate", ComponentCallbacks.LateUpdate);
                Cache[type] = flags;
            }

            return flags;
        }
    }

    private static ComponentCallbacks Overrides(Type type, string method, ComponentCallbacks flag)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return info is not null && info.DeclaringType != typeof(Component) ? flag : ComponentCallbacks.None;
    }
}
