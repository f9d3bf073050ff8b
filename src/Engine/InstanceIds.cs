using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Process-wide ids of components and scene objects: distinct for every live one, stable for its lifetime.</summary>
/// <remarks>Components and scene objects draw from one sequence, so no component shares an id with a scene object.</remarks>
public static class InstanceIds
{
    private static readonly ConditionalWeakTable<object, StrongBox<int>> Ids = new();
    private static int _next;

    /// <summary>The component's id, given on first request.</summary>
    public static int GetInstanceId(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return IdOf(component);
    }

    /// <summary>The scene object's id, given on first request; a copy made by instantiating gets its own.</summary>
    public static int GetInstanceId(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return IdOf(sceneObject);
    }

    private static int IdOf(object target) =>
        Ids.GetValue(target, static _ => new StrongBox<int>(Interlocked.Increment(ref _next))).Value;
}
