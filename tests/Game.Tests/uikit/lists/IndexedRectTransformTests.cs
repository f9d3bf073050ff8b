using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex;

namespace Game.Tests.UiKit.Lists;

/// <summary>
/// A cell placed under a 600 x 900 content (pivot at its top middle) from a start of (0.5, 1) anchors, a (0.5, 0.5) pivot,
/// a 120 x 120 size and (-240, -60): each row places it again, and the cell must end as one that had every value written.
/// </summary>
public sealed class IndexedRectTransformTests : UiKitTest
{
    private static readonly Vector2 TopMiddle = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Tile = new(120, 120);

    // Position, size, pivot, anchor min, anchor max.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // A recycled cell that only moves, by whole and by fractional units.
        { new(-120, -540), Tile, Centre, TopMiddle, TopMiddle },
        { new(-123.37f, -1017.25f), Tile, Centre, TopMiddle, TopMiddle },
        // A new pivot, a new size, new anchors, all of them, none.
        { new(-120, -540), Tile, new(0.3f, 0.7f), TopMiddle, TopMiddle },
        { new(-120, -540), new(94.5f, 130), Centre, TopMiddle, TopMiddle },
        { new(15, 20), Tile, Centre, Vector2.Zero, Vector2.One },
        { new(7.5f, -33.25f), new(47, 61.5f), new(0f, 1f), new(0.25f, 0f), new(0.75f, 1f) },
        { new(-240, -60), Tile, Centre, TopMiddle, TopMiddle },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PlacingACellEndsAsWritingEveryValue(Vector2 position, Vector2 size, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax)
    {
        var content = Rect(Canvas, "Content", new Vector2(100, 50), new Vector2(600, 900)).GetComponent<RectTransform>()!;
        content.Pivot = TopMiddle;
        var placed = new IndexedRectTransform(0, StartCell(content));
        var written = StartCell(content);

        placed.SetCellTransform(position, size, pivot, anchorMin, anchorMax);
        written.AnchorMin = anchorMin;
        written.AnchorMax = anchorMax;
        written.AnchoredPosition = position;
        written.Pivot = pivot;
        written.SizeDelta = size;

        var cell = placed.RectTransform;
        Assert.Equal(
            (written.AnchorMin, written.AnchorMax, written.Pivot, written.SizeDelta, written.LocalPosition, written.Rect),
            (cell.AnchorMin, cell.AnchorMax, cell.Pivot, cell.SizeDelta, cell.LocalPosition, cell.Rect));
    }

    private static RectTransform StartCell(RectTransform content)
    {
        var cell = new SceneObject("Cell", content.SceneObject).AddComponent<RectTransform>();
        cell.AnchorMin = TopMiddle;
        cell.AnchorMax = TopMiddle;
        cell.Pivot = Centre;
        cell.SizeDelta = Tile;
        cell.AnchoredPosition = new Vector2(-240, -60);
        return cell;
    }
}
