using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.ShopSelect;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ShopSelectEntryPoint = Tolvane.View.ShopSelect.EntryPoint;
using ShopSelectScreen = Tolvane.View.ShopSelect.ShopSelect;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>The shop hub scene: its entry point over the one sub-scene, the scene title and the cells of the paid shop, the item shop and the bangle shop.</summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the sub-scene starts inactive.</remarks>
public sealed class ShopSelectSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.93f, 0.9f, 0.97f);
    private static readonly Color CellFace = new(0.98f, 0.55f, 0.72f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(ShopSelectEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var canvas = Canvas(root, "Canvas", camera);
        var node = Title.TitleSceneFamily.SubScene(canvas, "ShopSelect");
        var titleNode = node.AddChild("SceneTitle");
        var sceneTitle = Common.SceneHeaderFamily.AuthorSceneTitle(titleNode);
        var cell = Holder(node, "PaidShopCell", new Vector2(-280f, 30f), new Vector2(520f, 220f)).Owner;
        var face = Button(cell, "Button", Vector2.Zero, new Vector2(520f, 220f), string.Empty);
        Text(cell, "Name", new Vector2(0f, 60f), new Vector2(480f, 50f), 36, TextAnchor.MiddleCenter, "ショップ", Paper);
        Text(cell, "LivePointLabel", new Vector2(-120f, -10f), new Vector2(200f, 40f), 22, TextAnchor.MiddleLeft, "ライブポイント", Paper);
        var livePoints = Text(cell, "LivePointText", new Vector2(120f, -10f), new Vector2(200f, 40f), 26, TextAnchor.MiddleRight, ink: Paper);
        Text(cell, "SnsCoinLabel", new Vector2(-120f, -60f), new Vector2(200f, 40f), 22, TextAnchor.MiddleLeft, "ジュエル", Paper);
        var coins = Text(cell, "SnsCoinText", new Vector2(120f, -60f), new Vector2(200f, 40f), 26, TextAnchor.MiddleRight, ink: Paper);
        var paidShop = cell.AddComponent<ShopSelectPaidShopCell>()
            .Set(nameof(ShopSelectPaidShopCell.Button), TemplateValue.Reference(face))
            .Set(nameof(ShopSelectPaidShopCell.LivePointText), TemplateValue.Reference(livePoints))
            .Set(nameof(ShopSelectPaidShopCell.SnsCoinText), TemplateValue.Reference(coins));
        var itemShop = ItemShopCell(node);
        var bangleShop = MemorialBangleShopCell(node);
        var screen = node.AddComponent<ShopSelectScreen>()
            .Set(nameof(ShopSelectScreen.MemorialBangleShopCell), TemplateValue.Reference(bangleShop))
            .Set(nameof(ShopSelectScreen.SceneTitle), TemplateValue.Reference(sceneTitle))
            .Set(nameof(ShopSelectScreen.PaidShopCell), TemplateValue.Reference(paidShop))
            .Set(nameof(ShopSelectScreen.ItemShopCell), TemplateValue.Reference(itemShop));
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(screen)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<ShopSelectEntryPoint>();
    }

    /// <summary>The item shop's cell: its banner under its name, and the medals, pieces and suit tickets held, two amounts a row.</summary>
    private static TemplateComponent ItemShopCell(TemplateObject node)
    {
        var cell = Holder(node, "ItemShopCell", new Vector2(280f, 30f), new Vector2(520f, 220f)).Owner;
        var face = Button(cell, "Button", Vector2.Zero, new Vector2(520f, 220f), string.Empty);
        var banner = Holder(cell, "Banner", new Vector2(0f, 70f), new Vector2(500f, 70f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(cell, "Name", new Vector2(0f, 70f), new Vector2(480f, 50f), 36, TextAnchor.MiddleCenter, "アイテムショップ", Paper);
        string[] captions = ["シルバー", "ゴールド", "プレミア", "ピース", "特別チケット", "チケット"];
        var amounts = captions.Select((caption, i) =>
        {
            var (x, y) = (i % 2 == 0 ? -125f : 125f, 20f - (i / 2 * 45f));
            Text(cell, $"Caption{i}", new Vector2(x - 50f, y), new Vector2(140f, 40f), 18, TextAnchor.MiddleLeft, caption, Paper);
            return Text(cell, $"Amount{i}", new Vector2(x + 70f, y), new Vector2(90f, 40f), 22, TextAnchor.MiddleRight, ink: Paper);
        }).ToArray();
        var content = cell.AddComponent<ItemShopCellContent>()
            .Set(nameof(ItemShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(ItemShopCellContent.SilverMedalAmountText), TemplateValue.Reference(amounts[0]))
            .Set(nameof(ItemShopCellContent.GoldMedalAmountText), TemplateValue.Reference(amounts[1]))
            .Set(nameof(ItemShopCellContent.PremierMedalAmountText), TemplateValue.Reference(amounts[2]))
            .Set(nameof(ItemShopCellContent.WhitePieceAmountText), TemplateValue.Reference(amounts[3]))
            .Set(nameof(ItemShopCellContent.SuitSpecialTicketAmountText), TemplateValue.Reference(amounts[4]))
            .Set(nameof(ItemShopCellContent.SuitPremierTicketAmountText), TemplateValue.Reference(amounts[5]));
        return cell.AddComponent<CellContentsController>()
            .Set(nameof(CellContentsController.Button), TemplateValue.Reference(face))
            .Set(nameof(CellContentsController.CellContents), TemplateValue.Array(TemplateValue.Reference(content)));
    }

    /// <summary>The bangle shop's cell under the paid shop's: its banner under its name, the points held and their last valid day.</summary>
    private static TemplateComponent MemorialBangleShopCell(TemplateObject node)
    {
        var cell = Holder(node, "MemorialBangleShopCell", new Vector2(-280f, -140f), new Vector2(520f, 100f)).Owner;
        var face = Button(cell, "Button", Vector2.Zero, new Vector2(520f, 100f), string.Empty);
        var banner = Holder(cell, "Banner", new Vector2(0f, 20f), new Vector2(500f, 50f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(cell, "Name", new Vector2(0f, 20f), new Vector2(480f, 40f), 28, TextAnchor.MiddleCenter, "バングルショップ", Paper);
        var points = Text(cell, "PointText", new Vector2(-120f, -25f), new Vector2(220f, 36f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var period = Text(cell, "PeriodText", new Vector2(120f, -25f), new Vector2(240f, 36f), 18, TextAnchor.MiddleRight, ink: Paper);
        var content = cell.AddComponent<MemorialBangleShopCellContent>()
            .Set(nameof(MemorialBangleShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(MemorialBangleShopCellContent.MemorialBangleAmountText), TemplateValue.Reference(points))
            .Set(nameof(MemorialBangleShopCellContent.PeriodText), TemplateValue.Reference(period));
        return cell.AddComponent<CellContentsController>()
            .Set(nameof(CellContentsController.Button), TemplateValue.Reference(face))
            .Set(nameof(CellContentsController.CellContents), TemplateValue.Array(TemplateValue.Reference(content)));
    }
}
