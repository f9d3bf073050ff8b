/*
 * Checks how the four header and footer kinds anchor themselves inside the content, and that the
 * companion component refuses an object of the wrong kind. One theory attaches a 60 by 80 object
 * under a content and compares anchors, offsets and view size with a table. The other test hands a
 * footer to the header slot and expects no parent, no header and no reserved size.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists;

public sealed class VirtualCollectionHeaderFooterTests : UiKitTest
{
    /// <summary>
    /// Along the scroll axis the view size is the object plus both paddings: 80 + 3 + 4 = 87
    /// vertically, 60 + 1 + 2 = 63 horizontally. Offsets count from the anchors, so the vertical
    /// header runs from -3 down to -3 - 80 = -83, and the horizontal footer from -2 back to -62.
    /// </summary>
    public static TheoryData<Type, Vector2, Vector2, Vector2, Vector2, float> Placements => new()
    {
        // Padding (left 1, right 2, top 3, bottom 4); the object is 60 wide and 80 high.
        { typeof(VirtualCollectionHeaderVertical), new(0, 1), new(1, 1), new(1, -83), new(-2, -3), 87 },
        { typeof(VirtualCollectionFooterVertical), new(0, 0), new(1, 0), new(1, 4), new(-2, 84), 87 },
        { typeof(VirtualCollectionHeaderHorizontal), new(0, 0), new(0, 1), new(1, 4), new(61, -3), 63 },
        { typeof(VirtualCollectionFooterHorizontal), new(1, 0), new(1, 1), new(-62, 4), new(-2, -3), 63 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EachKindPinsItselfToItsEdgeInsideItsPadding(Type kind, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, float viewSize)
    {
        var content = Rect(Canvas, "Content", Vector2.Zero, new Vector2(400, 1000)).GetComponent<RectTransform>()!;
        var item = new SceneObject("Item");
        item.AddComponent<RectTransform>().SizeDelta = new Vector2(60, 80);
        var placed = (VirtualCollectionHeaderFooterObject)item.AddComponent(kind);
        var padding = new Sulvex.Padding(1, 2, 3, 4);

        placed.SetParent(content, padding);

        var rect = placed.RectTransform;
        Assert.Equal(content.SceneObject, item.Parent);
        Assert.Equal((anchorMin, anchorMax), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal((offsetMin, offsetMax), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(viewSize, placed.GetViewSize(padding));
    }

    [Fact]
    public void AnObjectWithoutTheProxysKindIsNeitherManagedNorMoved()
    {
        var content = Rect(Canvas, "Content", Vector2.Zero, new Vector2(400, 1000)).GetComponent<RectTransform>()!;
        var companion = Canvas.AddComponent<VirtualCollectionHeaderFooter>();
        companion.ContentTrans = content;
        var footer = new SceneObject("Footer");
        footer.AddComponent<RectTransform>();
        footer.AddComponent<VirtualCollectionFooterVertical>();

        companion.SetHeader(footer);
        // Clearing right after the refused call must also work while no header is held.
        companion.SetHeader();

        Assert.Null(companion.Header);
        Assert.Null(footer.Parent);
        Assert.Equal(0, companion.Size);
    }
}
