/*
 * Drives the user item list dialog through its tabs, its support cells and the confirmation of a
 * use. Each test opens master tables first, then logs in a player built by Model, then opens the
 * list on a tab, because the list is built from both the settings rows and what the player holds.
 * OpenList and Run step the host until the dialog content is idle, so assertions see a finished
 * dialog. Support cells sit in a list view of their own, while the other tabs share ListView.
 * Countdowns and the caution mark are reached by passing time after opening.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Game.Tests.Core.Loader;
using Game.Tests.Live.Play;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Item;
using Tolvane.View.Settings;
using Wendrel.Structure;
using CellState = Tolvane.View.Item.SupportUserItem.ViewStateType;

namespace Game.Tests.Shop.Item;

/// <summary>
/// The built-in item list over the item fixture: a row on every tab (the coin, the piece, support items 7 and 8 of the
/// boost, the main-story ticket), the support cells' states and countdown, and the confirmation a use asks for.
/// </summary>
public sealed class UserItemListDialogTests : ItemTest
{
    /// <summary>
    /// Item 8 shares its info row, and so its effect type, with item 7. That lets a test have
    /// another item of the same effect running while it looks at item 7's cell.
    /// </summary>
    private const int Other = ItemFixture.Id + 1;
    private const long EffectEnd = LoginTime + 3;

    public UserItemListDialogTests() => ItemScreen.Prepare();

    /// <summary>
    /// The effect text is the info row's 90,061 seconds, which is 25 hours, 1 minute and 1 second,
    /// unless item 7 itself runs and the 3 seconds left are shown. In the last row item 8 runs, so
    /// item 7's cell is in the UsingItem state yet keeps its use button and carries no running
    /// mark.
    /// </summary>
    public static TheoryData<int, int, CellState, bool, bool, string> SupportStates => new()
    {
        // stock of item 7, the item running (0: none): its cell's state, use button shown, running mark shown, effect text
        { 2, 0, CellState.UnUsedItem, true, false, "25:01:01" },
        { 0, 0, CellState.DoNotHaveItem, false, false, "25:01:01" },
        { 0, ItemFixture.Id, CellState.UsingItem, false, true, "0:00:03" },
        { 2, Other, CellState.UsingItem, true, false, "25:01:01" },
    };

    [Fact]
    public void EachTabShowsItsRowsInItsCellsAndOnlyPaidRowsOfferTheirHistory()
    {
        Open();
        LogIn(Model(0, 0));
        var list = OpenList(ItemListTabType.Billing);

        // Model sets no coins, yet the row is there with zero counts, because its settings row is
        // marked Always.
        var coin = Assert.Single(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView));
        Assert.Equal(("item_name_sns_coin (free 0 paid 0 sns_coin_unit)", true), (coin.ItemName!.Text, coin.HistoryButton!.SceneObject.ActiveSelf));

        ItemScreen.Tap(list.Tabs[(int)ItemListTabType.Nurture]);
        var piece = Assert.Single(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView));
        Assert.Equal(("piece", "x3", false), (piece.ItemName!.Text, piece.Item!.GetAmountText(), piece.HistoryButton!.SceneObject.ActiveSelf));
        // The tab that is open is the one drawn without its enabled colour.
        Assert.False(list.Tabs[(int)ItemListTabType.Nurture].IsEnableColor);

        Assert.Equal(CommonDialog.DialogAttribute.HorizonExLarge | CommonDialog.DialogAttribute.CloseButton, list.Attribute);
        Assert.All(list.TabLabelStyles, style => Assert.Equal(18, style.Text!.FontSize));

        ItemScreen.Tap(list.Tabs[(int)ItemListTabType.Support]);
        // Support swaps the two list views, so code that reads cells has to pick the view that
        // belongs to the tab.
        Assert.Equal((false, true), (list.ListView!.SceneObject.ActiveSelf, list.SupportListView!.SceneObject.ActiveSelf));
        Assert.Equal(["boost", "boost"], ItemScreen.Cells<SupportUserItem>(list.SupportListView).Select(cell => cell.ItemName!.Text));

        ItemScreen.Tap(list.Tabs[(int)ItemListTabType.Other]);
        // Going on to Other must take the support cells away and bring the shared list back, or
        // both kinds of row would show together.
        Assert.Empty(ItemScreen.Cells<SupportUserItem>(list.SupportListView));
        Assert.Equal("item_name_main_story_ticket", Assert.Single(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView)).ItemName!.Text);
        Assert.False(list.EmptyText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AChoiceOutsideTheTabsKeepsTheCurrentTabAndRebuildsItsList()
    {
        Open();
        LogIn(Model(0, 0));
        var list = OpenList(ItemListTabType.Nurture);
        // The overwritten label is a marker: if the list were left alone, "stale" would still be
        // there after the call, so reading "piece" again proves the cells were filled anew.
        ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView).Single().ItemName!.Text = "stale";

        list.OnActiveTabChanged(4);

        Assert.Equal(ItemListTabType.Nurture, list.CurrentTab);
        Assert.Equal("piece", Assert.Single(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView)).ItemName!.Text);
    }

    [Fact]
    public void WhileSupportItemsAreClosedTheSupportTabIsHiddenTheFrameIsLargeWithLargerTabLabelsAndTheListOpensOnTheBillingTab()
    {
        // Open is not used here, because this case needs its own m_functional_restriction table,
        // whose one row does not name support items. OpenItems runs inside the install callback,
        // since the picture paths are taken from the content it returns.
        InstalledPictures.Install(source => DemoAssets.WriteItemPictures(source, ItemPictures.Paths(OpenItems(null, Settings(), new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, [[FunctionalRestriction.CrownChallengeEasing, 0]])))));
        LogIn(Model(2, 0, expiresSoon: true));

        var list = OpenList(ItemListTabType.Support);
        // The stock has just entered its last day by now, which would raise the caution mark if
        // support items were open. Without this wait the check on the mark would hold for the
        // wrong reason.
        Pass(1.5);

        Assert.Equal(ItemListTabType.Billing, list.CurrentTab);
        Assert.False(list.Tabs[(int)ItemListTabType.Support].SceneObject.ActiveSelf);
        Assert.False(list.SupportCaution!.ActiveSelf);
        Assert.False(list.SupportListView!.SceneObject.ActiveSelf);
        Assert.Equal(CommonDialog.DialogAttribute.HorizonLarge | CommonDialog.DialogAttribute.CloseButton, list.Attribute);
        Assert.Equal(new System.Numerics.Vector2(872f, 616f), ((Engine.UI.RectTransform)list.DialogBase.Transform).SizeDelta);
        Assert.All(list.TabLabelStyles, style => Assert.Equal(20, style.Text!.FontSize));
    }

    [Fact]
    public void TheCautionMarkFollowsAStockExpiringWithinADayCheckedEverySecond()
    {
        Open();
        LogIn(Model(2, 0, expiresSoon: true));

        var list = OpenList(ItemListTabType.Billing);
        Assert.False(list.SupportCaution!.ActiveSelf);
        // The stock expires 86,401 seconds after login, so the mark is off at first and due once
        // more than a second has passed. The dialog stays open meanwhile, so the mark has to be
        // refreshed without reopening.
        Pass(1.5);

        Assert.True(list.SupportCaution.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(SupportStates))]
    public void ASupportCellShowsItsStockTheRunningItemOrTheEmptyGray(int stock, int running, CellState state, bool useShown, bool markShown, string effect)
    {
        Open();
        LogIn(Model(stock, running));

        // The settings list item 7 before item 8, so the first cell is the one whose stock the row
        // sets.
        var cell = SupportCells(OpenList(ItemListTabType.Support))[0];

        Assert.Equal(state, cell.CurrentViewState);
        Assert.Equal((useShown, markShown, state == CellState.DoNotHaveItem), (cell.UseItemButton!.SceneObject.ActiveSelf, cell.UsingItemButtonObject!.ActiveSelf, cell.CellGrayoutObject!.ActiveSelf));
        Assert.Equal(state == CellState.DoNotHaveItem, cell.AmountZeroTextObject!.ActiveSelf);
        Assert.Equal(state != CellState.DoNotHaveItem, cell.EffectValidText!.SceneObject.ActiveSelf);
        // The text is compared even where the label is hidden: a cell without stock still holds
        // 25:01:01.
        Assert.Equal(effect, cell.EffectValidText.Text);
        // A running item of the same effect type greys the use button, whichever item it is. With
        // nothing running the colour stays enabled, even on the hidden button of an empty cell.
        Assert.Equal(running == 0, cell.UseItemButton.IsEnableColor);
    }

    [Fact]
    public void TheRunningCellCountsDownThenGivesUpTheSpentItemAndOffersTheRestAgain()
    {
        Open();
        LogIn(Model(2, ItemFixture.Id));
        var cell = SupportCells(OpenList(ItemListTabType.Support))[0];
        // The amount counts the running item on top of the stock: 2 held and 1 in use give x3.
        // When it ends at 3 seconds the cell falls back to x2.
        Assert.Equal(("x3", "0:00:03"), (cell.Item!.GetAmountText(), cell.EffectValidText!.Text));

        Pass(1.1);
        Assert.Equal("0:00:02", cell.EffectValidText.Text);
        // 3.1 seconds have passed in total, so the effect is over and the same cell object must
        // have changed in place.
        Pass(2);

        Assert.Equal((CellState.UnUsedItem, "x2", "25:01:01"), (cell.CurrentViewState, cell.Item.GetAmountText(), cell.EffectValidText.Text));
        Assert.True(cell.UseItemButton!.SceneObject.ActiveSelf && cell.UseItemButton.IsEnableColor);
        Assert.False(cell.UsingItemButtonObject!.ActiveSelf);
    }

    [Fact]
    public void AUseAsksFirstWithTheItemAndItsEffectTimeAndNoChangesNothing()
    {
        Open();
        LogIn(Model(2, 0));
        var list = OpenList(ItemListTabType.Support);
        var cell = SupportCells(list)[0];

        ItemScreen.Tap(cell.UseItemButton);
        var confirm = Run(ItemScreen.Idle<SupportItemShouldUseConfirmDialogItem>, "the confirmation");

        // The confirmation shows the item without an amount, and the full effect time, as nothing
        // is running yet.
        Assert.Equal(("boost", "25:01:01", string.Empty), (confirm.ItemName!.Text, confirm.EffectValidTimeText!.Text, confirm.Item!.GetAmountText()));
        Assert.Equal(CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton, confirm.Attribute);
        Game.Tests.View.Dialog.DialogDriver.Press(Host, Assert.IsType<CommonDialog>(Game.Tests.View.Dialog.DialogDriver.Top), CommonDialog.ButtonType.No);

        // The same list instance must be on top again, and the cell taken before the tap is still
        // valid, so refusing neither rebuilds the list nor spends an item.
        Assert.Same(list, ItemScreen.Idle<UserItemListDialogItem>());
        Assert.Equal((CellState.UnUsedItem, "x2"), (cell.CurrentViewState, cell.Item!.GetAmountText()));
    }

    /// <summary>
    /// One row for each tab and two for Support. The piece is marked HaveAmount, so it depends on
    /// the three pieces that Model gives; dropping those would empty the Nurture tab.
    /// </summary>
    private static MasterTable Settings() => new("m_settings_item_list", CardSchema.SettingsItemList,
    [
        [ItemType.SnsCoin, 0, ItemListTabType.Billing, 1, ItemDisplayType.Always],
        [ItemType.ContentUnlock, ItemFixture.Id, ItemListTabType.Nurture, 2, ItemDisplayType.HaveAmount],
        [ItemType.SupportItem, ItemFixture.Id, ItemListTabType.Support, 3, ItemDisplayType.Always],
        [ItemType.SupportItem, Other, ItemListTabType.Support, 4, ItemDisplayType.Always],
        [ItemType.StoryMainPoint, 0, ItemListTabType.Other, 5, ItemDisplayType.Always],
    ]);

    /// <summary>A player with three pieces, the stock of support item 7 (expiring a day and a second on, or a day less) and the item running until three seconds on.</summary>
    private static UserModel Model(int stock, int running, bool expiresSoon = false) => new()
    {
        UserStatus = new UserStatus { Level = 1 },
        UserContentUnlockItemById = new() { [ItemFixture.Id] = new UserContentUnlockItem { Amount = 3 } },
        UserSupportItemById = new() { [ItemFixture.Id] = new UserSupportItem { SupportItemId = ItemFixture.Id, Amount = stock, ExpiredAt = LoginTime + (expiresSoon ? 86_401 : 200_000) } },
        UserUsedSupportItemBySupportItemEffectType = running == 0
            ? []
            : new() { [SupportItemEffectType.UserExpUpRate] = new UserUsedSupportItem { SupportItemId = running, EndAt = EffectEnd } },
    };

    private static List<SupportUserItem> SupportCells(UserItemListDialogItem list) => ItemScreen.Cells<SupportUserItem>(list.SupportListView);

    /// <summary>Opens the fixture with the item list's rows and installs a picture for every item icon it names.</summary>
    private void Open()
    {
        // Both support items point to info row 3, which is why two cells read "boost". This row
        // names a picture, unlike an item without one, so the pictures below have to be installed
        // before a cell loads it.
        var content = OpenItems(null, Settings(),
        new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []),
        new MasterTable("m_support_item", CardSchema.SupportItem, [[ItemFixture.Id, null, 3], [Other, null, 3]]),
        new MasterTable("m_support_item_info", CardSchema.SupportItemInfo, [[3, "item.boost", ItemRarity.Premier, "item/boost", "item.<boost>", "item.<b>", SupportItemEffectType.UserExpUpRate, 150, 90061, "item.boost detail"]]));
        InstalledPictures.Install(source => DemoAssets.WriteItemPictures(source, ItemPictures.Paths(content)));
    }

    private UserItemListDialogItem OpenList(ItemListTabType tab)
    {
        ItemScreen.OpenList(tab);
        return Run(ItemScreen.Idle<UserItemListDialogItem>, "the item list");
    }

    /// <summary>Steps frames until the dialog content is idle.</summary>
    private T Run<T>(Func<T?> idle, string what)
        where T : class
    {
        // The predicate stores what it finds, so the item returned is the very one that ended the
        // wait. The return relies on RunLoadsUntil coming back only once the condition has held.
        T? item = null;
        Host.RunLoadsUntil(() => (item = idle()) is not null, 60, $"the opening of {what}");
        return item!;
    }
}
