namespace Sulvex;

/// <summary>Marks a padding field with the scroll orientation of its list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PaddingCustomAttribute(PaddingCustomAttribute.ScrollOrientation orientation) : Attribute
{
    public enum ScrollOrientation
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public ScrollOrientation Orientation { get; } = orientation;
}
