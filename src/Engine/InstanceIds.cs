using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Process-wide ids of components: distinct for every live component, stable for its lifetime.</summary>
public static class InstanceIds
{
    private static readonly ConditionalWeakTable<Component, StrongBox<int>> Ids = new();
    private static int _next;

    /// <summary>The component's id, given on first request.</summary>
    public static int GetInstanceId(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Ids.GetValue(component, static _ => new StrongBox<int>(Interlocked.Increment(ref _next))).Value;
    }
}
