using Engine;

namespace Sulvex;

/// <summary>Makes copies of a template scene object (or of a component's object) at the root of the scene.</summary>
public class InstanceProvider<T> : IInstanceProvider<T>
    where T : class
{
    public InstanceProvider()
    {
    }

    public InstanceProvider(T? prefab) => PrefabField = prefab;

    /// <summary>Loads the template from the application's built-in resources; empty when the path names none.</summary>
    public InstanceProvider(string path) => PrefabField = Resources.Load<T>(path);

    public virtual T? Prefab
    {
        get => PrefabField;
        set => PrefabField = value;
    }

    private protected T? PrefabField { get; set; }

    public static InstanceProvider<T> FromResourcePath(string path) => new(path);

    public virtual T? LoadFromResourcePath(string path)
    {
        PrefabField = Resources.Load<T>(path);
        return PrefabField;
    }

    /// <exception cref="InvalidOperationException">The provider holds no template.</exception>
    public virtual T? Generate()
    {
        var prefab = PrefabField switch
        {
            SceneObject sceneObject when SceneObject.IsAlive(sceneObject) => sceneObject,
            Component { IsDestroyed: false } component => component.SceneObject,
            _ => throw new InvalidOperationException($"The {GetType().Name} holds no template to copy."),
        };

        var copy = SceneObject.Instantiate(prefab);
        return copy as T ?? copy.GetComponent<T>();
    }
}
