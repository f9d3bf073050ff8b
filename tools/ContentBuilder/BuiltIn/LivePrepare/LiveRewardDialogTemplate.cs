/*
 * Registers the reward cell and the dialog content that lists such cells, both built as node trees
 * with fields set by member name. Grid is generic and public so that other reward list dialogs can
 * reuse the layout with their own item class. CellSize ties the two templates together: Cell draws
 * at that size and the tile view steps by it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Graphic;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>The clear-reward dialog's content, a grid of rewards inside the common frame's large width, and the reward cell it fills: the item icon over its rarity.</summary>
public static class LiveRewardDialogTemplate
{
    /// <summary>
    /// Cell places its parts by offsets from the centre of this size. The grid adds 12 between
    /// tiles, so columns repeat every 142 units and rows every 152.
    /// </summary>
    private static readonly Vector2 CellSize = new(130f, 140f);
    private static readonly Color RarityOutline = new(0.55f, 0.2f, 0.45f);

    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.RewardItemThumbnailPath, Cell)
            .AddTemplate(AssetPath.LiveRewardDialogItemPath, Grid<LiveRewardDialogItem>);
    }

    /// <summary>A reward list dialog's content of <typeparamref name="TItem"/>: the grid inside the common frame's large width.</summary>
    public static void Grid<TItem>(TemplateObject root)
        where TItem : RewardListDialogItemBase
    {
        // Grid can be called directly as well as through the writer, so it checks its own
        // argument.
        ArgumentNullException.ThrowIfNull(root);
        // The content is stored inactive, so it stays hidden until something activates it.
        root.Active = false;
        // Leaves 36 units free on each side when centred in the common frame's large width.
        var width = Frame.LargeWidth - 72f;
        Place(root, Centre, Vector2.Zero, new Vector2(width, 320f));
        var list = ScrolledArea(root, "ListView", Vector2.Zero, new Vector2(width, 320f), new Color(0.94f, 0.95f, 0.97f, 0.85f));
        var view = list.AddComponent<TileViewVertical>()
            .Set(nameof(TileViewVertical.CellSize), TemplateValue.Of(CellSize))
            .Set(nameof(TileViewVertical.Spacing), TemplateValue.Of(new Vector2(12f, 12f)));
        // ListView belongs to the base class, which is why the constraint on TItem is enough to
        // bind the grid for each derived item.
        root.AddComponent<TItem>().Set(nameof(RewardListDialogItemBase.ListView), TemplateValue.Reference(view));
    }

    private static void Cell(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, CellSize);
        // Raised by 16, the icon area spans y -34 to 66 and leaves the bottom of the cell to the
        // label.
        var container = Holder(root, "ThumbnailContainer", new Vector2(0f, 16f), new Vector2(100f, 100f));
        var node = root.AddChild("DropRate");
        // Rests the label on the cell's bottom edge: -70 + 14 = -56, so it covers -70 to -42, 8
        // below the icon area.
        Place(node, Centre, new Vector2(0f, -(CellSize.Y / 2f) + 14f), new Vector2(CellSize.X, 28f));
        var dropRate = node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(18))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Paper))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Sits on the label's own node because the effect applies to the graphic beside it.
        node.AddComponent<FullOutline>().Set(nameof(FullOutline.EffectColor), TemplateValue.Of(RarityOutline));
        root.AddComponent<RewardItemThumbnail>()
            .Set(nameof(RewardItemThumbnail.ThumbnailContainer), TemplateValue.Reference(container))
            .Set(nameof(RewardItemThumbnail.DropRate), TemplateValue.Reference(dropRate));
    }
}
