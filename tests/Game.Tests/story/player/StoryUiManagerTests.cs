/*
 * Checks the story's on-screen controls: the sliding menu, taps on the screen, the auto, hide and
 * log buttons, the back key and the window shake. Furnish builds the story's managers and a Menu
 * of plain scene objects and hands its parts to the UI manager. The tests then call the click
 * handlers directly and read the results from those parts, the play state, the play mode and
 * Record. The base creates the managers through the Add overrides, on which the casting properties
 * rely. PlayStory must run before anything else is read.
 */
using StoryWindows = Tolvane.View.Story.AdvWindowManager;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using static Game.Tests.Foundation.CrashReports;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;
using StoryText = Tolvane.View.Story.AdvWindowTextController;

namespace Game.Tests.Story.Player;

/// <summary>The story's controls over a novel engine with the story's status manager, player, windows and a menu built in code, on the virtual clock at 10 frames a second.</summary>
public sealed class StoryUiManagerTests : NovelUiTest
{
    private StoryStatus Status { get; set; } = null!;

    /// <summary>
    /// This cast and the two below hold because the Add overrides at the end of the class create
    /// the story's own types.
    /// </summary>
    private StoryUi Story => (StoryUi)Ui;

    private StoryWindows StoryWindows => (StoryWindows)Ui.WindowManager;

    private StoryText Text => (StoryText)Window;

    private AdvPlayStateManager State => Status.State;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance of the class for every one, so the
    /// scheduler exists before a story plays.
    /// </summary>
    public StoryUiManagerTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    // The menu's tween lasts 0.2 s: three frames see it through.
    private const int MenuFrames = 3;




    /// <summary>
    /// Set at the end of the furnishing, once the canvas it hangs on exists.
    /// </summary>
    private Menu Parts { get; set; } = null!;

    [Fact]
    public void TheStoryOpensWithTheMenuClosingTapsBlockedOnlyOutsideClicksTextAndMotionsAndTheDefaultSpeed()
    {
        PlayStory("stop a");
        Host.StepFrames(MenuFrames);

        Assert.False(Story.IsOpenMenu);
        // The mask leaves out the bits 2, 4, 8 and 128. The last is the motion wait, so a tap may
        // end a motion, while the load wait, 64, stays in the mask and blocks the tap.
        Assert.Equal(0xFF71, Story.BlockProgressWait);
        // Closed, the row stands 545 to the side, and its group is both transparent and inactive.
        Assert.Equal((545f, 0f, false), (Parts.Grid.AnchoredPosition.X, Parts.Group.Alpha, Parts.Group.SceneObject.ActiveSelf));
        Assert.Equal((true, false, true, false), (Parts.Open.ActiveSelf, Parts.Close.ActiveSelf, Parts.AutoOff.ActiveSelf, Parts.AutoOn.ActiveSelf));
        Assert.Equal((0.08f, 0.08f), (Story.GetTextCaptionSpeed(PlayMode.Normal), Story.GetTextCaptionSpeed(PlayMode.Auto)));
    }

