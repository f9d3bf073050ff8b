/*
 * Plays one long road through a window harness and judges it afterwards: the nested Road walks the
 * screens as an iterator and stores what it reads in properties, which the test method asserts
 * once the harness has returned. Each stage waits for its screen, reads it, saves a shot and then
 * clicks on, so values must be read before the click that leaves their screen. The stages build on
 * each other, because the entry, the live and its result use the state the previous stage left.
 * Small helpers find the battle's and the result's entry points, wait for dialogs, play the notes
 * and pass the result screens.
 */
using System.Collections;
using ContentBuilder.Master;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.View.Home;
using Tolvane.View.LiveScoreBattle;
using EngineScenes = Engine.Scenes.SceneManager;
using Tolvane.View.LiveResult;
using Tolvane.View.LiveScoreBattleResult;
using ResultEntryPoint = Tolvane.View.LiveScoreBattleResult.EntryPoint;
using ScoreBattleEntryPoint = Tolvane.View.LiveScoreBattle.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The score battle in the real window at 1136 x 640 against the local server with the showcase player, who holds the
/// full battle tickets: the home's event entrance shows the battle's banner with its ticket line; its tap asks the
/// entry, which draws the set list of three songs, presents their jackets and lists them, then the sticker idol, which the server stores; the chain ends on
/// the battle's top with the round's song, the record and the life, whose reward button lists the ranks' rewards;
/// the start asks the difficulty, the deck select shows the event's bonus and regulation, its start shows the four
/// participants with the player's own cell marked, and theirs leads into the live. The live played to its end, the
/// server's finish leads into the battle's result: past the live result's screens the ranking of the participants,
/// then the battle points counting up and the rank passed on the way. Each screen is saved as a shot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScoreBattleWindowTests
{
    [SkippableFact]
    public void TheHomeEntranceLeadsThroughTheTopTheDifficultyTheDeckSelectAndTheMatchingIntoTheLiveAndItsResult()
    {
        Display.Require();
        // The factory hands the harness's server to the road, which logs in against it. The frame
        // limit of 60 * 600 = 36,000 spans the whole road, including a live played to its end,
        // while most waits inside carry much smaller limits of their own.
        var road = WindowHarness.Play("score-battle-window-", new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, ScoreBattleFacts.TextCategory, LiveSample.DictionaryTag, "event", "item", "common"],
            FrameLimit = 60 * 600,
            Prepare = static () =>
            {
                // The road goes on from the home into these three scenes, the battle, the live and
                // the result, and later recognises each by the active scene's name, so a new scene
                // on the way needs its registration here too.
                ScoreBattleEntryPoint.RegisterScene();
                Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.LivePerformance.EntryPoint>(SceneInfo.LivePerformance);
                ResultEntryPoint.RegisterScene();
            },
        }, server => new Road(server));

        Assert.False(string.IsNullOrEmpty(road.TicketLine), "The entrance showed no ticket line.");
        // Both counts must equal the rounds: the jackets prove that the textures loaded in the
        // presentation, the titles that the list after it has text in each row.
        Assert.Equal(ScoreBattleFacts.Rounds, road.PresentedJackets);
        Assert.Equal(ScoreBattleFacts.Rounds, road.SetListTitles);
        // Compares the idol behind the clicked sticker with the one in the user data, so the test
        // does not depend on which idol the third cell happens to hold.
        Assert.Equal(road.ChosenIdol, road.StoredIdol);
        Assert.False(string.IsNullOrEmpty(road.StageText), "The top showed no round.");
        Assert.False(string.IsNullOrEmpty(road.PointText), "The top showed no battle points.");
        Assert.Equal(300, road.Life);
        Assert.True(road.RewardRows > 0, "The rank rewards listed no rank.");
        Assert.True(road.LifeHiddenOnRewards, "The life showed over the rank rewards.");
        Assert.Equal(4, road.DifficultyTexts);
        Assert.Equal((true, true), (road.BonusShown, road.RegulationShown));
        // The participants are the opponents and the player, hence the one added; the ranking
        // after the live must show the same number.
        Assert.Equal(ScoreBattleFacts.Opponents + 1, road.Cells);
        Assert.True(road.OwnCellMarked, "The player's own cell was not the one marked.");
        Assert.Equal(ScoreBattleFacts.Opponents + 1, road.RankedCells);
        Assert.True(road.RankedByScore, "The ranking did not list the participants best first.");
        Assert.True(road.CountingUp, "The battle points were not caught counting up.");
        Assert.False(string.IsNullOrEmpty(road.RankUpMessage), "The rank-up showed no message.");
        // The dialog's total is read after its count-up has finished and must equal the points in
        // the user data; a reading during the count would be too low.
        Assert.Equal(road.StoredPoints, road.DialogTotal);
    }

    /// <summary>
    /// Properties not yet reached keep their defaults, and nearly all of those fail their
    /// assertion: a null text is empty, a life of 0 is not 300, an unset flag is false.
    /// </summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public string? TicketLine { get; private set; }

        public int PresentedJackets { get; private set; }

        public int SetListTitles { get; private set; }

        public int ChosenIdol { get; private set; }

        /// <summary>
        /// Nullable, so that while unset it is null and cannot equal ChosenIdol's default of 0.
        /// </summary>
        public int? StoredIdol { get; private set; }

        public string? StageText { get; private set; }

        public string? PointText { get; private set; }

        public int Life { get; private set; }

        public int DifficultyTexts { get; private set; }

        public int RewardRows { get; private set; }

        public bool LifeHiddenOnRewards { get; private set; }

        public bool BonusShown { get; private set; }

        public bool RegulationShown { get; private set; }

        public int Cells { get; private set; }

        public bool OwnCellMarked { get; private set; }

        public int RankedCells { get; private set; }

        public bool RankedByScore { get; private set; }

        public bool CountingUp { get; private set; }

        public int DialogTotal { get; private set; }

        public int StoredPoints { get; private set; }

        public string? RankUpMessage { get; private set; }

        /// <summary>
        /// Runs the stages in the order a player meets them. Step is set before a stage's waits and
        /// often doubles as their label, so it names the stage the road is in at that moment.
        /// </summary>
        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home top";
            yield return ShowcaseLogin.ReachHomeTop(player, Step);
            // Assigned inside the wait's condition, as most screens below are: the condition is
            // evaluated again and again, and when it holds the variable keeps the object that
            // satisfied it. Another kind of entrance casts to null and the wait goes on; the
            // banner's texture is required too, as it may arrive after the entrance itself.
            ScoreBattleEntrance? entrance = null;
            yield return WindowPlayer.Until(
                () => (entrance = ShowcaseLogin.Home()?.HomeView?.EventEntranceView?.Current as ScoreBattleEntrance) is { BannerImage.Texture: not null },
                "the score battle's banner",
                60 * 10);
            TicketLine = entrance!.TicketStateText!.Text;
            yield return Shot(player, "entrance");

            Step = "the entry";
            yield return player.Click(entrance.EntranceButton!, "the score battle's banner");
            yield return WaitForDialog<ScoreBattleEntryDialogItem>(Step);
            yield return Shot(player, "entry");
            yield return ShowcaseLogin.ClickYes(player, "the entry dialog");

            Step = "the set list's presentation";
            ScoreBattleMusicListEffectDialogItem? presentation = null;
            // Waits for the second sound, so that the presentation is under way before its jackets
            // are counted.
            yield return WindowPlayer.Until(() => (presentation = Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleMusicListEffectDialogItem>()) is { SoundsPlayed: > 1 }, Step, 60 * 30);
            // Counts the paths whose object exists and whose image has a texture; a missing
            // object, a missing image and an empty one all count as nothing rather than throwing.
            PresentedJackets = ScoreBattleMusicListEffectDialogItem.JacketObjectPath.Count(path => presentation!.Animator!.SceneObject.FindChild(path)?.GetComponent<Engine.UI.RawImage>()?.Texture is not null);
            yield return Shot(player, "presentation");
            // The presentation is tapped at the middle of the screen, whatever its size, instead
            // of on a button; the set list is awaited next.
            yield return player.ClickAt(new System.Numerics.Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));

            Step = "the set list";
            ScoreBattleMusicListDialogItem? setList = null;
            yield return WaitForDialog<ScoreBattleMusicListDialogItem>(Step, dialog => setList = dialog);
            SetListTitles = setList!.MusicTitles.Count(title => !string.IsNullOrEmpty(title?.Text));
            yield return Shot(player, "set-list");
            yield return ShowcaseLogin.ClickYes(player, "the set-list dialog");

            Step = "the sticker";
            ScoreBattleStickerSelectDialogItem? sticker = null;
            yield return WaitForDialog<ScoreBattleStickerSelectDialogItem>(Step, dialog => sticker = dialog);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "sticker");
            yield return player.Click(sticker!.Cells[2]!.Button!, "the third idol's sticker");
            yield return WindowPlayer.Frames(5);
            // Read from the dialog's own selection after the click has had five frames to take
            // effect, and before Yes leaves the dialog.
            ChosenIdol = sticker.Info!.CellInfoArray[sticker.SelectedIndex].IdolId;
            yield return ShowcaseLogin.ClickYes(player, "the sticker dialog");

            Step = "the battle's top";
            LiveScoreBattleTop? top = null;
            // Dialogs still open after the sticker are closed while waiting. An active top alone
            // is not enough: the start button must also be the topmost thing hit at its place, or
            // a cover would take the later click.
            yield return WindowPlayer.Until(
                () => (top = Scene()?.LiveScoreBattleTop) is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(top.StartButton!),
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(20);
            StageText = top!.JacketLabel!.Text;
            // Comes from the user data under the current battle's id, not from the sticker dialog,
            // so it shows that the choice went beyond the screen.
            StoredIdol = Tolvane.DM.WendrelDM.UserDM.UserEventScoreBattleById[ScoreBattleFacts.CurrentId]!.StickerIdolId;
            PointText = top.CurrentBattlePointText!.Text;
            Life = Scene()!.LifeBoard!.DisplayedValue;
            yield return Shot(player, "top");

            Step = "the rank rewards";
            yield return player.Click(top.RewardButton!, "the reward button");
            LiveScoreBattleReward? reward = null;
            yield return WindowPlayer.Until(() => (reward = Scene()?.LiveScoreBattleReward) is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(20);
            RewardRows = reward!.RewardList!.Adaptors.Count;
            // Has to be read while the rewards are open, before the back button returns to the
            // top.
            LifeHiddenOnRewards = !Scene()!.LifeView!.ActiveSelf;
            yield return Shot(player, "rewards");
            yield return player.Click(Scene()!.BackButtons[0]!, "the back button");
            yield return WindowPlayer.Until(() => top.SceneObject.ActiveInHierarchy && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(top.StartButton!), "the top again", 60 * 30);

            Step = "the difficulty";
            yield return player.Click(top.StartButton!, "the start button");
            ScoreBattleDifficultySelectDialogItem? difficulty = null;
            yield return WindowPlayer.Until(
                () => (difficulty = Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleDifficultySelectDialogItem>()) is not null && DialogDriver.TopDialog is { IdleState: true },
                Step,
                60 * 20);
            yield return WindowPlayer.Frames(10);
            // Counts only labels with text; a missing label counts as empty, so the test's four
            // means four filled labels.
            DifficultyTexts = difficulty!.SelectedLabels.Count(label => !string.IsNullOrEmpty(label?.Text));
            yield return Shot(player, "difficulty");

            Step = "the deck select";
            yield return ShowcaseLogin.ClickYes(player, "the difficulty dialog");
            LiveScoreBattleDeckSelect? deck = null;
            // The scene's deck select is cast to the battle's own kind, and a null from the cast
            // keeps the wait going. The current deck must be set as well, since the panels read
            // below belong to a filled screen.
            yield return WindowPlayer.Until(
                () => (deck = Scene()?.DeckSelect as LiveScoreBattleDeckSelect) is { SceneObject.ActiveInHierarchy: true, CurrentDeck: not null } && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(deck.StartButton!.Button!),
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            // A panel counts as shown only when it is active and its text is filled, so an empty
            // frame does not pass.
            BonusShown = deck!.BonusPanel!.ActiveInHierarchy && !string.IsNullOrEmpty(deck.BonusDescriptionText!.Text);
            RegulationShown = deck.RegulationPanel!.ActiveInHierarchy && !string.IsNullOrEmpty(deck.RegulationTitleText!.Text);
            yield return Shot(player, "deck-select");

            Step = "the matching";
            yield return player.Click(deck.StartButton!.Button!, "the deck select's start");
            LiveScoreBattleMatching? matching = null;
            yield return WindowPlayer.Until(
                () => (matching = Scene()?.LiveScoreBattleMatching) is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(matching.StartButton!),
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            Cells = matching!.UserCells.Count(cell => cell is { Info: not null, SceneObject.ActiveInHierarchy: true });
            // The player's cell is the first. The second cell is checked for the opposite, so a
            // label shown on both does not pass as a mark.
            OwnCellMarked = matching.UserCells[0]!.OwnerLabel!.ActiveSelf && !matching.UserCells[1]!.OwnerLabel!.ActiveSelf;
            yield return Shot(player, "matching");

            Step = "the live";
            yield return player.Click(matching.StartButton!, "the matching's start");
            // Three conditions together: the live's scene is active, its player exists, which
            // PlayToTheEnd relies on without a check of its own, and the transition effect is
            // gone, so that the shot shows the live and not the curtain.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name && Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()?.Player is not null
                    && Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Common.LivePrepareTransitionEffect>() is null,
                "the live's first frame after the curtain",
                60 * 60);
            yield return Shot(player, "live");
            yield return PlayToTheEnd();
            yield return PassResultScreens(player);

            Step = "the ranking";
            LiveScoreBattleResultRanking? ranking = null;
            yield return WindowPlayer.Until(() => (ranking = Result()?.RankingView) is { SceneObject.ActiveInHierarchy: true, IsFadedIn: true } && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            // Takes the scores in the cells' order, to be compared with the same scores sorted
            // downwards. Scores of 900, 700, 700, 300 pass, ties included, while 700, 900 fail.
            var ranked = ranking!.UserCells.Where(cell => cell is { Info: not null, SceneObject.ActiveInHierarchy: true }).Select(cell => cell!.Info!.Score).ToList();
            (RankedCells, RankedByScore) = (ranked.Count, ranked.SequenceEqual(ranked.OrderDescending()));
            yield return Shot(player, "ranking");

            Step = "the battle points";
            yield return player.Click(ranking.NextButton!.Button!, "the ranking's next button");
            ScoreBattleResultPointDialogItem? points = null;
            // Holds only strictly between nothing and the full reward: for a reward of 100, values
            // from 1 to 99 are caught, while 0 and 100 are not. The tap that skips the count-ups
            // must therefore come later.
            yield return WindowPlayer.Until(
                () => (points = Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleResultPointDialogItem>()) is { Info: { } info, RewardPointValue: { } value } && value.Value > 0 && value.Value < info.RewardPoint,
                "the battle points counting up",
                60 * 30);
            CountingUp = true;
            yield return Shot(player, "points");

            // The first battle's points pass the lowest rank's threshold.
            Step = "the rank-up";
            yield return player.Click(points!.TapScreenButton!, "the tap that skips the count-ups");
            ScoreBattleRankUpEffectDialogItem? rankUp = null;
            yield return WindowPlayer.Until(() => (rankUp = Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleRankUpEffectDialogItem>()) is { IsMessageShown: true }, Step, 60 * 30);
            RankUpMessage = rankUp!.MessageText;
            yield return Shot(player, "rank-up");
            // Dialogs lying over the points are closed while waiting, the rank-up's among them, so
            // that the count-ups can reach their end before the total is read.
            yield return WindowPlayer.Until(() => points.IsFinished, "the count-ups' end", 60 * 60, () => ShowcaseLogin.CloseTopDialog(player));
            DialogTotal = points!.TotalPointValue!.Value;
            StoredPoints = Tolvane.DM.WendrelDM.UserDM.UserEventScoreBattleById[ScoreBattleFacts.CurrentId]!.BattlePoint;
        }

        // Touches each note as it comes until the live's scene gives way to the result.
        private static IEnumerator PlayToTheEnd()
        {
            var live = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()!.Player!;
            var clicker = new Game.Tests.Live.Play.NoteClicker(live.NoteCommands);
            // The loop has no limit of its own and ends only when the active scene changes. While
            // the live is not enabled, frames pass without touches.
            while (EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name)
            {
                if (live.Enabled)
                {
                    clicker.Step(live, live.SoundManager.CurrentMusicTime);
                }

                yield return null;
            }
        }

        // The live result's three screens, each left by its next button once it waits for it.
        private IEnumerator PassResultScreens(WindowPlayer player)
        {
            (SubSceneInfo Screen, Func<ResultEntryPoint, NextButton?> Next)[] screens =
            [
                (SubSceneInfo.LiveScoreBattleResult, scene => scene.LiveResultView?.NextButton),
                (SubSceneInfo.LiveScoreBattleResultUserReward, scene => scene.UserRewardView?.NextButton),
                (SubSceneInfo.LiveScoreBattleResultCardExperience, scene => scene.CardExperienceView?.NextButton),
            ];
            // The order is that of the screens themselves: each is awaited as the current one
            // before it is left, so a swapped entry would wait for a screen already passed.
            foreach (var (screen, next) in screens)
            {
                Step = "the result's " + screen.SubSceneName;
                yield return WindowPlayer.Until(() => Result()?.CurrentSubScene?.Info == screen, Step, 60 * 60);
                var turn = 0;
                // The counter lets only calls 0, 20, 40 and so on act, which gives a click time to
                // work before the next. An idle dialog is closed first; otherwise the next button
                // is clicked, provided the screen has settled and nothing covers the button. With
                // neither possible the turn does nothing and a later one tries again.
                yield return WindowPlayer.Until(() => Result()?.CurrentSubScene?.Info != screen, "leaving " + Step, 60 * 60, () =>
                    turn++ % 20 != 0 ? null
                    : DialogDriver.Top is { IdleState: true } ? ShowcaseLogin.CloseTopDialog(player)
                    : Result() is { } scene && ShowcaseLogin.Settled() && next(scene) is { SceneObject.ActiveInHierarchy: true, Button: { } button } && WindowPlayer.IsTopHit(button)
                        ? player.Click(button, "the next button of " + Step)
                        : null);
            }
        }

        /// <summary>
        /// Gives null while another scene is active, so waits that begin before the result has
        /// loaded simply go on.
        /// </summary>
        private static ResultEntryPoint? Result() =>
            EngineScenes.ActiveScene.Name == SceneInfo.LiveScoreBattleResult.Name ? Engine.Scenes.ComponentSearch.FindFirst<ResultEntryPoint>() : null;

        // Waits for the dialog of the content to be open and idle.
        private static IEnumerator WaitForDialog<T>(string step, Action<T>? found = null)
            where T : Engine.Component
        {
            // Handed out through the callback, because an iterator method cannot have out or ref
            // parameters. The callback runs once, after the dialog is idle and ten more frames
            // have passed.
            T? content = null;
            yield return WindowPlayer.Until(() => (content = Engine.Scenes.ComponentSearch.FindFirst<T>()) is { SceneObject.ActiveInHierarchy: true } && DialogDriver.TopDialog is { IdleState: true }, step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            found?.Invoke(content!);
        }

        /// <summary>
        /// Null outside the battle's scene, so conditions reach through it with a null check, while
        /// reads made after a successful wait take it as present.
        /// </summary>
        private static ScoreBattleEntryPoint? Scene() =>
            EngineScenes.ActiveScene.Name == SceneInfo.LiveScoreBattle.Name ? Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleEntryPoint>() : null;

        private static IEnumerator Shot(WindowPlayer player, string name) => player.Capture(shot => WindowShots.Save(shot, "score-battle-" + name));
    }
}
