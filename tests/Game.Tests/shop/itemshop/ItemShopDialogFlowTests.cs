/*
 * Opens the shop's purchase confirmations, the ticket shortage notice and the shop itself, and
 * checks what they read, show and report back. The constructor prepares the templates and logs in,
 * which the product queries and dialogs rely on. Tests open a dialog either through its own Open
 * method or by filling a Memory bag and calling CommonDialog.Open, then wait for the content to be
 * idle. Private preview records stand in for server products where a test needs to choose which
 * lines are present. Callbacks write to the shared _events list, whose order shows what ran first.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.ItemShop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.ItemShop;

/// <summary>
/// The item shop's confirmations and notice on the builder's templates against the local server: the bags they read,
/// the lines they hide, the buttons of the ticket shortage, and the bulk confirmation's scroll fitted a frame late.
/// </summary>
public sealed class ItemShopDialogFlowTests : SampleMasterServerTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and holds just that
    /// case's callbacks in the order they ran.
    /// </summary>
    private readonly List<string> _events = [];

    public ItemShopDialogFlowTests()
    {
        ItemScreen.PrepareConfirmation(OpenDictionary);
        LogInAsShowcase();
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
    }

    [Fact]
    public void EachDialogReadsItsBagUnderTheKeysItsOpenersWrite()
    {
        // The keys are written out as plain strings here, not taken from the dialogs' constants,
        // so renaming a key's value breaks this test. OpenShortage uses the constants instead.
        var background = Open<ItemShopPurchaseBgItemDialogItem>(AssetPath.ItemShopPurchaseBgItemDialogItemPath, ("ItemShopProductPreviewKey", Background(null, null, "")), ("OnYesKey", (Action)(() => _events.Add("bg"))));
        Assert.Equal("bg title", background.Title);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);

        var suit = Open<ItemShopPurchaseSuitItemDialogItem>(AssetPath.ItemShopPurchaseSuitItemDialogItemPath, ("ShopSuiteItemKey", new SuitPreview(null, null)), ("OnYesKey", (Action)(() => _events.Add("suit"))));
        Assert.Equal("suit title", suit.Title);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);

        var product = Pieces();
        // The bulk callback takes the chosen amount, so it must be stored as Action<int>, unlike
        // the plain Action of the other dialogs.
        var bulk = Open<ItemShopPurchaseBulkItemDialogItem>(AssetPath.ItemShopPurchaseBulkItemDialogItemPath, ("ShopProductItemKey", product), ("OnYesKey", (Action<int>)(amount => _events.Add($"bulk {amount}"))));
        Assert.Equal(ItemShopDM.GetBulkProductPreview(product, 1).Title, bulk.Title);
        // No leaves the callback alone, which is why no "bulk 1" entry appears in the final list.
        Host.Press(DialogDriver.Top!, ButtonType.No);

        var shortage = Open<ItemShopSuitTicketShortageDialogItem>(AssetPath.ItemShopSuitTicketShortageDialogItemPath, ("ItemShopProductPreviewKey", new ShortagePreview()), ("OnClickShopButtonKey", (Action)(() => _events.Add("shop"))));
        Assert.Equal(("shortage title", "too few", "to the shop", "ok"), (shortage.Title, shortage.MessageText!.Text, shortage.ShopButtonText!.Text, shortage.OkButtonText!.Text));
        shortage.OnClickShop();
        // The close takes some frames, so the test waits until no dialog is left on top.
        RunUntilWithServer(() => DialogDriver.Top is null, "the shortage's close");

        Assert.Equal(["bg", "suit", "shop"], _events);
    }

    /// <summary>
    /// In the second row the item line is present but the path is empty, so the icon object is
    /// active yet stays at zero scale. The third row names a picture and is the one expected to
    /// reach full scale.
    /// </summary>
    public static TheoryData<string, bool, bool, string, bool> BackgroundLines => new()
    {
        // Which lines the preview has, its icon path; then whether the icon, once loaded, stands at full scale.
        { "billing alone", false, false, string.Empty, false },
        { "all three lines", true, true, string.Empty, false },
        { "an icon", true, false, "shop/banner_02", true },
    };

    [Theory]
    [MemberData(nameof(BackgroundLines))]
    public void TheBackgroundConfirmationHidesTheLinesItsPreviewLacksAndShowsTheIconOnlyOnceLoaded(string name, bool item, bool detail, string icon, bool loaded)
    {
        var preview = Background(item ? Change("item") : null, detail ? Change("detail") : null, icon);
        ItemShopPurchaseBgItemDialogItem.Open(preview, null);
        var dialog = AwaitWithServer(ItemScreen.Idle<ItemShopPurchaseBgItemDialogItem>, "the background confirmation");

        // The icon object follows the item line, while its scale and texture follow the loaded
        // picture. The case name is put on both sides so that a failure shows which row it was.
        Assert.Equal(
            (name, item, item, true, detail, loaded ? Vector3.One : Vector3.Zero, loaded),
            (name, dialog.ItemIcon!.SceneObject.ActiveSelf, dialog.ItemChangeElement!.SceneObject.ActiveSelf, dialog.BillingChangeElement!.SceneObject.ActiveSelf,
                dialog.BillingDetailChangeElement!.SceneObject.ActiveSelf, dialog.ItemIcon.Transform.LocalScale, dialog.ItemIcon.Texture is not null));
        // The label joins the element's name and its after text with nothing between them:
        // "billing" and "billing after".
        Assert.Equal("billingbilling after", dialog.BillingChangeElement.AfterText!.Text);
        var billing = (RectTransform)dialog.BillingChangeElement.Transform;
        // The billing line is moved off its zero position when a detail line is there, and stays
        // at zero without one.
        Assert.Equal(detail, billing.AnchoredPosition != Vector2.Zero);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void TheSuitConfirmationShowsThePremiereContainerOnlyWithBothLines(bool premiere, bool detail, bool shown)
    {
        ItemShopPurchaseSuitItemDialogItem.Open(new SuitPreview(premiere ? Change("premiere") : null, detail ? Change("detail") : null), null);
        var dialog = AwaitWithServer(ItemScreen.Idle<ItemShopPurchaseSuitItemDialogItem>, "the suit confirmation");

        // Each line follows its own preview value, but the container needs both. With the premiere
        // line alone, that element is active by itself inside a hidden container.
        Assert.Equal((shown, premiere, detail), (dialog.PremiereSuitTicketContainer!.ActiveSelf, dialog.PremiereSuitTicketChangeElement!.SceneObject.ActiveSelf, dialog.PremiereSuitTicketDetailChangeElement!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheShortagesShopButtonRunsTheShopBeforeClosingAndOkClosesWithTheYesSound()
    {
        var played = new List<string>();
        DialogSound.Played += cue => played.Add(cue.CueName);

        // Waiting on the closed list, not on the click, makes sure the first notice is gone before
        // the second opens.
        var (first, shopClosed) = OpenShortage();
        first.OnClickShop();
        RunUntilWithServer(() => shopClosed.Count > 0, "the shop button's close");
        var (second, okClosed) = OpenShortage();
        // Cues from the first notice and from opening the second are dropped here, so the first
        // entry left belongs to the OK click.
        played.Clear();
        second.OnClickOk();
        RunUntilWithServer(() => okClosed.Count > 0, "OK's close");

        // "shop" standing before "closed Close" proves that the shop callback runs while the
        // notice is still open. OK reports Yes as its button type, although the notice has no
        // purchase to confirm.
        Assert.Equal(["shop", "closed Close", "closed Yes"], [.. _events]);
        Assert.Equal(DialogDM.YesButtonSE.CueName, played[0]);
    }

    [Fact]
    public void TheBulkConfirmationFitsItsScrollAFrameAfterOpeningAndAfterEachChange()
    {
        var product = Pieces();
        ItemShopPurchaseBulkItemDialogItem.Open(product, null);
        var dialog = AwaitWithServer(ItemScreen.Idle<ItemShopPurchaseBulkItemDialogItem>, "the bulk confirmation");
        var scroll = dialog.Scroll!;
        // At opening the content fits the viewport, so scrolling is off.
        Assert.Equal((false, false), (scroll.IsScrollable, scroll.ScrollRect!.Enabled));

        var viewport = ((RectTransform)scroll.ScrollRect.Transform).Rect.Height;
        // The content is made three times the viewport's height before the amount changes, because
        // the change is what asks for a new fit. Resizing alone would not show that link.
        scroll.ContentRect!.SizeDelta = new Vector2(0f, viewport * 3f);
        dialog.AmountStepper!.Increment();
        // Still false right after the step: the fit is put off to a later frame, and the two
        // frames that follow give it time to run.
        Assert.False(scroll.IsScrollable);
        Host.StepFrame();
        Host.StepFrame();
        Assert.Equal((true, true, true), (scroll.IsScrollable, scroll.ScrollRect.Enabled, scroll.AutoHideMask!.Enabled));

        // The way back is tested too: empty content and another amount change must switch
        // scrolling and the mask off again.
        scroll.ContentRect.SizeDelta = Vector2.Zero;
        dialog.AmountStepper.Decrement();
        Host.StepFrame();
        Host.StepFrame();
        Assert.Equal((false, false, false), (scroll.IsScrollable, scroll.ScrollRect.Enabled, scroll.AutoHideMask.Enabled));
        // The amount went from 1 to 2 and back, so the two steps cancel out.
        Assert.Equal(1, dialog.Amount);
    }

    [Fact]
    public void TheSuitTabsControlShowsTheQuerysOrderKeyAndFilter()
    {
        ItemShopDialog.Open(MedalProductCategory.Suit, null, null);
        // The lookup is tried only while the top dialog is idle; until then the condition yields
        // null and the wait goes on.
        var shop = AwaitWithServer(() => Base.TopDialogIdleState ? Base.VisibleDialogs.OfType<FullScreenDialog>().Select(dialog => dialog.ItemBase).OfType<MedalShopDialogItem>().FirstOrDefault() : null, "the item shop");
        var control = shop.FilterSorterButton!;
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MedalShopSuit);
        query.Order = SortOrder.Asc;
        query.Sorter = new SorterInfo("by date", SortCond.AddShop, true);

        control.UpdateView(query);
        var view = control.Control!;
        // The order icon is flipped by its vertical scale, 1 for ascending and -1 for descending.
        // With no choice taken out yet, the filter toggle is off.
        Assert.Equal((1f, "by date", false), (view.SortOrderIcon!.Transform.LocalScale.Y, view.SortText!.Text, view.FilterToggle!.IsOn));

        query.Order = SortOrder.Desc;
        // Taking one choice out of a group makes the query a narrowing one, which turns the toggle
        // on. A group with more than one choice is picked so that it is not left empty.
        query.Filters.Values.First(choices => choices.Count > 1).RemoveAt(0);
        control.UpdateView(query);
        Assert.Equal((-1f, true), (view.SortOrderIcon.Transform.LocalScale.Y, view.FilterToggle.IsOn));
    }

    /// <summary>
    /// The texts are built from the name, so "item" gives "item before" and "item after" and a
    /// label shows which line it came from.
    /// </summary>
    private static ShopDM.IChangeElement Change(string element) => new ChangeLine(element, element + " before", element + " after");

    /// <summary>
    /// The billing line is present in every background preview made here; callers decide on the
    /// item and detail lines by passing null.
    /// </summary>
    private static BackgroundPreview Background(ShopDM.IChangeElement? item, ShopDM.IChangeElement? detail, string icon) =>
        new(icon, item, Change("billing"), detail);

    /// <summary>
    /// Fills a bag with the given entries and opens the template at the path directly, past the
    /// dialog's own Open method, so a test controls the exact keys. The path also serves as the
    /// name of the wait.
    /// </summary>
    private T Open<T>(string path, params (string Key, object Value)[] entries)
        where T : CommonDialogItemBase
    {
        var bag = new Memory();
        foreach (var (key, value) in entries)
        {
            bag.Set(key, value);
        }

        CommonDialog.Open(path, bag);
        return AwaitWithServer(ItemScreen.Idle<T>, path);
    }

    /// <summary>
    /// The returned list is empty at first and is filled by the close callback later, so callers
    /// wait for its count to rise. The same callback also adds to _events, which puts the close in
    /// order with the button's action.
    /// </summary>
    private (ItemShopSuitTicketShortageDialogItem Item, List<ButtonType> Closed) OpenShortage()
    {
        var closed = new List<ButtonType>();
        var bag = new Memory();
        bag.Set(ItemShopSuitTicketShortageDialogItem.ItemShopProductPreviewKey, (ItemShopDM.IProductSuitTicketShortagePreview)new ShortagePreview());
        bag.Set(ItemShopSuitTicketShortageDialogItem.OnClickShopButtonKey, (Action)(() => _events.Add("shop")));
        CommonDialog.Open(AssetPath.ItemShopSuitTicketShortageDialogItemPath, bag, (type, _) =>
        {
            closed.Add(type);
            _events.Add($"closed {type}");
        });
        return (AwaitWithServer(ItemScreen.Idle<ItemShopSuitTicketShortageDialogItem>, "the ticket shortage"), closed);
    }

    private ShopDM.IShopProduct Pieces() =>
        AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetMedalProductList(MedalProductCategory.Piece, done), "the piece list")[0];

    private sealed record ChangeLine(string Element, string BeforeText, string AfterText) : ShopDM.IChangeElement;

    /// <summary>
    /// The constructor values are the parts that tests vary, the icon path and the three change
    /// lines. The remaining texts are fixed, with "bg title" read back by the key test.
    /// </summary>
    private sealed record BackgroundPreview(string ItemIcon, ShopDM.IChangeElement? ItemChangeElement, ShopDM.IChangeElement? BillingChangeElement, ShopDM.IChangeElement? BillingDetailChangeElement)
        : ItemShopDM.IProductBackGroundPreview
    {
        public string Title => "bg title";

        public string ProductItem => "a background";

        public int ProductAmountBeforePurchase => 0;

        public int ProductAmountAfterPurchase => 1;

        public string Confirmation => "buy it?";

        public string YesButtonText => "buy";
    }

    /// <summary>
    /// The item list is empty and the note null, so the dialog is opened with nothing but its texts
    /// and the ticket lines under test.
    /// </summary>
    private sealed record SuitPreview(ShopDM.IChangeElement? PremiereSuitTicketChangeElement, ShopDM.IChangeElement? PremiereSuitTicketDetailChangeElement) : ItemShopDM.IProductSuitItemPreview
    {
        public string Title => "suit title";

        public string ConfirmMessage => "buy the suit?";

        public string? NoteMessage => null;

        public IReadOnlyList<(IItem Item, string Text)> ItemList => [];

        public ShopDM.IChangeElement? SpecialSuitTicketChangeElement => null;
    }

    private sealed record ShortagePreview : ItemShopDM.IProductSuitTicketShortagePreview
    {
        public string Title => "shortage title";

        public string MessageText => "too few";

        public string ShopButtonText => "to the shop";

        public string OkButtonText => "ok";
    }
}
