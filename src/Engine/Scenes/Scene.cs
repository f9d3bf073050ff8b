namespace Engine.Scenes;

/// <summary>A loaded scene: a named set of root scene objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique among the scenes of one loop, so two loads of one name can be told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = [];

    public override string ToString() => $"{Name} ({Handle})";
}
