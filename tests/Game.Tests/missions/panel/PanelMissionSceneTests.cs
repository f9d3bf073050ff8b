using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using Tolvane.View.Intro;
using Tolvane.View.PanelMission;
using Wendrel;
using PanelEntryPoint = Tolvane.View.PanelMission.EntryPoint;

namespace Game.Tests.Missions.Panel;

/// <summary>The panel-mission scene over loopback on the sample master, entered from the shop hub as from any scene.</summary>
public sealed class PanelMissionSceneTests : SampleMasterServerTest
{
    public PanelMissionSceneTests()
    {
        OpenDictionary("panel_mission");
        OpenDictionary(DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        Tolvane.View.ShopSelect.EntryPoint.RegisterScene();
        PanelEntryPoint.RegisterScene();
        Host.StepFrame();
    }

    // The sample's first panel mission: two steps without periods.
    private const int FirstPanel = 1;

    private static string ActiveSceneName => Engine.Scenes.SceneManager.ActiveScene.Name;

    /// <summary>
    /// The server has closed the panel mission's rewards while the player's list still offered it: the first fetch gets
    /// the exception answer, the scene loads all the same, and the notice of the ended rewards opens, whose Yes leads back
    /// to the scene the player came from.
    /// </summary>
    [Fact]
    public void AFirstFetchAnsweredWithTheExceptionLoadsTheSceneThenItsNoticeLeadsBack()
    {
        Enter();
        Server.Faults.Set("/missionPanel/fetchPanelMission", LocalServer.Faults.Fault.Alternate(new System.Text.Json.Nodes.JsonObject { ["error_key"] = "ui_panel_mission_error_out_of_period" }));

        Tolvane.View.Transition.LoadScene(SceneInfo.PanelMission, PanelEntryPoint.CreateSceneParameter(SampleFacts.MissionFacts.PeriodPanelMissionId, null, null));
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } && ActiveSceneName == SceneInfo.PanelMission.Name && !SceneTransitionManager.Instance.IsTransition, "the ended rewards' notice");

