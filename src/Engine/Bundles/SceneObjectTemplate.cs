namespace Engine.Bundles;

/// <summary>A stored tree of scene objects with their components and field values, made into scene objects on demand.</summary>
/// <remarks>
/// References inside the template (to its objects and components) are wired to the new instance's own objects;
/// asset references are looked up by name through the template's asset source (its bundle, when it came from one).
/// Fields are set before any component wakes. Instantiate on the main thread.
/// </remarks>
public sealed class SceneObjectTemplate
{
    /// <summary>Makes a template whose root object has the template's name.</summary>
    public SceneObjectTemplate(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Root = new TemplateObject(name, null);
    }

    internal SceneObjectTemplate(TemplateObject root) => Root = root;

    public string Name => Root.Name;

    public TemplateObject Root { get; }

    /// <summary>Finds assets named by asset references: the name and the field's type give the asset, or none.</summary>
    public Func<string, Type, object?>? AssetSource { get; set; }

    /// <summary>Every object of the tree, depth first, the root first.</summary>
    public IEnumerable<TemplateObject> Objects
    {
        get
        {
            var stack = new Stack<TemplateObject>();
            stack.Push(Root);
            while (stack.Count > 0)
            {
                var next = stack.Pop();
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                {
                    stack.Push(next.Children[i]);
                }
            }
        }
    }

    /// <summary>Makes the tree in the scene, under <paramref name="parent"/> when given, and returns its root.</summary>
    /// <exception cref="InvalidOperationException">A type, member or referenced asset cannot be found or does not fit.</exception>
    public SceneObject Instantiate(Transform? parent = null) => TemplateInstantiator.Instantiate(this, parent);

    public override string ToString() => Name;
}
