using System.Numerics;

namespace Sulvex.Components;

/// <summary>A footer pinned to the right edge of a horizontal list's content, stretched across it.</summary>
public class VirtualCollectionFooterHorizontal : VirtualCollectionFooter
{
    public override Vector2 AnchorMin => new(1f, 0f);

    public override Vector2 AnchorMax => new(1f, 1f);

    public override void UpdateOffset(Padding padding)
    {
        var w = RectTransform.Rect.Width;
        SetOffsets(new Vector2(-padding.Right - w, padding.Bottom), new Vector2(-padding.Right, -padding.Top));
    }

    public override float GetViewSize(Padding padding) => RectTransform.Rect.Width + padding.Left + padding.Right;
}