        Assert.True(Engine.Scenes.ComponentSearch.FindFirst<PanelMissionTop>()!.IsRewardExpiredDialogOpen);
        Assert.Equal(LocaleDM.GetText("panel_mission", "ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title"), DialogDriver.Top!.Title());
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");
    }

    /// <summary>
    /// A whole round on the first panel mission, the server having counted all nine squares of step 1: the board stamps
    /// them, receives, shows the rewards, then the step-clear popup of the step reward before it fetches again, and ends
    /// on step 2 with nothing to play.
    /// </summary>
    [Fact]
    public void AWholeRoundStampsReceivesAndEndsOnStepTwo()
    {
        Enter([Board(1), .. Squares(1, received: false)]);
        Open(FirstPanel);
        var top = Top;

        RunUntilWithServer(() => top.PanelBoard!.PanelCells.All(cell => cell.ClearAnimator!.GetCurrentAnimatorStateInfo(0).Name != PanelCell.OffAnimationName), "the stamps");
        Assert.Equal(1, Scene.CurrentStep);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the rewards received");
        Assert.Single(Received("/missionPanel/receiveReward"));
        Assert.Contains(Tolvane.DM.WendrelDM.InfoTriggerCoreDM.GetValues(Tolvane.DM.Dbapi.InfoTriggerSettingMaster.Get(Tolvane.DM.Dbapi.InfoTrigger.PanelMissionStepClear)!, false), value => value == 1);
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);

        RunUntilWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern1Active: true }, "the step-clear popup");
        var popup = (InfoTriggerDialog)DialogDriver.TopDialog!;
        Assert.IsType<PanelMissionStepClearDialogItem>(popup.ItemBase);
        Assert.Single(Received("/missionPanel/fetchPanelMission"));
        Assert.False(top.IsClearAnimationsFinished);
        Host.TapScreen(popup);
        RunUntilWithServer(() => top.IsClearAnimationsFinished && DialogDriver.TopDialog is null, "the board on step 2");

        Assert.Equal(2, Scene.CurrentStep);
        Assert.Equal(2, Received("/missionPanel/fetchPanelMission").Count);
        Assert.True(PanelMissionDM.IsCompleteStep(FirstPanel, 1));
        Assert.False(Scene.IsEnableClearAnimationSkipButton());
    }

    /// <summary>
    /// Stamped squares whose receive the server answers with nothing paid: so no reward dialog opens and the popups
    /// are pushed at once, the data fetched again after them.
    /// </summary>
    [Fact]
    public void AnEmptyReceivePushesThePopupsDirectly()
    {
        Enter([Board(1), .. Squares(1, received: false).Take(3)]);
        Server.Faults.Set("/missionPanel/receiveReward", LocalServer.Faults.Fault.Answer(new JsonObject { ["square_reward_list"] = new JsonArray(), ["line_reward_list"] = new JsonArray(), ["step_reward_id_list"] = new JsonArray() }));
        Open(FirstPanel);

        RunUntilWithServer(() => Top.IsClearAnimationsFinished, "the sequence's end");

        Assert.Single(Received("/missionPanel/receiveReward"));
        Assert.Equal(2, Received("/missionPanel/fetchPanelMission").Count);
        Assert.Null(DialogDriver.TopDialog);
        Assert.Equal(1, Scene.CurrentStep);
    }

    /// <summary>
    /// The sequence waits for the scene's transition: while it runs nothing is stamped and the skip button takes no taps;
    /// after it the stamps begin.
    /// </summary>
    [Fact]
    public void TheClearRoutineWaitsForTheTransition()
    {
        Enter([Board(1), .. Squares(1, received: false)]);
        Tolvane.View.Transition.LoadScene(SceneInfo.PanelMission, PanelEntryPoint.CreateSceneParameter(FirstPanel, null, null));
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.PanelMission.Name && Engine.Scenes.ComponentSearch.FindFirst<PanelMissionTop>() is { PanelBoard: not null }, "the scene loaded");

        while (SceneTransitionManager.Instance.IsTransition)
        {
            Assert.False(Scene.IsEnableClearAnimationSkipButton());
            Assert.False(Top.IsClearAnimationsFinished);
            Assert.Empty(Received("/missionPanel/receiveReward"));
            Assert.All(Top.PanelBoard!.PanelCells, cell => Assert.Equal(PanelCell.OffAnimationName, cell.ClearAnimator!.GetCurrentAnimatorStateInfo(0).Name));
            Host.StepFrame();
        }

        RunUntilWithServer(() => Scene.IsEnableClearAnimationSkipButton(), "the skip button live");
        RunUntilWithServer(() => Top.PanelBoard!.PanelCells.Any(cell => cell.ClearAnimator!.GetCurrentAnimatorStateInfo(0).Name != PanelCell.OffAnimationName), "the first stamp");
    }

    /// <summary>
    /// The back key, while the skip button is live, skips the effects rather than leaving: the board still receives and
    /// the scene stays until the sequence has ended and put the skip button away; then the key leads back to the scene
    /// the player came from.
    /// </summary>
    [Fact]
    public void TheBackKeySkipsWhileTheSkipButtonIsClickableThenLeavesAfterTheSequence()
    {
        Enter([Board(1), .. Squares(1, received: false).Take(3)]);
        Open(FirstPanel);
        RunUntilWithServer(() => Scene.IsEnableClearAnimationSkipButton(), "the skip button live");

        Host.BackKey();

        Assert.False(Scene.IsEnableClearAnimationSkipButton());
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the rewards received");
        Assert.Equal(SceneInfo.PanelMission.Name, ActiveSceneName);
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => Top.IsClearAnimationsFinished && DialogDriver.TopDialog is null, "the sequence's end");
        Assert.Single(Received("/missionPanel/receiveReward"));
        Assert.False(Scene.ClearAnimationSkipButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(SceneInfo.PanelMission.Name, ActiveSceneName);

        // Past the key's one-second interval (a frame is at most a third of a second long) it leaves as any scene does.
        Host.Advance(1100);
        Host.BackKey();
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");
    }

    /// <summary>
    /// Back from the line rewards the board shows as it stands: the sequence, run once on entry, does not play again and
    /// nothing more is received.
    /// </summary>
    [Fact]
    public void TheReturnFromTheLineRewardsDoesNotReplay()
    {
        Enter([Board(1), .. Squares(1, received: false).Take(3)]);
        Open(FirstPanel);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the rewards received");
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => Top.IsClearAnimationsFinished && DialogDriver.TopDialog is null, "the sequence's end");

        Assert.True(Top.LineRewardButton!.Execute(Sulvex.Components.InputEventType.OnClick));
        RunUntilWithServer(() => Scene.PanelMissionLineRewardView is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the line rewards");
        Scene.BackButton!.Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => Top.SceneObject.ActiveInHierarchy && !SceneTransitionManager.Instance.IsTransition, "the board again");
        for (var frame = 0; frame < 120; frame++)
        {
            Host.StepFrame();
            Assert.False(Scene.IsEnableClearAnimationSkipButton());
        }

        Assert.True(Top.IsClearAnimationsFinished);
        Assert.Single(Received("/missionPanel/receiveReward"));
        Assert.Null(DialogDriver.TopDialog);
    }

    /// <summary>
    /// Past the reward period the line-reward button and a step tab open the notice that leads out; past only the mission
    /// period the button opens the mission notice, which only closes; within both it opens the line rewards.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title")]
    [InlineData(false, true, "ui_panel_mission_panel_mission_scene_mission_expired_notification_dialog_title")]
    [InlineData(false, false, null)]
    public void TheLineRewardButtonAfterAPeriodOpensItsNotice(bool rewardEnded, bool missionEnded, string? title)
    {
        Enter([Board(1)]);
        var now = Clock.RequireTimestamp();
        Open(FirstPanel, rewardEnded ? now - 1 : now + 3600, missionEnded ? now - 1 : now + 3600);
        RunUntilWithServer(() => Top.IsClearAnimationsFinished, "the sequence's end");

        Assert.True(Top.LineRewardButton!.Execute(Sulvex.Components.InputEventType.OnClick));

        if (title is null)
        {
            RunUntilWithServer(() => Scene.PanelMissionLineRewardView is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the line rewards");
            Assert.Null(DialogDriver.TopDialog);
            return;
        }

        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the notice");
        Assert.Equal(LocaleDM.GetText("panel_mission", title), DialogDriver.Top!.Title());
        Assert.Equal(rewardEnded, Top.IsRewardExpiredDialogOpen);
    }

    /// <summary>Past the reward period a change of step tab opens the notice that leads out instead of sliding the board.</summary>
    [Fact]
    public void AStepTabAfterTheRewardPeriodOpensTheNoticeThatLeadsOut()
    {
        Enter([Board(2), .. Squares(1, received: true), StepPaid(1)]);
        var now = Clock.RequireTimestamp();
        Open(FirstPanel, now - 1, now - 1);
        RunUntilWithServer(() => Top.IsClearAnimationsFinished && Top.StepToggleManager!.StepToggles.Count == 2, "the board on step 2");

        Assert.True(Top.StepToggleManager!.StepToggles[0].Button!.Execute(Sulvex.Components.InputEventType.OnClick));
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the notice");

        Assert.Equal(LocaleDM.GetText("panel_mission", "ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title"), DialogDriver.Top!.Title());
        Assert.Equal(2, Scene.CurrentStep);
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");
    }

    private static PanelEntryPoint Scene => Engine.Scenes.ComponentSearch.FindFirst<PanelEntryPoint>()!;

    private static PanelMissionTop Top => Scene.PanelMissionTopView!;

    private static StoredRow Board(int step) =>
        new("user_panel_mission_by_id", FirstPanel, new JsonObject { ["panel_mission_id"] = FirstPanel, ["current_step"] = step, ["is_all_clear"] = false });

    // The sample numbers the first panel mission's squares by step and position; step 1's target is 10.
    private static IEnumerable<StoredRow> Squares(int step, bool received) => Enumerable.Range(1, 9).Select(position => new StoredRow("user_panel_square_mission_by_id", (step * 100) + position, new JsonObject
    {
        ["panel_square_mission_id"] = (step * 100) + position,
        ["count"] = step * 10,
        ["is_clear"] = true,
        ["is_reward"] = received,
        ["is_reward_effect"] = false,
    }));

    private static StoredRow StepPaid(int step) => new("server_panel_step", (FirstPanel * 1000L) + step, new JsonObject { ["is_all_clear_reward"] = true });

    private void Open(int panelMissionId, long? rewardEndAt = null, long? missionEndAt = null)
    {
        Tolvane.View.Transition.LoadScene(SceneInfo.PanelMission, PanelEntryPoint.CreateSceneParameter(panelMissionId, rewardEndAt, missionEndAt));
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.PanelMission.Name && !SceneTransitionManager.Instance.IsTransition && Engine.Scenes.ComponentSearch.FindFirst<PanelEntryPoint>()?.PanelMissionTopView is not null, "the panel-mission scene");
    }

    private void Enter(params StoredRow[] rows)
    {
        LogInAs(new LocalServer.Testing.PlayerSeed { Rows = rows });

        // No scene takes the login's guard down headless; it would hold the back key.
        Tolvane.View.Common.Loading.HideAll();

        // The home's answer starts the texts' cache the popups read; these tests enter from the shop hub.
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
        PanelMissionSceneContent.Install();
        MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.ShopSelect);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub");
    }
}
