/*
 * Drives the expedition list through a real login and scene load, then reads what cells, dialogs
 * and the server log show. Enter turns a user level, an optional live point shortfall and stored
 * rows into a player status, and hands it to the Enter overload that logs in and waits for the
 * list. After that a test taps a cell or the all-return button and steps client and server
 * together until the expected state appears. Cell and Cells look up the visible cells afresh on
 * each call, so they only work once Enter has returned.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Expedition;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The expedition list over loopback on the sample master: a new player sees expeditions 2 (user level 10), 1 and 3
/// in this order; one live point buys ten minutes of a running expedition. The game clock and the server's are moved
/// by hand.
/// </summary>
public sealed partial class ExpeditionSceneTests
{
    /// <summary>
    /// Received filters the server's requests by this path, so the tests can count how many
    /// finishes were sent.
    /// </summary>
    private const string FinishPath = "/expedition/finishExpedition";
    [Fact]
    public void AnEmptyListShowsNoCellAndLeavesTheAllReturnButtonOff()
    {
        // The emptied table has to be in place before Enter, because the list is built while the
        // scene loads.
        OpenSampleMasterWith(new MasterTable("m_expedition", EventSchema.Expedition, []));
        Enter(1);

        Assert.Empty(Top!.ExpeditionList);
        Assert.Empty(Cells());
        Assert.False(Top.AllReturnButton!.IsEnableColor);
        // With no expedition in the list the passed id is -1.
        Assert.Equal(-1, Top.PassedExpeditionId);
    }

    [Fact]
    public void ARunningExpeditionTurnsFinishedWithinASecondAndATapReturnsItAtOnce()
    {
        // The end lies two seconds ahead, so the cell starts as running and can be carried past
        // its end by a small clock move.
        Enter(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 2));
        var cell = Cell(1);
        Assert.True(cell.RunningStatusFooter!.ActiveSelf);
        cell.UpdateRemainingTime();
        // The count is taken after a first update, so the second one meets an unchanged remaining
        // time and must not write the label again.
        var writes = cell.RemainingTimeWrites;
        cell.UpdateRemainingTime();
        Assert.Equal(writes, cell.RemainingTimeWrites);

        // The client counts server time on from its last answer with the loop's real time.
        MoveClocks(3);
        Host.RunUntil(() => Tolvane.DM.WendrelDM.TimeDM.GetRemainingTime(ServerNow + 2) == TimeSpan.Zero, 100, "the expedition's end");
        // One more second of frames lets the cell notice the end by itself; no tap or reload is
        // involved.
        Host.Advance(1000);

        Assert.Equal(ExpeditionStatus.Finish, Top!.ExpeditionList.Single(entry => entry.Id == 1).Status);
        Assert.True(cell.FinishStatusFooter!.ActiveSelf);
        Assert.False(cell.IsRefreshing);
        cell.OnClick();
        RunUntilWithServer(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>() is { SceneObject.ActiveInHierarchy: true }, "the result");
        Assert.Single(Received(FinishPath));
        Assert.Equal(1, ExpeditionDM.CurrentExpeditionID);
    }

    [Fact]
    public void TheUnlockAnimatesOnlyTheCellThatShowedThatExpeditionAndTheGuardGoesWithoutSound()
    {
        Enter(10);
        var cell = Cell(2);
        Assert.True(cell.CellInfo!.IsUnlockable);
        // Sound is switched off before the tap, so the unlock has to release the loading guard
        // without any help from a playing sound.
        Tolvane.Sound.Instance.SetActive(false);

        cell.OnClick();
        RunUntilWithServer(() => Top!.ExpeditionList[0].Status == ExpeditionStatus.Standby, "the unlock");

        Assert.Equal(1, cell.UnlockAnimationPlays);
        Assert.DoesNotContain(Loading.LoadingType.Guarded, Loading.LoadingList);
        // This cell showed expedition 1. It is handed expedition 3 and then the freshly unlocked
        // 2, as a reused cell would be; since it did not show 2 just before, it must not play the
        // unlock.
        var recycled = Cell(1);
        recycled.Setup(new ExpeditionDM.ExpeditionListCellInfo { Id = 3, Status = ExpeditionStatus.NotAvailable }, null, null);
        recycled.Setup(Top!.ExpeditionList[0], null, null);
        Assert.Equal(0, recycled.UnlockAnimationPlays);
    }

    [Fact]
    public void AllReturnWithOneFinishedSendsOnlyItsFinishAndLeavesTheRunningOnes()
    {
        // Only row 1 is past its end; rows 2 and 3 still have 3000 seconds to go.
        Enter(10, Row(1, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10), Row(2, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 3000), Row(3, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 3000));
        Assert.True(Top!.AllReturnButton!.IsEnableColor);

        Top.OnAllReturnButton();
        RunUntilWithServer(() => Wendrel.State.Inst!.ExpeditionResultState is not null, "the finish of the finished one");

        // Exactly one finish request may arrive, and its signed body must name expedition 1.
        Assert.Equal(1, JsonNode.Parse(Signed.Payload(Assert.Single(Received(FinishPath)).Body))!["expedition_id"]!.GetValue<int>());
        Assert.False(ExpeditionDM.HasFinishReturnExpedition());
        Assert.False(ExpeditionDM.HasReduceTimeReturnExpedition());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AllReturnOfRunningOnesAsksWithExactlyTheirLivePointsAndOneFewerOpensTheShortage(int missing, bool asked)
    {
        // Twenty minutes cost two points each.
        const int Total = 4;
        var limit = UserLevelMaster.Get(10)!.LivePointLimit;
        // The argument is the shortfall below the limit, not the points held: limit - (limit - 4 +
        // missing) leaves 4 points when missing is 0 and 3 when it is 1.
        Enter(10, limit - Total + missing, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1200), Row(3, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1200));
        Assert.Equal(Total - missing, ExpeditionDM.GetLivePoint());

        Top!.OnAllReturnButton();
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the dialog");

        var item = DialogDriver.Top!.ItemBase;
        if (asked)
        {
            Assert.IsType<ExpeditionAllReduceTimeDialogItem>(item);
            Assert.True(ExpeditionDM.HasReduceTimeReturnExpedition());
        }
        else
        {
            // Either shortage dialog is accepted; the type name is passed along so that a failure
            // tells which dialog came up instead.
            Assert.True(item is LivePointShortageCommonDialogItem or LivePointAdditionWithSubscriptionDialogItem, item?.GetType().Name);
            Assert.False(ExpeditionDM.HasReduceTimeReturnExpedition());
        }

        // Opening a dialog only asks: no finish goes out before the player answers, in either
        // case.
        Assert.Empty(Received(FinishPath));
    }

    /// <summary>
    /// Passing null leaves the live point entry out of the status, so the starter's own value
    /// stands.
    /// </summary>
    private void Enter(int level, params StoredRow[] rows) => Enter(level, null, rows);

    private void Enter(int level, int? livePointsShort, params StoredRow[] rows)
    {
        var status = new Dictionary<string, JsonNode?> { ["level"] = level };
        if (livePointsShort is { } missing)
        {
            // Live points are given as the time they will be full: a player 3 points short is full
            // three recovery periods from now.
            status["live_point_full_at"] = ServerNow + (missing * SampleFacts.StarterFacts.LivePointRecoverySeconds);
        }

        Enter(status, rows);
    }

    /// <summary>
    /// Cells that are inactive or were never set up are left out, so that a lookup by id sees only
    /// what the player sees.
    /// </summary>
    private static List<ExpeditionListCell> Cells() =>
        [.. Top!.ListView!.SceneObject.GetComponentsInChildren<ExpeditionListCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.CellInfo is not null)];

    /// <summary>
    /// Single throws when no visible cell or more than one shows the id, so a lookup is also a
    /// check for duplicates.
    /// </summary>
    private static ExpeditionListCell Cell(int id) => Cells().Single(cell => cell.CellInfo!.Id == id);
}
