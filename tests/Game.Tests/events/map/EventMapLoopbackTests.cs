/*
 * Plays the map event end to end: EventMapDM sends its requests to the local server, and the tests
 * read the client model and the TnLocalStorage records after the answers. Request and Fetch send,
 * wait for a callback and insist on success, while the refusal test wires its own callbacks. Play
 * asks EventMapDM for the next live, so a stage must have been started before it is called. Rows
 * given at login or seeded for rivals set the starting point, and everything after that comes from
 * the server's answers.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using static Game.Tests.Events.Map.EventMapSeeds;

namespace Game.Tests.Events.Map;

/// <summary>
/// A player on the sample map 801 against the local server: stage 1 plays songs 1 and 2 at 400 HP and opens stage
/// 2; a live adds 50 gauge points, an EX play costs 100; the ranking counts every stored player of the event.
/// </summary>
public sealed class EventMapLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Starts with no target event, dialog flag or unlock record, since the tests assert that these
    /// keys are written, or stay null, through the requests alone.
    /// </summary>
    public EventMapLoopbackTests()
    {
        OpenDictionary("event_map");
        TnLocalStorage.TargetEventMapId = null;
        TnLocalStorage.IsEventLiveDialogOpen = null;
        EventMapDM.ClearLocalStorageData();
    }

    [Fact]
    public void AStageIsPlayedThroughItsSetListWithHpCarriedAndItsClearOpensTheNextStage()
    {
        LogInAs(PastTutorial());
        EventMapDM.CheckEvevtMapId();
        // The player has no map row yet, and still stage 1 is open and stage 2 is marked as the
        // next one.
        Assert.Equal([false, true], EventMapDM.GetMapInfo().StageButtonInfos.Take(2).Select(button => button.IsNext));

        Request(EventMapDM.StartNomalStage, 1);
        // The start makes stage 1 both current and playing. The bonus is still whole: two lives at
        // 100 each.
        Assert.Equal((1, 1, 1001, 400, 200), (EventMapDM.GetCurrentStageNo(), EventMapDM.GetPlayingStageNo(), EventMapDM.GetCurrentLiveId(), EventMapDM.GetRemainingHP(), EventMapDM.GetRemainingHPBonus()));

        Play(score: 600_000, hp: 300);
        Assert.Equal((2, 1002, 300, false), (EventMapDM.GetPlayingLiveNo(), EventMapDM.GetCurrentLiveId(), EventMapDM.GetRemainingHP(), EventMapDM.IsFinishMusicSetList()));
        // The first live cost 100 of 400 HP, a quarter, and so takes a quarter of one live's 100
        // bonus: 25.
        Assert.Equal(200 - 25, EventMapDM.GetRemainingHPBonus());
        // One live has put 50 points in the gauge, half of what an EX play costs.
        Assert.False(EventMapDM.CheckExMusicLiveDaialogOpen());
        Assert.True(EventMapDM.GetStageDetailInfo(1).MissionInfoList.Single(mission => mission.MissionType == EventMapMissionType.Score).IsCleared);

        Play(score: 120_000, hp: 200);
        // Song 2 was the last of the stage, so the stage is cleared and the record keeps the move
        // from stage 1 to stage 2.
        Assert.True(EventMapDM.IsFinishMusicSetList());
        Assert.Equal((2, 1), (TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.EventMapPreviosStageNo));
        Assert.True(EventMapDM.ValidationLocalStorageData());
        Assert.Equal((2, 1), EventMapDM.GetUnlockStageInfo());
        var buttons = EventMapDM.GetMapInfo().StageButtonInfos;
        Assert.Equal((true, false, true), (buttons[0].IsCleared, buttons[1].IsLocked, buttons[1].IsNew));
        // Two lives filled one whole EX play, so the EX dialog is due and the EX stage opens.
        Assert.True(EventMapDM.CheckExMusicLiveDaialogOpen());
        Assert.Equal((1, false), (EventMapDM.GetExLivePlayableCount(), buttons[3].IsLocked));
        // Each live gives a point per 1000 of score, 600 and 120. The second live lost another 100
        // HP and with it 25 more bonus, so the clear adds 200 - 25 - 25 = 150, which makes 870.
        Assert.Equal(600 + 120 + 150, EventMapDM.GetOwnedPoint());
        // 870 points reach the reward at 0 but not the one at 1000.
        Assert.Equal([true, false], EventMapDM.GetEventMapPointRewardInfoList().Take(2).Select(entry => entry.IsCompleted));
        Assert.Equal(1, EventMapDM.GetMapMissionClearCount());
    }

    [Fact]
    public void TheExStageIsPaidFromTheGaugeAndItsLiveEndsTheSetListAtOnce()
    {
        LogInAs(PastTutorial(), MapRow(gauge: 150, points: 0), StageRow(1));
        EventMapDM.CheckEvevtMapId();

        Request(EventMapDM.StartExStage, 4);
        // The start takes 100 of the 150 gauge points at once and leaves 50; an EX live has its
        // own maximum of 300 HP.
        Assert.Equal((4, true, 300, 50), (EventMapDM.GetCurrentStageNo(), EventMapDM.IsExtraStage(), EventMapDM.HPMax, EventMapDM.GetExLivePoint()));
        // The life bonus belongs to normal stages, so the EX stage has none to lose.
        Assert.Equal(0, EventMapDM.GetRemainingHPBonus());
        Assert.Equal(EventMapDM.GetCurrentLiveId(), EventMapDM.GetExStageDetailInfo(4).LiveId);

        Play(score: 10_000, hp: 100);

        Assert.True(EventMapDM.IsFinishMusicSetList());
        // One live ends the EX stage: no stage is current any more, and stage 4 remains as the
        // last played one.
        Assert.Equal((0, 4), (EventMapDM.GetCurrentStageNo(), EventMapDM.GetLastPlayedStageNo()));
        // Going from stage 4 to no stage is not an unlock, so no record is written.
        Assert.Null(TnLocalStorage.EventMapUnlockStageNo);
        Assert.False(EventMapDM.CheckExMusicLiveDaialogOpen());
    }

    /// <summary>A refused request: the stage asked, the map row (playing stage, gauge); the user model stays as it was.</summary>
    [Theory]
    [InlineData("start", 3, 0, 0)]
    [InlineData("start", 4, 0, 99)]
    [InlineData("start", 1, 2, 0)]
    [InlineData("retire", 1, 0, 0)]
    public void ARefusalRunsTheFailureAndLeavesTheModelUnchanged(string request, int stageNo, int playing, int gauge)
    {
        // The cases ask for stage 3, which has no row, for stage 4 with the gauge one point short,
        // for stage 1 while stage 2 is in play, and for a retirement with nothing in play.
        LogInAs(PastTutorial(), MapRow(gauge: gauge, playing: playing), StageRow(1), StageRow(2));
        var before = Snapshot();
        string? outcome = null;

        (request == "start" ? (Action<int, Action, Action>)EventMapDM.StartNomalStage : EventMapDM.RetireNomalStage)(stageNo, () => outcome = "success", () => outcome = "failure");
        // A terminal reaction ends the wait too, so an error that runs neither callback shows up
        // as a null outcome below and not as a timeout.
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the map request");

        Assert.Equal("failure", outcome);
        // The text covers stages, gauge, points, lives and HP, so a change made before the refusal
        // would show.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void ARetireRecordsNoUnlockAndLeavesNoStageInPlay()
    {
        LogInAs(PastTutorial(), MapRow(gauge: 0, playing: 2), StageRow(1), StageRow(2));

        Request(EventMapDM.RetireNomalStage, 2);

        Assert.Equal((0, 0, true), (EventMapDM.GetCurrentStageNo(), EventMapDM.GetPlayingStageNo(), EventMapDM.IsFinishMusicSetList()));
        // The current stage is 0 after retiring, which must not be taken for a move to a new
        // stage.
        Assert.Null(TnLocalStorage.EventMapUnlockStageNo);
    }

    [Fact]
    public void TheRankingAmongSeededRivalsIsReusedWithinItsIntervalAndRefetchedAfterAFailureClearedIt()
    {
        // ToList makes the seeding happen here: Select is lazy, and without it the rivals would
        // not be stored before the player logs in and fetches.
        var rivals = new[] { 900, 500, 0 }.Select(points => Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(gauge: 0, points: points)] }).UserId).ToList();
        LogInAs(PastTutorial(), MapRow(gauge: 0, points: 700));

        Fetch();
        Fetch();

        // The second fetch came within the interval and was answered from the held ranking, so the
        // server saw one request.
        Assert.Single(Received("/eventMap/fetchLiveEventMapRanking"));
        // 700 points stand between 900 and 500. The rival with 0 points is not ranked, which is
        // why the lists below have three entries and not four.
        Assert.Equal(2, EventMapDM.GetCurrentRanking());
        var top = EventMapDM.GetEventMapRankingTopUserList();
        Assert.Equal(["1位", "2位", "3位"], top.Select(user => user.EventRank));
        Assert.Equal([false, true, false], top.Select(user => user.IsUser));
        Assert.Equal(rivals[0], top[0].RankingUser.UserId);
        Assert.Equal(4, EventMapDM.GetEventMapRankingPeripheralUserList().Count + 1);
        Assert.Equal([true], EventMapDM.GetEventMapRankingFriendUserList().Select(user => user.IsUser));
        var ranges = EventMapDM.GetEventMapRankingRewardInfoList();
        // Rank 2 falls in the middle range. The last range has no lower end, which is given as -1.
        Assert.Equal([false, true, false], ranges.Select(range => range.InUser));
        Assert.Equal(-1, ranges[^1].LowerRank);
        Assert.Equal(("2位", "700"), (EventMapDM.GetEventMapRankingUserInfoFromReward().CurrentRank, EventMapDM.GetEventMapRankingUserInfoFromReward().EventPoint));
        // The ranking has just been fetched, so the button shows the whole interval still to wait.
        Assert.Equal("あと5分で更新", EventMapDM.GetRankingRefreshButtonText());

        // A refusal clears the ranking; the next fetch then asks the server although the stamp is recent.
        Wendrel.State.Inst!.LiveEventMapRanking = null;
        Fetch();
        Assert.Equal(2, Received("/eventMap/fetchLiveEventMapRanking").Count);
        Assert.NotNull(Wendrel.State.Inst.LiveEventMapRanking);
    }

    [Fact]
    public void APlayerWithoutPointsIsOutOfTheRankingAndInNoRange()
    {
        Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MapRow(gauge: 0, points: 300)] });
        LogInAs(PastTutorial(), MapRow(gauge: 0, points: 0));

        Fetch();

        // Zero points mean no rank at all, not the last one: the player is missing from the top
        // list and from the reward ranges, but keeps an entry, marked as unranked, in the list
        // around him.
        Assert.Equal(EventMapDM.InvalidRank, EventMapDM.GetCurrentRanking());
        Assert.DoesNotContain(EventMapDM.GetEventMapRankingTopUserList(), user => user.IsUser);
        Assert.Equal("ランキング外", EventMapDM.GetEventMapRankingPeripheralUserList().Single(user => user.IsUser).EventRank);
        Assert.All(EventMapDM.GetEventMapRankingRewardInfoList(), range => Assert.False(range.InUser));
        Assert.Equal("ランキング外", EventMapDM.GetEventMapRankingUserInfoFromReward().CurrentRank);
    }

    /// <summary>The user's map rows as text, to compare before and after.</summary>
    private static string Snapshot() =>
        string.Join(";", UserDM.UserEventMapById.Values.Select(row => $"{row!.PlayingStage},{row.CurrentStage},{row.ExGage},{row.EventPoint}"))
        + "|" + string.Join(";", UserDM.UserEventMapStageById.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value!.LiveNo},{pair.Value.RemainingHp},{pair.Value.IsCleared}"));

    /// <summary>Sends a stage request and waits for its success.</summary>
    private void Request(Action<int, Action, Action> send, int stageNo)
    {
        string? outcome = null;
        send(stageNo, () => outcome = "success", () => outcome = "failure");
        // Watching the terminal reactions as well keeps a broken request from waiting for a
        // callback that will not come; the outcome is then null and the assertion fails.
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the map request");
        Assert.Equal("success", outcome);
    }

    /// <summary>
    /// The success callback also runs when the held ranking is reused, so a fetch that sends
    /// nothing still ends the wait. The three outcomes have their own words, so a failed assertion
    /// tells which callback ran.
    /// </summary>
    private void Fetch()
    {
        string? outcome = null;
        EventMapDM.FetchEventMapRanking(() => outcome = "success", () => outcome = "failure", () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the ranking");
        Assert.Equal("success", outcome);
    }

    /// <summary>Starts the next live of the set list through the live start at its HP, then finishes it cleared with the score and HP left.</summary>
    private void Play(int score, int hp) =>
        PlayCleared(EventMapDM.LoadLiveIdentifier(), score, 10, hp, play => Assert.Equal((EventMapDM.GetRemainingHP(), EventMapDM.HPMax), (play.HP, play.InitialHP)));
}
