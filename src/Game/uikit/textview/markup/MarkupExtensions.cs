namespace Sulvex.TextView.Markup;

/// <summary>Attribute look-up on markup nodes.</summary>
public static class MarkupExtensions
{
    /// <summary>The attribute's value (name compared case-insensitively), or the default.</summary>
    public static string? GetAttribute(this MarkupNode node, string attr, string? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.AttributesCount > 0 && node.Attributes.TryGetValue(attr, out var value) ? value : defaultValue;
    }
}
