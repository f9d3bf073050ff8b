using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The medal exchange screen in its two layouts, each a preview column on the left and the card grid with its count,
/// sort and filter and execute pair on the right: twelve lines with the shop and board buttons under the medal rule,
/// three named lines with the medal shop button without it; and the exchange's confirmation and result dialogs.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
public sealed class MedalExchangeFamily : IBuiltInFamily
{
    /// <summary>The preview lines of the layout under the medal rule and of the one without it.</summary>
    public const int LineCount = 12;

    public const int OldLineCount = 3;

    private static readonly Vector2 GridSize = new(700f, 400f);
    private static readonly Vector2 GridCentre = new(170f, -20f);
    private static readonly Color Column = new(0.1f, 0.12f, 0.22f, 0.75f);
    private static readonly Color Cover = new(0f, 0f, 0f, 0.45f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.MedalExchangeConfirmDialogItemPath, root => CardDialogFamily.Confirm<CardConsumeConfirmDialogItem>(root))
            .AddTemplate(AssetPath.MedalExchangeResultDialogItemPath, Result);
    }

    /// <summary>Authors both layouts, their backgrounds and the view on <paramref name="node"/>.</summary>
    public static TemplateComponent Author(TemplateObject node)
    {
        var bg = Box(node, "BgObject", new Vector2(0f, -40f), new Vector2(1136f, 560f), new Color(0.05f, 0.05f, 0.12f, 0.5f)).Owner;
        var after = Box(node, "AfterStatusBackground", new Vector2(-390f, -10f), new Vector2(320f, 460f), Column).Owner;
        var before = Box(node, "BeforeStatusBackground", new Vector2(-390f, 60f), new Vector2(320f, 200f), Column).Owner;
        var (common, list, control, message, count, execute) = Side(node, "CardSelectCommon");
        var lines = Enumerable.Range(0, LineCount).Select(i => Line(common, $"MedalItem{i}", new Vector2(-390f, 200f - (i * 38f)), 34f, false)).ToArray();
        var shop = Button(common, "ItemShopButton", new Vector2(-470f, -275f), new Vector2(150f, 48f), "メダルショップ");
        var board = Button(common, "MemorialBoardButton", new Vector2(-310f, -275f), new Vector2(150f, 48f), "ボード");
        var (oldCommon, oldList, oldControl, oldMessage, oldCount, oldExecute) = Side(node, "OldCardSelectCommon");
        var oldLines = Enumerable.Range(0, OldLineCount).Select(i => Line(oldCommon, $"OldMedalItem{i}", new Vector2(-390f, 120f - (i * 60f)), 54f, true)).ToArray();
        var medalShop = Button(oldCommon, "MedalShopButton", new Vector2(-390f, -100f), new Vector2(200f, 48f), "メダルショップ");
        return node.AddComponent<MedalExchange>()
            .Set(nameof(MedalExchange.CardListExecuteButton), TemplateValue.Reference(execute))
            .Set(nameof(MedalExchange.OldCardListExecuteButton), TemplateValue.Reference(oldExecute))
            .Set(nameof(MedalExchange.SelectableList), TemplateValue.Reference(list))
            .Set(nameof(MedalExchange.OldSelectableList), TemplateValue.Reference(oldList))
            .Set(nameof(MedalExchange.MedalItems), TemplateValue.Array([.. lines.Select(TemplateValue.Reference)]))
            .Set(nameof(MedalExchange.OldMedalItems), TemplateValue.Array([.. oldLines.Select(TemplateValue.Reference)]))
            .Set(nameof(MedalExchange.CardSelectCommonNode), TemplateValue.Reference(common))
            .Set(nameof(MedalExchange.OldCardSelectCommonNode), TemplateValue.Reference(oldCommon))
            .Set(nameof(MedalExchange.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(MedalExchange.OldCardListControlButton), TemplateValue.Reference(oldControl))
            .Set(nameof(MedalExchange.MessageText), TemplateValue.Reference(message))
            .Set(nameof(MedalExchange.OldMessageText), TemplateValue.Reference(oldMessage))
            .Set(nameof(MedalExchange.SelectedExchangeObjectText), TemplateValue.Reference(count))
            .Set(nameof(MedalExchange.OldSelectedExchangeObjectText), TemplateValue.Reference(oldCount))
            .Set(nameof(MedalExchange.ItemShopButton), TemplateValue.Reference(shop))
            .Set(nameof(MedalExchange.MemorialBoardButton), TemplateValue.Reference(board))
            .Set(nameof(MedalExchange.MedalShopButton), TemplateValue.Reference(medalShop))
            .Set(nameof(MedalExchange.BgObject), TemplateValue.Reference(bg))
            .Set(nameof(MedalExchange.AfterStatusBackground), TemplateValue.Reference(after))
            .Set(nameof(MedalExchange.BeforeStatusBackground), TemplateValue.Reference(before));
    }

    // One layout's right side, hidden until the screen loads: the count and the sort and filter pair over the grid, the empty message and the execute pair beneath.
    private static (TemplateObject Node, TemplateComponent List, TemplateComponent Control, TemplateComponent Message, TemplateComponent Count, TemplateComponent Execute) Side(TemplateObject parent, string name)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        node.Active = false;
        var count = Text(node, "SelectedExchangeObjectText", new Vector2(-100f, 215f), new Vector2(120f, 30f), 20, TextAnchor.MiddleCenter, ink: Paper);
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 215f));
        var list = LessonScreensLayout.SelectableGrid(node, GridCentre, GridSize, 10f);
        var message = Text(node, "MessageText", GridCentre, new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, "交換できるカードがありません", Paper);
        message.Owner.Active = false;
        var execute = LessonScreensLayout.ExecuteBar(node, new Vector2(420f, -275f), new Vector2(250f, -275f));
        return (node, list, control, message, count, execute);
    }

    // A preview line: the item's icon on the left, the name (in the layout without the medal rule) and the amounts, a cover over the whole.
    private static TemplateComponent Line(TemplateObject parent, string name, Vector2 position, float height, bool titled)
    {
        var line = Holder(parent, name, position, new Vector2(300f, height)).Owner;
        var icon = Holder(line, "ItemContainer", new Vector2(-125f, 0f), new Vector2(100f, 100f));
        // The 100-unit icon shrinks to the line's height, less a small margin.
        var scale = (height - 4f) / 100f;
        icon.Owner.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(scale, scale, 1f)));
        var title = titled ? Text(line, "Title", new Vector2(-20f, 12f), new Vector2(160f, 24f), 16, TextAnchor.MiddleLeft, ink: Paper) : null;
        var amountPosition = new Vector2(titled ? 40f : 30f, titled ? -12f : 0f);
        var beforeValue = Text(line, "BeforeValue", amountPosition, new Vector2(220f, 26f), 18, TextAnchor.MiddleRight, ink: Paper);
        var afterValue = Text(line, "AfterValue", amountPosition, new Vector2(220f, 26f), 18, TextAnchor.MiddleRight, ink: Paper);
        var cover = Box(line, "GrayCover", Vector2.Zero, new Vector2(300f, height), Cover).Owner;
        var item = line.AddComponent<MedalExchangeItem>()
            .Set(nameof(MedalExchangeItem.ItemContainer), TemplateValue.Reference(icon))
            .Set(nameof(MedalExchangeItem.BeforeValue), TemplateValue.Reference(beforeValue))
            .Set(nameof(MedalExchangeItem.AfterValue), TemplateValue.Reference(afterValue))
            .Set(nameof(MedalExchangeItem.GrayCover), TemplateValue.Reference(cover));
        return title is null ? item : item.Set(nameof(MedalExchangeItem.Title), TemplateValue.Reference(title));
    }

    // Both layouts of the result: a line of text over a grid of five under the older rule, a grid of five in a vertical group under the medal rule.
    private static void Result(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(600f, 300f));
        var oldText = Text(root, "OldText", new Vector2(0f, 110f), new Vector2(560f, 30f), 20, TextAnchor.MiddleCenter, "メダルを獲得しました");
        var oldGrid = Grid(Holder(root, "OldThumbnailGrid", new Vector2(0f, -20f), new Vector2(560f, 220f)).Owner);
        var groupNode = Holder(root, "VerticalLayoutGroup", Vector2.Zero, new Vector2(560f, 280f)).Owner;
        var group = groupNode.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter));
        var grid = Grid(Holder(groupNode, "ThumbnailGrid", Vector2.Zero, new Vector2(560f, 210f)).Owner);
        root.AddComponent<MedalExchangeResultDialogItem>()
            .Set(nameof(MedalExchangeResultDialogItem.OldText), TemplateValue.Reference(oldText))
            .Set(nameof(MedalExchangeResultDialogItem.OldThumbnailGrid), TemplateValue.Reference(oldGrid))
            .Set(nameof(MedalExchangeResultDialogItem.ThumbnailGrid), TemplateValue.Reference(grid))
            .Set(nameof(MedalExchangeResultDialogItem.VerticalLayoutGroup), TemplateValue.Reference(group));
    }

    private static TemplateComponent Grid(TemplateObject node) => node.AddComponent<GridLayoutGroup>()
        .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(100f, 100f)))
        .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(10f, 10f)))
        .Set(nameof(GridLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter))
        .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
        .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(5));
}
