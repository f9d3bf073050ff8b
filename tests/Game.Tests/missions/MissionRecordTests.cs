/*
 * Checks the display record Tolvane.DM.Mission that is built from normal, extension, weekly and
 * event rows, together with the MissionDM helpers that judge clears, progress and end times. Each
 * test logs in a player, puts progress or rewards into the state and then builds the record from a
 * master row. The rows come from the opened tables or are made in place where the tables hold no
 * fitting case. Progress stays below a hundred percent until a mission counts as cleared, whatever
 * its count says.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Game.Tests.Missions.MissionTables;
using Kind = Tolvane.DM.Dbapi.Mission;

namespace Game.Tests.Missions;

/// <summary>The display record of each kind of mission row: texts, rewards, progress and the clear and new marks.</summary>
public sealed class MissionRecordTests : ClientStateTest
{
    public MissionRecordTests() => MissionTables.Open(Db);

    /// <summary>
    /// Columns: label, the player's row, clear, rate, percent text, progress text, condition. A row
    /// without a count behaves like no row. 4 of 5 gives 0.8; 9 of 5 is held at 0.99, because the
    /// stage and not the count decides the clear; a cleared stage shows 5/5 although only 2 is
    /// stored.
    /// </summary>
    public static TheoryData<string, UserMission?, bool, float, string?, string?, int> NormalCases => new()
    {
        // Row 101: NormalLiveBClear stage 1, condition 5; row 3: LiveUnlock stage 1, condition 3.
        { "no row of the kind", null, false, 0f, null, null, 0 },
        { "a row without a count", Row(Kind.NormalLiveBClear, 0), false, 0f, null, null, 0 },
        { "count 4 of 5", Row(Kind.NormalLiveBClear, 0, 4), false, 0.8f, "80", "4/5", 5 },
        { "count past the target, stage not reached", Row(Kind.NormalLiveBClear, 0, 9), false, 0.99f, "99", "9/5", 5 },
        { "cleared", Row(Kind.NormalLiveBClear, 1, 2), true, 1f, "100", "5/5", 5 },
    };

    [Theory]
    [MemberData(nameof(NormalCases))]
    public void ANormalMissionShowsProgressOnlyWithACountAndTheConditionOnceCleared(string player, UserMission? row, bool clear, float rate, string? percent, string? progress, int condition)
    {
        LogIn(row is null ? Player() : Player(false, row));

        var mission = new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 101").Single());

        // The case's label is the failure message, so a failing row can be told from the others.
        Assert.True((clear, percent, progress, condition) == (mission.IsClear, mission.ProgressText, mission.MissionProgressText, mission.Condition), player);
        Assert.Equal(rate, mission.ProgressRate, 4);
        Assert.Equal(!clear, mission.IsNew);
    }

    [Theory]
    [InlineData(0, "0/1")]
    [InlineData(1, "1/1")]
    public void ALiveUnlockMissionCountsZeroOrOneOfOneWhateverItsCondition(int stage, string progress)
    {
        // The stored count of 2 and the row's condition of 3 are both ignored: only whether stage
        // 1 was reached shows, as 0 or 1 of 1.
        LogIn(Player(false, Row(Kind.LiveUnlock, stage, 2)));

        Assert.Equal(progress, new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 3").Single()).MissionProgressText);
    }

    [Fact]
    public void TheDetailTextPutsTheTypesHeaderDirectlyBeforeTheTitleAndTheHeadersImagesAreListedWithTheExtraHeadings()
    {
        LogIn(Player());

        Assert.Equal("<img src=\"mission/beginner.png\">B:Reach 5", new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 1").Single()).DetailText);
        // This row's type has no header, so the detail is the bare title.
        Assert.Equal("Reach 5", new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 101").Single()).DetailText);
        // The same path comes back twice, so callers must expect duplicates in this list.
        Assert.Equal(["mission/beginner.png", "mission/beginner.png"], MissionDM.ExtraMission.GetMissionTitleInlineImagePaths());
    }

    [Fact]
    public void AWeeklyAllClearMissionTargetsTheOtherOpenWeeklyMissionsWhileItsTitleKeepsItsCondition()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        Wendrel.State.Inst!.UserModel.UserWeeklyMissionByWeeklyMission = new() { [WeeklyMission.WeeklyMissionAllClear] = new UserWeeklyMission { WeeklyMission = WeeklyMission.WeeklyMissionAllClear, Count = 2 } };

        var mission = new Tolvane.DM.Mission(WeeklyMissionMaster.Get(3)!, Now);

        // The row's condition is 9 and stays in the title, but the target is 3: the four open
        // weekly missions without this one. 2 of 3 is 66.7 percent, cut to 66.
        Assert.Equal(("Reach 9", "2/3", "66"), (mission.TitleText, mission.MissionProgressText, mission.ProgressText));
    }

    [Fact]
    public void AfterTheWeeklyPeriodEveryWeeklyMissionCountsZeroAndEndsAWeekLater()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        Wendrel.State.Inst!.UserModel.UserWeeklyMissionByWeeklyMission = new() { [WeeklyMission.StampCount] = new UserWeeklyMission { WeeklyMission = WeeklyMission.StampCount, Count = 5 } };
        var row = WeeklyMissionMaster.Get(1)!;
        Assert.True(new Tolvane.DM.Mission(row, Now).IsClear);
        Assert.Equal(WeekStart + 604_800, MissionDM.GetWeeklyMissionEndAt(row));

        // Moves the clock into the next period. Now keeps its value, which is why the passed week
        // is added by hand below.
        PassSeconds(7 * 86_400);
        var later = new Tolvane.DM.Mission(row, Now + (7 * 86_400));

        // The stored count of 5 belongs to the past week, so it reads as zero although nothing has
        // reset it in the model.
        Assert.Equal((false, "0/5", 0), (later.IsClear, later.MissionProgressText, MissionDM.GetWeeklyMissionProgressValue(row)));
        Assert.Equal(WeekStart + (2 * 604_800), MissionDM.GetWeeklyMissionEndAt(row));
        // Mission 4 has an end of its own, which is returned instead of the week's end.
        Assert.Equal(Now + 100, MissionDM.GetWeeklyMissionEndAt(WeeklyMissionMaster.Get(4)!));
    }

    [Fact]
    public void AnEventMissionPaysAStoryEpisodeOrNothingWhenItsRewardIsUnknown()
    {
        var state = LogIn(Player(true));
        // Only reward 5 is known to the state; reward 6, used below, is left out.
        state.EventMissionRewardStoryList = [new EventMissionRewardStory { RewardId = 5, EpisodeNo = 4 }];

        var story = new Tolvane.DM.Mission(Event(5, condition: 0));
        var unknown = new Tolvane.DM.Mission(Event(6, condition: 2));

        Assert.Equal((ItemType.Story, 5, "Episode 4"), (story.RewardItemType!.Value, story.RewardItemId!.Value, story.RewardText));
        // With a condition of zero there is nothing to count towards, so no progress text is made.
        Assert.Null(story.MissionProgressText);
        // An unknown reward gives no item and an empty text instead of an error. The progress
        // reads "0 of 2" and not "0/2" because the row names its own format in ProgressRateName.
        Assert.Equal((null, string.Empty, "0 of 2"), (unknown.RewardItem, unknown.RewardText, unknown.MissionProgressText));
    }

    /// <summary>
    /// The target is 1,000,000,000. Half of it gives 50; five times as much, too large for 32 bits,
    /// is held at 99 while not given; a total of 0 is 100 once given. The last kind does not read
    /// the live score list, so its percent stays 0.
    /// </summary>
    [Theory]
    [InlineData(EventMission.TotalLiveScore, 500_000_000L, false, 50)]
    [InlineData(EventMission.TotalLiveScore, 5_000_000_000L, false, 99)]
    [InlineData(EventMission.TotalLiveScore, 0L, true, 100)]
    [InlineData(EventMission.TotalPlayLive, 5_000_000_000L, false, 0)]
    public void ATotalKindCountsAllPlayersInSixtyFourBitsAndClearsExactlyWhenTheServerGaveIt(EventMission kind, long total, bool giving, int percent)
    {
        var state = LogIn(Player(true));
        state.EventMissionTotalLiveScoreList = [new EventMissionTotalLiveScore { TotalLiveScoreCounterId = 8, TotalScore = total }];
        state.UserModel.UserTotalEventMissionById = new() { [7] = new UserTotalEventMission { EventMissionId = 7, IsGiving = giving } };
        var row = new EventMissionMaster { EventMissionId = 7, EventMission = kind, RelationalId = 8, StartAt = Now - 1, EndAt = Now + 100, Condition = 1_000_000_000, Title = "t" };

        Assert.Equal(giving, MissionDM.IsClearEventMission(row));
        Assert.Equal(percent, MissionDM.GetEventMissionProgressValue(row).Percent);
    }

    [Fact]
    public void AnEventKindOutsideTheTableAndATotalWithoutItsCounterRaise()
    {
        LogIn(Player(true));
        // Kind 50 is not one that the code handles, so both the clear check and the record refuse
        // it.
        var unknown = new EventMissionMaster { EventMissionId = 1, EventMission = (EventMission)50, Condition = 1 };
        // This row names no counter to take a total from.
        var total = new EventMissionMaster { EventMissionId = 2, EventMission = EventMission.TotalPlayLive, Condition = 1 };

        Assert.Throws<NotImplementedException>(() => MissionDM.IsClearEventMission(unknown));
        Assert.Throws<NotImplementedException>(() => new Tolvane.DM.Mission(unknown));
        Assert.Throws<InvalidOperationException>(() => MissionDM.GetEventMissionProgressValue(total));
    }

    [Fact]
    public void AnExtensionMissionWithoutARewardIsASuitUnlockOrAFault()
    {
        LogIn(Player(true));
        var suit = new Tolvane.DM.Mission(NormalMissionExtensionMaster.Get(2)!);
        var faulty = new NormalMissionExtensionMaster.Row(3, Kind.FollowTwitter, MissionType.Normal, null, 1, 1, "t", null, null, null, null, "r");

        // The reward falls back to a fixed picture, and the title keeps its placeholders because
        // there are no values to fill them.
        Assert.Equal(("item/voice", "{0} {1} {2} {3}"), (suit.RewardItem!.ThumbnailAssetPath, suit.TitleText));
        Assert.Throws<NotImplementedException>(() => new Tolvane.DM.Mission(faulty));
    }

    /// <summary>
    /// 7 of 8 is 87.5 and is cut to 87; 10 of 8 would be 125 and is held at 99, as 100 is left to
    /// cleared missions. A target of 0 gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 87)]
    [InlineData(10, 8, 99)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 5, 0)]
    public void ProgressIsAWholePercentBelowAHundred(long count, long target, int percent) =>
        Assert.Equal(percent, MissionDM.Percent(count, target));

    /// <summary>
    /// Builds an event row open from 100 seconds before Now to 100 after. The reward id also serves
    /// as the mission id.
    /// </summary>
    private static EventMissionMaster Event(int rewardId, int condition) => new()
    {
        EventMissionId = rewardId,
        EventMission = EventMission.UserIdolTouch,
        StartAt = Now - 100,
        EndAt = Now + 100,
        Condition = condition,
        Title = "Touch {0}",
        RewardId = rewardId,
        ProgressRateName = "extra_rate",
    };
}
