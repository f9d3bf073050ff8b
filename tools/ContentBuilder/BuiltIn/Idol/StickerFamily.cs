/*
 * Registers three templates with the asset writer, each built by a private method that fills the
 * root object it is given. The methods share one path: size the root, add the child nodes, then
 * add the view component, whose references need those children to exist. Child order matters too,
 * because later siblings are drawn over earlier ones. StickerView.DefaultSize sizes the first two
 * templates and gives the item cell its sticker's proportions.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Sticker;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ItemThumbnail = ContentBuilder.BuiltIn.Item.ItemThumbnailFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The sticker's views at the sticker's design size: the sticker view (the picture over its quick copy, and the
/// decoration's place above both), the score-battle decoration (the frame over the whole sticker, the title and the rank
/// at the left or right end) and the item-list cell of a sticker (background, sticker, frame line, amount, marks).
/// </summary>
public sealed class StickerFamily : IBuiltInFamily
{
    /// <summary>The side of the square item-list cell.</summary>
    public const float CellSide = 96f;

    /// <summary>
    /// The ends are squares as wide as the sticker is high, so each one takes up the full height.
    /// </summary>
    private static readonly float EndWidth = StickerView.DefaultSize.Y;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.StickerViewPath, View)
            .AddTemplate(ScoreBattleExtraPart.Prefab, ScoreBattlePart)
            .AddTemplate(AssetPath.StickerItemThumbnailPath, ItemCell);
    }

    /// <summary>
    /// The container holds no image of its own; it is added after both pictures so that whatever is
    /// put in it is drawn over them.
    /// </summary>
    private static void View(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, StickerView.DefaultSize);
        var simple = Picture(root, "SimpleImage");
        var image = Picture(root, "Image");
        var container = root.AddChild("ExtraPartContainer");
        Stretch(container);
        root.AddComponent<StickerView>()
            .Set(nameof(StickerView.Image), TemplateValue.Reference(image))
            .Set(nameof(StickerView.SimpleImage), TemplateValue.Reference(simple))
            .Set(nameof(StickerView.ExtraPartContainer), TemplateValue.Reference(container.Transform));
    }

    /// <summary>
    /// Title and rank share one Contents node, built under the left anchor. The component receives
    /// that node and both anchors, so the pair can move to the right end as a whole; Contents has
    /// the anchors' size and fits either.
    /// </summary>
    private static void ScoreBattlePart(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, StickerView.DefaultSize);
        var frame = Picture(root, "FrameImage");
        var left = root.AddChild("LeftAnchor");
        Place(left, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(EndWidth, EndWidth));
        var right = root.AddChild("RightAnchor");
        Place(right, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(EndWidth, EndWidth));
        var contents = left.AddChild("Contents");
        var contentsRect = Place(contents, Centre, Vector2.Zero, new Vector2(EndWidth, EndWidth));
        var title = contents.AddChild("TitleImage");
        // Measured from the centre, the title spans 12 to 40 in height and the rank below it -38
        // to 10, leaving 2 units between them.
        Place(title, Centre, new Vector2(0f, 26f), new Vector2(EndWidth - 6f, 28f));
        var rank = contents.AddChild("RankImage");
        Place(rank, Centre, new Vector2(0f, -14f), new Vector2(48f, 48f));
        // Hidden runs inside this chain, so title and rank get their images only here. The three
        // images start disabled while their nodes stay active: showing one means enabling the
        // component, not the object.
        root.AddComponent<StickerExtraPartScoreBattle>()
            .Set(nameof(StickerExtraPartScoreBattle.Contents), TemplateValue.Reference(contentsRect))
            .Set(nameof(StickerExtraPartScoreBattle.LeftAnchor), TemplateValue.Reference(left.Transform))
            .Set(nameof(StickerExtraPartScoreBattle.RightAnchor), TemplateValue.Reference(right.Transform))
            .Set(nameof(StickerExtraPartScoreBattle.TitleImage), TemplateValue.Reference(Hidden(title)))
            .Set(nameof(StickerExtraPartScoreBattle.RankImage), TemplateValue.Reference(Hidden(rank)))
            .Set(nameof(StickerExtraPartScoreBattle.FrameImage), TemplateValue.Reference(frame.Set(nameof(Component.Enabled), TemplateValue.Of(false))));
    }

    private static void ItemCell(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(CellSide, CellSide));
        var background = Picture(root, "Background");
        var container = root.AddChild("Container");
        var sticker = CellSide - 8f;
        // The sticker is 96 - 8 = 88 wide and its height follows the design proportions, so the
        // picture is not distorted. The 6 units upward move it away from the frame line.
        var containerRect = Place(container, Centre, new Vector2(0f, 6f), new Vector2(sticker, sticker * StickerView.DefaultSize.Y / StickerView.DefaultSize.X));
        // The line is 4 high with its centre at 2 - 48 = -46, so it ends flush with the cell's
        // lower edge.
        var frame = Box(root, "Frame", new Vector2(0f, 2f - (CellSide / 2f)), new Vector2(CellSide, 4f), new Color(0.55f, 0.62f, 0.72f));
        var (holder, amount) = ItemThumbnail.AmountLabel(root, CellSide);
        // The centre is at 48 - 12 = 36 on both axes and half the side is 10, so the mark ends at
        // 46, 2 units inside the top right corner.
        var mark = Box(root, "SelectedMark", new Vector2((CellSide / 2f) - 12f, (CellSide / 2f) - 12f), new Vector2(20f, 20f), new Color(0.95f, 0.42f, 0.62f), active: false);
        // Added last so that, once shown, it dims everything else in the cell, the mark included.
        var cover = Box(root, "GrayCover", Vector2.Zero, new Vector2(CellSide, CellSide), new Color(0.1f, 0.1f, 0.1f, 0.55f), active: false);
        root.AddComponent<StickerItemThumbnail>()
            .Set(nameof(StickerItemThumbnail.Image), TemplateValue.Reference(background))
            .Set(nameof(StickerItemThumbnail.Container), TemplateValue.Reference(containerRect))
            .Set(nameof(StickerItemThumbnail.Frame), TemplateValue.Reference(frame.Owner))
            .Set(nameof(StickerItemThumbnail.AmountObject), TemplateValue.Reference(holder))
            .Set(nameof(StickerItemThumbnail.Amount), TemplateValue.Reference(amount))
            .Set(nameof(StickerItemThumbnail.SelectedMark), TemplateValue.Reference(mark.Owner))
            .Set(nameof(StickerItemThumbnail.GrayCover), TemplateValue.Reference(cover));
    }

    /// <summary>A picture filling its parent that catches no taps.</summary>
    private static TemplateComponent Picture(TemplateObject parent, string name)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        return node.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static TemplateComponent Hidden(TemplateObject node) =>
        node.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))
            .Set(nameof(Component.Enabled), TemplateValue.Of(false));
}
