using System.Collections;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The first home arrival of an app day in the real window: the server grants the daily bonus, the stamp card and the
/// event bonuses, and their popups show one after another in the home's order, each closed by a click on its tap area;
/// the stamp card's stamp lands and its reward dialog is clicked away before its own tap button comes up.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LoginBonusWindowTests
{
    private const int FavoriteIdolId = 1;

    private const int LoginBonusPopups = 4;

    [SkippableFact]
    public void TheDaysFirstHomeArrivalShowsTheLoginBonusesInTurn()
    {
        Display.Require();
        var options = new ShowcaseWindowOptions { FrameLimit = 60 * 90, DictionaryTags = [.. ShowcaseWindowOptions.HomeTags, InfoRecordSample.DictionaryTag, "login_bonus", "item"] };
        var road = ShowcaseWindowRoad.Play("login-bonus-", options, server => new Road(server));

        Assert.Equal(
            [nameof(DailyLoginBonusRewardDialogItem), nameof(StampLoginBonusDialogItem), nameof(EventLoginBonusDialogItem), nameof(NoStampEventLoginBonusRewardDialogItem)],
            road.Shown);
        Assert.Equal("1,2,3,4,5,6,7", road.StampList);
        Assert.True(road.StampLanded);
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public List<string> Shown { get; } = [];

        public string StampList { get; private set; } = string.Empty;

        public bool StampLanded { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, loveLevel: 1, love: 0, selectedCardId: 100001));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
            server.LoginBonuses.Enabled = true;
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            Step = "the home";
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition, Step, 60 * 30);

            Step = "the first popup";
            yield return WindowPlayer.Until(
                () =>
                {
                    Step = $"the first popup (home answers {server.ReceivedRequests.Count(request => request.Path == "/home/fetchHomeInfo")}, stamp cards {Wendrel.State.Inst?.HomeState.StampLoginBonus?.Count}, pending {InfoTriggerDM.HasInfoTrigger(SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName)}, top {DialogDriver.TopDialog?.GetType().Name})";
                    return Frame() is not null;
                },
                "the first popup",
                60 * 10);
            // The login's four bonuses; the home's later popups are not this road's.
            while (Shown.Count < LoginBonusPopups)
            {
                Step = $"popup {Shown.Count + 1}";
                yield return WindowPlayer.Until(() => Frame() is { IdleState: true } frame && (frame.ButtonPattern1Active || frame.ItemBase is StampLoginBonusDialogItem), Step, 60 * 10);
                var frame = Frame()!;
                var item = frame.ItemBase!;
                Shown.Add(item.GetType().Name);
                if (item is StampLoginBonusDialogItem stamp)
                {
                    // The stamp lands, and its reward dialog waits for a click before the tap button comes up.
                    yield return WindowPlayer.Until(() => stamp.MainCard?.StampEffect?.SceneObject.ActiveSelf == true, $"{Step}'s landing stamp", 60 * 10);
                    StampLanded = true;
                    StampList = string.Join(",", stamp.MainCard!.Cells.Select(cell => cell.GetStep()));
                    while (!stamp.Tappable)
                    {
                        yield return WindowPlayer.Until(() => stamp.Tappable || DialogDriver.TopDialog is RewardDialog { IdleState: true, TapScreenButton.SceneObject.ActiveInHierarchy: true }, $"{Step}'s reward", 60 * 10);
                        if (DialogDriver.TopDialog is RewardDialog reward)
                        {
                            yield return player.Click(reward.TapScreenButton!, $"{Step}'s reward");
                            yield return WindowPlayer.Until(() => DialogDriver.TopDialog != reward, $"{Step}'s reward's close", 60 * 10);
                        }
                    }

                    yield return player.Click(stamp.TapScreenButton!, Step);
                }
                else
                {
                    yield return player.Click(frame.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton")!.GetComponent<SimpleButton>()!, Step);
                }

                yield return WindowPlayer.Until(() => Frame() != frame, $"{Step}'s close", 60 * 10);
            }

            Application.Quit();
        }

        private static InfoTriggerDialog? Frame() => DialogDriver.TopDialog as InfoTriggerDialog;
    }
}
