/*
 * Puts a hand-written user model into the client state and checks what the static readers of
 * EventMapDM make of it. Map and Stage build the rows, LogIn pins the clock and replaces the state
 * with them, and the test then calls EventMapDM and compares its results or the TnLocalStorage
 * keys it wrote. The order matters: the login comes first, and values a test plants in
 * TnLocalStorage go in after it and before the call under test. Clock, state and storage are
 * reached statically, so the constructor resets the storage keys the assertions depend on.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Events.Map;

/// <summary>
/// The map event's data rules over the sample master and a user model the test writes: map 801 with stage 1 (two
/// lives), stage 2 (opened by clearing 1), stage 3 (by clearing 2 and six missions) and the EX stage 4; 400 HP a
/// live, a life bonus of 100 a live, an EX play of 100 gauge points of 300.
/// </summary>
public sealed class EventMapDMTests : NetHostTest
{
    private const int MapId = EventSample.MapId;
    /// <summary>
    /// The moment the time-left cases count back from: two days before the sample window ends, so a
    /// login here is past the close but still inside the window.
    /// </summary>
    private const long CloseAt = LiveSample.WindowEnd - (2 * 86400);

    public EventMapDMTests()
    {
        OpenSampleMaster();
        OpenDictionary("event_map");
        OpenDictionary("live");
        // The storage is static and can outlive a test instance; a stage or flag left by another
        // test would change which records the checks below find.
        TnLocalStorage.TargetEventMapId = null;
        TnLocalStorage.IsEventLiveDialogOpen = null;
        EventMapDM.ClearLocalStorageData();
    }

    /// <summary>Current, playing and last played stage; whether the set list is over, and the stage the map centres on.</summary>
    public static TheoryData<int, int, int, bool, int> StageFields => new()
    {
        { 0, 0, 3, true, 3 },
        { 0, 0, 0, true, 0 },
        { 2, 0, 1, true, 2 },
        { 0, 2, 1, true, 2 },
        { 2, 2, 1, false, 2 },
    };

    [Theory]
    [MemberData(nameof(StageFields))]
    public void TheSetListIsOverWhenNoStageIsInPlayOrCurrent(int current, int playing, int last, bool isFinished, int effective)
    {
        // The set list is unfinished only in the row where current and playing are both set: (2,
        // 0) and (0, 2) count as over although the effective stage is still 2. The last played
        // stage decides when both are 0, so (0, 0, 3) gives 3 and (0, 0, 0) gives 0.
        LogIn(Map(current: current, playing: playing, last: last));

        Assert.Equal((isFinished, effective), (EventMapDM.IsFinishMusicSetList(), EventMapDM.GetEffectiveStageNo()));
    }

    [Fact]
    public void WithoutACurrentEventEveryReaderGivesItsDefault()
    {
        // One second before the window opens. The map row is there with stage 2 current and in
        // play, so the defaults below come from the time and not from a missing row.
        LogIn(Map(current: 2, playing: 2), now: LiveSample.WindowStart - 1);

        Assert.Equal(EventMapDM.InvalidEventId, EventMapDM.GetCurrentEventId());
        // The row holds Easy, so Pro shows that the difficulty was not read from it. The set list
        // is not reported as over here, unlike a running event with no stage current.
        Assert.Equal((0, LiveDifficulty.Pro, false, false), (EventMapDM.GetCurrentStageNo(), EventMapDM.GetLastPlayedDifficulty(), EventMapDM.IsFinishMusicSetList(), EventMapDM.IsEventClose()));
        Assert.Equal((string.Empty, EventMapDM.InvalidLiveId), (EventMapDM.GetEventTimeLeft(true), EventMapDM.GetCurrentLiveId()));
        Assert.Null(EventMapDM.GetMapInfo().BackgroundImagePath);
        Assert.Empty(EventMapDM.GetMapInfo().StageButtonInfos);
    }

    /// <summary>The stage whose bonus is asked, the current stage, the bonus already lost; the bonus left.</summary>
    [Theory]
    [InlineData(1, 1, 40, 160)]
    [InlineData(1, 4, 40, 0)]
    [InlineData(2, 1, 0, 0)]
    public void TheRemainingHpBonusIsALivesShareLessWhatLostHpTook(int stageNo, int current, int decrease, int expected)
    {
        // Stage 1 has two lives, so its full bonus is 2 × 100 and a loss of 40 leaves 160. With
        // the EX stage 4 current the same question gives 0, and so does stage 2, which has no
        // stage row in this model.
        LogIn(Map(current: current), Stage(1, decrease: decrease), Stage(4));

        Assert.Equal(expected, EventMapDM.GetRemainingHPBonus(stageNo));
    }

    [Fact]
    public void TheNextLiveFollowsTheStageRowAndCarriesItsHp()
    {
        // The stage row alone moves the set list on: live number 2 selects song 1002, and the 180
        // HP come from the row while the maximum of 400 stays.
        LogIn(Map(current: 1, playing: 1), Stage(1, liveNo: 2, hp: 180));

        Assert.Equal((2, 1002, 180, 400), (EventMapDM.GetPlayingLiveNo(), EventMapDM.GetCurrentLiveId(), EventMapDM.GetRemainingHP(), EventMapDM.HPMax));
        Assert.Equal(1002, EventMapDM.LoadLiveIdentifier().Live!.LiveId);
        // Stage 3 has no row here, so its live number falls back to the default.
        Assert.Equal(MConstant.EventMapLiveNoDefault, EventMapDM.GetPlayingLiveNo(3));
    }

    /// <summary>Seconds before the close; the ranking's text and the top's.</summary>
    public static TheoryData<long, string, string> TimesLeft => new()
    {
        { 0, "イベントは終了しました", string.Empty },
        { 1, "残り1分", "残り1分" },
        { 86400 - 59, "残り1日", "残り1日" },
        { (30 * 86400) - 59, "残り30日以上", "残り30日以上" },
    };

    [Theory]
    [MemberData(nameof(TimesLeft))]
    public void TheTimeLeftRoundsUpToWholeMinutesInTheLargestUnit(long left, string ranking, string top)
    {
        // Seconds are rounded up to minutes before the unit is chosen: 86400 - 59 = 86341 seconds
        // are a little over 1439 minutes, which become 1440 and so one day. The same 59 seconds
        // short of 30 days still reach the capped text, and 1 second shows as one minute. At 0 the
        // event counts as ended, and only the ranking has a text for that.
        LogIn(Map(), now: CloseAt - left);

        Assert.Equal((ranking, top), (EventMapDM.GetEventTimeLeft(true), EventMapDM.GetEventTimeLeft(false)));
    }

    /// <summary>The current stage before and after a live; the stored unlocked and previous stage.</summary>
    [Theory]
    [InlineData(3, 0, null, null)]
    [InlineData(3, 4, 4, 3)]
    [InlineData(3, 3, null, null)]
    public void TheUnlockRecordKeepsAMoveToAnotherStage(int before, int after, int? unlocked, int? previous)
    {
        LogIn(Map(current: after));

        // The argument is the model from before the live, while the one after it is read from the
        // state. From 3 to 4 stores unlocked 4 and previous 3; a move to 0 means that no stage is
        // current any more and, like staying on 3, stores nothing.
        EventMapDM.CheckUnlockStage(new UserModel { UserEventMapById = new() { [MapId] = Map(current: before) } });

        Assert.Equal((unlocked, previous), (TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.EventMapPreviosStageNo));
    }

    [Fact]
    public void WithoutTheEventRowBeforeTheUnlockRecordIsErased()
    {
        LogIn(Map(current: 2));
        (TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.EventMapPreviosStageNo) = (2, 1);

        // An empty dictionary stands for a player who had no event row. The record was filled
        // beforehand, so the nulls below prove an erasure and not just that nothing was written.
        EventMapDM.CheckUnlockStage(new UserModel { UserEventMapById = [] });

        Assert.Null(TnLocalStorage.EventMapUnlockStageNo);
        Assert.Null(TnLocalStorage.EventMapPreviosStageNo);
    }

    /// <summary>An unlock of stage 2 written from stage 1: the last played stage and whether the record stands.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void TheUnlockRecordSurvivesLivesOfItsStageAndOfTheExStageOnly(int lastPlayed, bool valid)
    {
        LogIn(Map(current: 2, last: lastPlayed), Stage(1), Stage(2, isNew: true));
        // The constructor left the target event null, so the event is targeted before the unlock
        // record is planted; the validation then judges the record against an event already in
        // place.
        EventMapDM.CheckEvevtMapId();
        (TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.EventMapPreviosStageNo) = (2, 1);

        // The validation both answers and cleans up: a last played stage 3 is neither the record's
        // previous stage 1 nor the EX stage 4, so the call returns false and the stored unlock is
        // gone afterwards.
        Assert.Equal(valid, EventMapDM.ValidationLocalStorageData());
        Assert.Equal(valid ? 2 : null, TnLocalStorage.EventMapUnlockStageNo);
    }

    [Fact]
    public void RetargetingTheSameEventTwiceErasesNothingTheSecondTime()
    {
        LogIn(Map());
        TnLocalStorage.IsEventLiveDialogOpen = 1;
        EventMapDM.CheckEvevtMapId();
        // The flag is written again between the two calls, so whatever the first targeting did to
        // it does not count and the assertion measures the second call alone.
        TnLocalStorage.IsEventLiveDialogOpen = 1;

        EventMapDM.CheckEvevtMapId();

        Assert.Equal((MapId, 1), (TnLocalStorage.TargetEventMapId, TnLocalStorage.IsEventLiveDialogOpen));
    }

    /// <summary>A stamp of the last erasing; whether the first visit erases the map popups, and the second.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("not a number", true)]
    [InlineData("4102444800", false)]
    public void TheMapPopupsAreErasedOncePerNewlyOpenedEvent(string? stamp, bool erases)
    {
        LogIn(Map());
        TnLocalStorage.ClearEventMapInfoTriggerLastAt = stamp;

        // The stamp tells whether an erasing took place: null and unreadable text are replaced
        // with the clock's Unix seconds, while a stamp that parses as the third case does is left
        // as it was. The second call must then leave the stamp of the first one standing.
        EventMapDM.ValidationInfoTriggerLocalStorageData();
        var first = TnLocalStorage.ClearEventMapInfoTriggerLastAt;
        EventMapDM.ValidationInfoTriggerLocalStorageData();

        // The expected stamp is formatted with the invariant culture, so the comparison does not
        // depend on the machine's regional settings.
        Assert.Equal(erases ? SampleMasterContent.Now.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture) : stamp, first);
        Assert.Equal(first, TnLocalStorage.ClearEventMapInfoTriggerLastAt);
    }

    /// <summary>Gauge points; the plays they pay for and whether the EX stage is locked.</summary>
    [Theory]
    [InlineData(99, 0, true)]
    [InlineData(100, 1, false)]
    [InlineData(299, 2, false)]
    public void TheGaugePaysWholeExPlays(int gauge, int plays, bool isLocked)
    {
        LogIn(Map(gauge: gauge), Stage(1));

        // Plays are whole multiples of the cost: 299 / 100 gives 2 and 99 gives 0. The maximum is
        // 300 / 100 = 3 whatever is held, and the EX button is locked exactly in the case with no
        // play to pay for.
        Assert.Equal((plays, 3), (EventMapDM.GetExLivePlayableCount(), EventMapDM.GetExLivePlayableMax()));
        Assert.Equal(isLocked, EventMapDM.GetMapInfo().StageButtonInfos.Single(button => button.StageNo == 4).IsLocked);
    }

    /// <summary>The gauge before and after a live (null: no event row); the stored dialog flag.</summary>
    [Theory]
    [InlineData(150, 199, 0)]
    [InlineData(199, 200, 1)]
    [InlineData(100, 300, 1)]
    [InlineData(300, 200, 0)]
    [InlineData(null, 200, null)]
    [InlineData(100, null, 0)]
    public void TheExDialogIsDueOnceALiveAddsAWholePlay(int? before, int? after, int? flag)
    {
        LogIn(after is { } gauge ? Map(gauge: gauge) : null);
        // Starting from 1 makes a result of 0 or null prove a write; a call that did nothing would
        // leave the dialog due.
        TnLocalStorage.IsEventLiveDialogOpen = 1;

        // Whole plays are compared, not points: 150 to 199 stays at one play and stores 0, 199 to
        // 200 goes from one to two and stores 1, and 300 to 200 falls and stores 0. The gauge
        // before comes from the argument and the one after from the state. Without a row before
        // the live the flag is erased to null; without one after it the flag becomes 0.
        EventMapDM.SetExLiveDialogOpenFlag(new UserModel { UserEventMapById = before is { } held ? new() { [MapId] = Map(gauge: held) } : [] });

        Assert.Equal(flag, TnLocalStorage.IsEventLiveDialogOpen);
        Assert.Equal(flag == 1, EventMapDM.CheckExMusicLiveDaialogOpen());
    }

    [Fact]
    public void TheMapMarksOnlyTheFirstLockedNormalStageAsNext()
    {
        // Only stage 1 has a stage row, which leaves the other three locked. Stage 2 is the first
        // of them and is marked next; stage 3 and the EX stage are locked without the mark.
        LogIn(Map(), Stage(1, isNew: true));

        var buttons = EventMapDM.GetMapInfo().StageButtonInfos;

        Assert.Equal([1, 2, 3, 4], buttons.Select(button => button.StageNo));
        Assert.Equal([false, true, true, true], buttons.Select(button => button.IsLocked));
        Assert.Equal([false, true, false, false], buttons.Select(button => button.IsNext));
        Assert.True(buttons[0].IsNew);
        // The EX stage carries no missions, so its list is empty and not null.
        Assert.Empty(buttons[3].MissionInfoList);
        Assert.Equal(5, buttons[0].MissionInfoList.Count);
    }

    [Fact]
    public void AStagesConditionsNameItsStageClearFirstAndTheMissionCountThen()
    {
        // Meets both conditions of stage 3 exactly: stage 2 is cleared and the six missions it
        // asks for are done.
        LogIn(Map(missions: 6), Stage(2, isCleared: true));

        var conditions = EventMapDM.GetStageConditionInfos(3);

        Assert.Equal([("ステージ2をクリア", true), ("マップミッションを6個達成", true)], conditions.Select(condition => (condition.ConditionText, condition.IsCleared)));
        // Stage 1 has nothing to unlock it and stage 9 is not on the map; both give an empty list,
        // so callers can loop over the result without a check.
        Assert.Empty(EventMapDM.GetStageConditionInfos(1));
        Assert.Empty(EventMapDM.GetStageConditionInfos(9));
    }

    [Fact]
    public void AStageDetailListsItsLivesWithTheBestScoreOverTheirDifficulties()
    {
        var easy = LiveSample.DifficultyId(1001, LiveDifficulty.Easy);
        var hard = LiveSample.DifficultyId(1001, LiveDifficulty.Hard);
        // Song 2 of stage 1 is the one in play, which makes the second entry of the detail the
        // playing one.
        var model = LogIn(Map(current: 1, playing: 1), Stage(1, liveNo: 2));
        // The key joins the live difficulty with the event, the event id times a coefficient being
        // added to the difficulty id, so scores of one song in different events do not collide.
        model.UserLiveDifficultyEventMapById = new()
        {
            [easy + (MapId * MConstant.EventMapLiveDifficultyCoefficient)] = new UserLiveDifficultyEventMap { LiveDifficultyId = easy, MaxScore = 300 },
            [hard + (MapId * MConstant.EventMapLiveDifficultyCoefficient)] = new UserLiveDifficultyEventMap { LiveDifficultyId = hard, MaxScore = 900 },
        };
        // Sets a fresh state from the completed model, because the first login ran before the
        // score rows were added.
        ClientStateTestLogIn(model);

        var detail = EventMapDM.GetStageDetailInfo(1);

        // Song 1001 shows 900, the better of its Easy score of 300 and its Hard score of 900; song
        // 1002 has no score row and shows 0.
        Assert.Equal([(1, 1001, 900, false), (2, 1002, 0, true)], detail.LiveInfoList.Select(live => (live.LiveNo, live.LiveId, live.Score, live.IsPlaying)));
        Assert.Equal(2, detail.PlayingLiveNo);
    }

    /// <summary>A mission's type, condition, values and count; its condition text, progress text and gauge.</summary>
    /// <remarks>Idol names and rank texts are read from the master once it is open, so the texts come as functions.</remarks>
    public static TheoryData<EventMapMissionType, int, List<int>?, int, Func<string>, string, float> Missions => new()
    {
        { EventMapMissionType.Score, 500000, null, 600000, () => "スコア500000以上でクリア", "600000/500000", 1f },
        { EventMapMissionType.DeckIdolScoreRank, 50, [3], 0, () => $"{FirstName(3)}のデッキでスコアランク{Rank("live_score_rank_a")}以上", "0/1", 0f },
        { EventMapMissionType.DeckIdolScoreRank, 55, [3], 1, () => $"{FirstName(3)}のデッキでスコアランク以上", "1/1", 1f },
        { EventMapMissionType.DeckIdolClearCount, 3, [5, 2], 1, () => $"{FirstName(5)}・{FirstName(2)}のデッキで3回クリア", "1/3", 1f / 3 },
        { EventMapMissionType.MaxComboClearCount, 3, null, 0, () => "0コンボ以上で3回クリア", "0/3", 0f },
        { EventMapMissionType.FullComboClearCount, 0, null, 0, () => "フルコンボで0回クリア", "0/0", 1f },
        { (EventMapMissionType)16, 3, null, 0, () => string.Empty, "0/3", 0f },
    };

    /// <summary>
    /// The goal is the condition value, except for a score rank, where that value selects the rank
    /// text and the goal is one clear, hence 0/1. A value with no rank text, 55, leaves a gap in
    /// the sentence. Idol names follow the order of the list, 5 before 2. The gauge is capped, so
    /// 600000/500000 gives 1, and a goal of 0 counts as full instead of dividing by zero. An
    /// unknown type has no condition text but still shows 0/3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void AMissionCellShowsItsGoalAndProgress(EventMapMissionType type, int condition, List<int>? values, int count, Func<string> text, string progress, float value)
    {
        LogIn(Map());
        // The mission is built by hand and not looked up, so the cases can use types and values
        // the sample master has no row for.
        var info = new EventMapDM.MapMissionInfo(new EventMapMissionMaster.Row(MapId, 1, 1, type, null, condition), values, new UserEventMapMission { Count = count });

        var display = EventMapDM.GetMapMissionDisplayInfo(info);

        Assert.Equal((text(), progress), (display.ConditionText, display.ProgressText));
        // Compared to five decimals because a third has no exact float value.
        Assert.Equal(value, display.ProgressValue, 5);
    }

    [Fact]
    public void TheMissionTargetIdolsOfAStageStandOnceInMissionOrder()
    {
        // Making stage 3 current selects whose missions are read; idols named by several of them
        // must come out once, at their first place.
        LogIn(Map(current: 3), Stage(3));

        // Stage 3: a group-1 score rank, a group-2 clear count and score rank, idols 1 and 2, then idol 3.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], EventMapDM.GetEventMissionTargetIdols());
        // The total is taken over the map and not the current stage; stage 1 alone has five of the
        // 15.
        Assert.Equal(15, EventMapDM.GetMapMissionTotalCount());
    }

    /// <summary>Owned points; the reached entries and the entry the list scrolls to.</summary>
    [Theory]
    [InlineData(1500, 2, 2)]
    [InlineData(10000, 6, 6)]
    [InlineData(20000, 7, 6)]
    public void ThePointRewardsListItemsBeforeStoriesAtEqualCounts(int points, int reached, int next)
    {
        // An entry is reached when its count is at most the points owned: 1500 covers 0 and 1000,
        // and 10000 covers six entries, its own count included.
        LogIn(Map(points: points));

        var reward = EventMapDM.GetEventMapPointReward();

        Assert.Equal([0, 1000, 2000, 5000, 5000, 10000, 20000], reward.RewardInfoList.Select(entry => entry.EventPointInt));
        // The fourth and fifth entries both cost 5000, and there the card stands before the story.
        Assert.Equal([ItemType.Story, ItemType.SnsCoin, ItemType.Story, ItemType.Card, ItemType.Story, ItemType.GachaPoint, ItemType.EventScoreBattleTicket], reward.RewardInfoList.Select(entry => entry.ItemType));
        Assert.Equal(reached, reward.RewardInfoList.Count(entry => entry.IsCompleted));
        // The index points at the first unreached entry, so it equals the reached count until the
        // end: with all seven reached it stays on the last index, 6, and never leaves the list.
        Assert.Equal(next, reward.NextRewardIndex);
        Assert.Equal("ストーリー第1話", reward.RewardInfoList[0].Name);
        Assert.Equal(Tolvane.DM.WendrelDM.ItemDM.GetCardItemNameWithRarity(StarterFacts() + 2), reward.RewardInfoList[3].Name);
    }

    /// <summary>Owned points; the points still missing and the next reward's type (null: none).</summary>
    [Theory]
    [InlineData(1500, 500, "story")]
    [InlineData(2000, 3000, "item")]
    [InlineData(10000, 10000, "item")]
    [InlineData(20000, 0, null)]
    public void TheNextPointRewardGivesTheItemWhenAStoryFallsOnTheSameCount(int points, int missing, string? kind)
    {
        LogIn(Map(points: points));

        // The next count must lie above the points owned: at 2000 the next is 5000, 3000 away, and
        // of the two rewards there the item is given and not the story. At 20000 nothing is left,
        // which gives 0 missing and a null reward.
        var next = EventMapDM.GetNextPointRewardInfo();

        Assert.Equal(missing, next.RequirementNextRewardPoint);
        // Stories are told apart by the opening word of their display name.
        Assert.Equal(kind, next.RewardItem is null ? null : next.RewardItem.Name.StartsWith("ストーリー", StringComparison.Ordinal) ? "story" : "item");
    }

    [Fact]
    public void TheFirstItemOfAClearCountCarriesItsBonusAndABonusAloneIsAnEntry()
    {
        // Seven cleared missions lie between the entries at 6 and 10, so both completed and open
        // entries appear.
        LogIn(Map(missions: 7));

        var list = EventMapDM.GetEventMapMissionClearRewardInfoList();

        Assert.Equal([3, 3, 6, 10, 15], list.Select(entry => entry.ClearCountInt));
        Assert.Equal(["+10%", null, "+20%", "+50%", null], list.Select(entry => entry.PointBonus));
        // The entry at 10 raises the bonus to 50% but hands out no item.
        Assert.Null(list[3].RewardItem);
        Assert.Equal([true, true, true, false, false], list.Select(entry => entry.IsCompleted));
        Assert.EndsWith("イベントポイント10%アップ", list[0].Name, StringComparison.Ordinal);
        // The bonus in force is that of the highest count reached, 20 for 6 missions, not the sum
        // of 10 and 20. The next reward skips the entry at 10, which has no item, and counts to
        // 15: 15 - 7 = 8.
        Assert.Equal((20, 8), (EventMapDM.GetBonusEffectValue(), EventMapDM.GetNextMapMissionClearCountRewardInfo().RequirementNextRewardClearCount));
    }

    private static string FirstName(int idolId) => IdolMaster.Get(idolId)!.FirstName!;

    private static string Rank(string key) => LocaleDM.GetText("live", key)!;

    private static int StarterFacts() => SampleFacts.StarterFacts.FirstCardMasterId;

    private static void SetNow(long now)
    {
        // Pins the wall clock and the server time to the same second, so the results do not depend
        // on the machine's time.
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(now));
        Clock.SetServerTime(now, 0, isGuarded: true);
    }

    /// <summary>
    /// Builds the event row, where 0 for a stage means none. The difficulty is fixed to Easy, which
    /// differs from the reader's default of Pro.
    /// </summary>
    private static UserEventMap Map(int current = 0, int playing = 0, int last = 0, int gauge = 0, int points = 0, int missions = 0) => new()
    {
        EventMapId = MapId,
        CurrentStage = current,
        PlayingStage = playing,
        LastPlayedStage = last,
        ExGage = gauge,
        EventPoint = points,
        MissionClearCount = missions,
        LastPlayedDifficulty = LiveDifficulty.Easy,
    };

    /// <summary>
    /// Builds the row of a stage as it stands before its first live: live 1, the full 400 HP of a
    /// normal stage and no bonus lost.
    /// </summary>
    private static UserEventMapStage Stage(int stageNo, int liveNo = 1, int hp = 400, int decrease = 0, bool isNew = false, bool isCleared = false) => new()
    {
        EventMapId = MapId,
        StageNo = stageNo,
        LiveNo = liveNo,
        RemainingHp = hp,
        DecreaseLifeBonus = decrease,
        IsNew = isNew,
        IsCleared = isCleared,
    };

    /// <summary>
    /// Logs in at the sample clock's now, when the event is running; a null map means a player
    /// without an event row.
    /// </summary>
    private static UserModel LogIn(UserEventMap? map, params UserEventMapStage[] stages) => LogIn(map, SampleMasterContent.Now.ToUnixTimeSeconds(), stages);

    /// <summary>Logs in with the map row and stage rows at the server time given.</summary>
    private static UserModel LogIn(UserEventMap? map, long now, params UserEventMapStage[] stages)
    {
        SetNow(now);
        // Stage rows are keyed by event and stage number, each times its own coefficient. Two rows
        // for one stage would give the same key and make ToDictionary throw.
        var model = new UserModel
        {
            UserStatus = new UserStatus(),
            UserEventMapById = map is null ? [] : new() { [MapId] = map },
            UserEventMapStageById = stages.ToDictionary(stage => (MapId * MConstant.EventMapStageCoefficient) + (stage.StageNo * MConstant.EventMapStageMissionCoefficient), stage => (UserEventMapStage?)stage),
        };
        return ClientStateTestLogIn(model);
    }

    /// <summary>
    /// Replaces the whole client state, so nothing of an earlier login remains, and returns the
    /// model the state now holds for a test to extend.
    /// </summary>
    private static UserModel ClientStateTestLogIn(UserModel model)
    {
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = model }));
        return Wendrel.State.Inst!.UserModel;
    }
}
