/*
 * Binds single products to the shop's product cell and checks what the cell shows and does. The
 * constructor opens constants, texts and a login, and Bind then instantiates the template under
 * the canvas, hands it an adaptor and updates it once. Taps reach a RecordingBehaviour passed
 * through that adaptor, which writes to the shared _tapped list. The choice of card for a long
 * press is checked separately through the static DetailCardId.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Paid;

/// <summary>The product cell on its built-in template: the thumbnail's rectangle, tappability, balloons on the virtual clock, the detail button and the long press.</summary>
public sealed class ShopItemTests : ItemTest
{
    private readonly SceneObject _canvas;
    /// <summary>
    /// Products whose behaviour ran, in tap order. xUnit creates the class anew for each case, so
    /// the list starts empty every time.
    /// </summary>
    private readonly List<ShopDM.IShopProduct> _tapped = [];

    /// <summary>
    /// The constants and texts are opened before the login, and the canvas must exist before Bind
    /// uses it as the parent.
    /// </summary>
    public ShopItemTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        _canvas = ItemScreen.Prepare();
    }

    /// <summary>
    /// The cell is clickable when the product is purchasable or locked, while the cover depends on
    /// purchasable alone. A locked product that cannot be bought is therefore covered and still
    /// runs its behaviour; with both flags false the tap is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, true, true)]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, false, false, true, false)]
    public void APurchasableOrLockedProductCanBeTappedAndRunsItsBehaviourAndANotPurchasableOneIsCovered(bool purchasable, bool locked, bool clickable, bool covered, bool runs)
    {
        var product = new TestShopProduct { IsPurchasable = purchasable, IsEnabledLockIcon = locked };
        var cell = Bind(product);

        ItemScreen.Tap(cell.SelectButton);

        Assert.Equal((clickable, covered, locked), (cell.SelectButton!.IsEnableColor, cell.PurchasableFilter!.ActiveSelf, cell.LockedIcon!.ActiveSelf));
        Assert.Equal(runs ? [product] : [], _tapped);
    }

    /// <summary>
    /// The square thumbnail is 112 wide at scale 0.88, so it draws about 98.6 wide, against 182 by
    /// 102 at full scale for the wide one.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 34f, 182f, 102f, 1f)]
    [InlineData(false, 0f, 38f, 112f, 112f, 0.88f)]
    public void ABackgroundPictureGetsTheWideThumbnailAtFullScaleAndEveryOtherTheSquareOne(bool wide, float x, float y, float width, float height, float scale)
    {
        var cell = Bind(new TestShopProduct { IsBackgroundImageThumbnail = wide });

        var rect = cell.ThumbnailRect!;
        Assert.Equal((new Vector2(x, y), new Vector2(width, height), new Vector3(scale)), (rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale));
    }

    [Fact]
    public void TheBalloonsFollowTheProductEverySecondWithoutABindAndAnEmptyListHidesThem()
    {
        var product = new TestShopProduct { Balloons = ["あと2分"] };
        var cell = Bind(product);
        Assert.Equal((true, "あと2分"), (cell.BalloonAnchor!.SceneObject.ActiveSelf, cell.LimitTextSwapper!.TextView!.Text));

        // The bound product is changed in place, and neither Bind nor OnUpdateCell is called
        // again. Only the advancing clock can bring the new text and the cover to the cell.
        product.IsPurchasable = false;
        product.Balloons = ["あと1分"];
        Host.Advance(4_000);

        Assert.Equal("あと1分", cell.LimitTextSwapper.TextView.Text);
        Assert.Equal((false, true), (cell.SelectButton!.IsEnableColor, cell.PurchasableFilter!.ActiveSelf));

        // A second cell with a product that has no balloons, since the first one still shows its
        // text.
        var bare = Bind(new TestShopProduct());
        Assert.False(bare.BalloonAnchor!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each word adds a part: "box" and "subscription" carry a notice, while the "-without" forms
    /// create the part with a null notice. Without words neither part exists.
    /// </summary>
    public static TheoryData<string, bool> Notices() => new()
    {
        // which parts bring a notice: detail button shown
        { "box", true },
        { "subscription", true },
        { "box subscription", true },
        { "box-without subscription-without", false },
        { string.Empty, false },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void TheDetailButtonShowsOnlyWhenTheBundleOrTheSubscriptionBringsANotice(string parts, bool shown)
    {
        // StartsWith decides whether the part exists and the exact word decides whether it has a
        // notice, so "box-without" gives a bundle lacking one.
        var words = parts.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var product = new TestShopProduct
        {
            HappyBox = words.Any(word => word.StartsWith("box", StringComparison.Ordinal))
                ? new ShopDM.HappyBoxInfo(new Wire.HappyBoxInfo { IsPurchasable = true, DetailNoticeItem = words.Contains("box") ? Notice(5) : null })
                : null,
            Subscription = words.Any(word => word.StartsWith("subscription", StringComparison.Ordinal))
                ? new ShopDM.SubscriptionInfo(new Wire.SubscriptionInfo { IsPurchasable = true, DetailNoticeItem = words.Contains("subscription") ? Notice(6) : null })
                : null,
        };

        Assert.Equal(shown, Bind(product).DetailButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only the first row has both the rally buy type and a card in first place. The others each
    /// break one condition and expect no card.
    /// </summary>
    public static TheoryData<ShopBuyType, ItemType?, int?, int?> LongPresses() => new()
    {
        // buy type, first content's type (none: no contents): the card whose detail opens
        { ShopBuyType.EventRally, ItemType.Card, 100001, 100001 },
        { ShopBuyType.EventRally, ItemType.SnsCoin, null, null },
        { ShopBuyType.EventRally, null, null, null },
        { ShopBuyType.SnsCoin, ItemType.Card, 100001, null },
        { ShopBuyType.Money, ItemType.Card, 100001, null },
    };

    [Theory]
    [MemberData(nameof(LongPresses))]
    public void OnlyARallyProductWhoseFirstContentIsACardHasACardDetail(ShopBuyType buyType, ItemType? firstType, int? firstId, int? detailCard)
    {
        // The second content is card 100002 in every non-empty row. A search that went past the
        // first content would return it for the coin row, where null is expected.
        ShopDM.ShopProductContent[] contents = firstType is { } type
            ? [new(Content(type, firstId, 1)), new(Content(ItemType.Card, 100002, 1))]
            : [];

        Assert.Equal(detailCard, ShopItem.DetailCardId(new TestShopProduct { BuyType = buyType, Contents = contents }));
    }

    /// <summary>
    /// The first content is a card, so the buy type alone keeps the dialog from opening.
    /// </summary>
    [Fact]
    public void ALongPressOnAnyOtherProductOpensNothing()
    {
        var cell = Bind(new TestShopProduct { BuyType = ShopBuyType.SnsCoin, Contents = [new(Content(ItemType.Card, 100001, 1))] });

        Tolvane.View.Common.ViewUtility.TriggerButtonEvents(cell.SelectButton!, Sulvex.Components.InputEventType.OnLongPress);

        Assert.Null(DialogDriver.TopDialog);
    }

    private static NoticeItem Notice(int id) => new() { NoticeId = id, NoticeCategory = NoticeCategory.Update, Title = "t", Detail = "d" };

    /// <summary>
    /// Gives a cell in the state a list would leave it in: active, bound and updated once. The
    /// behaviour is added to the adaptor before RebindAdaptor, so it is already there when the cell
    /// receives the adaptor.
    /// </summary>
    private ShopItem Bind(ShopDM.IShopProduct product)
    {
        var cell = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ShopItemPath).Instantiate(_canvas.Transform).GetComponent<ShopItem>()!;
        cell.SceneObject.SetActive(true);
        var adaptor = Assert.Single(CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList([product]));
        adaptor.AddParameter<IShopItemBehaviour>(ShopItem.BehaviourKey, new RecordingBehaviour(_tapped));
        cell.RebindAdaptor(adaptor);
        cell.OnUpdateCell();
        return cell;
    }

    /// <summary>
    /// Receives the test's own list, so a tap on a bound cell shows up in _tapped.
    /// </summary>
    private sealed class RecordingBehaviour(List<ShopDM.IShopProduct> tapped) : IShopItemBehaviour
    {
        public void OnClick(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) => tapped.Add(shopItem);
    }
}