    [Fact]
    public void TheMenuSlidesInAndFadesUpOverItsTweenAndOutAgain()
    {
        PlayStory("stop a");
        Host.StepFrames(MenuFrames);

        Story.OnClickMenu();
        // One frame is 0.1 s, half of the tween, so the position and the alpha must lie strictly
        // between their ends. The group must already be active, or the fade would not be seen.
        Host.StepFrame();
        Assert.True(Parts.Grid.AnchoredPosition.X is > 0f and < 545f, $"the row half way: {Parts.Grid.AnchoredPosition.X}");
        Assert.True(Parts.Group.Alpha is > 0f and < 1f && Parts.Group.SceneObject.ActiveSelf);
        Host.StepFrames(MenuFrames);
        Assert.Equal((0f, 1f), (Parts.Grid.AnchoredPosition.X, Parts.Group.Alpha));
        Assert.Equal((false, true), (Parts.Open.ActiveSelf, Parts.Close.ActiveSelf));

        Story.OnClickMenu();
        Host.StepFrames(MenuFrames);
        Assert.Equal((545f, false), (Parts.Grid.AnchoredPosition.X, Parts.Group.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithAutoPlayInTheSettingsTheStoryStartsInAutoAndATapLeavesItOn()
    {
        // Must be set before the story starts, because the mode is expected to be auto right after
        // PlayStory.
        Wendrel.TnLocalStorage.GameSettingEnableStoryAutoPlay = 1;
        PlayStory("alice hello", "stop a");
        Assert.True(Status.Mode.IsAuto);
        Assert.True(Parts.AutoBadge.ActiveSelf);

        // A tap leaves auto on; the auto button is what turns it off, and the badge goes with it.
        Story.OnClickScreen();
        Assert.True(Status.Mode.IsAuto);

        Story.OnClickAuto();
        Assert.False(Status.Mode.IsAuto);
        Assert.False(Parts.AutoBadge.ActiveSelf);
    }

    [Fact]
    public void ATapDuringATimedWaitDoesNothing()
    {
        PlayStory("rec a", "alice hello", "rec b");
        Host.StepFrame();
        // The timed wait is set on top of the shown line. The tap must be dropped whole: it
        // neither shortens the 5 seconds nor moves the script on to "rec b".
        State.WaitTime(5f);

        Story.OnClickScreen();
        Host.StepFrame();

        Assert.Equal(["a"], Record);
        Assert.True(State.IsWait(PlayState.WaitTime));
    }

    [Fact]
    public void ATapOnARevealingLineShowsItWholeAndTheNextRunsOnToTheNextClickWait()
    {
        // The text is long enough to be still revealing after one frame, which the first tap
        // needs. That tap only completes the line. The second releases it, and the script runs
        // through "a" and "b" to the next click wait, so "c" is not recorded.
        PlayStory("alice hellothereandhowareyoutoday", "rec a", "rec b", "waitclick", "rec c");
        Host.StepFrame();
        Assert.False(Window.IsEndShow);

        Story.OnClickScreen();
        Assert.True(Window.IsEndShow);
        Assert.Empty(Record);

        Story.OnClickScreen();
        Host.StepFrames(2);
        Assert.Equal(["a", "b"], Record);
    }

    [Fact]
    public void ATapOnACompleteLineReleasesTheClickAndVoiceWaitsAndTheMotionWait()
    {
        PlayStory("alice hi", "rec a");
        // The argument is the number of characters in the line, here the two of "hi".
        StepToLineEnd(2);
        // Adds a voice wait and a motion wait to the click wait of the finished line, so that one
        // tap has all three to release.
        State.Wait(PlayState.WaitSound);
        Status.MotionStart();

        Story.OnClickScreen();

        // The engine's flags are cast to int because the motion bit is an int and C# does not
        // combine an enum with one.
        Assert.False(State.IsWait((int)(PlayState.WaitClick | PlayState.WaitSound) | StoryStatus.MotionWaitPlayState));
        Host.StepFrames(2);
        Assert.Equal(["a"], Record);
    }

    [Fact]
    public void ATapWithTheMenuOpenOnlyClosesIt()
    {
        PlayStory("alice hi", "rec a");
        StepToLineEnd(2);
        Story.OnClickMenu();

        // The line is complete and waits for a click, so this tap would move the story on if the
        // menu were closed. The empty Record shows that it was used up by closing the menu.
        Story.OnClickScreen();
        Host.StepFrames(2);

        Assert.False(Story.IsOpenMenu);
        Assert.Empty(Record);
    }

    [Fact]
    public void AHiddenWindowComesBackOnATapWithoutMovingOn()
    {
        PlayStory("alice hi", "rec a");
        StepToLineEnd(2);

        // As with the open menu, the next tap is spent on undoing this state, and another one
        // would be needed to go on.
        Story.OnHideWindow();
        Assert.True(Story.IsUserHide);
        Assert.False(Ui.WindowManager.IsShow);
        Story.OnClickScreen();
        Host.StepFrames(2);

        Assert.True(Ui.WindowManager.IsShow);
        Assert.False(Story.IsUserHide);
        Assert.Empty(Record);
    }

    [Fact]
    public void HidingInAutoShowsTheLineWholeAndKeepsAuto()
    {
        PlayStory("alice hellothereandhowareyoutoday", "stop a");
        Host.StepFrame();
        Story.OnClickAuto();

        // Hiding completes a line that is still revealing, as a tap would, but does not count as
        // leaving auto.
        Story.OnHideWindow();

        Assert.True(Status.Mode.IsAuto);
        Assert.True(Window.IsEndShow);
    }

    /// <summary>
    /// Each state is entered right before its own press, and each press undoes just that one.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheMenuThenLeavesAutoThenBringsAHiddenWindowBack()
    {
        PlayStory("alice hi", "stop a");
        StepToLineEnd(2);
        Story.OnClickMenu();

        Story.OnBackButton();
        Assert.False(Story.IsOpenMenu);

        Story.OnClickAuto();
        Story.OnBackButton();
        Assert.False(Status.Mode.IsAuto);

        Story.OnHideWindow();
        Story.OnBackButton();
        Assert.True(Ui.WindowManager.IsShow);
    }

    [Fact]
    public void TheBackKeyClosesAnOpenBacklog()
    {
        PlayStory("alice hi", "stop a");
        StepToLineEnd(2);
        // Opening the log takes the place of the text window, so the back key must both close the
        // one and show the other again.
        Story.OnClickBacklog();
        Assert.True(Ui.BacklogManager.IsShow);

        Story.OnBackButton();

        Assert.False(Ui.BacklogManager.IsShow);
        Assert.True(Ui.WindowManager.IsShow);
    }

    [Fact]
    public void TheLogButtonLeavesAutoAndStopsTheVoice()
    {
        PlayStory("alice hi", "stop a");
        // Auto is switched on first so that the log button has a mode to leave. The stop counter
        // is only checked to be above zero, since the number of stops does not matter.
        Story.OnClickAuto();

        Story.OnClickBacklog();

        Assert.False(Status.Mode.IsAuto);
        Assert.True(Ui.BacklogManager.IsShow);
        Assert.True(Sound.Stopped > 0);
    }

    [Fact]
    public void APlayModeChangeAppliesItsStoredSpeedAndTheWindowsLook()
    {
        PlayStory("stop a");
        // The speed is stored while normal is still playing, and reaches the window only with the
        // switch to auto. 0.5 differs from the default of 0.08, so the window cannot have had it
        // before.
        Story.SetTextCaptionSpeed(PlayMode.Auto, 0.5f);

        Story.OnClickAuto();

        Assert.Equal(0.5f, Window.CaptionSpeed);
        var window = (StoryText)Window;
        Assert.Equal(PlayMode.Auto, window.CurrentPlayMode);
        Assert.Equal((false, true), (window.NormalModeEffect!.ActiveSelf, window.AutoModeEffect!.ActiveSelf));
    }

    [Fact]
    public void TheWindowShakeSwingsTheStoryUiByAFallingAmountAndPutsItBack()
    {
        PlayStory("stop a");
        var draws = 0;
        // The draws alternate between 1 and 0, the ends of the range, so each swing of two draws
        // goes fully to the right and fully down. That makes two swings comparable by their size
        // alone.
        Wendrel.UIRandom.ValueSource = () => draws++ % 2 == 0 ? 1f : 0f;
        var root = Parts.ShakeRoot.Transform;
        Host.StepFrame();
        var origin = root.LocalPosition;

        // The shake lasts 1 s, or 10 frames. The swing is read after 1 and after 6 frames, where
        // it must be smaller but not yet gone, and after 12 frames the root must be back exactly
        // where it was.
        Story.ShakeWindow(1f);
        Host.StepFrame();
        var first = root.LocalPosition - origin;
        Host.StepFrames(5);
        var later = root.LocalPosition - origin;

        Assert.True(first.X > 0f && first.Y < 0f && first.X <= 50f, $"the first swing: {first}");
        Assert.True(later.X < first.X && later.X > 0f, $"the swing falls: from {first} to {later}");
        Assert.Equal(0f, first.Z);
        Host.StepFrames(6);
        Assert.Equal(origin, root.LocalPosition);
    }

    [Fact]
    public void TheDefaultSpeedLogsNothingWhenTheTableHoldsIt()
    {
        // Collection starts before the story does, because the default speed is already set when
        // PlayStory returns and a report about it would otherwise be missed.
        var reports = StartCrashReports();

        PlayStory("stop a");

        Assert.Empty(CrashMessages(reports));
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
        // The base must have run by now: it makes the canvas the menu is attached to and the UI
        // manager that Story casts.
        Parts = new Menu(root.FindChild("Canvas")!);
        Story.MenuButton = Parts.Toggle;
        Story.ButtonGroup = Parts.Group;
        Story.ButtonGrid = Parts.Grid;
        // The names cross here: AutoModeImage takes the icon that shows while auto is off, and
        // UnAutoModeImage the one for auto on, as the opening test expects.
        Story.AutoModeImage = Parts.AutoOff;
        Story.UnAutoModeImage = Parts.AutoOn;
        Story.UnAutoModeExImage = Parts.AutoBadge;
        Story.OpenImage = Parts.Open;
        Story.CloseImage = Parts.Close;
        Story.ShakeRoot = Parts.ShakeRoot;
    }


    /// <summary>
    /// Without these three overrides the base would create its own types, and the casts in Story,
    /// StoryWindows and Text would throw.
    /// </summary>
    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<StoryWindows>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<StoryUi>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>The story's engine playing the script from its first scene, which shows the window the story starts with hidden.</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());

    /// <summary>The menu's parts: the toggle with its icons and badge, the faded group with the sliding row, and the root the shake moves.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// The toggle and the group both hang under ShakeRoot, so a shake moves them together. The
        /// toggle is kept out of the group, since the group is faded and switched off when the menu
        /// closes and the toggle must remain to open it again.
        /// </summary>
        public Menu(SceneObject canvas)
        {
            ShakeRoot = new SceneObject("StoryUI", canvas);
            ShakeRoot.AddComponent<RectTransform>();
            var toggle = new SceneObject("MenuButton", ShakeRoot);
            toggle.AddComponent<RectTransform>();
            Toggle = toggle.AddComponent<BasicButton>();
            Open = new SceneObject("Open", toggle);
            Close = new SceneObject("Close", toggle);
            AutoBadge = new SceneObject("AutoBadge", toggle);
            var group = new SceneObject("Group", ShakeRoot);
            group.AddComponent<RectTransform>();
            Group = group.AddComponent<CanvasGroup>();
            // The row is a child of the group, so it slides by its own position while it fades and
            // disappears with the group.
            var grid = new SceneObject("Grid", group);
            Grid = grid.AddComponent<RectTransform>();
            Grid.SizeDelta = new Vector2(400, 40);
            AutoOff = new SceneObject("AutoOff", grid);
            AutoOn = new SceneObject("AutoOn", grid);
        }

        public SceneObject ShakeRoot { get; }

        public BasicButton Toggle { get; }

        public SceneObject Open { get; }

        public SceneObject Close { get; }

        public SceneObject AutoBadge { get; }

        public CanvasGroup Group { get; }

        public RectTransform Grid { get; }

        public SceneObject AutoOff { get; }

        public SceneObject AutoOn { get; }
    }
}
