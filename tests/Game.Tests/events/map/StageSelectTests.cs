/*
 * Plays the event map's stage select by clicking its buttons, then checks the dialog on top, the
 * stage the client holds as in play and the requests the local server received. Most tests start
 * from EnterStageSelect, which seeds the rows, loads the sub-scene and returns once the select is
 * idle; the two tests about what happens before that load the sub-scene themselves. Dialogs and
 * answers arrive over later frames, so each click is followed by a wait or an advance of the host
 * before anything is checked.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventMap;
using Wendrel;
using static Game.Tests.Events.Map.EventMapSeeds;

namespace Game.Tests.Events.Map;

/// <summary>
/// The stage select on the sample map 801 against the local server: stage 1 open, stage 2 opened by stage 1's clear,
/// stage 3 by missions, stage 4 the EX stage.
/// </summary>
public sealed class StageSelectTests : EventMapSceneTest
{
    private const string StartPath = "/eventMap/startEventMapStage";
    private const string RetirePath = "/eventMap/retireEventMapStage";

    /// <summary>A tap on each stage with none in play, and with stage 1 in play: the dialog it opens, or none.</summary>
    [Theory]
    [InlineData(1, 0, nameof(StageDetailDialogItem))]
    [InlineData(2, 0, nameof(StageConditionDialogItem))]
    [InlineData(4, 0, nameof(ExStagePlayConfirmDialogItem))]
    [InlineData(1, 1, nameof(StageDetailDialogItem))]
    public void ATapOpensTheStagesDialog(int stageNo, int playing, string dialog)
    {
        var map = EnterStageSelect(playing);

        // The buttons are looked up by the stage number itself, with no shift to a zero base.
        map.StageSelectButtons[stageNo].Button!.Execute(Sulvex.Components.InputEventType.OnClick);

        // Single fails the test when the dialog holds no item or several, so the name compared is
        // that of its sole content.
        Assert.Equal(dialog, WaitForDialog().SceneObject.GetComponentsInChildren<CommonDialogItemBase>().Single().GetType().Name);
    }

    /// <summary>
    /// Stage 2 is in play while stage 1 is open too, so the tap is on a stage that could be entered
    /// if nothing else were running.
    /// </summary>
    [Fact]
    public void ATapOnAnOpenStageWhileAnotherIsInPlayOnlyMovesTheMap()
    {
        var map = EnterStageSelect(playing: 2, StageRow(2));

        map.StageSelectButtons[1].Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        // No event announces that a dialog will not come, so the host runs on for a fixed stretch
        // in which one could appear.
        Host.Advance(500);

        Assert.Null(DialogDriver.TopDialog);
        Assert.Equal(new System.Numerics.Vector2(300f, 0f), map.MapCanvas!.AnchoredPosition);
        // The tap leaves stage 1 grayed out, because stage 2 is still the one in play.
        Assert.True(map.StageSelectButtons[1].NormalStageGrayoutObject!.ActiveSelf);
    }

    [Fact]
    public void AChallengeStartsTheStageOnTheServerAndClosesTheDialogs()
    {
        var map = EnterStageSelect(playing: 0);
        map.StageSelectButtons[1].Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        var detail = WaitForDialog().SceneObject.GetComponentInChildren<StageDetailDialogItem>()!;
        // With no stage in play there is nothing to retire, so the button has its disabled colour
        // before the challenge.
        Assert.False(detail.RetireButton!.IsEnableColor);

        detail.ChallengeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // Both conditions are awaited together: the playing stage changes with the server's
        // answer, while the dialogs need frames of their own to close.
        RunUntilWithServer(() => EventMapDM.GetPlayingStageNo() == 1 && DialogDriver.TopDialog is null, "the stage's start");

        // Single also rules out a second start sent by the same click.
        Assert.Single(Received(StartPath));
    }

    /// <summary>The retire of the stage in play asks first: Yes ends it on the server and closes the dialogs; No sends nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARetireAsksFirstAndOnlyItsYesEndsTheStageOnTheServer(bool yes)
    {
        var map = EnterStageSelect(playing: 1);
        map.StageSelectButtons[1].Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        var detail = WaitForDialog().SceneObject.GetComponentInChildren<StageDetailDialogItem>()!;
        Assert.True(detail.RetireButton!.IsEnableColor);

        detail.RetireButton.Execute(Sulvex.Components.InputEventType.OnClick);
        // The detail dialog is already idle on top, so a plain idle check would pass at once;
        // asking for the message item makes the wait last until the question covers it.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.MessageDialogItem }, "the retire's question");
        Assert.Equal(EventMapDM.GetStageRetireDialogTitle(), DialogDriver.Top!.Title());
        Host.Press(DialogDriver.Top!, yes ? CommonDialog.ButtonType.Yes : CommonDialog.ButtonType.No);

        if (yes)
        {
            RunUntilWithServer(() => EventMapDM.GetPlayingStageNo() == 0 && DialogDriver.TopDialog is null, "the stage's retire");
        }
        else
        {
            // A request or a close that No should not cause gets time to happen before the checks.
            Host.Advance(500);
            Assert.Equal(1, EventMapDM.GetPlayingStageNo());
            // No closes only the question, which leaves the detail dialog on top again.
            Assert.IsType<StageDetailDialogItem>(DialogDriver.Top!.ItemBase);
        }

        Assert.Equal(yes ? 1 : 0, Received(RetirePath).Count);
    }

    [Fact]
    public void AStartTheServerRefusesShowsTheContentsUpdateMessage()
    {
        var map = EnterStageSelect(playing: 0);
        // The client takes stage 2 for open; the server, which holds no such row, refuses its start.
        var key = Tolvane.DM.WendrelDM.UserDM.GetUserEventMapStageId(MapId, 2);
        // The row goes straight into the client's model, under the key made from the map and the
        // stage number, so the server's storage never learns of it.
        Wendrel.State.Inst!.UserModel.UserEventMapStageById![key] = new Wendrel.Structure.UserEventMapStage { StageId = key, EventMapId = MapId, StageNo = 2, RemainingHp = 400, LiveNo = 1 };
        // The buttons were set up before the row was added, so they are refreshed to take stage 2
        // as open; the tap must bring the detail dialog, not the conditions.
        map.UpdateStageSelectButtons();
        map.StageSelectButtons[2].Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        var detail = WaitForDialog().SceneObject.GetComponentInChildren<StageDetailDialogItem>()!;

        detail.ChallengeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The wait goes by the title, since the detail dialog is itself idle on top until the
        // message replaces it.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && top.Title() == DialogDM.GetNeedUpdateAssetErrorTitle(), "the contents-update message");

        // The refused start is sent once and not repeated, and no stage becomes the one in play.
        Assert.Single(Received(StartPath));
        Assert.Equal(0, EventMapDM.GetPlayingStageNo());
    }

    [Fact]
    public void ADayChangeAtTheLoadShowsOnlyTheDayChangeMessage()
    {
        Enter(MapRow(gauge: 0, points: 700), StageRow(1));
        // Going back two whole days (2 × 86400 seconds) puts a day boundary in between at any
        // hour. It has to be done before the load, which is where the day is checked.
        Wendrel.State.Inst!.UserModel.UserStatus!.LastloginDaysCountAt -= 2 * 86400;
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, true);

        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the day-change message");
        // The extra time would let another dialog cover the message if the load went on behind it.
        Host.Advance(500);

        Assert.Equal(DialogDM.GetDayStraddleTitle(), DialogDriver.Top!.Title());
        var select = Scene.EventMapStageSelectView!;
        // The select stays in Initializing, which is why this test cannot use EnterStageSelect:
        // its wait for Idle would not be met.
        Assert.Equal((EventMapStageSelect.SceneState.Initializing, false), (select.State, select.IsCompletedInfoTrigger));
    }

    [Fact]
    public void TheBackKeyInSimpleModeReturnsToMainModeInsteadOfLeaving()
    {
        EnterStageSelect(playing: 0);
        var select = Scene.EventMapStageSelectView!;
        select.SwitchToSimpleModeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The guard must be gone as well as the root shown, because the back key is also answered
        // with true while the guard is up, and that would hide whether the mode really switches.
        RunUntilWithServer(() => select.SimpleModeUIRootNode!.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, "the simple mode");
        Assert.False(Scene.SceneTitle!.SceneObject.ActiveSelf);

        Assert.True(select.OnEscapeEvent());
        RunUntilWithServer(() => select.MainModeUIRootNode!.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, "the main mode");

        Assert.True(Scene.SceneTitle.SceneObject.ActiveSelf);
        // In main mode the select does not take the key, so false leaves it to be handled as
        // leaving.
        Assert.False(select.OnEscapeEvent());
    }

    [Fact]
    public void TheModeSwitchFadesTheMainPartsAndTheBarOutUnderTheGuardBeforeTheSimpleRootShows()
    {
        EnterStageSelect(playing: 0);
        var select = Scene.EventMapStageSelectView!;
        var main = select.MainModeUIRootNode!.GetComponent<Engine.UI.CanvasGroup>()!;
        var bar = Scene.SceneTitle!.SceneObject.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal((1f, 1f), (main.Alpha, bar.Alpha));

        select.SwitchToSimpleModeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // A short advance stops in the middle of the fade; the wide range below avoids tying the
        // test to exact frame timing.
        Host.Advance(100);

        Assert.True(Tolvane.View.Common.Loading.IsGuarded);
        Assert.InRange(main.Alpha, 0.05f, 0.95f);
        // Equal values in mid-fade show that the bar and the main parts fade in step.
        Assert.Equal(main.Alpha, bar.Alpha);
        // Under the guard the key is swallowed: it returns true, yet the simple root does not
        // show.
        Assert.True(select.OnEscapeEvent());
        Assert.False(select.SimpleModeUIRootNode!.ActiveSelf);

        RunUntilWithServer(() => select.SimpleModeUIRootNode.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, "the simple mode");
        Assert.Equal(1f, select.SimpleModeUIRootNode.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.False(select.MainModeUIRootNode.ActiveSelf);

        select.SwitchToMainModeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => select.MainModeUIRootNode.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, "the main mode");
        // The groups were faded out on the way to simple mode, so an active root alone would not
        // prove that they can be seen again.
        Assert.Equal((1f, 1f), (main.Alpha, bar.Alpha));
    }

    /// <summary>
    /// The local storage is filled before the scene loads, as the select reads it while
    /// initializing: stage 2 to unlock, stage 1 as the previous stage, and the request for the EX
    /// dialog.
    /// </summary>
    [Fact]
    public void AfterALiveThatUnlockedAStageAndFilledAPlayTheExDialogComesBeforeTheUnlockEffect()
    {
        (TnLocalStorage.TargetEventMapId, TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.EventMapPreviosStageNo, TnLocalStorage.IsEventLiveDialogOpen) = (MapId, 2, 1, 1);
        var newStage = StageRow(2);
        newStage.Row["is_new"] = true;
        // A gauge of 100 is exactly the cost of one EX play, so the dialog has a play to offer.
        var mapRow = MapRow(gauge: 100, points: 700, playing: 2);
        mapRow.Row["last_played_stage"] = 1;
        Enter(mapRow, StageRow(1), newStage);
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, true);
        var select = Scene.EventMapStageSelectView!;

        var ex = WaitForDialog().SceneObject.GetComponentInChildren<ExStagePlayConfirmDialogItem>()!;
        // Time passes with the dialog open, and the state and the stored unlock number stay as
        // they were: the effect waits for the dialog to close.
        Host.Advance(500);
        Assert.Equal((EventMapStageSelect.SceneState.Initializing, 2), (select.State, TnLocalStorage.EventMapUnlockStageNo));

        ex.CancelButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => select.State == EventMapStageSelect.SceneState.FirstAction, "the unlock effect's start");
        Assert.True(Tolvane.View.Common.Loading.IsGuarded);
        Assert.True(select.OnEscapeEvent());
        RunUntilWithServer(() => select.State == EventMapStageSelect.SceneState.Idle, "the unlock effect's end");

        Assert.False(Tolvane.View.Common.Loading.IsGuarded);
        // Both requests are erased once served, so neither is left in storage for the next entry.
        Assert.Equal((null, null), (TnLocalStorage.EventMapUnlockStageNo, TnLocalStorage.IsEventLiveDialogOpen));
        // The playing icon ends on stage 2's button, the stage seeded as in play.
        Assert.Equal(Scene.MapManager!.StageSelectButtons[2].Transform.LocalPosition, Scene.MapManager.PlayingStageIcon!.Transform.LocalPosition);
    }

    [Fact]
    public void AStageStartedInSimpleModeOpensTheConfirmationWithTheBarWhole()
    {
        var map = EnterStageSelect(playing: 0);
        var select = Scene.EventMapStageSelectView!;
        select.SwitchToSimpleModeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => select.SimpleModeUIRootNode!.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, "the simple mode");

        map.StageSelectButtons[1].Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        WaitForDialog().SceneObject.GetComponentInChildren<StageDetailDialogItem>()!.ChallengeButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilShown(SubSceneInfo.EventMapMusicConfirmation);
        RunUntilWithServer(() => !Tolvane.View.Common.Loading.IsGuarded, "the confirmation's fade-in");

        // Simple mode hides the bar, so the next sub-scene must find it active again and at full
        // alpha, not left in its faded state.
        var bar = Scene.SceneTitle!.SceneObject;
        Assert.Equal((true, true, 1f), (bar.ActiveSelf, Scene.BackButton!.SceneObject.ActiveSelf, bar.GetComponent<Engine.UI.CanvasGroup>()!.Alpha));
    }

    /// <summary>
    /// Returns whichever dialog is idle on top, so it suits only a moment when no earlier dialog is
    /// still open there.
    /// </summary>
    private CommonDialog WaitForDialog()
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the stage's dialog");
        return DialogDriver.Top!;
    }

    /// <summary>
    /// Stage 1's row is always seeded and the given rows follow it, so callers pass only further
    /// stages. A playing value of 0 means that no stage is in play.
    /// </summary>
    private MapManager EnterStageSelect(int playing, params LocalServer.Storage.StoredRow[] stages)
    {
        Enter(MapRow(gauge: 0, points: 700, playing: playing), [StageRow(1), .. stages]);
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, true);
        RunUntilWithServer(() => Scene.EventMapStageSelectView!.State == EventMapStageSelect.SceneState.Idle, "the stage select at rest");
        return Scene.MapManager!;
    }
}
