using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Tolvane.View.Tutorial;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// A new player's whole road in the real window at the layout's 1136 x 640, on a fresh data directory and the
/// program's own bundled server and demo content, every step clicked through the X server's test extension with the
/// press and release sent together, as a touchpad's tap does: the splash, the first start's choice, the terms, the
/// download, the prologue's lines and its first choice, the tutorial live's guide and notes, the favourite idol, the
/// title's tap and every prompt into the home; then the main-play guide's arrows through the story menu and its two
/// episodes, the song unlock, the song select, supporter and deck, the guided live cleared by clicks and its result, the
/// gacha's free draw and the lesson to the guide's end; then each global-menu button in turn.
/// </summary>
/// <remarks>
/// The sound is what the engine's mixer hands the device. A button's click sound lasts a fraction of a second, so the
/// title music and the live's song count as heard only when the output is loud for seconds on end in their scene.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class NewPlayerRoadWindowTests : IDisposable
{
    // What the output needs of sustained sound: at least this many seconds of loud blocks.
    private const double LoudSeconds = 3;

    // A window that shows a scene has more colours than its background and a line of text.
    private const int MinimumColours = 30;

    // The scene buttons of the global menu, home aside.
    private static readonly string[] MenuButtons = ["StoryButton", "LiveButton", "GachaButton", "CardButton", "IdolButton", "ShopButton", "SettingsButton"];

    // The home sub-menu's buttons: each opens a dialog or a screen of the home.
    private static readonly string[] SubMenuButtonNames = ["Present", "Notice", "Friend", "Mission"];

    // The screens the guide's arrows lead through, in their order.
    private static readonly SubSceneInfo[] GuidedScreens =
    [
        SubSceneInfo.Home, SubSceneInfo.StorySelectTop, SubSceneInfo.MainStoryChapter, SubSceneInfo.MainStoryEpisode,
        SubSceneInfo.LiveMusicSelect, SubSceneInfo.LiveSupporterSelect, SubSceneInfo.LiveDeckSelect, SubSceneInfo.GachaTop,
        SubSceneInfo.GachaResult, SubSceneInfo.CardTop, SubSceneInfo.CompoundLessonBaseCardSelect, SubSceneInfo.CompoundLessonCardSelect,
    ];

    private readonly string _directory = Directory.CreateTempSubdirectory("first-launch-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void AFreshStartFollowsTheGuideByQuickClicksToItsEndWithItsMusicAndEveryMenuButtonLeavesTheProgramOnAScene()
    {
        // Before the keyboard, which opens the display itself and would fail where the run should skip.
        Display.Require();
        var heard = new HeardSeconds();
        Road? road = null;
        using var keyboard = new XTestKeyboard();
        // The player bounds the road: its waits on real work by real time, the rest by its frames.
        var player = Desktop.WindowHarness.RunProgram(_directory, new Desktop.WindowHarnessOptions { FrameLimit = 60 * 600, OutputTap = heard }, start =>
            (road = new Road(start.Aborted, new OneHand(start.Pointer), keyboard, Path.Combine(_directory, global::Desktop.LocalServerLaunch.DirectoryName))).Play);

        Assert.NotNull(road);
        Assert.True(player.Failure is null, $"{road.Step} ({road.Screen}): {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step} ({road.Screen}).");
        Assert.True(heard.Seconds(SceneInfo.Title.Name) >= LoudSeconds, $"the title's music: {heard.Seconds(SceneInfo.Title.Name):0.0} s heard");
        Assert.True(heard.Seconds(SceneInfo.LivePerformance.Name) >= LoudSeconds, $"the live's song: {heard.Seconds(SceneInfo.LivePerformance.Name):0.0} s heard");
        Assert.True(road.NotesHit > 0, $"none of the {road.NotesClicked} notes clicked in the tutorial live was hit");
        Assert.True(road.HomeIdolCard is { Chosen: not 0 } && road.HomeIdolCard.Chosen == road.HomeIdolCard.Shown, $"the home's idol card: {road.HomeIdolCard}");
        Assert.Equal(GuidedScreens, road.Guided.Intersect(GuidedScreens));
        Assert.True(road.GuidedLiveCleared, "the guided live was not cleared");
        Assert.Equal(MenuButtons, road.Shown.Select(shown => shown.Button));
        Assert.All(road.Shown, shown => Assert.True(shown is { Blocked: false, Ended: false, EntryPoint: true, Colours: > MinimumColours }, $"after {shown.Button}: {shown}"));
        Assert.True(road.Holdings is { } held && held.Client == held.Server, $"the home's holdings: {road.Holdings}");
        Assert.Equal(SubMenuButtonNames, road.SubMenuShown.Select(shown => shown.Button));
        Assert.All(road.SubMenuShown, shown => Assert.False(shown.Ended, $"the program ended after the sub-menu's {shown.Button} ({shown.Opened})"));
    }

    /// <summary>The script of the road: what each step clicks, and what the menu's buttons left on the screen.</summary>
    /// <param name="aborted">Whether the crash hand-off has been called so far.</param>
    /// <param name="hand">The pointer on the live's lanes.</param>
    /// <param name="keyboard">The back key, for a screen the guide leaves without the menu.</param>
    /// <param name="serverDirectory">The bundled server's folder, whose database the road reads the player's holdings from.</param>
    private sealed class Road(Func<bool> aborted, OneHand hand, XTestKeyboard keyboard, string serverDirectory)
    {
        private int _turn;
        private bool _gameOver;
        private bool _liveResultShown;
        private Player? _live;

        /// <summary>Where the road is, for a failure's message.</summary>
        public string Step { get; private set; } = "the start";

        public int NotesClicked => hand.Played;

        /// <summary>The most notes of the live judged hit by a click at once.</summary>
        public int NotesHit { get; private set; }

        /// <summary>The favourite idol's selected card and the card her model on the home wears, when the road arrives there.</summary>
        public (int Chosen, int Shown) HomeIdolCard { get; private set; }

        /// <summary>Each menu button clicked, in order.</summary>
        public List<MenuShown> Shown { get; } = [];

        /// <summary>The holdings on the home after the guide's spends: the client's and the server's.</summary>
        public HoldingsShown? Holdings { get; private set; }

        /// <summary>Each sub-menu button of the home clicked, in order: what it opened on top, and whether the program had been ended by then.</summary>
        public List<(string Button, string Opened, bool Ended)> SubMenuShown { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the road to the home";
            yield return Until(player, () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition && DialogDriver.TopDialog is null, 60 * 120);

            // The favourite chosen in the tutorial stands on the fresh home in a card of hers.
            Step = "the favourite idol on the home";
            yield return WindowPlayer.Until(() => FirstLaunchMenu.HomeIdol is { IsAlreadySetup: true }, "the favourite idol's model standing on the home", 60 * 20);
            HomeIdolCard = (Tolvane.DM.HomeLive2DDM.GetFavoriteIdolCardId(), FirstLaunchMenu.HomeIdol!.CardId);

            // The home's popup chain ends with her greeting, then its first-visit guides, read through with their Yes buttons.
            Step = "the home's popup chain and first guides";
            yield return Until(player, () => FirstLaunchMenu.HomeEntry is { IsSequenceCompleted: true, IsTutorialGuideWait: false } && DialogDriver.TopDialog is null && !Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog, 60 * 30);
            // The guide's arrows, from the home's story button to the lesson's level-up; every screen's own prompts on the way.
            Step = "the guide's road";
            // The guide's progress is not asked here: asking it during the live step drops the song unlock's notice. The
            // lesson marks the last step; the tutorial itself ends with the next home's answer.
            yield return Until(player, () => Tolvane.DM.WendrelDM.UserDM.TutorialMainPlayCardLevelUp && Settled() && Guide is not { IsPlaying: true } && !Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog, 60 * 300);
            foreach (var name in MenuButtons)
            {
                Step = name;

                // The menu hides on a click and comes back; with the guide over, no dim holds a button back.
                SimpleButton? button = null;
                yield return WindowPlayer.Until(
                    () => Settled() && (button = FirstLaunchMenu.MenuButton(name)) is not null && (WindowPlayer.IsTopHit(button) || FirstLaunchMenu.IsHeldByTheGuide(button)),
                    $"{name} shown, or held behind the guide",
                    60 * 20,
                    () => Settled() && FirstLaunchMenu.MenuButton(name) is null ? Back() : Next(player));
                yield return FirstLaunchMenu.Click(player, name, button!, aborted, Shown.Add);
            }

            yield return SubMenuButtons(player);
            Application.Quit();
        }

        /// <summary>Each of the home sub-menu's buttons in turn, from the home top: what it opens, then the back key until the home top is bare again.</summary>
        private IEnumerator SubMenuButtons(WindowPlayer player)
        {
            Step = "the home for its sub-menu";
            SimpleButton? home = null;
            yield return WindowPlayer.Until(() => Settled() && (home = FirstLaunchMenu.MenuButton("HomeButton")) is not null && WindowPlayer.IsTopHit(home), Step, 60 * 20, () => Next(player));
            yield return player.Click(home!, "the menu's home button");
            Step = "the home's holdings";
            yield return Until(player, AtHomeTop, 60 * 30);
            Holdings = Compare();
            foreach (var name in SubMenuButtonNames)
            {
                Step = $"the sub-menu's {name}";
                yield return Until(player, () => AtHomeTop() && FirstLaunchMenu.HomeEntry!.HomeView?.SubMenuView is { } menu && SubMenuButton(menu, name) is { } shown && WindowPlayer.IsTopHit(shown), 60 * 30);
                yield return player.Click(SubMenuButton(FirstLaunchMenu.HomeEntry!.HomeView!.SubMenuView!, name)!, Step);
                string? opened = null;
                yield return WindowPlayer.Until(
                    () => (opened = DialogDriver.TopDialog is { IdleState: true } dialog ? dialog.GetType().Name
                        : FirstLaunchMenu.HomeEntry is { CurrentSubScene.Info: { } screen } && screen != SubSceneInfo.Home && !SceneTransitionManager.Instance.IsTransition ? screen.SubSceneName
                        : null) is not null,
                    $"what {name} opens",
                    60 * 20);
                SubMenuShown.Add((name, opened!, aborted() || EngineLoop.Current.IsQuitRequested));
                Step = $"back from {opened}";
                for (var press = 0; press < 4 && !AtHomeTop(); press++)
                {
                    yield return Back();
                    yield return WindowPlayer.Until(() => !SceneTransitionManager.Instance.IsTransition && DialogDriver.TopDialog is not { IdleState: false }, Step, 60 * 10);
                }
            }
        }

        /// <summary>The coins and live points the client holds, against what the server keeps.</summary>
        private HoldingsShown Compare()
        {
            var client = global::Wendrel.State.Inst!.UserModel!.UserStatus!;
            var server = Desktop.ServerRows.Status(serverDirectory, global::Wendrel.UserKey.GetID()!.Value);
            return new HoldingsShown(
                (client.FreeSnsCoin, client.AppleSnsCoin, client.LivePointFullAt, client.LivePointBroken),
                (server["free_sns_coin"]!.GetValue<int>(), server["apple_sns_coin"]!.GetValue<int>(), server["live_point_full_at"]!.GetValue<long>(), server["live_point_broken"]!.GetValue<int>()));
        }

        private static bool AtHomeTop() =>
            Settled() && EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && FirstLaunchMenu.HomeEntry is { CurrentSubScene.Info: { } screen } && screen == SubSceneInfo.Home;

        private static SimpleButton? SubMenuButton(Tolvane.View.Home.SubMenu menu, string name) => name switch
        {
            "Present" => menu.PresentButton,
            "Notice" => menu.NoticeButton,
            "Friend" => menu.FriendButton,
            _ => menu.MissionButton,
        };

        /// <summary>The back key, as a player leaves a screen that hides the menu (the lesson the guide ends on), then a moment to settle.</summary>
        private IEnumerator Back()
        {
            keyboard.Tap(XTestKeyboard.Escape);
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
        }

        /// <summary>What the screen showed at the road's last look, for a failure's message.</summary>
        public string Screen { get; private set; } = string.Empty;

        /// <summary>The screens the guide played its steps on, in their order.</summary>
        public List<SubSceneInfo> Guided { get; } = [];

        /// <summary>Whether the live the guide leads to ended cleared.</summary>
        public bool GuidedLiveCleared { get; private set; }

        private static MainTutorialManager? Guide => ComponentSearch.FindFirst<MainTutorialManager>();

        private static bool Settled() => !SceneTransitionManager.Instance.IsTransition && DialogDriver.TopDialog is null;

        /// <summary>Clicks what each frame of the road asks for until the condition holds, bounded as <see cref="WindowPlayer.Until(Func{bool}, string, int)"/> is.</summary>
        private IEnumerator Until(WindowPlayer player, Func<bool> condition, int frames) => WindowPlayer.Until(condition, Step, frames, () => Next(player));

        /// <summary>One frame of the road: the click the screen asks for, else a frame's wait.</summary>
        private IEnumerator Next(WindowPlayer player)
        {
            if (SceneTransitionManager.Instance.IsTransition)
            {
                yield return null;
                yield break;
            }

            if (_turn % 60 == 0)
            {
                Screen = Describe();
            }

            if (FirstLaunchMenu.LivePlayer is { } judged)
            {
                NotesHit = Math.Max(NotesHit, judged.NoteCommandResults.Values.Count(result => result is { Accuracy: not LiveTapAccuracy.Miss, Cause: NoteResult.AccuracyCause.Tap }));
                if (!ReferenceEquals(judged, _live))
                {
                    // Only the last live's result counts.
                    (_live, _gameOver, _liveResultShown) = (judged, false, false);
                }

                _gameOver |= judged.Enabled && !Tolvane.DM.LiveLogicDM.CanContinueLive;
            }

            GuidedLiveCleared = _liveResultShown && !_gameOver;

            if (FirstLaunchMenu.LivePlayer is { Enabled: true } live && !Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && hand.Play(live) is { } played)
            {
                Step = $"the live's note at {played} ms";
                yield return null;
                yield break;
            }

            if (FirstLaunchTaps.StoryEngine is { IsPlaying: true } story)
            {
                Step = EngineScenes.ActiveScene.Name == SceneInfo.Title.Name ? "the prologue" : "an episode";
                yield return FirstLaunchTaps.PrologueStep(player, story);
                yield break;
            }

            if (Guide is { IsPlaying: true, SubScene: { } screen } guide)
            {
                if (Guided.LastOrDefault() != screen)
                {
                    Guided.Add(screen);
                }

                if (guide.Barrier?.FocusButton is { IsActiveAndEnabled: true } focus && guide.Barrier.FocusBarrier is { RaycastTarget: false } && WindowPlayer.IsTopHit(focus))
                {
                    Step = $"the guide's arrow on {focus.SceneObject.Name} of {screen.SubSceneName}";
                    yield return player.Click(focus, Step);
                    yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
                    yield break;
                }
            }

            if (ResultStep(player) is { } result)
            {
                yield return result;
                yield break;
            }

            yield return FirstLaunchTaps.TitleStep(player, step => Step = step);
        }

        private static string Path(SceneObject? hit)
        {
            var names = new List<string>();
            for (var t = hit?.Transform; t is not null; t = t.Parent)
            {
                names.Insert(0, t.SceneObject.Name);
            }

            return string.Join('/', names);
        }

        private static string Describe()
        {
            var guide = Guide;
            var story = FirstLaunchTaps.StoryEngine;
            return $"scene {EngineScenes.ActiveScene.Name}, top dialog {DialogDriver.TopDialog?.SceneObject.Name ?? "none"} {(DialogDriver.TopDialog as InfoTriggerDialog)?.ItemBase?.GetType().Name} [{string.Join(' ', DialogDriver.TopDialog?.SceneObject.GetComponentsInChildren<SimpleButton>().Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.SceneObject.Name) ?? [])}], "
                + $"guide {(guide is null ? "none" : $"{guide.IsPlaying}/{guide.SubScene?.SubSceneName}/{guide.Barrier?.FocusButton?.SceneObject.Name}/{guide.IsDialogWaiting}/barrier {guide.Barrier?.FocusBarrier?.RaycastTarget}/hit {(guide.Barrier?.FocusButton is { } f ? Path(WindowPlayer.Hit(f).Hit) : "-")}")}, "
                + $"story {(story is null ? "none" : $"{story.IsPlaying}/{story.UIManager.WindowManager.IsEndShowText}")}, {(global::Wendrel.State.Inst is null ? "no player" : $"gacha step done {Tolvane.DM.WendrelDM.UserDM.TutorialMainPlayGacha}, lesson step done {Tolvane.DM.WendrelDM.UserDM.TutorialMainPlayCardLevelUp}")}";
        }

        /// <summary>
        /// Twice a second, the click a result screen or the gacha's draw asks for: the shown next button of the live's
        /// result, the draw's skip button, else a touch on its animation; none elsewhere.
        /// </summary>
        private IEnumerator? ResultStep(WindowPlayer player)
        {
            if (_turn++ % 30 != 0)
            {
                return null;
            }

            if (ComponentSearch.FindFirst<Tolvane.View.LiveResult.EntryPoint>() is { CurrentSubScene: not null } result)
            {
                _liveResultShown = true;
                var next = result.SceneObject.GetComponentsInChildren<Tolvane.View.LiveResult.NextButton>().Select(shown => shown.Button)
                    .FirstOrDefault(button => button is { IsActiveAndEnabled: true } && WindowPlayer.IsTopHit(button));
                Step = $"the result's next button on {result.CurrentSubScene.Info.SubSceneName}";
                return next is null ? null : player.Click(next, Step);
            }

            if (ComponentSearch.FindFirst<Tolvane.View.Gacha.EntryPoint>()?.Animation?.TouchController is { IsActiveAndEnabled: true } touch)
            {
                var button = touch.SkipButton is { IsActiveAndEnabled: true } skip ? skip : touch.TouchButton;
                Step = "the draw's animation";
                return button is { IsActiveAndEnabled: true } && WindowPlayer.IsTopHit(button) ? player.Click(button, Step) : null;
            }

            return null;
        }
    }

    /// <summary>
    /// One pointer on a live's lanes, as one finger plays: it taps a tap note, holds a long note from its head to its
    /// tail, and keeps pressed through a run of slide notes, lifted after the run's last.
    /// </summary>
    private sealed class OneHand(XTestPointer pointer)
    {
        // The press comes a frame's time before the note, so it lands within its best timing window.
        private const int Lead = 18;

        // A note this long past is let go by.
        private const int Passed = 100;

        private Player? _live;
        private int _next;
        private bool _held;
        private int? _liftAt;

        /// <summary>How many notes were played.</summary>
        public int Played { get; private set; }

        /// <summary>Plays the note whose time has come, returning its time; none while no note is due.</summary>
        public int? Play(Player live)
        {
            if (!ReferenceEquals(live, _live))
            {
                (_live, _next) = (live, 0);
                Lift();
            }

            var notes = live.NoteCommands;
            var time = live.SoundManager.CurrentMusicTime;
            if (_liftAt is { } lift && time >= lift)
            {
                Lift();
            }

            while (_next < notes.Count && notes[_next].TapTime < time - Passed)
            {
                if (notes[_next].IsLongTail)
                {
                    Lift();
                }

                _next++;
            }

            if (_next >= notes.Count || time < notes[_next].TapTime - Lead)
            {
                return null;
            }

            var note = notes[_next++];
            var (x, y) = FirstLaunchTaps.OnDisplay(live.NoteCapturers[note.TrackIndex].ScreenPoint);
            if (note.IsLongTail)
            {
                pointer.MoveTo(x, y);
                Lift();
            }
            else if (note.IsLongHead || note.IsSlide)
            {
                if (_held)
                {
                    pointer.MoveTo(x, y);
                }
                else
                {
                    pointer.Press(x, y);
                    _held = true;
                }

                _liftAt = note.IsSlide && (_next >= notes.Count || !notes[_next].IsSlide) ? note.TapTime + Passed : null;
            }
            else
            {
                Lift();
                pointer.Click(x, y);
            }

            Played++;
            return note.TapTime;
        }

        private void Lift()
        {
            if (_held)
            {
                pointer.Release();
            }

            (_held, _liftAt) = (false, null);
        }
    }
}

/// <summary>Coins (free, paid) and live points (full at, held above the limit) as the client holds them and as the server keeps them.</summary>
internal sealed record HoldingsShown((int Free, int Paid, long FullAt, int Broken) Client, (int Free, int Paid, long FullAt, int Broken) Server);
