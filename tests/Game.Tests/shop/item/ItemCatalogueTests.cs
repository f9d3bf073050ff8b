/*
 * Checks what the item catalogue answers for an item type and id: the reward to display, its
 * rarity, its unit, the player's holding and the limit on it. The constructor opens the fixture's
 * tables and logs in a plain level 1 player, and tests that need holdings log in again with a
 * model of their own. Expected texts are readable because the fixture makes a text show its own
 * key, so a wrong lookup appears as a wrong key. Types without a rule are expected to throw, while
 * a missing master row yields a placeholder.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Shop.Item;

/// <summary>The item catalogue over every item type: the displayable item, the unit, the rarity, the holding and its limit.</summary>
public sealed class ItemCatalogueTests : ItemTest
{
    /// <summary>
    /// Short name for the fixture's id, so that the data rows and attributes below can use it as a
    /// constant.
    /// </summary>
    private const int Id = ItemFixture.Id;

    /// <summary>
    /// Tables are opened before the login. A test that logs in again replaces the player but keeps
    /// these tables.
    /// </summary>
    public ItemCatalogueTests()
    {
        OpenItems();
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
    }

    /// <summary>
    /// Expected values show where a text comes from. A bare word such as "piece" is a master row's
    /// text, "tag:" marks a text looked up by a ConstantString key, and names ending in AssetPath
    /// stand for constants. The story point's tag has no "tag:" because it is found among the
    /// "story" texts, which show the plain key. Bailout tickets choose by id: 2 is the latter half,
    /// 3 the reserve, and 7 falls to the former half.
    /// </summary>
    public static TheoryData<ItemType, int?, string, string, string, string> Displayed => new()
    {
        // type, id: name, thumbnail, inline tag, unit
        { ItemType.SnsCoin, null, "item_name_sns_coin", "SnsCoinThumbnailAssetPath", "tag:SnsCoinInlineImageTagDicKey", "sns_coin_unit" },
        { ItemType.LivePoint, null, "item_name_live_point", "LivePointThumbnailAssetPath", "tag:LivePointInlineImageTagDicKey", "live_point_unit" },
        { ItemType.StoryMainPoint, null, "story_main_point_name", "StoryMainPointThumbnailAssetPath", "StoryMainPointInlineImageTagDicKey", string.Empty },
        { ItemType.MemorialBanglePoint, null, "memorial_bangle_point", "MemorialBangleThumbnailAssetPath", "tag:MemorialBangleInlineImageTagDicKey", "memorial_bangle_point_unit" },
        { ItemType.GroupCard, Id, "group", "group/small", string.Empty, string.Empty },
        { ItemType.Card, Id, "card", "card/small", string.Empty, "card_unit" },
        { ItemType.ContentUnlock, Id, "piece", "item/piece", "<piece>", "content_unlock_unit" },
        { ItemType.CardExp, Id, "lesson", "item/lesson", "<lesson>", "card_exp_unit" },
        { ItemType.GachaPoint, Id, "point", "item/point", "<point>", "pt" },
        { ItemType.Medal, (int)MedalType.Gold, "gold", "item/gold", "<gold>", "medal_unit" },
        { ItemType.EventMarathonPoint, 1, "story_event_point_text", "EventMarathonPointThumbnailAssetPath", string.Empty, "event_marathon_point_unit" },
        { ItemType.Sticker, Id, "sticker", "item/sticker", string.Empty, "sticker_unit" },
        { ItemType.BackgroundImage, Id, "background", "item/background", string.Empty, string.Empty },
        { ItemType.SupportItem, Id, "boost", "item/boost", "<boost>", "item_unit_support_item" },
        { ItemType.CrownSetItem, Id, "crown", "item/crown", "<crown>", "item_unit_crown_set_item" },
        { ItemType.SuitItem, Id, "suit", "suit/card", string.Empty, "item_unit_suit" },
        { ItemType.SuitPremiereTicket, null, "item_name_suit_premiere_ticket", "SuitPremiereTicketDefaultThumbnailAssetPath", "tag:SuitPremiereTicketDefaultInlineImageTagDicKey", "suit_premiere_ticket_unit" },
        { ItemType.LiveUnlock, Id, "key", "item/key", "<key>", "item_unit_live_unlock_item" },
        { ItemType.Collect, Id, "stamp", "item/stamp", "<stamp>", "st" },
        { ItemType.EventScoreBattleTicket, null, "item_name_battle_ticket", "EventScoreBattleTicketThumbnailAssetPath", "item_inline_image_tag_battle_ticket", "battle_ticket_unit" },
        { ItemType.EventRallyPoint, 1, "item_name_event_rally_point", "EventRallyPointDefaultThumbnailAssetPath", "tag:EventRallyPointDefaultInlineImageTagDicKey", "item_unit_event_rally_point" },
        { ItemType.EventRallyTicket, 1, "item_name_event_rally_ticket", "EventRallyTicketDefaultThumbnailAssetPath", "tag:EventRallyTicketDefaultInlineImageTagDicKey", "item_unit_event_rally_ticket" },
        { ItemType.Story, 1, "item_name_story", "StoryThumbnailAssetPath", "item_inline_image_tag_story", "story_unit" },
        { ItemType.EventMapPoint, 1, "item_name_event_map_point", "EventMapPointDefaultThumbnailAssetPath", string.Empty, "item_unit_event_map_point" },
        { ItemType.GachaBailoutTicket, 2, "item_name_gacha_bailout_ticket_latter_half", "GachaBailoutTicketLatterHalfThumbnailAssetPath", "tag:GachaBailoutTicketLatterHalfInlineImageTagDicKey", "gacha_bailout_ticket_unit" },
        { ItemType.GachaBailoutTicket, 3, "item_name_gacha_bailout_ticket_reserve", "GachaBailoutTicketReserveThumbnailAssetPath", "tag:GachaBailoutTicketReserveInlineImageTagDicKey", "gacha_bailout_ticket_unit" },
        { ItemType.GachaBailoutTicket, 7, "item_name_gacha_bailout_ticket_former_half", "GachaBailoutTicketFormerHalfThumbnailAssetPath", "tag:GachaBailoutTicketFormerHalfInlineImageTagDicKey", "gacha_bailout_ticket_unit" },
    };

    [Theory]
    [MemberData(nameof(Displayed))]
    public void EveryItemTypeShowsItsNamePictureTagAndUnitOnTheDefaultBackground(ItemType type, int? id, string name, string thumbnail, string tag, string unit)
    {
        // Grade 2 is passed for all types, so the grade check below can prove that types other
        // than cards drop it.
        var item = Assert.IsType<RewardItem>(ItemDM.ToIItem(new Wendrel.Structure.Item { ItemType = type, ItemId = id, Grade = 2, Amount = 5 }));

        Assert.Equal((name, thumbnail, tag, unit, 5), (item.Name, item.ThumbnailAssetPath, item.InlineImageTag, item.Unit, item.Amount));
        Assert.Equal(Constant.ItemDefaultThumbnailBackgroundAssetPath, item.ThumbnailBackgroundAssetPath);
        // Cards and group cards keep the grade they were given; for the rest it must be null and
        // not 0.
        Assert.Equal(type is ItemType.Card or ItemType.GroupCard ? 2 : null, item.Grade);
    }

    /// <summary>
    /// Zero turns into null, so a display can tell "no amount" from a number to print.
    /// </summary>
    [Fact]
    public void AnAmountOfNoneShowsNoAmount() => Assert.Null(ItemDM.ToIItem(ItemType.ContentUnlock, Id, null, 0).Amount);

    /// <summary>
    /// These types fail loudly instead of giving the placeholder that a known type with a missing
    /// row gets.
    /// </summary>
    [Theory]
    [InlineData(ItemType.CardCase)]
    [InlineData(ItemType.GachaBonusPoint)]
    [InlineData(ItemType.GachaPointSubscription)]
    [InlineData(ItemType.EventScoreBattlePoint)]
    public void ATypeTheCatalogueDoesNotShowIsAnError(ItemType type) =>
        Assert.Throws<NotImplementedException>(() => ItemDM.ToIItem(type, 1, null, 1));

    [Fact]
    public void AHappyBoxIsAnEmptyItem()
    {
        // The amount of 3 that goes in is dropped as well: the result has a null amount and keeps
        // nothing but the default background.
        var item = Assert.IsType<RewardItem>(ItemDM.ToIItem(ItemType.HappyBox, 1, null, 3));

        Assert.Equal((string.Empty, string.Empty, string.Empty, string.Empty, null, null), (item.Name, item.ThumbnailAssetPath, item.InlineImageTag, item.Unit, item.Amount, item.Grade));
        Assert.Equal(Constant.ItemDefaultThumbnailBackgroundAssetPath, item.ThumbnailBackgroundAssetPath);
    }

    [Fact]
    public void AMissingMasterRowGivesAPlaceholderWithTheAmountAndNormalRarity()
    {
        // The fixture's lesson row has id 7, so 99 finds nothing. The type is known, and therefore
        // the result is an empty name and picture with the amount kept.
        var item = Assert.IsType<RewardItem>(ItemDM.ToIItem(ItemType.CardExp, 99, null, 4));

        Assert.Equal((string.Empty, string.Empty, string.Empty, 4), (item.Name, item.ThumbnailAssetPath, item.InlineImageTag, item.Amount));
        Assert.Equal(ItemRarity.Normal, ItemDM.GetItemRarity(ItemType.CardExp, 99));
    }

    [Fact]
    public void ASelectableRewardShowsTheFirstRewardOfItsGroupWithThatRewardsAmount()
    {
        // Selectable reward 7 points to reward group 4, whose first content is 11: three of the
        // "piece" item. The 50 passed in is ignored in favour of that 3.
        var item = ItemDM.ToIItem(ItemType.SelectableReward, Id, null, 50);

        Assert.Equal(("piece", 3), (item.Name, item.Amount));
    }

    /// <summary>
    /// The four cases are no id, an id without an event row, an event row with empty fields, and an
    /// event row with its own name, picture and tag. The first three must all end at the default
    /// texts and picture.
    /// </summary>
    [Theory]
    [InlineData(null, "", "", "item_name_event_rally_money_default", "EventRallyMoneyDefaultThumbnailAssetPath", "tag:EventRallyMoneyDefaultInlineImageTagDicKey")]
    [InlineData(2, "rally_money_name", "rally/money", "item_name_event_rally_money_default", "EventRallyMoneyDefaultThumbnailAssetPath", "tag:EventRallyMoneyDefaultInlineImageTagDicKey")]
    [InlineData(1, "", "", "item_name_event_rally_money_default", "EventRallyMoneyDefaultThumbnailAssetPath", "tag:EventRallyMoneyDefaultInlineImageTagDicKey")]
    [InlineData(1, "rally_money_name", "rally/money", "rally_money_name", "rally/money", "rally_money_tag")]
    public void RallyMoneyTakesTheKeysAndPictureOfItsEventWhereTheEventSetsThem(int? id, string nameKey, string thumbnail, string name, string shownThumbnail, string tag)
    {
        // The row is added in all cases and has id 1, so the case with id 2 misses it although its
        // fields are filled.
        Wendrel.State.Inst!.EventState.EventRallyMasterRows.Add(new Wendrel.Structure.EventRallyMasterRow
        {
            Id = 1,
            MoneyItemName = nameKey,
            MoneyThumbnailAssetPath = thumbnail,
            MoneyInlineImageTag = nameKey.Length > 0 ? "rally_money_tag" : string.Empty,
        });

        var item = Assert.IsType<RewardItem>(ItemDM.ToIItem(ItemType.EventRallyMoney, id, null, 1));

        // The unit is the same in all four cases, as an event can replace the name, picture and
        // tag but not the unit.
        Assert.Equal((name, shownThumbnail, tag, "item_unit_event_rally_money"), (item.Name, item.ThumbnailAssetPath, item.InlineImageTag, item.Unit));
    }

    /// <summary>
    /// Some rarities take more than one step. The support item 7 leads to info row 3, which is
    /// Premier, and the card's own rarity leads to the rarity setting row, which gives Rare. The
    /// key is Normal because its row says so, unlike the coin and the live points, which have no
    /// row here.
    /// </summary>
    public static TheoryData<ItemType, int?, ItemRarity> Rarities => new()
    {
        { ItemType.SnsCoin, null, ItemRarity.Normal },
        { ItemType.LivePoint, null, ItemRarity.Normal },
        { ItemType.Card, Id, ItemRarity.Rare },
        { ItemType.ContentUnlock, Id, ItemRarity.Rare },
        { ItemType.CardExp, Id, ItemRarity.Premier },
        { ItemType.GachaPoint, Id, ItemRarity.Rare },
        { ItemType.Medal, (int)MedalType.Gold, ItemRarity.Rare },
        { ItemType.SupportItem, Id, ItemRarity.Premier },
        { ItemType.CrownSetItem, Id, ItemRarity.Rare },
        { ItemType.LiveUnlock, Id, ItemRarity.Normal },
        { ItemType.Collect, Id, ItemRarity.Rare },
        { ItemType.EventRallyMoney, 1, ItemRarity.Normal },
        { ItemType.SuitItem, Id, ItemRarity.Normal },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void TheRarityComesFromTheItemsMasterRowAndCurrenciesAreNormal(ItemType type, int? id, ItemRarity rarity) =>
        Assert.Equal(rarity, ItemDM.GetItemRarity(type, id));

    /// <summary>
    /// Having a display does not imply having a rarity: both of these types can be shown, yet
    /// asking for their rarity throws.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Sticker)]
    [InlineData(ItemType.HappyBox)]
    public void ATypeWithoutARarityRuleIsAnError(ItemType type) => Assert.Throws<NotImplementedException>(() => ItemDM.GetItemRarity(type, Id));

    /// <summary>
    /// The null id does not matter here, since these types are refused for lack of a unit rule and
    /// not for a missing row.
    /// </summary>
    [Theory]
    [InlineData(ItemType.GachaBonusPoint)]
    [InlineData(ItemType.GachaPointSubscription)]
    [InlineData(ItemType.EventScoreBattlePoint)]
    [InlineData(ItemType.HappyBox)]
    public void ATypeWithoutAUnitIsAnError(ItemType type) => Assert.Throws<NotImplementedException>(() => ItemDM.GetItemUnit(type, null));

    /// <summary>
    /// Gacha points come in kinds, so the unit "pt" is read from row 7. Money has an empty unit,
    /// and the rally currency has one unit for all events, so neither needs an id.
    /// </summary>
    [Theory]
    [InlineData(ShopBuyType.GachaPoint, Id, "pt")]
    [InlineData(ShopBuyType.Money, null, "")]
    [InlineData(ShopBuyType.EventRally, null, "item_unit_event_rally_money")]
    public void AShopCurrencyTakesItsRowsUnitWhenItHasKinds(ShopBuyType buyType, int? id, string unit) => Assert.Equal(unit, ItemDM.GetItemUnit(buyType, id));

    /// <summary>
    /// The stock expires 10 hours after login and the item in use ends after 30. One second in, 2
    /// in stock and 1 in use make 3. After 20 hours the stock counts as nothing and the one in use
    /// remains. With no stock the one in use still counts as 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(2, 20 * Hour, 1)]
    [InlineData(0, 1, 1)]
    public void ASupportItemsHoldingLosesItsStockAtExpiryAndCountsTheOneInUse(int stock, long secondsLater, int held)
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserSupportItemById = new() { [Id] = new UserSupportItem { SupportItemId = Id, Amount = stock, ExpiredAt = LoginTime + (10 * Hour) } },
            UserUsedSupportItemBySupportItemEffectType = new() { [SupportItemEffectType.UserExpUpRate] = new UserUsedSupportItem { SupportItemId = Id, EndAt = LoginTime + (30 * Hour) } },
        });
        // Moves the time on after the login, so the expiry is judged at the moment of the question
        // and not when the player's data was loaded.
        PassSeconds(secondsLater);

        Assert.Equal(held, ItemDM.GetItemAmount(ItemType.SupportItem, Id));
    }

    /// <summary>
    /// The maximum is 1000 here: 990 and 10 reach it exactly and pass, while 991 and 10 make 1001
    /// and raise.
    /// </summary>
    [Theory]
    [InlineData(990, 10, false)]
    [InlineData(991, 10, true)]
    public void TheLimitAllowsReachingTheMaximumButNotPassingIt(int held, int added, bool raises)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, FreeSnsCoin = held } });

        // Recording the exception lets one body serve both the passing and the raising case.
        var error = Record.Exception(() => ItemDM.ValidateItemLimit(ItemType.SnsCoin, null, added));

        // An error of another type fails here with its full text, before the message comparison
        // below could hide what it was.
        Assert.True(error is null or ItemDM.InvalidItemLimitException, error?.ToString());
        Assert.Equal(raises ? "sns_coin limit is exceeded." : null, error?.Message);
    }

    [Fact]
    public void APerIdLimitIsCheckedOnlyWhenThePlayerHasARowOfTheId()
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserMedalByType = new() { [MedalType.Gold] = new UserMedal { Amount = 999 } },
        });

        // The player has no silver row, so even 5000 passes. Gold has a row with 999, and 2 more
        // make 1001, which is over the limit.
        ItemDM.ValidateItemLimit(ItemType.Medal, (int)MedalType.Silver, 5000);
        var error = Assert.Throws<ItemDM.InvalidItemLimitException>(() => ItemDM.ValidateItemLimit(ItemType.Medal, (int)MedalType.Gold, 2));
        Assert.Equal("medal limit is exceeded.", error.Message);
        // A type without a limit rule throws instead of passing silently, so a caller cannot take
        // it for an unlimited one.
        Assert.Throws<NotImplementedException>(() => ItemDM.ValidateItemLimit(ItemType.Sticker, Id, 1));
    }

    [Fact]
    public void TheHoldingCarriesItsDisplayMaximumAndTypesOutsideTheHoldingsHaveNone()
    {
        // Null means that the type is not among the holdings at all, which differs from the card
        // below: that has a holding of 0 and merely lacks a display maximum.
        Assert.Null(ItemDM.GetUserItemAmount(ItemType.Sticker, Id));
        var cards = ItemDM.GetUserItemAmount(ItemType.Card, Id)!;
        Assert.Equal((0, null), (cards.Amount, cards.DisplayMaxAmount));
        Assert.Equal(1000, ItemDM.GetUserItemAmount(ItemType.SupportItem, Id)!.DisplayMaxAmount);
    }

    [Fact]
    public void ANameWithUnitCarriesTheInlineTagOnlyWhenEnabled()
    {
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
        var item = new Wendrel.Structure.Item { ItemType = ItemType.ContentUnlock, ItemId = Id, Amount = 3 };

        // The fixture's format is "{0}{1}x{2}{3}", filled with tag, name, amount and unit. With
        // the inline image disabled the tag is left empty and the rest stays the same.
        Assert.Equal("<piece>piecex3content_unlock_unit", ItemDM.GetItemNameWithUnit(item, enableInlineImage: true));
        Assert.Equal("piecex3content_unlock_unit", ItemDM.GetItemNameWithUnit(item, enableInlineImage: false));
        // The empty middle argument leaves the space of the format "[{0}]{1} {2}" in place, which
        // gives "[R] card".
        Assert.Equal("[R] card", ItemDM.GetCardItemNameWithRarity("R", string.Empty, "card"));
        Assert.True(ItemDM.IsDirectReward(ItemType.EventRallyMoney));
        Assert.False(ItemDM.IsDirectReward(ItemType.SnsCoin));
    }
}
