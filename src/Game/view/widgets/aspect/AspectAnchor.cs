using System.Numerics;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>Extends the chosen edges of a rectangle out over the margins outside the safe area, again whenever the game area changes.</summary>
public sealed class AspectAnchor : ScreenAspectSubject
{
    private RectTransform _rect = null!;

    /// <summary>Whether the top edge follows the screen's edge.</summary>
    public bool Top { get; set; }

    /// <summary>Whether the bottom edge follows the screen's edge.</summary>
    public bool Bottom { get; set; }

    /// <summary>Whether the left edge follows the screen's edge.</summary>
    public bool Left { get; set; }

    /// <summary>Whether the right edge follows the screen's edge.</summary>
    public bool Right { get; set; }

    /// <summary>Anchors to the parent's corners; each chosen edge reaches out by its inset, the others keep their offsets.</summary>
    public void Apply() => Extend(_rect, Top, Bottom, Left, Right);

    /// <summary>The re-apply operation of the screen-aspect notice; the flag is ignored.</summary>
    public void UpdateAnchor(bool? flag) => Apply();

    /// <summary>Anchors a rectangle to its parent's corners and moves the chosen edges out by the safe area's insets.</summary>
    internal static void Extend(RectTransform rect, bool top, bool bottom, bool left, bool right)
    {
        var insets = SafeAreaInsets.Current;
        var min = rect.OffsetMin;
        var max = rect.OffsetMax;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(left ? -insets.Left : min.X, bottom ? -insets.Bottom : min.Y);
        rect.OffsetMax = new Vector2(right ? insets.Right : max.X, top ? insets.Top : max.Y);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => _rect = OwnRect;

    /// <inheritdoc/>
    protected override void OnStart() => Follow(UpdateAnchor);
}
