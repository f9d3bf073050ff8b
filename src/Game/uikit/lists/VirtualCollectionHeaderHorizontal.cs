using System.Numerics;

namespace Sulvex.Components;

/// <summary>A header pinned to the left edge of a horizontal list's content, stretched across it.</summary>
public class VirtualCollectionHeaderHorizontal : VirtualCollectionHeader
{
    public override Vector2 AnchorMin => new(0f, 0f);

    public override Vector2 AnchorMax => new(0f, 1f);

    public override void UpdateOffset(Padding padding)
    {
        var w = RectTransform.Rect.Width;
        SetOffsets(new Vector2(padding.Left, padding.Bottom), new Vector2(w + padding.Left, -padding.Top));
    }

    public override float GetViewSize(Padding padding) => RectTransform.Rect.Width + padding.Left + padding.Right;
}
