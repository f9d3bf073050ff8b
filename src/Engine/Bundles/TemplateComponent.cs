namespace Engine.Bundles;

/// <summary>One component of a template object: its type and the field values to give it.</summary>
public sealed class TemplateComponent
{
    private readonly List<KeyValuePair<string, TemplateValue>> _values = [];

    internal TemplateComponent(TemplateObject owner, Type type)
        : this(owner, TypeNameOf(type))
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.FullName}' is not a component type that can be made.", nameof(type));
        }
    }

    internal TemplateComponent(TemplateObject owner, string typeName)
    {
        Owner = owner;
        TypeName = typeName;
    }

    /// <summary>The object the component belongs to.</summary>
    public TemplateObject Owner { get; }

    /// <summary>The component's type: full name and assembly name.</summary>
    public string TypeName { get; internal set; }

    /// <summary>Field or property names with their values, in the order they are set.</summary>
    public IReadOnlyList<KeyValuePair<string, TemplateValue>> Values => _values;

    /// <summary>Sets a field or property (public, or a non-public field) to a value; returns this component.</summary>
    public TemplateComponent Set(string member, TemplateValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(member);
        ArgumentNullException.ThrowIfNull(value);
        _values.Add(new KeyValuePair<string, TemplateValue>(member, value));
        return this;
    }

    internal static string TypeNameOf(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;
}
