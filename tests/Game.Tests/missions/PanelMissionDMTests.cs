/*
 * Checks what PanelMissionDM and the panel part of MissionDM derive from the master tables and a
 * player's rows. Each test builds a model with Player, logs it in, and only then queries, since
 * the static query methods take just ids and read the player from the logged-in state. Some tests
 * put their rows on the model before the login, others on the state the login returns. Expected
 * numbers come from the rows in MissionTables, so a change there must be carried over here.
 */
using Game.Tests.State;
using Tolvane.DM;
using Wendrel.Structure;
using static Game.Tests.Missions.MissionTables;
using static Tolvane.DM.PanelMissionDM.PanelLineInfo;
using Position = Tolvane.DM.Dbapi.PanelMissionPosition;

namespace Game.Tests.Missions;

/// <summary>The panel missions' board, line rewards, steps, periods and list entries over the player's squares.</summary>
public sealed class PanelMissionDMTests : ClientStateTest
{
    /// <summary>
    /// The base constructor has run by now, so Db is ready. xUnit creates a new instance for each
    /// test case, which gives every case freshly opened tables.
    /// </summary>
    public PanelMissionDMTests() => MissionTables.Open(Db);

    /// <summary>
    /// Squares are listed left to right, followed by the status of the first and second connector.
    /// With only the left square clear, the first connector is half marked and the second stays
    /// None. With all clear and only the left one received, the first becomes SemiFillMarkAsFill
    /// while the second remains MarkAsFill, so a received square affects only the connector it
    /// touches.
    /// </summary>
    public static TheoryData<string, (bool Clear, bool Received)[], Status, Status> Lines => new()
    {
        { "nothing done", [(false, false), (false, false), (false, false)], Status.None, Status.None },
        { "one clear square", [(true, false), (false, false), (false, false)], Status.MarkAsSemiFill, Status.None },
        { "one received square", [(true, true), (false, false), (false, false)], Status.SemiFill, Status.None },
        { "clear, none received", [(true, false), (true, false), (true, false)], Status.MarkAsFill, Status.MarkAsFill },
        { "clear, the first received", [(true, true), (true, false), (true, false)], Status.SemiFillMarkAsFill, Status.MarkAsFill },
        { "clear, all received", [(true, true), (true, true), (true, true)], Status.Fill, Status.Fill },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheConnectorsOfALineShowItsSquaresByPositionWhateverTheDefinitionsOrder(string squares, (bool Clear, bool Received)[] states, Status first, Status second)
    {
        // Line 1 is defined right to left over the top row; its squares are taken left to right.
        var model = Player(true);
        model.UserPanelSquareMissionById = new();
        foreach (var (state, position) in states.Zip([Position.LeftTop, Position.CenterTop, Position.RightTop]))
        {
            // The table uses the position's number as the square's id, so one value serves as key
            // and id. Count is at the target of 7 even for squares that are not clear, which
            // proves that the status follows the flags and not the count.
            model.UserPanelSquareMissionById[(int)position] = new UserPanelSquareMission { PanelSquareMissionId = (int)position, Count = 7, IsClear = state.Clear, IsReward = state.Received };
        }

        LogIn(model);
        var line = PanelMissionDM.GetPanelLineInfoList(PanelWithPeriod, 1)[0];

        Assert.Equal([Position.RightTop, Position.CenterTop, Position.LeftTop], line.ConnectedPanelPositions);
        // Compared as a tuple inside Assert.True because that overload accepts a message, here the
        // name of the failing case.
        Assert.True((first, second) == (line.SemiLineStatusFirst, line.SemiLineStatusSecond), squares);
    }

    /// <summary>
    /// The step 1 rewards need 1, 3 and 5 lines. One cleared line meets the first, so the next is
    /// index 1; three lead to index 2. At 5 or 8 no reward needs more, and the index stays on the
    /// last, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(1, 1)]
    public void TheNextLineRewardIsTheFirstNeedingMoreLinesAndNeverPastTheLast(int cleared, int next)
    {
        var state = LogIn(Player(true));
        state.UserPanelMissionStepList = [new UserPanelMissionStep { PanelMissionId = PanelWithPeriod, Step = 1, LineCount = cleared }];

        var reward = PanelMissionDM.GetPanelMissionLineReward(PanelWithPeriod, 1);

        // Stored as 5, 1, 3, so this checks the sorting, and that the five rows of step 2 are left
        // out.
        Assert.Equal([1, 3, 5], reward.RewardInfoList.Select(info => info.RequireLineCount));
        Assert.Equal(next, reward.NextRewardIndex);
        // The 8 is the PanelMissionMaxLineCount constant from the tables, not the number of line
        // definitions, which is 2.
        Assert.Equal($"{cleared}/8 lines", reward.LineClearCountText);
        Assert.Equal(-1, PanelMissionDM.GetPanelMissionLineReward(PanelWithoutPeriod, 1).NextRewardIndex);
    }

    /// <summary>
    /// A count of 9 is capped to 7 in the dialog, giving a rate of 1. For 3 of 7 the quotient is
    /// 0.428..., and the expected 0.42 means it is cut to two decimals; rounding would give 0.43.
    /// </summary>
    [Theory]
    [InlineData(9, "9/7", "7 of 7", 1f)]
    [InlineData(3, "3/7", "3 of 7", 0.42f)]
    public void TheCellShowsTheCountAsItIsWhileTheDetailDialogCapsItAtTheTarget(int count, string cell, string dialog, float rate)
    {
        var model = Player(true);
        model.UserPanelSquareMissionById = new() { [5] = new UserPanelSquareMission { PanelSquareMissionId = 5, Count = count } };
        LogIn(model);

        var detail = PanelMissionDM.GetMissionDetailDialogItemInfo(PanelWithPeriod, 1, Position.CenterMiddle)!;

        // Square 5 is the centre one and cells are listed by position, hence index 4.
        Assert.Equal(cell, PanelMissionDM.GetPanelCellInfoList(PanelWithPeriod, 1)[4].ProgressText);
        Assert.Equal((dialog, rate), (detail.ProgressText, detail.ProgressRate));
        Assert.Null(PanelMissionDM.GetMissionDetailDialogItemInfo(PanelWithPeriod, 3, Position.CenterMiddle));
    }

    [Fact]
    public void ASquareWithoutAPlayerRowReadsAsNoProgress()
    {
        LogIn(Player(true));

        var cell = PanelMissionDM.GetPanelCellInfoList(PanelWithPeriod, 1)[0];

        Assert.Equal(("0/7", false, false), (cell.ProgressText, cell.IsClear, cell.IsRewardReceived));
    }

    [Fact]
    public void TheChoiceOfAStepRewardIsKeyedByTheSelectableRewardItself()
    {
        LogIn(Player(true));

        // Step 2 rewards selectable reward 3, whose row points to group 2, which holds contents 11
        // and 10. The id returned must be 3, not the group's 2, and the contents come back sorted
        // by id.
        var info = PanelMissionDM.GetStepClearSelectableRewardInfo(PanelWithPeriod, 2)!;

        Assert.Equal(3, info.SelectableRewardId);
        Assert.Equal([10, 11], info.ContentsList.Select(row => row.Id));
        Assert.True(PanelMissionDM.IsSelectableReward(PanelWithPeriod, 2));
        Assert.False(PanelMissionDM.IsSelectableReward(PanelWithPeriod, 1));
        Assert.Null(PanelMissionDM.GetStepClearSelectableRewardInfo(PanelWithPeriod, 9));
    }

    [Theory]
    [InlineData(1, "step 1 cleared")]
    [InlineData(2, "all cleared")]
    public void ACompleteStepShowsTheClearedTextAndTheLastStepItsOwn(int step, string description)
    {
        var state = LogIn(Player(true));
        state.UserPanelMissionStepList = [new UserPanelMissionStep { PanelMissionId = PanelWithPeriod, Step = step, IsAllClearReward = true }];

        Assert.Equal(description, PanelMissionDM.GetPanelMissionDescription(PanelWithPeriod, step));
        // 3 - step is the other of the two steps. It has no player row, so it keeps the text from
        // its master row.
        Assert.Equal("Clear the step", PanelMissionDM.GetPanelMissionDescription(PanelWithPeriod, 3 - step));
    }

    [Fact]
    public void StepsAreSelectableUpToThePlayersCurrentStep()
    {
        var model = Player(true);
        model.UserPanelMissionById = new() { [PanelWithPeriod] = new UserPanelMission { PanelMissionId = PanelWithPeriod, CurrentStep = 1 } };
        LogIn(model);

        Assert.Equal([(1, "Step 1", true), (2, "Step 2", false)], PanelMissionDM.GetStepToggleInfoList(PanelWithPeriod).Select(toggle => (toggle.Step, toggle.LabelText, toggle.IsSelectable)));
        Assert.Equal(-1, PanelMissionDM.GetUserInProgressStep(PanelWithoutPeriod));
    }

    [Fact]
    public void APanelMissionWithoutAPeriodStaysChallengeableAndOnePastItsMissionEndShowsItsRewardEnd()
    {
        LogIn(Player(true));
        Assert.Equal((null, true), (PanelMissionDM.GetPanelMissionExpireInfo(PanelWithoutPeriod)!.ExpireText, PanelMissionDM.GetPanelMissionExpireInfo(PanelWithoutPeriod)!.IsChallengeableMission));
        Assert.True(PanelMissionDM.IsInChallengableMission(PanelWithPeriod));

        // Passes the mission end at Now + 1000 but not the reward end at Now + 2000.
        PassSeconds(1500);
        var expiry = PanelMissionDM.GetPanelMissionExpireInfo(PanelWithPeriod)!;

        Assert.False(expiry.IsChallengeableMission);
        // Built with the same text and time conversion, so the result does not depend on the
        // machine's time zone.
        Assert.Equal(Tolvane.DM.LocaleDM.GetText("mission", "ui_mission_panel_expiry_date_format", Tolvane.DM.WendrelDM.TimeDM.ToLocalEndTime(Now + 2000)), expiry.ExpireText);
        Assert.False(PanelMissionDM.IsInChallengableMission(PanelWithPeriod));
        Assert.Null(PanelMissionDM.GetPanelMissionExpireInfo(9));
    }

    [Fact]
    public void ThePanelTabListsRunningPanelMissionsByPriorityNewUntilListedAndCompletedOnesNot()
    {
        var model = Player(true);
        LogIn(model).HomeState.PanelMissionEnableRewardDict = new() { [PanelWithPeriod] = 2 };

        var first = MissionDM.GetPanelMissionList();
        // Must come second: the first listing is what makes the entries stop being new.
        var again = MissionDM.GetPanelMissionList();

        Assert.Equal([(PanelWithoutPeriod, true, false), (PanelWithPeriod, true, true)], first.Select(entry => (entry.Id, entry.IsNew, entry.ExistsReward)));
        Assert.All(again, entry => Assert.False(entry.IsNew));
        Assert.True(MissionDM.ExistsRewardPanelMission());

        model.UserPanelMissionById = new() { [PanelWithPeriod] = new UserPanelMission { PanelMissionId = PanelWithPeriod, IsAllClear = true } };
        // Set on the logged-in state's own model as well, so the check does not rely on the login
        // keeping the same object.
        Wendrel.State.Inst!.UserModel.UserPanelMissionById = model.UserPanelMissionById;

        Assert.Equal([PanelWithoutPeriod], MissionDM.GetAvailablePanelMissionMaster().Select(row => row.Id));
        // The reward entry for this panel is still in HomeState; it stops counting because the
        // completed panel is no longer available.
        Assert.False(MissionDM.ExistsRewardPanelMission());
    }
}
