namespace Engine.Bundles;

/// <summary>One object of a template: name, active flag, components and children.</summary>
/// <remarks>Its first component is always its transform; <see cref="UseTransform"/> changes the transform's type.</remarks>
public sealed class TemplateObject
{
    private readonly List<TemplateObject> _children = [];
    private readonly List<TemplateComponent> _components = [];

    internal TemplateObject(string name, TemplateObject? parent)
    {
        Name = name ?? string.Empty;
        Parent = parent;
        _components.Add(new TemplateComponent(this, typeof(Transform)));
    }

    public string Name { get; }

    public bool Active { get; set; } = true;

    public TemplateObject? Parent { get; }

    public IReadOnlyList<TemplateObject> Children => _children;

    public IReadOnlyList<TemplateComponent> Components => _components;

    /// <summary>The transform, the first component.</summary>
    public TemplateComponent Transform => _components[0];

    /// <summary>Adds a child object as the last child.</summary>
    public TemplateObject AddChild(string name)
    {
        var child = new TemplateObject(name, this);
        _children.Add(child);
        return child;
    }

    /// <summary>Adds a component of <paramref name="type"/>.</summary>
    public TemplateComponent AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException("The transform is the first component; change its type with UseTransform.", nameof(type));
        }

        var component = new TemplateComponent(this, type);
        _components.Add(component);
        return component;
    }

    /// <summary>Adds a component of <typeparamref name="T"/>.</summary>
    public TemplateComponent AddComponent<T>()
        where T : Component => AddComponent(typeof(T));

    /// <summary>The first component of <typeparamref name="T"/> added, for a reference to a part a helper built.</summary>
    /// <exception cref="InvalidOperationException">The object has none.</exception>
    public TemplateComponent Component<T>()
        where T : Component
    {
        var typeName = TemplateComponent.TypeNameOf(typeof(T));
        return _components.FirstOrDefault(component => component.TypeName == typeName)
            ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");
    }

    /// <summary>Gives the object a transform of another kind (a rectangle transform, say).</summary>
    public TemplateComponent UseTransform(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Transform).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.FullName}' is not a transform type.", nameof(type));
        }

        Transform.TypeName = TemplateComponent.TypeNameOf(type);
        return Transform;
    }

    internal TemplateComponent AddComponent(string typeName)
    {
        var component = new TemplateComponent(this, typeName);
        _components.Add(component);
        return component;
    }
}
