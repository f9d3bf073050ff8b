/*
 * Plays a return through the real scenes: the expedition list, the user reward screen, the card
 * screen and back to the list. Enter logs in and loads the list; EnterAndTapFinished goes on to
 * the reward screen. The cases then tap Next or the back key and wait on conditions rather than
 * fixed times wherever the server or a transition is involved. The screens are looked up afresh
 * through the static properties, which give null while a screen doesn't exist.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Expedition;
using Tolvane.View.Intro;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The two result screens over loopback on the sample master, reached as a player does: the list, then a tap on the
/// finished expedition 1 (its deck the starter's cards 1 to 3), or the all-return of two finished ones.
/// </summary>
public sealed class ExpeditionResultSequenceTests : SampleMasterServerTest
{
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();

    /// <summary>
    /// The service check is answered locally, and the scene manager and the expedition scene are
    /// set up before any case loads a scene. The manager's value is dropped because only reading
    /// Instance matters here.
    /// </summary>
    public ExpeditionResultSequenceTests()
    {
        OpenDictionary("expedition");
        OpenDictionary("item");
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        Tolvane.View.Expedition.EntryPoint.RegisterScene();
        Host.StepFrame();
    }

    private static ExpeditionTop? Top => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionTop>();

    private static ExpeditionResultUserReward? Screen => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>();

    private static ExpeditionResultCardExperience? Cards => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultCardExperience>();

    private static Tolvane.View.Expedition.EntryPoint Entry => Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Expedition.EntryPoint>()!;

    /// <summary>
    /// Counts the card screens on the expedition's scene stack, 0 when there is no stack. A leave
    /// that ran twice would show up as 2.
    /// </summary>
    private static int CardScreensStacked => Transition.GetSubSceneStack(SceneInfo.Expedition)?.Count(scene => scene?.Info == SubSceneInfo.ExpeditionResultCardExperience) ?? 0;

    [Fact]
    public void ThePresentationShowsTheNextButtonAfterTheCountAndRevealsTheRewardsInPlaceBeforeTheLeaveTap()
    {
        EnterAndTapFinished();
        var screen = Screen!;
        Assert.False(screen.NextButton!.SceneObject.ActiveSelf);

        // The start wait, the pop and the slide-in wait come before the count.
        Host.Advance(1000);
        // A second in, the level shown is still the one from before, and leaving by tap isn't open
        // yet.
        Assert.Equal(screen.UserInfo!.UserExpInfo!.ExpeditionBeforeLevel, screen.UserInfo.ShownLevel);
        Assert.False(screen.IsReadyToLeave);
        Host.RunUntil(() => screen.IsReadyToLeave, 400, "the leave tap's wait");

        Assert.True(screen.NextButton.SceneObject.ActiveSelf);
        // Every reward line must have been uncovered by the time the tap is accepted.
        Assert.Equal(screen.Reward!.RewardItems.Count, screen.Reward.RevealedSlots);
        // The panel stands in the middle of the layout, not 600 to the left where its set-up put it.
        Assert.Equal(0f, screen.Reward.Transform.LocalPosition.X, 1);
        screen.NextButton.OnClick();
        WaitForCardScreen();
        Assert.Equal(1, CardScreensStacked);
    }

    [Fact]
    public void TheBackKeyLeavesAtOnceDuringThePresentationAndOnlyOnce()
    {
        EnterAndTapFinished();
        Host.Advance(200);

        // Two presses in a row, with no frame between them: the first starts the leave, and the
        // second must not push another card screen.
        Entry.OnEscapeEvent();
        Entry.OnEscapeEvent();
        WaitForCardScreen();

        Assert.Equal(1, CardScreensStacked);
        Assert.Equal(ExpeditionResultCardExperience.ShowMode.Exp, Cards!.Mode);
    }

    [Fact]
    public void ATapDuringTheGaugesGoesToTheLoveAtOnceWhichRunsOnToTheNoticesAndTheNextTapLeavesForTheList()
    {
        EnterAndTapFinished();
        Entry.OnEscapeEvent();
        WaitForCardScreen();
        var cards = Cards!;
        // The view has seven slots whatever the deck holds; the four without a card have a record
        // with user card 0.
        Assert.Equal([1, 2, 3, 0, 0, 0, 0], cards.DeckView!.DeckCards.Select(view => view.Record!.UserCardId));
        // The wait is in seconds and Advance takes milliseconds; the extra 300 puts the tap inside
        // the running gauges.
        Host.Advance((ExpeditionResultCardExperience.ExpStartWait * 1000) + 300);
        Assert.Contains(cards.DeckView.DeckCards, view => view.CardExpObject!.ActiveSelf);

        cards.OnClickNext();
        Assert.Equal(ExpeditionResultCardExperience.ShowMode.Love, cards.Mode);
        Assert.Equal(ExpeditionDM.GetCardExperienceLoveTitle(), cards.TitleLabel!.Text);
        // No tap is made here: the love display must reach the notices by itself, while popups
        // that appear are closed along the way.
        RunUntilWithServer(() => ClosingRewardDialogs(() => cards.Mode == ExpeditionResultCardExperience.ShowMode.InfoTrigger), "the love display's end");
        // Empty slots are passed over, since they show no love panel.
        Assert.All(cards.DeckView.DeckCards.Where(view => view.Record!.UserCardId != 0), view => Assert.True(view.LovePointObject!.ActiveSelf));

        cards.OnClickNext();
        RunUntilWithServer(() => Top is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the list");
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void TwoQueuedReturnsShowTheSecondResultAfterTheFirstAndAskToRestartOnceAfterTheLast()
    {
        // Neither deck has cards, so the case is about the queue and the order of the screens
        // alone.
        Enter(Row(1, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10), Row(3, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10));
        Top!.OnAllReturnButton();
        var asked = 0;
        foreach (var expeditionId in new[] { 1, 3 })
        {
            // The screen alone isn't enough to wait for: in the second round it could still be the
            // first result's, so the expedition id must match as well.
            RunUntilWithServer(() => Screen is { SceneObject.ActiveInHierarchy: true } && Wendrel.State.Inst!.ExpeditionResultState?.ExpeditionId == expeditionId && !SceneTransitionManager.Instance.IsTransition, $"the result of {expeditionId}");
            Entry.OnEscapeEvent();
            WaitForCardScreen();
            // Next through the love and the notices until the screen is left for the next result or the question.
            for (var tap = 0; tap < 4 && asked == 0 && Cards is { } cards; tap++)
            {
                // The number of taps needed depends on the notices, so up to four are made; the
                // loop ends sooner once the question is up or the card screen is gone.
                cards.OnClickNext();
                Host.Advance(3000);
                RunUntilWithServer(() => ClosingRewardDialogs(static () => DialogDriver.TopDialog is not RewardDialog), "the maximum-level popups");
                // The question isn't a RewardDialog, so the closing helper leaves it open to be
                // counted here.
                asked += DialogDriver.Top?.Title() == ExpeditionDM.GetRestartAllDialogTitle() ? 1 : 0;
            }

            // After expedition 1 the other return is still queued, so nothing may have been asked;
            // after 3 the count is exactly 1.
            Assert.Equal(expeditionId == 3 ? 1 : 0, asked);
        }

        Host.Press(DialogDriver.Top!, CommonDialog.ButtonType.No);
        RunUntilWithServer(() => Top is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the list");
        // Answering No must also forget the returned expeditions, or the list would still hold
        // them as returned.
        Assert.False(ExpeditionDM.HasReturnedExpedition());
    }

    // The maximum-level popups are closed as the player would, one by one.
    private static bool ClosingRewardDialogs(Func<bool> until)
    {
        // This runs as part of a polled condition and closes at most one popup per poll, and only
        // an idle one; a popup still opening or closing is left for a later poll.
        if (DialogDriver.TopDialog is RewardDialog { IdleState: true } dialog)
        {
            dialog.Close(false);
        }

        // Asked after the close, so a condition on the top dialog sees the state the close left.
        return until();
    }

    private void EnterAndTapFinished()
    {
        // The expedition started two hours ago and ended ten seconds ago; the 0 and null before
        // the card ids fill the optional parameters.
        Enter(Row(1, ExpeditionStatus.Finish, ServerNow - 7200, ServerNow - 10, 0, null, 1, 2, 3));
        Top!.ListView!.SceneObject.GetComponentsInChildren<ExpeditionListCell>().First(cell => cell.CellInfo?.Id == 1).OnClick();
        RunUntilWithServer(() => Screen is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the user reward screen");
    }

    private void Enter(params StoredRow[] rows)
    {
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = 1 }, Rows = rows });
        ExpeditionSceneContent.Install();
        // The flag is set before the intro loads the expedition scene, and the player and scene
        // content are in place by then too.
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.Expedition);
        // The list counts as reached only when it is active, has rows and no transition runs; a
        // tap before that could miss its cell.
        RunUntilWithServer(() => Top is { SceneObject.ActiveInHierarchy: true, ExpeditionList.Count: > 0 } && !SceneTransitionManager.Instance.IsTransition, "the expedition list");
    }

    private void WaitForCardScreen() =>
        RunUntilWithServer(() => Cards is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the card screen");
}
