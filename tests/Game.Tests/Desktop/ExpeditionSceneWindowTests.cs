using System.Collections;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Expedition;
using Tolvane.View.Home;
using static Game.Tests.Expedition.ExpeditionSeed;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The expedition scene in the real window at 1136 x 640 against the local server with the showcase player, who has
/// one expedition back (with three low-level cards) and one away: the home's expedition entrance opens the list with locked,
/// running and finished cells; a tap on the finished one returns it and shows its rewards revealed, next the card
/// experience counting, next the love, and next once more the list again, where the expedition, idle now, opens its
/// detail. Every click a press and release at the
/// target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ExpeditionSceneWindowTests
{
    private const int FinishedId = 1;
    private const int RunningId = 2;

    [SkippableFact]
    public void TheHomesEntranceOpensTheListWhereTheFinishedExpeditionReturnsOnATapAndShowsItsRewards()
    {
        Display.Require();
        var road = ShowcaseWindowRoad.Play(
            "expedition-scene-",
            new ShowcaseWindowOptions { DictionaryTags = [.. ShowcaseWindowOptions.HomeTags, "expedition"], Prepare = Tolvane.View.Expedition.EntryPoint.RegisterScene },
            server => new Road(server));

        Assert.Equal([ExpeditionStatus.Lock, ExpeditionStatus.Running, ExpeditionStatus.Finish], road.Shown);
        Assert.True(road.Returned, "The finished expedition did not come back.");
        Assert.True(road.Lines > 0, "The return showed no reward line.");
        Assert.Equal(road.Lines, road.Revealed);
        Assert.True(road.MidGauge, "No card's experience gauge was seen filling.");
        Assert.True(road.BackOnList, "The card result did not lead back to the list.");
        Assert.True(road.DetailShown, "A tap on the idle expedition did not open its detail.");
    }

    /// <summary>The script: log in, download, enter the home, take the expedition entrance to the list and tap the finished cell.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public List<ExpeditionStatus> Shown { get; } = [];

        public bool Returned { get; private set; }

        public int Revealed { get; private set; }

        public int Lines { get; private set; }

        public bool MidGauge { get; private set; }

        public bool BackOnList { get; private set; }

        public bool DetailShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            var now = Game.Tests.Net.SampleMasterContent.Now.ToUnixTimeSeconds();
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, Row(FinishedId, ExpeditionStatus.Finish, now - 7200, now - 60, 0, null, 37, 13, 8), Row(RunningId, ExpeditionStatus.Running, now - 60, now + 7200));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            ExpeditionEntrance? entrance = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && ShowcaseLogin.Settled()
                    && (entrance = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionEntrance>()) is { ToExpeditionButton: { } button } && WindowPlayer.IsTopHit(button),
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return player.Click(entrance!.ToExpeditionButton!, "the expedition entrance");

            Step = "the expedition list";
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Expedition.Name && ShowcaseLogin.Settled() && Cells().Count >= 3, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            foreach (var status in new[] { ExpeditionStatus.Lock, ExpeditionStatus.Running, ExpeditionStatus.Finish })
            {
                if (Cells().Any(cell => cell.CellInfo!.Status == status))
                {
                    Shown.Add(status);
                }
            }

            Step = "the finished cell";
            var finished = Cells().Single(cell => cell.CellInfo!.Id == FinishedId);
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(finished.CellButton!), Step, 60 * 10);
            yield return player.Click(finished.CellButton!, Step);
            yield return WindowPlayer.Until(() => Wendrel.State.Inst!.ExpeditionResultState is { ExpeditionId: FinishedId } && ShowcaseLogin.Settled(), "the return", 60 * 20);
            Returned = true;

            Step = "the rewards";
            ExpeditionResultUserReward? result = null;
            yield return WindowPlayer.Until(() => (result = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>()) is { IsReadyToLeave: true } && WindowPlayer.IsTopHit(result.NextButton!.Button!), Step, 60 * 30);
            Revealed = result!.Reward!.RevealedSlots;
            Lines = result.Reward.RewardItems.Count;
            yield return player.Click(result.NextButton!.Button!, "the rewards' next");

            Step = "the card experience";
            ExpeditionResultCardExperience? cards = null;
            yield return WindowPlayer.Until(
                () =>
                {
                    cards = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultCardExperience>();
                    Step = $"the card experience: {cards?.Mode}, gauges {string.Join(", ", cards?.DeckView?.DeckCards.Select(view => $"{view.Record?.UserCardId}:{(view.ExpGauge as Tolvane.View.Common.GaugeImage)?.Value}:{view.CardExpObject?.ActiveInHierarchy}") ?? [])}, next {(cards?.NextButton?.Button is { } b && WindowPlayer.IsTopHit(b))}";
                    return cards is { NextButton.Button: { } next } && WindowPlayer.IsTopHit(next)
                        && cards.DeckView!.DeckCards.Any(view => view.ExpGauge is Tolvane.View.Common.GaugeImage { Value: > 0f and < 1f } && view.CardExpObject!.ActiveInHierarchy);
                },
                Step,
                60 * 30);
            MidGauge = cards!.Mode == ExpeditionResultCardExperience.ShowMode.Exp;
            yield return player.Click(cards.NextButton!.Button!, "the card experience's next");

            Step = "the love";
            yield return WindowPlayer.Until(() => cards.Mode == ExpeditionResultCardExperience.ShowMode.InfoTrigger && WindowPlayer.IsTopHit(cards.NextButton.Button!) && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return player.Click(cards.NextButton.Button!, "the love's next");

            Step = "the list again";
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>() is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && Cells().Count >= 3, Step, 60 * 30);
            BackOnList = true;

            Step = "the idle expedition";
            var idle = Cells().Single(cell => cell.CellInfo!.Id == FinishedId);
            yield return WindowPlayer.Until(() => idle.CellInfo!.Status == ExpeditionStatus.Standby && WindowPlayer.IsTopHit(idle.CellButton!), Step, 60 * 10);
            yield return player.Click(idle.CellButton!, Step);
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDetail>() is { SceneObject.ActiveInHierarchy: true, ExpeditionInfoCell.CellInfo.Id: FinishedId } && ShowcaseLogin.Settled(), "the detail", 60 * 30);
            DetailShown = true;
            Engine.Application.Quit();
        }

        private static List<ExpeditionListCell> Cells() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>()?.ListView is { } list
            ? [.. list.SceneObject.GetComponentsInChildren<ExpeditionListCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.CellInfo is not null)]
            : [];
    }
}
