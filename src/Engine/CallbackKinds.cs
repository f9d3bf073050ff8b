using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the loop calls only those.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

/// <summary>Looks up, once per type, which per-frame callbacks a component type overrides.</summary>
internal static class CallbackKindsOf
{
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Get(Type componentType) => Cache.GetOrAdd(componentType, Find);

    private static CallbackKinds Find(Type type)
    {
        var kinds = CallbackKinds.None;
        if (Overrides(type, "Update"))
        {
            kinds |= CallbackKinds.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            kinds |= CallbackKinds.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            kinds |= CallbackKinds.FixedUpdate;
        }

        return kinds;
    }

    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, Members, Type.EmptyTypes);
        if (method is null || method.GetBaseDefinition().DeclaringType != typeof(Component) || method.DeclaringType is not { } declaring || declaring == typeof(Component))
        {
            return false;
        }

        // A callback that only calls a hook counts when a class below the one that forwards overrides the hook.
        return method.GetCustomAttribute<CallsHookAttribute>() is not { } forwards
            || type.GetMethod(forwards.Hook, Members, Type.EmptyTypes)?.DeclaringType is not { } hook
            || (hook != declaring && hook.IsSubclassOf(declaring));
    }
}
