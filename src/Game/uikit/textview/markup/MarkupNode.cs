namespace Sulvex.TextView.Markup;

/// <summary>A node of the parsed markup; a plain node is the root of every tree.</summary>
public class MarkupNode
{
    private List<MarkupNode>? _children;
    private Dictionary<string, string>? _attributes;

    public List<MarkupNode> Children => _children ??= [];

    /// <summary>Attributes by name, names compared case-insensitively.</summary>
    public Dictionary<string, string> Attributes => _attributes ??= new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public MarkupNode? Parent { get; private set; }

    public int ChildrenCount => _children?.Count ?? 0;

    public int AttributesCount => _attributes?.Count ?? 0;

    public void AppendChild(MarkupNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Children.Add(node);
        node.Parent = this;
    }

    public void SetChildrenCapacity(int capacity) => _children = new List<MarkupNode>(capacity);

    public void SetAttributesCapacity(int capacity) => _attributes = new Dictionary<string, string>(capacity, StringComparer.OrdinalIgnoreCase);
}
