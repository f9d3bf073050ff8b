using System.Numerics;

namespace Sulvex.Components;

/// <summary>A header pinned to the top edge of a vertical list's content, stretched across it.</summary>
public class VirtualCollectionHeaderVertical : VirtualCollectionHeader
{
    public override Vector2 AnchorMin => new(0f, 1f);

    public override Vector2 AnchorMax => new(1f, 1f);

    public override void UpdateOffset(Padding padding)
    {
        var h = RectTransform.Rect.Height;
        SetOffsets(new Vector2(padding.Left, -padding.Top - h), new Vector2(-padding.Right, -padding.Top));
    }

    public override float GetViewSize(Padding padding) => RectTransform.Rect.Height + padding.Top + padding.Bottom;
}
