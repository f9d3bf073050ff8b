/*
 * Plays an expedition's whole round in the window, from collecting a finished one to starting and
 * collecting another, and then checks what was seen. The test starts the nested Road through
 * WindowHarness.Play; its iterator yields logins, waits and clicks, and stores findings in
 * properties that the asserts read once the run is over. Two seeded rows, one finished and one
 * idle, decide what the list offers, and each stage needs the screen that the one before it left.
 * FreeCells and Cells search the live scene on each call, so conditions built on them follow the
 * screen as it changes.
 */
using System.Collections;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane;
using Game.Tests.View.Dialog;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Expedition;
using Tolvane.View.Home;
using static Game.Tests.Expedition.ExpeditionSeed;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The expedition scene in the real window at 1136 x 640 against the local server with the showcase player, who has
/// one expedition back (with three low-level cards) and one idle: the home's expedition entrance opens the list with
/// locked, idle and finished cells; a tap on the finished one returns it and shows its rewards revealed, next the card
/// experience counting, next the love, and next once more the list, where the idle expedition opens its detail; its
/// deck edit takes free cards into the seven positions, the back button asks to keep them, the start plays its effect
/// and sends the deck away, and once the server's clock has passed the end the collect button leads to the result.
/// Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ExpeditionSceneWindowTests
{
    /// <summary>
    /// Seeds the row whose times are already past, and picks its cell and its return out of the
    /// list by the same id.
    /// </summary>
    private const int FinishedId = 1;

    // The idle expedition has no regulation, so every free card may fill its seven positions.
    private const int IdleId = 2;

    /// <summary>
    /// The asserts follow the order of the road, so the first one to fail names the earliest stage
    /// whose finding is wrong.
    /// </summary>
    [SkippableFact]
    public void TheHomesEntranceOpensTheListWhereTheFinishedExpeditionReturnsOnATapAndShowsItsRewards()
    {
        Display.Require();
        var road = WindowHarness.Play(
            "expedition-scene-window-",
            new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, "expedition"], Prepare = Tolvane.View.Expedition.EntryPoint.RegisterScene },
            server => new Road(server));

        // The showcase player's rally points, of the limited-time expedition's window, release it from its lock.
        Assert.Equal([ExpeditionStatus.NotAvailable, ExpeditionStatus.Standby, ExpeditionStatus.Finish], road.Shown);
        Assert.True(road.Returned, "The finished expedition did not come back.");
        // Guards the next check, which would also hold for a return without rewards, as 0 equals
        // 0.
        Assert.True(road.Lines > 0, "The return showed no reward line.");
        Assert.Equal(road.Lines, road.Revealed);
        Assert.True(road.MidGauge, "No card's experience gauge was seen filling.");
        Assert.True(road.BackOnList, "The card result did not lead back to the list.");
        Assert.True(road.DetailShown, "A tap on the idle expedition did not open its detail.");
        // Together with the next assert this proves a full deck made of exactly the clicked cards;
        // both sides are sorted there, so the position a card went to does not matter.
        Assert.Equal(Tolvane.DM.ExpeditionDM.DeckCardNum, road.Filled.Count);
        Assert.Equal(road.Chosen.Order(), road.Filled.Order());
        Assert.True(road.SaveAsked, "Leaving the changed deck asked nothing.");
        Assert.True(road.EffectPlayed, "The start played no effect.");
        Assert.False(string.IsNullOrEmpty(road.RunningTime), "The running expedition showed no time left.");
        Assert.True(road.ResultShown, "The collect button did not lead to the result.");
    }

    /// <summary>The script: log in, download, enter the home, take the expedition entrance to the list and tap the finished cell.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        /// <summary>
        /// Filled by asking for one status after another, so it holds a status at most once and in
        /// the order of the questions, not of the cells.
        /// </summary>
        public List<ExpeditionStatus> Shown { get; } = [];

        public bool Returned { get; private set; }

        public int Revealed { get; private set; }

        public int Lines { get; private set; }

        public bool MidGauge { get; private set; }

        public bool BackOnList { get; private set; }

        public bool DetailShown { get; private set; }

        public List<int> Chosen { get; } = [];

        /// <summary>
        /// The ids in the edited deck, without its empty positions, read before the save question
        /// comes up.
        /// </summary>
        public List<int> Filled { get; private set; } = [];

        public bool SaveAsked { get; private set; }

        public bool EffectPlayed { get; private set; }

        /// <summary>
        /// Null until the expedition has been seen running, which the test's null-or-empty check
        /// would report.
        /// </summary>
        public string? RunningTime { get; private set; }

        public bool ResultShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            // Times are counted from the sample content's clock and not the machine's, so the
            // seeded row is finished on whatever day the test runs.
            var now = Game.Tests.Net.SampleMasterContent.Now.ToUnixTimeSeconds();
            Step = "the login";
            // The finished row's times lie 7200 and 60 seconds before now, so it can be collected
            // at once; the idle row needs only its id and status.
            yield return ShowcaseLogin.LogIn(server, Row(FinishedId, ExpeditionStatus.Finish, now - 7200, now - 60, 0, null, 37, 13, 8), Row(IdleId, ExpeditionStatus.Standby));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            // Assigned inside the wait's condition, so that the button clicked afterwards is the
            // one just found to be the top hit.
            ExpeditionEntrance? entrance = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null
                    && (entrance = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionEntrance>()) is { ToExpeditionButton: { } button } && WindowPlayer.IsTopHit(button),
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return player.Click(entrance!.ToExpeditionButton!, "the expedition entrance");

            Step = "the expedition list";
            // The active scene alone is not enough: the cells must be there too, or the loop below
            // would miss statuses that are about to appear.
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Expedition.Name && ShowcaseLogin.Settled() && Cells().Count >= 3, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            // The fixed order makes the result independent of how the list sorts its cells. Lock
            // is asked for as well, so a cell still locked would stand first in Shown and break
            // the expected three.
            foreach (var status in new[] { ExpeditionStatus.Lock, ExpeditionStatus.NotAvailable, ExpeditionStatus.Standby, ExpeditionStatus.Finish })
            {
                if (Cells().Any(cell => cell.CellInfo!.Status == status))
                {
                    Shown.Add(status);
                }
            }

            Step = "the finished cell";
            // Single also demands that the finished expedition has exactly one cell; none or two
            // would throw here.
            var finished = Cells().Single(cell => cell.CellInfo!.Id == FinishedId);
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(finished.CellButton!), Step, 60 * 10);
            yield return player.Click(finished.CellButton!, Step);
            // The tap has worked only when the client's state holds a result for this very
            // expedition, not merely when the screen has settled.
            yield return WindowPlayer.Until(() => Wendrel.State.Inst!.ExpeditionResultState is { ExpeditionId: FinishedId } && ShowcaseLogin.Settled(), "the return", 60 * 20);
            Returned = true;

            Step = "the rewards";
            ExpeditionResultUserReward? result = null;
            // Waits until the screen may be left, so the revealed slots are counted after the
            // reveal and not in its middle.
            yield return WindowPlayer.Until(() => (result = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>()) is { IsReadyToLeave: true } && WindowPlayer.IsTopHit(result.NextButton!.Button!), Step, 60 * 30);
            // Both counts are taken before the click leads away from the rewards.
            Revealed = result!.Reward!.RevealedSlots;
            Lines = result.Reward.RewardItems.Count;
            yield return player.Click(result.NextButton!.Button!, "the rewards' next");

            Step = "the card experience";
            ExpeditionResultCardExperience? cards = null;
            yield return WindowPlayer.Until(
                () =>
                {
                    cards = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultCardExperience>();
                    // Rewrites Step on each check, so that it tells the gauges' latest state while
                    // the wait lasts. A card with id 37, a gauge at 0.4 and its experience object
                    // shown reads "37:0.4:True". The missing parts of a screen not yet built are
                    // bridged by the null operators.
                    Step = $"the card experience: {cards?.Mode}, gauges {string.Join(", ", cards?.DeckView?.DeckCards.Select(view => $"{view.Record?.UserCardId}:{(view.ExpGauge as Tolvane.View.Common.GaugeImage)?.Value}:{view.CardExpObject?.ActiveInHierarchy}") ?? [])}, next {(cards?.NextButton?.Button is { } b && WindowPlayer.IsTopHit(b))}";
                    // Catches the filling itself: at least one gauge must stand strictly between
                    // empty and full, so 0 and 1 do not count, and its experience object must be
                    // visible while the next button can be hit.
                    return cards is { NextButton.Button: { } next } && WindowPlayer.IsTopHit(next)
                        && cards.DeckView!.DeckCards.Any(view => view.ExpGauge is Tolvane.View.Common.GaugeImage { Value: > 0f and < 1f } && view.CardExpObject!.ActiveInHierarchy);
                },
                Step,
                60 * 30);
            // The wait has already seen a partly filled gauge; this adds that the screen is in its
            // experience mode, and must be read before the click moves it on.
            MidGauge = cards!.Mode == ExpeditionResultCardExperience.ShowMode.Exp;
            yield return player.Click(cards.NextButton!.Button!, "the card experience's next");

            Step = "the love";
            // The love is shown by the same component in another mode, so the wait watches the
            // mode change and not a new object.
            yield return WindowPlayer.Until(() => cards.Mode == ExpeditionResultCardExperience.ShowMode.InfoTrigger && WindowPlayer.IsTopHit(cards.NextButton.Button!) && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return player.Click(cards.NextButton.Button!, "the love's next");

            Step = "the list again";
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>() is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && Cells().Count >= 3, Step, 60 * 30);
            BackOnList = true;

            Step = "the idle expedition";
            // Looked up only now that the list is back, so the cell belongs to the list on the
            // screen.
            var idle = Cells().Single(cell => cell.CellInfo!.Id == IdleId);
            yield return WindowPlayer.Until(() => idle.CellInfo!.Status == ExpeditionStatus.Standby && WindowPlayer.IsTopHit(idle.CellButton!), Step, 60 * 10);
            yield return player.Click(idle.CellButton!, Step);
            // The detail must be visible and carry the tapped expedition's id, so a detail showing
            // another one does not end the wait.
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDetail>() is { SceneObject.ActiveInHierarchy: true, ExpeditionInfoCell.CellInfo.Id: IdleId } && ShowcaseLogin.Settled(), "the detail", 60 * 30);
            DetailShown = true;

            Step = "the deck edit";
            var detail = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDetail>()!;
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(detail.FormationButton!), Step, 60 * 10);
            yield return player.Click(detail.FormationButton!, "the formation button");
            ExpeditionDeckEdit? edit = null;
            // An open editor with an unfilled card list is not enough; at least one card must
            // already be clickable.
            yield return WindowPlayer.Until(() => (edit = Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDeckEdit>()) is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && FreeCells(edit).Count > 0, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            // Deck positions count from 1 while the array counts from 0, so position 1 is
            // CardList[0] and, of seven, position 7 is CardList[6].
            for (var index = 1; index <= edit!.DeckView!.CardList.Length; index++)
            {
                var position = edit.DeckView.CardList[index - 1];
                // Asked again in each round, because the grey-out rule and the top hit are judged
                // on the current screen. Running out of cards ends the loop early, and the deck
                // size check then fails.
                if (FreeCells(edit).FirstOrDefault() is not { } free)
                {
                    break;
                }

                // A position is chosen first unless it already is; the list card then goes into it.
                if (edit.SelectedCardFromDeckView?.DeckCardIndex != index)
                {
                    yield return player.Click(position.CardThumbnail!.Button!, $"the position {index}");
                    yield return WindowPlayer.Frames(5);
                }

                // The id is read before the click, while the cell still stands for the card about
                // to be placed.
                Chosen.Add(((Tolvane.DM.CardThumbnail)free.Adaptor!.ValueObject.Data!).UserCardId);
                yield return player.Click(free.Button!, $"a free card for the position {index}");
                yield return WindowPlayer.Frames(10);
            }

            // An empty position gives 0 and is dropped, so cards 5 and 9 with five empty positions
            // would give a list of two.
            Filled = [.. edit.EditDeck!.Cards.Select(card => card.CardThumbnail?.UserCardId ?? 0).Where(id => id != 0)];

            Step = "the save question";
            var back = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Expedition.EntryPoint>()!.BackButton!.Button!;
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(back), Step, 60 * 10);
            yield return player.Click(back, "the back button");
            // The type of the top dialog is checked, so that another dialog over the editor is not
            // taken for the save question.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: ExpeditionDeckBulkEditSaveConfirmDialogItem }, Step, 60 * 10);
            SaveAsked = true;
            yield return ShowcaseLogin.CloseTopDialog(player);
            // The detail object found before the edit is used again; its start button must be
            // uncovered, which also shows that the question and the editor are out of the way.
            yield return WindowPlayer.Until(() => detail.SceneObject.ActiveInHierarchy && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(detail.ExpeditionStartButton!), "the detail after the save", 60 * 20);

            Step = "the start";
            yield return player.Click(detail.ExpeditionStartButton!, "the start button");
            // The effect is caught as it becomes active, before the next wait looks for its end.
            yield return WindowPlayer.Until(() => detail.StartEffect is { ActiveSelf: true }, "the start effect", 60 * 20);
            EffectPlayed = true;
            // Needs the effect over, the status changed and the running footer visible, because
            // the remaining time is read from that cell right after.
            yield return WindowPlayer.Until(
                () => !detail.IsPlayingStartEffect && ShowcaseLogin.Settled() && detail.ExpeditionInfoCell!.CellInfo!.Status == ExpeditionStatus.Running && detail.ExpeditionInfoCell.RunningStatusFooter!.ActiveInHierarchy,
                "the expedition running",
                60 * 30);
            RunningTime = detail.ExpeditionInfoCell!.ReminingTimeText!.Text;

            // The server's clock passes the end; the next answer brings its time to the client.
            Step = "the end by the server's clock";
            // Moves the clock three hours on instead of waiting for the expedition; it must come
            // before the fetch, whose answer carries the new time.
            server.Controls.ShiftClock(TimeSpan.FromHours(3));
            var fetched = false;
            Tolvane.DM.ExpeditionDM.FetchExpeditionList(_ => fetched = true);
            // Waits for both the answer and the button, since the callback alone does not say that
            // the detail has been redrawn.
            yield return WindowPlayer.Until(() => fetched && detail.ExpeditionCompleteButton!.SceneObject.ActiveInHierarchy && WindowPlayer.IsTopHit(detail.ExpeditionCompleteButton), Step, 60 * 20);
            yield return player.Click(detail.ExpeditionCompleteButton!, "the collect button");
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>() is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled(), "the result", 60 * 30);
            ResultShown = true;
            // Ends the application from within the road, so a new step has to go above this line
            // and its findings have to be stored by then.
            Engine.Application.Quit();
        }

        /// <summary>
        /// Cards that can be clicked right now: active cells whose row holds a card, that the
        /// editor's rule does not grey out and that nothing covers. Cells hidden or scrolled out of
        /// reach are therefore left out, even if their card is free.
        /// </summary>
        private static List<CardThumbnailView> FreeCells(ExpeditionDeckEdit edit) =>
            [.. edit.TileList!.SceneObject.GetComponentsInChildren<CardThumbnailView>().Where(cell => cell.SceneObject.ActiveInHierarchy
                && cell.Adaptor is CellAdaptor<CardThumbnailObject> { ValueObject.Data: Tolvane.DM.CardThumbnail } row && !edit.GrayoutRule(row) && WindowPlayer.IsTopHit(cell.Button!))];

        /// <summary>
        /// Gives an empty list while the top screen or its list is missing, so a wait for three
        /// cells simply goes on. Cells without info are dropped, which is what lets the callers use
        /// CellInfo without a null check.
        /// </summary>
        private static List<ExpeditionListCell> Cells() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>()?.ListView is { } list
            ? [.. list.SceneObject.GetComponentsInChildren<ExpeditionListCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.CellInfo is not null)]
            : [];
    }
}
