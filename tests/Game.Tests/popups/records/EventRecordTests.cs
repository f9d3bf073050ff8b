/*
 * Builds the marathon, countdown and event-mission popup records and checks their texts, pictures,
 * effects and errors. Most constructors take just an id or a point count and look the rest up in
 * shared state, so that state has to be in place first. The test constructor fills the event
 * definitions through a login and a home visit, and HoldMarathon then puts a marathon and the
 * player's progress in it where the records look. Tests that need more edit the marathon
 * HoldMarathon returns before they build the record.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.DM;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Records;

/// <summary>
/// The marathon, countdown and event-mission popups: the event missions and event definitions of the sample server's
/// home answer, the marathon the test puts in the client state.
/// </summary>
public sealed class EventRecordTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;

    /// <summary>
    /// Runs before each test case, as xUnit creates a new instance for each. The home visit has to
    /// follow the login, because its answer brings the event definitions the records read.
    /// </summary>
    public EventRecordTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
    }

    /// <summary>
    /// Full combo and just perfect need no condition, so theirs is null. The {rank} placeholder is
    /// filled in by the test from the game's own rank name.
    /// </summary>
    public static TheoryData<EventMarathonMissionType, int?, int, string> MarathonMissions => new()
    {
        { EventMarathonMissionType.Hp, 30, 5, "ライフ30以上で5回クリア" },
        { EventMarathonMissionType.FullCombo, null, 4, "フルコンボで4回クリア" },
        { EventMarathonMissionType.JustPerfect, null, 2, "ジャストパーフェクト2回" },
        { EventMarathonMissionType.ScoreRank, (int)LiveScoreRank.RankS, 3, "{rank}ランク以上で3回クリア" },
    };

    /// <summary>
    /// The same three types in two orders. Rally money last gives the text for things received
    /// directly, coins last the one for the present box, so the ending depends on the last entry
    /// alone.
    /// </summary>
    public static TheoryData<ItemType[], string> PointRewardItems => new()
    {
        { [ItemType.SnsCoin, ItemType.LivePoint, ItemType.EventRallyMoney], "を獲得しました" },
        { [ItemType.EventRallyMoney, ItemType.LivePoint, ItemType.SnsCoin], "をプレゼントボックスに送りました" },
    };

    [Theory]
    [MemberData(nameof(MarathonMissions))]
    public void AMarathonMissionIsNamedByItsType(EventMarathonMissionType type, int? condition, int count, string text)
    {
        // HoldMarathon also makes mission 9 the player's current one, which is how the record
        // finds it from the marathon's id.
        HoldMarathon(new LiveEventMarathonMission { Id = 9, MissionType = type, Condition = condition, Count = count, Item = Wire(ItemType.SnsCoin, 50) });

        var record = new EventMarathonMissionClearInfo(Marathon);

        Assert.StartsWith($"ミッション「{text.Replace("{rank}", LiveDM.GetRankString(LiveScoreRank.RankS), StringComparison.Ordinal)}」達成！", record.Message, StringComparison.Ordinal);
        Assert.IsType<RewardIcon>(record.RewardUI);
    }

    [Fact]
    public void AMarathonMissionPayingEventPointsShowsThePointIcon()
    {
        HoldMarathon(new LiveEventMarathonMission { Id = 9, MissionType = EventMarathonMissionType.Hp, Condition = 30, Count = 5, Item = Wire(ItemType.EventMarathonPoint, 200) });

        var record = new EventMarathonMissionClearInfo(Marathon);

        Assert.Equal("ミッション「ライフ30以上で5回クリア」達成！\nイベントポイント200を獲得しました", record.Message);
        Assert.Equal("item/event_marathon_point", Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
    }

    /// <summary>
    /// A rank condition of 55, a missing rank and a missing life value all stop the constructor
    /// with InvalidDataException, so no text with a gap in it is produced.
    /// </summary>
    [Theory]
    [InlineData(EventMarathonMissionType.ScoreRank, 55)]
    [InlineData(EventMarathonMissionType.ScoreRank, null)]
    [InlineData(EventMarathonMissionType.Hp, null)]
    public void AMarathonMissionWithoutTheConditionItsTextNeedsIsADataError(EventMarathonMissionType type, int? condition)
    {
        HoldMarathon(new LiveEventMarathonMission { Id = 9, MissionType = type, Condition = condition, Count = 1, Item = Wire(ItemType.SnsCoin, 1) });

        Assert.Throws<InvalidDataException>(() => new EventMarathonMissionClearInfo(Marathon));
    }

    [Fact]
    public void AMarathonWithoutRankingRewardsClearsWithTheNonRankingText()
    {
        var marathon = HoldMarathon();
        // Built before the ranking list is set, yet its message is read afterwards and still has
        // the non-ranking text: the message is settled at construction.
        var unranked = new EventMarathonClearInfo(Marathon);
        // The null entry is passed over, and one real entry is enough to switch to the ranking
        // text.
        marathon.RankingRewardByRankingList = [null, new LiveEventMarathonRankingRewardByRanking()];

        // The 120 points are the bonus for Hard, the difficulty HoldMarathon gives the player; the
        // Normal entry would give 80.
        Assert.Equal("イベントをクリア！\n<img src=\"Sprites/Inline/item/event_point_inline\"/>120を獲得しました", unranked.Message);
        Assert.EndsWith("ランキング上位を目指そう", new EventMarathonClearInfo(Marathon).Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => new EventMarathonClearInfo(Marathon + 1));
    }

    [Theory]
    [MemberData(nameof(PointRewardItems))]
    public void ThePointRewardsKeyFollowsTheLastRewardAndThePictureTheFirst(ItemType[] types, string arrival)
    {
        var marathon = HoldMarathon();
        // Three rewards lie at 500 points and one at 600. The last must stay out of a record built
        // for 500.
        marathon.PointRewardItemList = [.. types.Select(type => new LiveEventMarathonPointRewardItem { PointCount = 500, Item = Wire(type, 3) }), new() { PointCount = 600, Item = Wire(ItemType.SnsCoin, 1) }];

        var record = new EventMarathonPointRewardItemInfo(500);

        Assert.Equal(ItemDM.ToIItem(types[0], null, null, 3).ThumbnailAssetPath, Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
        Assert.EndsWith(arrival, record.Message, StringComparison.Ordinal);
        // Two commas separate three rewards, so a third comma would mean that the reward at 600
        // had slipped in.
        Assert.Equal(2, record.Message!.Count(letter => letter == ','));
        Assert.Equal(("Effects/Notice/Prefabs/05110400", "Effects/Notice/Prefabs/05110401"), (record.UIEffectAssetPath, record.AuraEffectAssetPath));
    }

    [Fact]
    public void APointCountWithoutItemRewardsHasNoPicture()
    {
        // This marathon has no point rewards, so the lookup for 700 comes back empty. The record
        // is still built, with a null picture and the present-box ending.
        HoldMarathon();

        var record = new EventMarathonPointRewardItemInfo(700);

        Assert.Null(record.RewardUI);
        Assert.Equal("イベントポイント700達成！\nをプレゼントボックスに送りました", record.Message);
    }

    [Fact]
    public void AMarathonPointStoryIsChapteredByTheLastStartedMarathon()
    {
        var marathon = HoldMarathon();
        marathon.PointRewardStoryList = [null, new LiveEventMarathonPointRewardStory { PointCount = 500, EpisodeNo = 3 }];

        var record = new EventMarathonPointRewardStoryInfo(500);

        // The chapter comes from the last row of the marathon definitions and not from the
        // marathon held in the state; the episode number comes from the matching story reward.
        Assert.Equal((EventDM.EventMarathonMasterRows[^1].Id, 3), (record.ChapterId, record.EpisodeNo));
        Assert.Null(record.CueInfo);
        // No story reward lies at 600 points, and a missing story is an error here, unlike a
        // missing item reward.
        Assert.Throws<KeyNotFoundException>(() => new EventMarathonPointRewardStoryInfo(600));
    }

    [Theory]
    [InlineData(ItemType.Sticker, "ui_View_InfoTrigger_EventCountdown_ClearInfo_1")]
    [InlineData(ItemType.SnsCoin, "ui_View_InfoTrigger_EventCountdown_ClearInfo_2")]
    public void ACountdownStickerTakesTheStickerTextAndItsPlainName(ItemType type, string key)
    {
        var stickerId = Tolvane.DM.Dbapi.StickerMaster.Select(string.Empty).First().Id;
        // Only the sticker carries an id; coins are identified by their type alone.
        var reward = new LiveEventCountdownCompleteReward { ItemType = type, ItemId = type == ItemType.Sticker ? stickerId : null, Amount = 1 };

        var record = new EventCountdownCompleteInfo(reward);

        var title = EventDM.EventCountdownMasterRows[^1].Title;
        // A sticker is named by its plain name, while coins get their inline image, amount and
        // unit as well. Using one form for both would fail one of the two cases.
        var name = type == ItemType.Sticker ? ItemDM.ToIItem(type, stickerId, null, 1).Name : ItemDM.GetItemNameWithUnit(((RewardItem)ItemDM.ToIItem(type, null, null, 1)).InlineImageTag, ItemDM.ToIItem(type, null, null, 1).Name, 1, ItemDM.GetItemUnit(type, null));
        Assert.Equal(LocaleDM.GetText("info_trigger", key, title, name), record.Message);
        Assert.Equal(type, record.RewardItemType);
    }

    [Fact]
    public void ACountdownFirstClearNamesTheLive()
    {
        // The reward row leads to the live, and the live to the info row that holds the name shown
        // in the message.
        var row = EventCountdownLiveClearRewardMaster.Select("WHERE id = ?", 2).Single();

        var record = new EventCountdownLiveFirstClearInfo(2);

        Assert.StartsWith($"「{LiveInfoMaster.Get(LiveMaster.Get(row.LiveId)!.LiveInfoId)!.Name}」初クリア！", record.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => new EventCountdownLiveFirstClearInfo(999));
    }

    /// <summary>
    /// The number in the expected title, such as 3 or 1000, is the mission's condition put into its
    /// title text.
    /// </summary>
    [Theory]
    [InlineData(1, "「ライブを3回プレイする」を達成！")]
    [InlineData(5, "「みんなでアイテムを1000個集める」を達成！")]
    public void AnEventMissionFormatsItsTitleWithItsCondition(int missionId, string start)
    {
        Assert.StartsWith(start, new EventMissionRewardItemInfo(missionId).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEventMissionStoryNeedsTheMissionsCollectItem()
    {
        // Two different failures: mission 2 is refused for lack of a collect item, while mission
        // 999 has no definition at all.
        Assert.Throws<InvalidDataException>(() => new EventMissionRewardStoryInfo(2));
        Assert.Throws<KeyNotFoundException>(() => new EventMissionRewardItemInfo(999));
    }

    /// <summary>
    /// Sets up everything a marathon record reads and returns the held object itself, so a list
    /// changed afterwards is seen by the next record built. The null entries in the lists check
    /// that the records skip them. Without a mission the current mission id is null too.
    /// </summary>
    private static LiveEventMarathon HoldMarathon(LiveEventMarathonMission? mission = null)
    {
        var marathon = new LiveEventMarathon
        {
            Id = Marathon,
            ClearBonusList = [null, new() { EventMarathonId = Marathon, Difficulty = LiveDifficulty.Normal, Point = 80 }, new() { EventMarathonId = Marathon, Difficulty = LiveDifficulty.Hard, Point = 120 }],
            MissionList = [null, mission],
        };
        Wendrel.State.Inst!.LiveEventMarathon = marathon;
        // The state alone is not enough: the player's entry chooses the clear bonus by difficulty
        // and the mission by its id.
        UserDM.UserEventMarathonById[Marathon] = new UserEventMarathon { EventMarathonId = Marathon, Difficulty = LiveDifficulty.Hard, CurrentMissionId = mission?.Id };
        return marathon;
    }

    private static Item Wire(ItemType type, int amount) => new() { ItemType = type, Amount = amount };
}
