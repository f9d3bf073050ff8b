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
/// The first home arrival of an app day in the real window, for a player on the stamp card's chance step and the event
/// bonuses' third day, back after an absence of the comeback gap: the server grants the daily bonus, the stamp card, the
/// event bonuses and the comeback bonus, and their popups show one after another in the home's order. The stamp lands, the chance spins the roulette (caught mid-spin and stopped by
/// a click), each reward dialog is clicked away, and each popup with its own tap button turns its pages and closes by it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LoginBonusWindowTests
{
    private const int FavoriteIdolId = 1;

    private const int LoginBonusPopups = 5;

    [SkippableFact]
    public void TheDaysFirstHomeArrivalShowsTheLoginBonusesInTurn()
    {
        Display.Require();
        var options = new WindowHarnessOptions { FrameLimit = 60 * 150, DictionaryTags = [.. WindowHarnessOptions.HomeTags, InfoRecordSample.DictionaryTag, "login_bonus", "item"] };
        var road = WindowHarness.Play("login-bonus-window-", options, server => new Road(server));

        Assert.Equal(
            [nameof(DailyLoginBonusRewardDialogItem), nameof(StampLoginBonusDialogItem), nameof(EventLoginBonusDialogItem), nameof(NoStampEventLoginBonusRewardDialogItem), nameof(ComebackLoginBonusDialogItem)],
            road.Shown);
        Assert.Equal("1,2,3,4,5,6,7", road.StampList);
        Assert.True(road.StampLanded);
        Assert.Equal(2, road.RoulettesMidSpin);
        Assert.Equal(2, road.EventPages);
        Assert.Equal(1, road.ComebackPages);
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public List<string> Shown { get; } = [];

        public string StampList { get; private set; } = string.Empty;

        public bool StampLanded { get; private set; }

        /// <summary>The roulettes caught spinning, before the click that stops them.</summary>
        public int RoulettesMidSpin { get; private set; }

        public int EventPages { get; private set; }

        public int ComebackPages { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, loveLevel: 1, love: 0, selectedCardId: 100001));

            // Three stamps and two days of each event bonus before: today stamps the chance step and the event's chance day;
            // the last login lies the comeback gap back.
            server.Controls.SetLoginBonusProgress(
                Tolvane.DM.WendrelDM.UserDM.UserId, SampleFacts.LoginBonusFacts.StampChanceStep - 1, 2, (int)(SampleFacts.LoginBonusFacts.ComebackGapSeconds / 86_400));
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
            // The login's four bonuses; the home's later popups are not this road's. A reward or roulette may come up
            // over its popup before the frame has settled.
            InfoTriggerDialog? frame = null;
            while (Shown.Count < LoginBonusPopups || Frame() == frame)
            {
                Step = $"popup {Shown.Count + 1}";
                yield return WindowPlayer.Until(
                    () => (Frame() is { IdleState: true } next && next != frame && (next.ButtonPattern1Active || OwnTap(next.ItemBase) is not null))
                        || Reward() is not null || Roulette() is not null || (Frame() == frame && (OwnTap(frame?.ItemBase) is (true, _) || Landed(frame?.ItemBase))),
                    Step,
                    60 * 10);
                if (Roulette() is { } roulette)
                {
                    yield return player.Capture(shot => WindowShots.Save(shot, $"login-bonus-roulette-{RoulettesMidSpin + 1}"));
                    RoulettesMidSpin += roulette.Stoppable ? 1 : 0;
                    yield return player.Click(roulette.TapArea!, $"{Step}'s roulette");
                    yield return WindowPlayer.Until(() => !roulette.Stoppable, $"{Step}'s roulette's stop", 60 * 5);
                }
                else if (Reward() is { } reward)
                {
                    yield return player.Click(reward.TapScreenButton!, $"{Step}'s reward");
                    yield return WindowPlayer.Until(() => DialogDriver.TopDialog != reward, $"{Step}'s reward's close", 60 * 10);
                }
                else if (Frame() != frame)
                {
                    frame = Frame()!;
                    Shown.Add(frame.ItemBase!.GetType().Name);
                    if (OwnTap(frame.ItemBase) is null)
                    {
                        yield return player.Click(frame.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton")!.GetComponent<SimpleButton>()!, Step);
                        yield return WindowPlayer.Until(() => Frame() != frame, $"{Step}'s close", 60 * 10);
                    }
                }
                else if (OwnTap(frame!.ItemBase) is (true, { } tap))
                {
                    EventPages += frame.ItemBase is EventLoginBonusDialogItem ? 1 : 0;
                    ComebackPages += frame.ItemBase is ComebackLoginBonusDialogItem ? 1 : 0;
                    if (frame.ItemBase is ComebackLoginBonusDialogItem)
                        yield return player.Capture(shot => WindowShots.Save(shot, $"login-bonus-comeback-{ComebackPages}"));
                    var shown = frame;
                    yield return player.Click(tap, Step);
                    yield return WindowPlayer.Until(() => Frame() != shown || OwnTap(shown.ItemBase) is (false, _), $"{Step}'s tap", 60 * 10);
                }
                else
                {
                    NoteStamp((StampLoginBonusDialogItem)frame.ItemBase!);
                }
            }

            Application.Quit();
        }

        private static InfoTriggerDialog? Frame() => DialogDriver.TopDialog as InfoTriggerDialog;

        private static RewardDialog? Reward() => DialogDriver.TopDialog as RewardDialog is { IdleState: true, TapScreenButton.SceneObject.ActiveInHierarchy: true } reward ? reward : null;

        private static RouletteDialog? Roulette() => DialogDriver.TopDialog as RouletteDialog is { IdleState: true, Stoppable: true } roulette ? roulette : null;

        /// <summary>Whether the popup closes by a tap button of its own, and that button when it is up.</summary>
        private static (bool Up, SimpleButton? Button)? OwnTap(InfoTriggerDialogItemBase? item) => item switch
        {
            StampLoginBonusDialogItem stamp => (stamp.Tappable, stamp.TapScreenButton),
            LoginBonusPagesDialogItemBase pages => (pages.Tappable, pages.TapScreenButton),
            _ => null,
        };

        private bool Landed(InfoTriggerDialogItemBase? item) => !StampLanded && item is StampLoginBonusDialogItem { MainCard.StampEffect.SceneObject.ActiveSelf: true };

        private void NoteStamp(StampLoginBonusDialogItem stamp)
        {
            StampLanded = true;
            StampList = string.Join(",", stamp.MainCard!.Cells.Select(cell => cell.GetStep()));
        }
    }
}
