using System.Numerics;

namespace Sulvex.Components;

/// <summary>A footer pinned to the bottom edge of a vertical list's content, stretched across it.</summary>
public class VirtualCollectionFooterVertical : VirtualCollectionFooter
{
    public override Vector2 AnchorMin => new(0f, 0f);

    public override Vector2 AnchorMax => new(1f, 0f);

    public override void UpdateOffset(Padding padding)
    {
        var h = RectTransform.Rect.Height;
        SetOffsets(new Vector2(padding.Left, padding.Bottom), new Vector2(-padding.Right, h + padding.Bottom));
    }

    public override float GetViewSize(Padding padding) => RectTransform.Rect.Height + padding.Top + padding.Bottom;
}
