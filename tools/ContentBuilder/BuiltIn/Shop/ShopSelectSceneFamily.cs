/*
 * Builds the shop hub scene's template: a frame with canvas and background, one sub-scene node,
 * and on it the screen component with its title, help button and five cells. Each cell goes the
 * same way: Frame makes the holder, button and banner, the cell's method adds its own texts and a
 * content component that refers to them, and Controller ties button and content together and
 * returns the component the screen keeps. Positions count from the centre of the parent, with y
 * growing upwards. Scene wires the finished screen into the controllers on the root at the end.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.ShopSelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ShopSelectEntryPoint = Tolvane.View.ShopSelect.EntryPoint;
using ShopSelectScreen = Tolvane.View.ShopSelect.ShopSelect;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The shop hub scene: its entry point over the one sub-scene, the scene title, the help button and the five cells: the
/// paid shop and the item shop above, the bangle shop, the medal exchange and the rally shop below.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the sub-scene starts inactive.</remarks>
public sealed class ShopSelectSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Passed to the frame that draws the scene's background.
    /// </summary>
    private static readonly Color Backdrop = new(0.93f, 0.9f, 0.97f);
    /// <summary>
    /// Centres of the two rows. The top cells cover 165 down to -25 and the bottom ones -60 down to
    /// -190, which leaves 35 units between the rows.
    /// </summary>
    private const float TopRowY = 70f;
    private const float BottomRowY = -125f;

    /// <summary>
    /// Two of these at x -280 and 280 cover -540 to -20 and 20 to 540. Three of the smaller size at
    /// -360, 0 and 360 leave gaps of 20. A new size needs new x positions in the cell methods.
    /// </summary>
    private static readonly Vector2 TopCellSize = new(520f, 190f);
    private static readonly Vector2 BottomCellSize = new(340f, 130f);

    /// <summary>
    /// Registers a single scene under the path its entry point declares, so the path is written in
    /// one place only; a null writer throws first.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(ShopSelectEntryPoint.TemplatePath, Scene);
    }

    /// <summary>
    /// Works from the outside in and then back out: the frame, the sub-scene node and its contents,
    /// and last the components on the root, which refer to what was made before them.
    /// </summary>
    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.Author(root, Backdrop);
        var node = Title.TitleSceneFamily.SubScene(canvas, "ShopSelect");
        var titleNode = node.AddChild("SceneTitle");
        var sceneTitle = Common.SceneHeaderFamily.AuthorSceneTitle(titleNode);
        // Sits in the upper right corner, from 183 up to 227, clear of the top cells, which end at
        // 165.
        var help = Button(node, "HelpButton", new Vector2(510f, 205f), new Vector2(56f, 44f), "?");
        // The cells are built while the arguments of this chain are evaluated, so the order of the
        // Set calls is also the order in which the cells are added to the node, after the title
        // and the help button.
        var screen = node.AddComponent<ShopSelectScreen>()
            .Set(nameof(ShopSelectScreen.SceneTitle), TemplateValue.Reference(sceneTitle))
            .Set(nameof(ShopSelectScreen.ShopCell), TemplateValue.Reference(ShopCell(node)))
            .Set(nameof(ShopSelectScreen.ItemShopCell), TemplateValue.Reference(ItemShopCell(node)))
            .Set(nameof(ShopSelectScreen.MemorialBangleShopCell), TemplateValue.Reference(MemorialBangleShopCell(node)))
            .Set(nameof(ShopSelectScreen.MedalExchangeCell), TemplateValue.Reference(MedalExchangeCell(node)))
            .Set(nameof(ShopSelectScreen.EventRallyShopCell), TemplateValue.Reference(EventRallyShopCell(node)))
            .Set(nameof(ShopSelectScreen.HelpButton), TemplateValue.Reference(help));
        // The controller takes an array, though the hub has just one sub-scene. The entry point
        // below gets the same screen component, so both work on one object.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(screen)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<ShopSelectEntryPoint>()
            .Set(nameof(ShopSelectEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(ShopSelectEntryPoint.ShopSelectView), TemplateValue.Reference(screen));
    }

    /// <summary>A cell of a shop: its button face, its name and the banner's place under the name.</summary>
    private static (TemplateObject Cell, TemplateComponent Face, TemplateComponent Banner) Frame(TemplateObject node, string name, Vector2 position, Vector2 size, string title)
    {
        // The cell's rectangle and its button are equally large, so the whole cell can be pressed.
        var cell = Holder(node, name, position, size).Owner;
        var face = Button(cell, "Button", Vector2.Zero, size, string.Empty);
        // The banner is 50 tall and its centre is 35 below the top edge, so 10 units stay free
        // above it. A top cell 190 tall gives 95 - 35 = 60, a bottom cell 130 tall gives 65 - 35 =
        // 30.
        var bannerY = (size.Y / 2f) - 35f;
        // The banner lies over the button and therefore ignores raycasts; otherwise presses on it
        // would not reach the button.
        var banner = Holder(cell, "Banner", new Vector2(0f, bannerY), new Vector2(size.X - 20f, 50f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Added after the banner and at the same height, so that the name is drawn on top of the
        // picture.
        Text(cell, "Name", new Vector2(0f, bannerY), new Vector2(size.X - 40f, 40f), 26, TextAnchor.MiddleCenter, title, Paper);
        return (cell, face, banner);
    }

    /// <summary>The cell's controller over its one content.</summary>
    private static TemplateComponent Controller(TemplateObject cell, TemplateComponent face, TemplateComponent content) =>
        cell.AddComponent<CellContentsController>()
            .Set(nameof(CellContentsController.Button), TemplateValue.Reference(face))
            .Set(nameof(CellContentsController.CellContents), TemplateValue.Array(TemplateValue.Reference(content)));

    /// <summary>The paid shop's cell: its banner under its name, the live points against their maximum and the jewels held.</summary>
    private static TemplateComponent ShopCell(TemplateObject node)
    {
        // Under the banner, which ends at 35, come two rows at -10 and -55. In both, the label
        // covers -220 to -20 and the amount 20 to 220, aligned to the outer edge.
        var (cell, face, banner) = Frame(node, "ShopCell", new Vector2(-280f, TopRowY), TopCellSize, "ショップ");
        Text(cell, "LivePointLabel", new Vector2(-120f, -10f), new Vector2(200f, 40f), 22, TextAnchor.MiddleLeft, "ライブポイント", Paper);
        var livePoints = Text(cell, "LivePointText", new Vector2(120f, -10f), new Vector2(200f, 40f), 26, TextAnchor.MiddleRight, ink: Paper);
        Text(cell, "SnsCoinLabel", new Vector2(-120f, -55f), new Vector2(200f, 40f), 22, TextAnchor.MiddleLeft, "ジュエル", Paper);
        var coins = Text(cell, "SnsCoinText", new Vector2(120f, -55f), new Vector2(200f, 40f), 26, TextAnchor.MiddleRight, ink: Paper);
        var content = cell.AddComponent<ShopCellContent>()
            .Set(nameof(ShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(ShopCellContent.LpInfoText), TemplateValue.Reference(livePoints))
            .Set(nameof(ShopCellContent.SnsCoinAmountText), TemplateValue.Reference(coins));
        return Controller(cell, face, content);
    }

    /// <summary>The item shop's cell: its banner under its name, and the medals, pieces and suit tickets held, two amounts a row.</summary>
    private static TemplateComponent ItemShopCell(TemplateObject node)
    {
        var (cell, face, banner) = Frame(node, "ItemShopCell", new Vector2(280f, TopRowY), TopCellSize, "アイテムショップ");
        // The order is binding: the index of a caption decides its place and also which field its
        // amount goes to further down. Moving a caption without moving its index there would put a
        // number under the wrong name.
        string[] captions = ["シルバー", "ゴールド", "プレミア", "ピース", "特別チケット", "チケット"];
        // Each pass adds two texts to the cell and keeps only the amount. ToArray makes the query
        // run right here and once; a query left lazy would add the texts anew each time it was
        // read.
        var amounts = captions.Select((caption, i) =>
        {
            // Even indexes go left and odd ones right, and the whole-number division i / 2 gives
            // the row. Index 3 lands in the right column at 15 - 40 = -25, index 4 in the left one
            // at 15 - 80 = -65.
            var (x, y) = (i % 2 == 0 ? -125f : 125f, 15f - (i / 2 * 40f));
            Text(cell, $"Caption{i}", new Vector2(x - 50f, y), new Vector2(140f, 36f), 18, TextAnchor.MiddleLeft, caption, Paper);
            return Text(cell, $"Amount{i}", new Vector2(x + 70f, y), new Vector2(90f, 36f), 22, TextAnchor.MiddleRight, ink: Paper);
        }).ToArray();
        var content = cell.AddComponent<ItemShopCellContent>()
            .Set(nameof(ItemShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(ItemShopCellContent.SilverMedalAmountText), TemplateValue.Reference(amounts[0]))
            .Set(nameof(ItemShopCellContent.GoldMedalAmountText), TemplateValue.Reference(amounts[1]))
            .Set(nameof(ItemShopCellContent.PremierMedalAmountText), TemplateValue.Reference(amounts[2]))
            .Set(nameof(ItemShopCellContent.WhitePieceAmountText), TemplateValue.Reference(amounts[3]))
            .Set(nameof(ItemShopCellContent.SuitSpecialTicketAmountText), TemplateValue.Reference(amounts[4]))
            .Set(nameof(ItemShopCellContent.SuitPremierTicketAmountText), TemplateValue.Reference(amounts[5]));
        return Controller(cell, face, content);
    }

    /// <summary>The bangle shop's cell, first of the bottom row: the points held and their last valid day.</summary>
    private static TemplateComponent MemorialBangleShopCell(TemplateObject node)
    {
        // Points and period share one line at -30, below the banner's lower edge at 5. The period
        // is set in smaller type to fit its longer text into 190 units.
        var (cell, face, banner) = Frame(node, "MemorialBangleShopCell", new Vector2(-360f, BottomRowY), BottomCellSize, "バングルショップ");
        var points = Text(cell, "PointText", new Vector2(-90f, -30f), new Vector2(140f, 36f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var period = Text(cell, "PeriodText", new Vector2(70f, -30f), new Vector2(190f, 36f), 15, TextAnchor.MiddleRight, ink: Paper);
        var content = cell.AddComponent<MemorialBangleShopCellContent>()
            .Set(nameof(MemorialBangleShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(MemorialBangleShopCellContent.MemorialBangleAmountText), TemplateValue.Reference(points))
            .Set(nameof(MemorialBangleShopCellContent.PeriodText), TemplateValue.Reference(period));
        return Controller(cell, face, content);
    }

    /// <summary>The medal exchange's cell: the silver, gold and premier medals held.</summary>
    private static TemplateComponent MedalExchangeCell(TemplateObject node)
    {
        var (cell, face, banner) = Frame(node, "MedalExchangeCell", new Vector2(0f, BottomRowY), BottomCellSize, "メダル交換");
        // As in the item shop's cell, the position in this array picks the field: 0 silver, 1
        // gold, 2 premier.
        string[] captions = ["S", "G", "P"];
        var amounts = captions.Select((caption, i) =>
        {
            // Three columns 110 apart, at -110, 0 and 110. In each, the caption ends where the
            // amount begins, at x - 15, and the two are aligned towards each other so that they
            // read as one.
            var x = -110f + (i * 110f);
            Text(cell, $"Caption{i}", new Vector2(x - 30f, -30f), new Vector2(30f, 36f), 18, TextAnchor.MiddleRight, caption, Paper);
            return Text(cell, $"Amount{i}", new Vector2(x + 15f, -30f), new Vector2(60f, 36f), 20, TextAnchor.MiddleLeft, ink: Paper);
        }).ToArray();
        var content = cell.AddComponent<MedalExchangeCellContent>()
            .Set(nameof(MedalExchangeCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(MedalExchangeCellContent.SilverMedalAmountText), TemplateValue.Reference(amounts[0]))
            .Set(nameof(MedalExchangeCellContent.GoldMedalAmountText), TemplateValue.Reference(amounts[1]))
            .Set(nameof(MedalExchangeCellContent.PremierMedalAmountText), TemplateValue.Reference(amounts[2]));
        return Controller(cell, face, content);
    }

    /// <summary>The rally shop's cell: the money's picture and amount and the shop's end, under a grey cover while no rally runs.</summary>
    private static TemplateComponent EventRallyShopCell(TemplateObject node)
    {
        var (cell, face, banner) = Frame(node, "EventRallyShopCell", new Vector2(360f, BottomRowY), BottomCellSize, "イベント交換所");
        // The picture has no texture here; the content component holds the reference through which
        // it can be given one. Like the banner, it lets presses through to the button.
        var money = Holder(cell, "MoneyImage", new Vector2(-140f, -30f), new Vector2(32f, 32f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var amount = Text(cell, "MoneyAmountText", new Vector2(-70f, -30f), new Vector2(100f, 36f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var period = Text(cell, "PeriodText", new Vector2(75f, -30f), new Vector2(180f, 36f), 15, TextAnchor.MiddleRight, ink: Paper);
        // As large as the cell and added after its texts, so it covers them all. Anything added to
        // the cell after this point would lie above the cover.
        var cover = Holder(cell, "GrayoutCover", Vector2.Zero, BottomCellSize).Owner;
        // Partly transparent, so the cell stays readable beneath it, and without raycasts, so the
        // cover by itself does not stop the button from being pressed.
        cover.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.3f, 0.3f, 0.35f, 0.6f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Starts switched off; the content component receives the object itself and can turn it
        // on.
        cover.Active = false;
        var content = cell.AddComponent<EventRallyShopCellContent>()
            .Set(nameof(EventRallyShopCellContent.Image), TemplateValue.Reference(banner))
            .Set(nameof(EventRallyShopCellContent.MoneyImage), TemplateValue.Reference(money))
            .Set(nameof(EventRallyShopCellContent.MoneyAmountText), TemplateValue.Reference(amount))
            .Set(nameof(EventRallyShopCellContent.PeriodText), TemplateValue.Reference(period))
            .Set(nameof(EventRallyShopCellContent.GrayoutCover), TemplateValue.Reference(cover));
        return Controller(cell, face, content);
    }
}
