/*
 * Checks how one confirmation line fills itself from a record or from an item and label pair. The
 * constructor opens the master, installs the pictures and loads both thumbnail templates; each
 * test then builds a bare line with Line(), calls one of the setup methods and reads the element,
 * card view and text left on it. The last tests build the card record alone, without a line, and
 * check what it takes from the master.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Shop;
using ItemDM = Tolvane.DM.WendrelDM.ItemDM;

namespace Game.Tests.Shop.Paid;

/// <summary>The confirmation lines on the built-in item and card templates over the sample master: items scaled down, cards at their size without a button, suit items in their frame.</summary>
public sealed class ShopItemCellTests : NetHostTest
{
    /// <summary>
    /// Has a row in the sample master, which the card records need: building one for an id without
    /// a row throws.
    /// </summary>
    private const int CardId = 100001;

    /// <summary>
    /// Parent of the lines that Line() builds.
    /// </summary>
    private readonly SceneObject _canvas;
    private readonly SceneObjectTemplate _itemTemplate;
    private readonly SceneObjectTemplate _cardTemplate;

    // The lines read the master and the installed pictures only, so no server is started.
    public ShopItemCellTests()
    {
        // The master is opened before the tests build card records, since their constructor looks
        // the card up.
        OpenSampleMaster();
        _canvas = ItemScreen.Prepare();
        Game.Tests.Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures, ContentBuilder.Packs.DemoAssets.WriteCardPictures);
        _itemTemplate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath);
        _cardTemplate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
    }

    public static TheoryData<string, bool, bool> Records() => new()
    {
        // record: shows an item, shows a card
        { "item", true, false },
        { "card", false, true },
        { "neither", false, false },
    };

    /// <summary>
    /// An item record gives an element and no card view, a card record the reverse, and a record
    /// with neither leaves the line inactive with its text empty, even though that record has a
    /// description.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordShowsItsItemScaledDownElseItsCardAtItsSizeWithoutAButtonElseNothing(string record, bool showsItem, bool showsCard)
    {
        var line = Line();
        EventRallyDM.IShopConfirmThumbnail thumbnail = record switch
        {
            "item" => new ShopConfirmThumbnail(Coins(), "ジュエル×300"),
            "card" => new ShopConfirmThumbnail(CardId, 3, "カード"),
            _ => new Neither(),
        };

        line.Setup(_itemTemplate, _cardTemplate, thumbnail);

        // Line() hands the node over inactive, so an active node here was switched on by Setup.
        Assert.Equal((showsItem, showsCard, showsItem || showsCard), (line.Element is not null, line.CardView is not null, line.SceneObject.ActiveSelf));
        Assert.Equal(showsItem || showsCard ? thumbnail.Description : string.Empty, line.ItemText!.Text);
        if (line.Element is { } element)
        {
            Assert.Equal((new Vector3(ShopItemCell.ItemScale), thumbnail.Item), (element.Transform.LocalScale, element.Item));
        }

        if (line.CardView is { } card)
        {
            // The card keeps scale one and its button is disabled; the blank node is scaled to
            // zero, which hides it while the content node stays at full size.
            Assert.Equal((Vector3.One, false, Vector3.One, Vector3.Zero), (card.Transform.LocalScale, card.Button!.Enabled, card.ContentNode!.Transform.LocalScale, card.BlankNode!.Transform.LocalScale));
        }
    }

    [Fact]
    public void AContentPairShowsTheItemScaledDownWithItsLabel()
    {
        var line = Line();
        var coins = Coins();

        line.Setup(_itemTemplate, (coins, "ジュエル×300"));

        Assert.Equal((coins, new Vector3(ShopItemCell.ItemScale), "ジュエル×300"), (line.Element!.Item, line.Element.Transform.LocalScale, line.ItemText!.Text));
        Assert.Null(line.CardView);
    }

    /// <summary>
    /// The target's size and position differ from any default, so matching values must have been
    /// copied from it. The element keeps scale one here, where the other setups apply ItemScale.
    /// </summary>
    [Fact]
    public void ASuitItemStandsPlainlyWithoutItsAmountOnAndSizedToTheTargetAndLeavesTheLineText()
    {
        var line = Line();
        // Filled beforehand so the last assertion can tell that the pair's label was not written
        // over it.
        line.ItemText!.Text = "前の文";
        var target = new SceneObject("Target").AddComponent<RectTransform>();
        target.SizeDelta = new Vector2(180f, 240f);
        target.LocalPosition = new Vector3(-40f, 12f, 0f);

        line.SetupBySuitItem(_itemTemplate, (Coins(), "衣装"), target);

        var element = line.Element!;
        Assert.Equal((Vector3.One, target.LocalPosition, target.SizeDelta), (element.Transform.LocalScale, element.Transform.LocalPosition, ((RectTransform)element.Transform).SizeDelta));
        Assert.Equal((false, false, false), (element.Background!.Enabled, element.Frame!.ActiveSelf, element.AmountText!.SceneObject.ActiveSelf));
        Assert.Equal("前の文", line.ItemText.Text);
    }

    /// <summary>
    /// The rarity equals the master row's at grade 1 and at grade 5, so it does not vary with the
    /// grade passed in.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ACardRecordHoldsTheCardAtItsGradeAndNoItem(int grade)
    {
        var record = new ShopConfirmThumbnail(CardId, grade, "説明");

        Assert.Equal((CardId, CardMaster.Get(CardId)!.Rarity, (IItem?)null, "説明"), (record.Card!.CardId, record.Card.Rarity, record.Item, record.Description));
    }

    /// <summary>
    /// The lookup fails inside the constructor, and the message carries the missing id so that the
    /// bad record can be found.
    /// </summary>
    [Fact]
    public void ACardWithoutAMasterRowIsRefusedByName() =>
        Assert.Contains("999999", Assert.Throws<KeyNotFoundException>(() => new ShopConfirmThumbnail(999999, 1, string.Empty)).Message, StringComparison.Ordinal);

    private static IItem Coins() => ItemDM.ToIItem(ItemType.SnsCoin, null, null, 300);

    /// <summary>
    /// Builds the line by hand instead of from a template, so ItemText has to be assigned here
    /// before a test calls a setup. The node starts inactive to let the tests see whether Setup
    /// activates it.
    /// </summary>
    private ShopItemCell Line()
    {
        var node = new SceneObject("ShopItemCell");
        node.AddComponent<RectTransform>();
        node.Transform.SetParent(_canvas.Transform);
        node.SetActive(false);
        var text = new SceneObject("ItemText");
        text.Transform.SetParent(node.Transform);
        var cell = node.AddComponent<ShopItemCell>();
        cell.ItemText = text.AddComponent<Label>();
        return cell;
    }

    /// <summary>
    /// A record with a description but nothing to show, for the branch where the line stays hidden.
    /// </summary>
    private sealed class Neither : EventRallyDM.IShopConfirmThumbnail
    {
        public string Description => "なし";

        public IItem? Item => null;

        public ICardThumbnail? Card => null;
    }
}
