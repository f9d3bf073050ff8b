namespace Engine.Scenes;

/// <summary>Looks for components across every loaded scene, the survivors scene included.</summary>
public static class ComponentSearch
{
    /// <summary>The first live component of type <typeparamref name="T"/> on an active object of the loaded scenes, or null.</summary>
    /// <remarks>Main thread only. Scenes are searched in load order, the survivors scene last; each root depth first.</remarks>
    public static T? FindFirst<T>()
        where T : class
    {
        var loop = EngineLoop.Current;
        foreach (var root in loop.Scenes.Loaded.Append(loop.Scenes.Survivors).SelectMany(scene => scene.Roots))
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
