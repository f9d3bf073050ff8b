/*
 * Checks which rows an item list tab contains and what they show, along with the balance history
 * of paid currencies. A test first opens the tables with a few settings rows through Open or
 * OpenItems, then logs in a player built by Model, then may add events to the state, and finally
 * asks for the tab. Settings puts its rows on the single tab that the tests read. Expiry cases are
 * set relative to LoginTime, so they do not depend on the real date.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Shop.Item;

/// <summary>The item list's tabs, each built from a few settings rows over the item fixture.</summary>
public sealed class ItemListDMTests : ItemTest
{
    /// <summary>
    /// Shared by Settings, which writes it into the rows, and by the tests that read the tab, so
    /// the two cannot drift apart.
    /// </summary>
    private const ItemListTabType Tab = ItemListTabType.Other;

    /// <summary>
    /// The expiry is exclusive: one second ahead is open, while an offset of 0 is already over.
    /// Without any expiry the event rules hide the item, however many are held.
    /// </summary>
    public static TheoryData<ItemDisplayType, int, long?, bool> Rules => new()
    {
        // rule, held, expiry relative to now (none: no expiry): shown
        { ItemDisplayType.Always, 0, null, true },
        { ItemDisplayType.Hide, 5, null, false },
        { ItemDisplayType.HaveAmount, 0, null, false },
        { ItemDisplayType.HaveAmount, 1, null, true },
        { ItemDisplayType.EventOpen, 0, 1, true },
        { ItemDisplayType.EventOpen, 5, 0, false },
        { ItemDisplayType.EventOpen, 5, null, false },
        { ItemDisplayType.EventOpenHaveAmount, 0, 10, false },
        { ItemDisplayType.EventOpenHaveAmount, 2, 10, true },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void EachDisplayRuleWeighsTheHeldAmountAndTheExpiry(ItemDisplayType rule, int held, long? expiresIn, bool shown)
    {
        // One settings row with the rule under test, for an item whose fixture row has no expiry.
        Open((ItemType.ContentUnlock, ItemFixture.Id, 1, rule));
        LogIn(Model(model => model.UserContentUnlockItemById = new() { [ItemFixture.Id] = new UserContentUnlockItem { Amount = held } }));
        long? expiry = expiresIn is { } offset ? LoginTime + offset : null;

        // The rule is called directly as well, because the listed item cannot show the cases that
        // need an expiry.
        Assert.Equal(shown, rule switch
        {
            ItemDisplayType.Always => ItemListDM.IsItemDisplayAlways(held, expiry),
            ItemDisplayType.Hide => ItemListDM.IsItemDisplayHide(held, expiry),
            ItemDisplayType.HaveAmount => ItemListDM.IsItemDisplayHaveAmount(held, expiry),
            ItemDisplayType.EventOpen => ItemListDM.IsItemDisplayEventOpen(held, expiry),
            _ => ItemListDM.IsItemDisplayEventOpenHaveAmount(held, expiry),
        });
        // The list sees the item without an expiry, so it can match the expected result just where
        // the case has none. Where the case gives an expiry, the event rules find none on the item
        // and the tab stays empty.
        Assert.Equal(shown && expiresIn is null ? 1 : 0, ItemListDM.GetUserItemList(Tab).Count);
    }

    [Fact]
    public void ATabWithoutSettingsRowsIsEmpty()
    {
        Open();
        LogIn(Model());

        Assert.Empty(ItemListDM.GetUserItemList(Tab));
    }

    [Theory]
    [InlineData(1_000_000, 999_999, true)]
    [InlineData(999_999, 999_999, false)]
    public void ThePremiumCurrencyIsCappedAtItsDisplayMaximumWithAFlag(int held, int shown, bool isMax)
    {
        // Sets the display maximum explicitly, so the two cases lie exactly on it and one above.
        var constants = Constants();
        constants[ConstantInt.DisplayMaxSnsCoin] = 999_999;
        OpenItems(constants, Settings((ItemType.SnsCoin, 0, 1, ItemDisplayType.Always)));
        // The 30 paid coins are part of the held sum: 1,000,000 is split into 999,970 free and 30
        // paid, and the cap applies to the total.
        LogIn(Model(model => model.UserStatus!.FreeSnsCoin = held - 30, model => model.UserStatus!.GoogleSnsCoin = 30));

        var row = Assert.IsType<BillingUserItem>(Assert.Single(ItemListDM.GetUserItemList(Tab)));

        // The cap and its flag touch only the total. The free and paid parts stay exact, and
        // holding exactly 999,999 does not raise the flag.
        Assert.Equal((shown, isMax, 30, held - 30, "item_name_sns_coin"), (row.Amount, row.IsDisplayMax, row.BillingAmount, row.FreeAmount, row.Name));
        Assert.Equal($"item_name_sns_coin (free {held - 30} paid 30 sns_coin_unit)", row.NameWithAmount);
    }

    [Fact]
    public void TheRallyTicketShowsItsFullAmountUntilTheEventClosesAndAMarathonUntilItEnds()
    {
        // The settings use id 0 for event currencies, since the event is found from the state and
        // not from the settings row.
        Open((ItemType.EventRallyTicket, 0, 2, ItemDisplayType.EventOpen), (ItemType.EventMarathonPoint, 0, 1, ItemDisplayType.EventOpen));
        var state = LogIn(Model(model => model.UserEventRallyById = new() { [5] = new UserEventRally { Ticket = 5000 } }));
        // The rally has ended but not closed, and its ticket must still be listed: CloseAt decides
        // here, not EndAt.
        state.EventState.EventRallyMasterRows.Add(new Wendrel.Structure.EventRallyMasterRow { Id = 5, EndAt = LoginTime - 1, CloseAt = LoginTime + 100 });
        state.EventState.EventMarathonMasterRows.Add(new Wendrel.Structure.EventMarathonMasterRow { Id = 6, EndAt = LoginTime + 100 });
        // This marathon ends at the very second of the login and counts as over, so the one row
        // for marathon points comes from event 6.
        state.EventState.EventMarathonMasterRows.Add(new Wendrel.Structure.EventMarathonMasterRow { Id = 4, EndAt = LoginTime });

        var rows = ItemListDM.GetUserItemList(Tab);

        // The marathon comes first because its priority is 1 and the ticket's is 2, although they
        // were given the other way round.
        Assert.Equal(["item_name_event_point", "item_name_event_rally_ticket"], rows.Select(row => row.Name));
        Assert.Equal((5000, false), (rows[1].Amount, rows[1].IsDisplayMax));
        Assert.StartsWith("until ", rows[1].Date);
    }

    [Fact]
    public void CrownItemsAreAbsentWhileTheEasingFeatureIsClosed()
    {
        // Passing the restriction table without rows takes away the entry that opens the feature.
        // Even the rule Always cannot show the crown item then.
        OpenItems(null, Settings((ItemType.CrownSetItem, ItemFixture.Id, 1, ItemDisplayType.Always)), new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, []));
        LogIn(Model());

        Assert.Empty(ItemListDM.GetUserItemList(Tab));
    }

    [Fact]
    public void ABailoutKindThePlayerHasNoEntryForIsAbsentEvenWhenAlwaysShown()
    {
        // Both kinds are set to be always shown, so the missing entry for kind 1 is the one thing
        // that can keep it out.
        Open((ItemType.GachaBailoutTicket, 1, 1, ItemDisplayType.Always), (ItemType.GachaBailoutTicket, 2, 2, ItemDisplayType.Always));
        LogIn(Model(model => model.UserBailoutTicketById = new() { [2] = new UserGachaBailoutTicket { BailoutTicket = 2, FreeAmount = 4, GoogleAmount = 1 } }));

        var row = Assert.IsType<BillingUserItem>(Assert.Single(ItemListDM.GetUserItemList(Tab)));

        // The amount of 5 is the sum of 4 free and 1 paid, both of which the row also carries
        // separately.
        Assert.Equal((ItemType.GachaBailoutTicket, 2, 5, 1, 4), (row.ItemType, row.ItemId, row.Amount, row.BillingAmount, row.FreeAmount));
        // The fixture's end time is 22:13:20 UTC, and the row shows the second before it.
        Assert.Equal("until 2023-11-15 22:13:19", row.Date);
    }

    [Fact]
    public void ASupportItemsEffectTimeKeepsItsWholeDaysInTheHours()
    {
        Open((ItemType.SupportItem, ItemFixture.Id, 1, ItemDisplayType.Always));
        LogIn(Model());

        var row = Assert.IsType<SupportUserItem>(Assert.Single(ItemListDM.GetUserItemList(Tab)));

        // The fixture's 90061 seconds give 25 hours and not "1 day 1 hour". With none held, the
        // amount is 0 and the expiration text is empty.
        Assert.Equal(("25:01:01", "boost", 0, SupportItemEffectType.UserExpUpRate, string.Empty), (row.EffectValidTime, row.Name, row.Amount, row.EffectType, row.ExpirationDateText));
    }

    [Fact]
    public void RowsComeOutByDisplayPriority()
    {
        // The rows are given with priorities 3, 2 and 1, so returning them in table order would
        // fail.
        Open((ItemType.StoryMainPoint, 0, 3, ItemDisplayType.Always), (ItemType.ContentUnlock, ItemFixture.Id, 2, ItemDisplayType.Always), (ItemType.SnsCoin, 0, 1, ItemDisplayType.Always));
        LogIn(Model());

        Assert.Equal(["item_name_sns_coin", "piece", "item_name_main_story_ticket"], ItemListDM.GetUserItemList(Tab).Select(row => row.Name));
    }

    /// <summary>
    /// Gacha point 5 has no entry and medals have no such balance, so both give zeros. The bailout
    /// ticket holds 1500 free and 9 paid but shows 1000 and 0.
    /// </summary>
    public static TheoryData<ItemType, int?, int, int> HistoryBalances => new()
    {
        // currency, its id: the free and paid balances the history shows for the holdings below
        { ItemType.SnsCoin, null, 120, 30 },
        { ItemType.GachaPoint, 4, 7, 2 },
        { ItemType.GachaPoint, 5, 0, 0 },
        { ItemType.GachaBailoutTicket, 1, 1000, 0 },
        { ItemType.SuitPremiereTicket, null, 6, 3 },
        { ItemType.Medal, null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(HistoryBalances))]
    public void AHistoryShowsTheFreeAndPaidBalancesOfItsCurrencyTheBailoutCappedAndItsLinesInOrder(ItemType type, int? id, int free, int paid)
    {
        Open();
        // One model holds all the currencies at once, so a lookup that picks the wrong currency or
        // id gives a visibly different number.
        LogIn(Model(
            model => (model.UserStatus!.FreeSnsCoin, model.UserStatus.GoogleSnsCoin) = (120, 30),
            model => (model.UserStatus!.FreeSuitPremiereTicket, model.UserStatus.GoogleSuitPremiereTicket) = (6, 3),
            model => model.UserGachaPointById = new() { [4] = new UserGachaPoint { FreeAmount = 7, GoogleAmount = 2 } },
            model => model.UserBailoutTicketById = new() { [1] = new UserGachaBailoutTicket { BailoutTicket = 1, FreeAmount = 1500, GoogleAmount = 9 } }));
        // The amounts in this row are all 0, so the balances in the history can only come from the
        // player's data. The row contributes the type, the id and the tag.
        var row = new BillingUserItem(type, id, "coin", string.Empty, "<tag>", string.Empty, 0, string.Empty, 0, 0, string.Empty, false);
        var unit = Tolvane.DM.WendrelDM.ItemDM.GetItemUnit(type, id);

        var history = new ItemListDM.VirtualMoneyHistory(row, [new() { Name = "live", Amount = 50 }, new() { Name = "continue", Amount = -10 }]);

        Assert.Equal(($"{free}{unit}", $"{paid}{unit}", "<tag>"), (history.FreeSnsCoin, history.PaymentSnsCoin, history.IconSpritePath));
        // Lines keep the order they were given in, and a spent amount keeps its minus sign between
        // the tag and the unit.
        Assert.Equal([("live", $"<tag>50{unit}"), ("continue", $"<tag>-10{unit}")], history.VirtualMoneyHistoryItems.Select(line => (line.Name, line.Amount)));
    }

    [Fact]
    public void AKeyZeroSectionWithoutItsRowFailsNamingTableTypeAndTab()
    {
        // Story points are listed under id 0, as in the priority test. Id 3 leaves that key
        // without a row, which is an error in the settings and not an empty tab.
        Open((ItemType.StoryMainPoint, 3, 1, ItemDisplayType.Always));
        LogIn(Model());

        var error = Assert.Throws<InvalidOperationException>(() => ItemListDM.GetUserItemList(Tab));

        // The message has to name the table, the type and the tab, so that whoever maintains the
        // settings can find the missing row.
        Assert.Contains("m_settings_item_list", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(ItemType.StoryMainPoint), error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(ItemListTabType.Other), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APaidGachaPointPastItsEndStaysListedAndAFreeOneNotYetShownIsNot()
    {
        // Point 1 is paid and ended 10 seconds ago; point 2 is free and starts to show in 10
        // seconds. The text keys are written out with "item." because the fixture's helper for
        // them is private.
        OpenItems(null, Settings((ItemType.GachaPoint, 1, 1, ItemDisplayType.Always), (ItemType.GachaPoint, 2, 2, ItemDisplayType.Always)), new MasterTable("m_gacha_point", CardSchema.GachaPoint,
        [
            [1, "item.point", ItemRarity.Rare, "item.point detail", "item/point", "item.<point>", LoginTime - 10, true, null, null, "item.pt", null],
            [2, "item.point", ItemRarity.Rare, "item.point detail", "item/point", "item.<point>", null, false, null, null, "item.pt", LoginTime + 10],
        ]));
        LogIn(Model());

        var row = Assert.IsType<BillingUserItem>(Assert.Single(ItemListDM.GetUserItemList(Tab)));

        Assert.Equal((1, "pt"), (row.ItemId, row.Unit));
        // Only the start is compared, as the point here is that the ended row still carries its
        // end date.
        Assert.StartsWith("until ", row.Date);
    }

    /// <summary>
    /// Applies the changes in order to a fresh level 1 player. UserStatus is set beforehand, so a
    /// change may write to it without creating it first.
    /// </summary>
    private static UserModel Model(params Action<UserModel>[] changes)
    {
        var model = new UserModel { UserStatus = new UserStatus { Level = 1 } };
        foreach (var change in changes)
        {
            change(model);
        }

        return model;
    }

    /// <summary>
    /// Builds the cells in the order type, id, tab, priority and display rule, which must follow
    /// the table's columns.
    /// </summary>
    private static MasterTable Settings(params (ItemType Type, int Id, int Priority, ItemDisplayType Display)[] rows) =>
        new("m_settings_item_list", CardSchema.SettingsItemList, [.. rows.Select(row => new object?[] { row.Type, row.Id, Tab, row.Priority, row.Display })]);

    /// <summary>
    /// For tests that need only settings rows; null leaves the constants as OpenItems provides
    /// them. Called without rows it makes an empty settings table. The tests call it before logging
    /// in.
    /// </summary>
    private void Open(params (ItemType Type, int Id, int Priority, ItemDisplayType Display)[] rows) => OpenItems(null, Settings(rows));
}
