/*
 * Builds records for level-ups, unlocks, first reads, gifts, gacha bonuses and birthdays against
 * the local server and compares them with texts from the same dictionaries. The constructor only
 * opens the dictionaries; each test calls LogIn itself, since the favourite and the seeded rows
 * differ. Many records take one packed integer, which the tests assemble from the game's
 * coefficients, while the White Day and gacha records read Wendrel.State, which their tests fill
 * after the login.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;

namespace Game.Tests.Popups.Records;

/// <summary>
/// The records of level-ups, unlocks, birthdays, gifts and gacha extras built after a seeded login and a home visit of
/// the local server over the builder's master: love hints at levels 1, 10 and 20; card 100001 has three side-story
/// episodes and card 100005 one.
/// </summary>
public sealed class InfoRecordLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// LogIn gives the player this level, and the level-up test counts back from it.
    /// </summary>
    private const int Level = 10;

    public InfoRecordLoopbackTests()
    {
        foreach (var tag in new[] { InfoRecordSample.DictionaryTag, "item", "story", "card", IdolSample.DictionaryTag })
            OpenDictionary(tag);
    }

    [Fact]
    public void ALoveRiseFromFourToSevenGivesOneRecordPerLevelInTheIdolsColourAndTrigger()
    {
        LogIn();
        var coefficient = MConstant.CurrentLoveLevelCoefficient;
        var idol = IdolMaster.Get(3)!;

        // The value is the idol's id plus the level times the coefficient, so idol 3 reaching
        // level 5 is 3 + 5 * coefficient. The level before is not packed; the record takes it as
        // one lower.
        var records = new[] { 5, 6, 7 }.Select(level => new LoveLevelUpInfo(3 + (level * coefficient))).ToList();

        Assert.Equal([(4, 5), (5, 6), (6, 7)], records.Select(record => (record.BeforeRank, record.AfterRank)));
        Assert.All(records, record => Assert.Equal((new RGBA(idol.ThemeColor), idol.ResourceIdName, (RewardEffectDM.IRewardUI?)null), (record.IdolColor, record.MainEffectTrigger, record.RewardUI)));

        // No level from 5 to 7 has a hint of its own; the next hinted level is 10.
        Assert.Equal(Text("ui_View_InfoTrigger_LoveLevelUp_1", idol.Name, 5) + Text("ui_View_InfoTrigger_LoveLevelUp_3", 10), records[0].Message);
    }

    /// <summary>
    /// The level's own hint adds the second text, and the third, which announces the next hinted
    /// level, must be missing.
    /// </summary>
    [Fact]
    public void ALoveLevelWithItsOwnHintAddsItAndWithoutAHintedLevelAboveNoMore()
    {
        LogIn();

        // Level 20's hint has no text in the sample's dictionary, so no hinted level lies above 10.
        var record = new LoveLevelUpInfo(3 + (10 * MConstant.CurrentLoveLevelCoefficient));

        Assert.Equal(
            Text("ui_View_InfoTrigger_LoveLevelUp_1", IdolMaster.Get(3)!.Name, 10) + Text("ui_View_InfoTrigger_LoveLevelUp_2", "新しいボイスが聞けるようになりました"),
            record.Message);
    }

    [Fact]
    public void AUserLevelValueShowsTheLevelsAndTheLivePointsBeforeAndAfter()
    {
        LogIn();
        // Packs three numbers: two levels gained, 120 live points afterwards and 95 before. The
        // record takes the new level from the player, so 10 less 2 gives a start at level 8.
        var value = (2 * InfoTriggerCoreDM.LevelCoefficient) + (120 * InfoTriggerCoreDM.CurrentLivepointCoefficient) + 95;

        var record = new UserRankUpInfo(value);

        Assert.Equal(
            Text("ui_View_InfoTrigger_UserRankUp", Level - 2, Level, 95, UserLevelMaster.Get(Level - 2)!.LivePointLimit, 120, UserLevelMaster.Get(Level)!.LivePointLimit, 2 * MConstant.StoryMainPointPerUserLevelUp, MConstant.PositiveStringColor, LocaleDM.GetText("story", InfoRecordSample.StoryMainPointTagKey)),
            record.Message);
        // Written out by hand, so it holds the levels and their order even if the expected text
        // above were assembled wrongly.
        Assert.Contains("8から10", record.Message, StringComparison.Ordinal);
        Assert.Equal(MConstant.StoryMainPointThumbnailAssetPath, Assert.IsType<RewardEffectDM.RewardIcon>(record.RewardUI).RewardIconAssetPath);
    }

    /// <summary>
    /// The first card has a single episode and takes the text without a number; the second has
    /// several and takes the numbered one.
    /// </summary>
    public static TheoryData<int, string> SideStories => new()
    {
        { EventSample.OneEpisodeSideStoryCard, "ui_View_InfoTrigger_SideStoryUnLock_OneEpisodeOnly" },
        { StarterFacts.FirstCardMasterId, "ui_View_InfoTrigger_SideStoryUnLock" },
    };

    [Theory]
    [MemberData(nameof(SideStories))]
    public void ASideStoryOfACardWithOneEpisodeNamesNoNumber(int card, string key)
    {
        // The card is seeded with side story 1 as its current number, and the record takes its
        // episode from there.
        LogIn(Card(card, 1));
        var master = CardMaster.Get(card)!;
        var name = ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(master.IdolId)!.Name!, master.Name!);

        var record = new SideStoryUnLockInfo(card);

        Assert.Equal(Text(key, name, 1), record.Message);
        Assert.Equal((card, 1, master.IdolId), (record.SideStoryEpisode.CardId, record.SideStoryEpisode.No, record.Idol.IdolId));
        // The bundle record starts from a side-story id instead of a card id, yet must give the
        // same message.
        Assert.Equal(Text(key, name, 1), new SideStoryBundleUnLockInfo(SideStoryFacts.Id(card, 1)).Message);
    }

    /// <summary>
    /// The first value decides title and coins for the whole list. Three reads led by a side story
    /// pay 5 each, so 15, although the third is an event read that would pay 20 alone. The 300 love
    /// comes from the two side reads.
    /// </summary>
    public static TheoryData<int[], string, int, int?> FirstReads => new()
    {
        // Side reads sum their love; the event read among them is taken for a side one and adds none.
        { [SideRead(StarterFacts.FirstCardMasterId, 1), SideRead(StarterFacts.FirstCardMasterId, 2), EventRead(1)], "ui_View_InfoTrigger_StorySide", 5 * 3, 300 },
        { [MainRead(1), MainRead(2)], "ui_View_InfoTrigger_StoryMain", 10 * 2, null },
        { [EventRead(1)], "ui_View_InfoTrigger_StoryEvent", 20, null },
    };

    [Theory]
    [MemberData(nameof(FirstReads))]
    public void FirstReadsPayTheCoinsOfTheFirstOnesTypePerReadAndSideReadsTheirLove(int[] values, string titleKey, int coins, int? love)
    {
        LogIn();

        var record = new StoryFirstReadRewardInfo(values);

        // Main and event reads give no love, and their message gets an empty string in its place.
        var loveText = love is { } sum ? Text("ui_View_InfoTrigger_LoveReward", IdolMaster.Get(1)!.Name, sum) : string.Empty;
        Assert.Equal(
            Text("ui_View_InfoTrigger_StoryFirstReadReward", Text(titleKey), loveText, LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey), LocaleDM.GetText("item", "item_name_sns_coin"), coins.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            record.Message);
    }

    [Fact]
    public void AFirstReadOfAnotherStoryTypeIsRefusedByName()
    {
        LogIn();

        // Type 4 unpacks to a known story type that pays no first-read reward, so the error gives
        // its name and not its number.
        var error = Assert.Throws<InvalidOperationException>(() => new StoryFirstReadRewardInfo([4 * InfoTriggerCoreDM.StoryTypeCoefficient]));

        Assert.Equal("Invalid Story Type: Prologue", error.Message);
    }

    /// <summary>
    /// Favourite 9 is among the returning idols and is shown. Favourite 4 is not, and null is none
    /// at all, so both fall back to 2, the smallest id.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(4, 2)]
    [InlineData(null, 2)]
    public void WhiteDayShowsTheFavouriteWhenItReturnsAGiftElseTheSmallestIdAndSortsTheList(int? favorite, int shown)
    {
        LogIn(favorite, PlayerSeed.Idol(2, selectedCardId: 100002), PlayerSeed.Idol(5, selectedCardId: 100005), PlayerSeed.Idol(9, selectedCardId: 100009));
        // The ids are given unsorted, so taking the first would show 5. A background exists just
        // for the idol expected to be shown.
        var whiteday = new WhitedayGiftEvent { Id = IdolSample.GiftEventId, GiftReturnIdolIdList = [5, 2, 9], LogoAssetPath = "whiteday/logo", BackgroundIdolSet = [new BackgroundIdolSet { IdolId = shown, BackgroundAssetPath = "whiteday/bg" }] };
        Wendrel.State.Inst!.WhitedayGiftEvent = whiteday;

        var record = new WhiteDay();

        Assert.Equal(shown, record.WhiteDayIdolData!.IdolId);
        // Building the record sorts the list held in the state in place, so later readers of the
        // event see the new order.
        Assert.Equal([2, 5, 9], whiteday.GiftReturnIdolIdList);
        Assert.Equal(("whiteday/logo", IdolSample.GiftEventId), (record.LogoImageAssetPath, record.EventId));
    }

    /// <summary>
    /// An empty list gives null idol data and no exception, so whoever uses the record has to check
    /// for it.
    /// </summary>
    [Fact]
    public void WhiteDayWithoutReturningIdolsHasNoIdolData()
    {
        LogIn();
        Wendrel.State.Inst!.WhitedayGiftEvent = new WhitedayGiftEvent { Id = IdolSample.GiftEventId, GiftReturnIdolIdList = [] };

        Assert.Null(new WhiteDay().WhiteDayIdolData);
    }

    public static TheoryData<ItemType, int?, bool> Bonuses => new()
    {
        { ItemType.GachaPoint, 2, false },
        { ItemType.SnsCoin, null, true },
        { ItemType.Card, 100003, true },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void AGachaBonusOfPointsHasOneTextAndAnyOtherItemTheSecondToo(ItemType type, int? id, bool second)
    {
        LogIn();
        var state = Wendrel.State.Inst!;
        // The bonus names its group by id, and the message takes the gacha's name from the group
        // with the same id 7.
        state.GachaGroupList = [new Wendrel.Structure.GachaGroup { Id = 7, GachaVisual = new GachaVisual { Name = "はじまりガチャ" } }];
        state.GachaBonus = new GachaBonus { GachaGroupId = 7, Count = 10, Item = new Item { ItemType = type, ItemId = id, Grade = 1, Amount = 3 } };

        var record = new GachaBonusInfo();

        Assert.StartsWith("はじまりガチャを10回", record.Message, StringComparison.Ordinal);
        Assert.Equal(second, record.Message!.EndsWith(Text("ui_View_InfoTrigger_GachaBonusInfo_2"), StringComparison.Ordinal));
        // A card is named with its rarity and without the inline image tag.
        if (type == ItemType.Card)
        {
            var card = CardMaster.Get(100003)!;
            Assert.Contains(ItemDM.GetCardItemNameWithRarity(CardRaritySettingMaster.Get(card.Rarity)!.RarityText!, IdolMaster.Get(card.IdolId)!.Name!, card.Name!), record.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("<img", record.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheBirthdayTakesTheAnniversaryEffectsOnlyOnceTheirSwitchOpens()
    {
        LogIn(3);

        var before = new UserBirthday();
        // The clock moves between the two constructions. The first record still has the old
        // effects when it is checked later, so they are chosen when the record is built.
        Wendrel.Clock.SetServerTime(InfoRecordSample.ThirdBirthdayOpensAt, 0, isGuarded: true);
        var after = new UserBirthday();

        Assert.Equal(("Effects/Notice/Prefabs/05110902", (string?)null), (before.MainEffectAssetPath, before.ExtensionEffectAssetPath));
        Assert.Equal(("Effects/Notice/Prefabs/05110904", "Effects/Notice/Prefabs/05110906"), (after.MainEffectAssetPath, after.ExtensionEffectAssetPath));
        // The trigger comes from the favourite idol 3 set at login.
        Assert.Equal("03", before.MainEffectTrigger);
        Assert.Contains(LocaleDM.GetText("item", "item_name_sns_coin")!, before.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingRowIsReportedWithItsTableAndKey()
    {
        LogIn();

        // Idol 99 does not exist, so the lookup fails and the error names both the table and the
        // key.
        var error = Assert.Throws<InvalidOperationException>(() => new LoveLevelUpInfo(99 + (5 * MConstant.CurrentLoveLevelCoefficient)));

        Assert.Equal("m_idol has no row 99", error.Message);
    }

    /// <summary>
    /// A read packs its story type times the coefficient plus an id: type 1 is main, 2 side and 3
    /// event. For a side read the id itself combines card and episode.
    /// </summary>
    private static int SideRead(int card, int episode) => (2 * InfoTriggerCoreDM.StoryTypeCoefficient) + SideStoryFacts.Id(card, episode);

    private static int MainRead(int id) => InfoTriggerCoreDM.StoryTypeCoefficient + id;

    private static int EventRead(int id) => (3 * InfoTriggerCoreDM.StoryTypeCoefficient) + id;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(InfoRecordSample.DictionaryTag, key, args)!;

    /// <summary>
    /// Starts from the ordinary seeded card row and changes the side-story number, which the unlock
    /// record reads.
    /// </summary>
    private static LocalServer.Storage.StoredRow Card(int card, int sideStoryNo)
    {
        var row = PlayerSeed.CardKind(card, Now.ToUnixTimeSeconds());
        row.Row["story_side_no"] = sideStoryNo;
        return row;
    }

    private void LogIn(params LocalServer.Storage.StoredRow[] rows) => LogIn(null, rows);

    /// <summary>
    /// The login stores the fields and rows, and the home visit then brings them to the client, so
    /// a test can build its record as soon as this returns. A null favourite means that the player
    /// has none.
    /// </summary>
    private void LogIn(int? favorite, params LocalServer.Storage.StoredRow[] rows)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["level"] = Level, ["favorite_idol_id"] = favorite, ["name"] = "テスト" }, rows);
        VisitHome();
    }
}
