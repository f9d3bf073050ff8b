using System.Collections;
using System.Numerics;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.LivePerformance;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// The program's first launch in the real window at the layout's 1136 x 640, on a fresh data directory and the
/// program's own bundled server and demo content, every step clicked through the X server's test extension with the
/// press and release sent together, as a touchpad's tap does: the splash, the first start's choice, the terms, the
/// download, the prologue's lines and its first choice, the tutorial live's guide and notes, the favourite idol, the
/// title's tap and every prompt into the home; then each global-menu button in turn.
/// </summary>
/// <remarks>
/// The sound is what the engine's mixer hands the device. A button's click sound lasts a fraction of a second, so the
/// title music and the live's song count as heard only when the output is loud for seconds on end in their scene.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class FirstLaunchWindowTests : IDisposable
{
    // What the output needs of sustained sound: at least this many seconds of loud blocks.
    private const double LoudSeconds = 3;

    // The press comes a frame's time before the note, so the click lands within its best timing window.
    private const int NoteLead = 18;

    // A window that shows a scene has more colours than its background and a line of text.
    private const int MinimumColours = 30;

    // The scene buttons of the global menu, home aside; Story first, as the home's guide points at it.
    private static readonly string[] MenuButtons = ["StoryButton", "LiveButton", "GachaButton", "CardButton", "IdolButton", "ShopButton", "SettingsButton"];

    private readonly string _directory = Directory.CreateTempSubdirectory("first-launch-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void AFreshStartReachesTheHomeByQuickClicksWithItsMusicAndEveryMenuButtonLeavesTheProgramOnAScene()
    {
        var heard = new HeardSeconds();
        Road? road = null;
        // The player bounds the road: its waits on real work by real time, the rest by its frames.
        var player = Desktop.WindowHarness.RunProgram(_directory, new Desktop.WindowHarnessOptions { FrameLimit = 60 * 180, OutputTap = heard }, start => (road = new Road(start.Aborted)).Play);

        Assert.NotNull(road);
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.True(heard.Seconds(SceneInfo.Title.Name) >= LoudSeconds, $"the title's music: {heard.Seconds(SceneInfo.Title.Name):0.0} s heard");
        Assert.True(heard.Seconds(SceneInfo.LivePerformance.Name) >= LoudSeconds, $"the live's song: {heard.Seconds(SceneInfo.LivePerformance.Name):0.0} s heard");
        Assert.True(road.NotesHit > 0, $"none of the {road.NotesClicked} notes clicked in the tutorial live was hit");
        Assert.True(road.HomeIdolCard is { Chosen: not 0 } && road.HomeIdolCard.Chosen == road.HomeIdolCard.Shown, $"the home's idol card: {road.HomeIdolCard}");
        Assert.Equal(MenuButtons, road.Shown.Select(shown => shown.Button));
        Assert.False(road.Shown[0].Blocked, "the guide held back the button it points at");
        Assert.All(road.Shown, shown => Assert.True(
            shown is { Ended: false, EntryPoint: true, Colours: > MinimumColours } && (!shown.Blocked || shown.Scene == shown.Before),
            $"after {shown.Button}: {shown}"));
    }

    /// <summary>The script of the road: what each step clicks, and what the menu's buttons left on the screen.</summary>
    /// <param name="aborted">Whether the crash hand-off has been called so far.</param>
    private sealed class Road(Func<bool> aborted)
    {
        private int _nextNote;

        /// <summary>Where the road is, for a failure's message.</summary>
        public string Step { get; private set; } = "the start";

        public int NotesClicked { get; private set; }

        /// <summary>The most notes of the live judged hit by a click at once.</summary>
        public int NotesHit { get; private set; }

        /// <summary>The favourite idol's selected card and the card her model on the home wears, when the road arrives there.</summary>
        public (int Chosen, int Shown) HomeIdolCard { get; private set; }

        /// <summary>Each menu button clicked, in order.</summary>
        public List<MenuShown> Shown { get; } = [];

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
            foreach (var name in MenuButtons)
            {
                Step = name;

                // The menu hides on a click and comes back; the home's guide lets only the button it points at through and may hold the others behind its dim.
                // The story menu it leads to opens with its first-visit guides, read through as the home's were.
                var guided = name == MenuButtons[0];
                SimpleButton? button = null;
                yield return WindowPlayer.Until(
                    () => !SceneTransitionManager.Instance.IsTransition && (button = FirstLaunchMenu.MenuButton(name)) is not null
                        && (WindowPlayer.IsTopHit(button) || (!guided && FirstLaunchMenu.IsHeldByTheGuide(button))),
                    guided ? $"the guide letting {name} through" : $"{name} shown, or held behind the guide",
                    60 * 20,
                    guided ? null : () => Next(player));
                yield return FirstLaunchMenu.Click(player, name, button!, aborted, Shown.Add);
            }

            Application.Quit();
        }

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

            if (FirstLaunchMenu.LivePlayer is { } judged)
            {
                NotesHit = Math.Max(NotesHit, judged.NoteCommandResults.Values.Count(result => result is { Accuracy: not LiveTapAccuracy.Miss, Cause: NoteResult.AccuracyCause.Tap }));
            }

            if (FirstLaunchMenu.LivePlayer is { Enabled: true } live && Note(live) is { } point)
            {
                yield return player.ClickAt(point);
                yield break;
            }

            if (FirstLaunchTaps.StoryEngine is { IsPlaying: true } story)
            {
                Step = "the prologue";
                yield return FirstLaunchTaps.PrologueStep(player, story);
                yield break;
            }

            yield return FirstLaunchTaps.TitleStep(player, step => Step = step);
        }

        /// <summary>The next tap note's button once its time has come, while the live plays with no guide over it.</summary>
        private Vector2? Note(Player live)
        {
            var notes = live.NoteCommands;
            var time = live.SoundManager.CurrentMusicTime;
            while (_nextNote < notes.Count && notes[_nextNote].TapTime < time - 100)
            {
                _nextNote++;
            }

            if (_nextNote >= notes.Count || Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog || time < notes[_nextNote].TapTime - NoteLead)
            {
                return null;
            }

            Step = $"the live's note at {notes[_nextNote].TapTime} ms";
            var point = live.NoteCapturers[notes[_nextNote].TrackIndex].ScreenPoint;
            _nextNote++;
            NotesClicked++;
            return point;
        }
    }
}
