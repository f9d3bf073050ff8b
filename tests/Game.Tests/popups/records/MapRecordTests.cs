/*
 * Checks the texts, pictures and ids that event-map and rally popup records derive from a point, a
 * count, a packed number or a story id. The constructor opens the dictionaries, logs in and visits
 * the home before any record is built, and makes sure the sample map is the current event. Some
 * tests pass values that name no row, to pin down which records carry on with nulls or fixed
 * pictures and which throw.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Records;

/// <summary>The map, flower-stand and rally popups over the builder's event tables and the sample server's event rows.</summary>
public sealed class MapRecordTests : SampleMasterServerTest
{
    private const string Sent = "をプレゼントボックスに送りました";
    private const string Direct = "を獲得しました";

    public MapRecordTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
        // The map records are given no event id, so with another event current the tests below
        // would fail for reasons hard to see.
        Assert.Equal(EventSample.MapId, EventMapDM.GetCurrentEventId());
    }

    public static TheoryData<int, string> PointRewards => new()
    {
        { 1000, Sent },
        { 20000, Direct },
    };

    /// <summary>
    /// The packed value is the stage times ten plus the mission: 34 is stage 3, mission 4.
    /// </summary>
    public static TheoryData<int, EventMapMissionType, int, int[]?> MapMissions => new()
    {
        // packed value, the mission's type and condition, the optional conditions of its group
        { 32, EventMapMissionType.DeckIldrethClearCount, 3, null },
        { 34, EventMapMissionType.DeckIdolClearCount, 2, [1, 2] },
        { 15, EventMapMissionType.Score, 500000, null },
    };

    [Theory]
    [MemberData(nameof(PointRewards))]
    public void AMapPointRewardThatArrivesDirectlyTakesTheDirectText(int point, string arrival)
    {
        var record = new EventMapRewardInfo(point);

        Assert.StartsWith($"マップポイント{point}達成！", record.Message, StringComparison.Ordinal);
        Assert.EndsWith(arrival, record.Message, StringComparison.Ordinal);
        Assert.IsType<RewardIcon>(record.RewardUI);
    }

    [Fact]
    public void MapRecordsWithoutTheirRowGoOnAsFarAsTheyCan()
    {
        // Point 3 and count 4 have no row, and each record keeps what does not depend on one. The
        // story and the bonus keep a fixed icon, and the mission reward still writes its count,
        // with a general word in place of the reward's name.
        var reward = new EventMapRewardInfo(3);
        var story = new EventMapStoryRewardInfo(3);
        var bonus = new EventMapMissionBonusEffectRewardInfo(4);
        var missionReward = new EventMapMissionRewardInfo(4);

        Assert.Equal((null, null, "Effects/Notice/Prefabs/05110300"), (reward.Message, reward.RewardUI, reward.UIEffectAssetPath));
        Assert.Equal((0, 0, null), (story.ChapterId, story.EpisodeNo, story.Message));
        Assert.Equal("Textures/UI/ContentBoard/ui_lesson_045", Assert.IsType<RewardIcon>(story.RewardUI).RewardIconAssetPath);
        Assert.Null(bonus.Message);
        Assert.Equal("Textures/Item/Thumbnail/thumb_item_258", Assert.IsType<RewardIcon>(bonus.RewardUI).RewardIconAssetPath);
        Assert.Equal("マップミッションを4個達成！\n報酬をプレゼントボックスに送りました", missionReward.Message);
        Assert.Null(missionReward.RewardUI);
    }

    [Fact]
    public void CountsWithRowsShowTheirRewardAndBonus()
    {
        // Count 3 has the rows that count 4 lacks in the test above.
        Assert.NotNull(new EventMapMissionRewardInfo(3).RewardUI);
        Assert.Equal("マップポイントボーナスが10%アップしました", new EventMapMissionBonusEffectRewardInfo(3).Message);
        Assert.Equal("item/event_map_point", Assert.IsType<RewardIcon>(new EventMapRemainingLifeBonusInfo(7).RewardUI).RewardIconAssetPath);
    }

    [Fact]
    public void AMapStoryIsChapteredByTheMapEventAndHasNoVoiceWithoutAFavouriteIdol()
    {
        var record = new EventMapStoryRewardInfo(2000);

        // The chapter is the map event's id, while the episode comes from the row for point 2000.
        Assert.Equal((EventSample.MapId, 2), (record.ChapterId, record.EpisodeNo));
        Assert.StartsWith("マップポイント2000達成！", record.Message, StringComparison.Ordinal);
        Assert.Null(record.CueInfo);
    }

    [Theory]
    [MemberData(nameof(MapMissions))]
    public void APackedMapMissionNamesItsStageAndItsCondition(int value, EventMapMissionType type, int condition, int[]? optional)
    {
        var record = new EventMapMapMissionClearInfo(value);

        // Integer division drops the mission digit, so 34 gives stage 3. The condition text is
        // produced by EventMapDM itself, which makes this a check of the type, condition and
        // options chosen, not of the wording.
        Assert.Equal($"ステージ{value / 10}のミッション達成！\n{EventMapDM.GetMapMissionConditionText(type, condition, optional?.ToList())}", record.Message);
        Assert.Equal(("Effects/Event/Prefabs/16110300", "Textures/Item/Thumbnail/thumb_item_257"), (record.UIEffectAssetPath, Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath));
    }

    /// <summary>
    /// Unlike the point and count records above, a packed value without a row throws, and the
    /// message shows 99 already split into its two digits.
    /// </summary>
    [Fact]
    public void AMapMissionThatDoesNotExistIsADataError() =>
        Assert.Contains("stage 9, mission 9", Assert.Throws<KeyNotFoundException>(() => new EventMapMapMissionClearInfo(99)).Message, StringComparison.Ordinal);

    [Fact]
    public void ARallyStoryIsChapteredByItsRallyEvent()
    {
        // Reading the first row keeps the ids out of the test. The chapter must be the rally's id
        // and not the story's own id, which is what the record is given.
        var story = EventDM.StoryEventRallyMasterRows[0];

        var record = new StoryEventRallyUnlockInfo(story.Id);

        Assert.Equal((story.EventRallyId, story.EpisodeNo), (record.ChapterId, record.EpisodeNo));
        Assert.EndsWith($"第{story.EpisodeNo}話が解放されました", record.Message, StringComparison.Ordinal);
        Assert.Null(record.CueInfo);
        Assert.Throws<KeyNotFoundException>(() => new StoryEventRallyUnlockInfo(-1));
    }
}
