using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Intro;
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

        Assert.True(Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.PanelMission.PanelMissionTop>()!.IsRewardExpiredDialogOpen);
        Assert.Equal(LocaleDM.GetText("panel_mission", "ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title"), DialogDriver.Top!.Title());
        Host.Press(DialogDriver.Top!, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub again");
    }

    private void Enter()
    {
        LogInAs(new LocalServer.Testing.PlayerSeed());
        PanelMissionSceneContent.Install();
        MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.ShopSelect);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition, "the shop hub");
    }
}
