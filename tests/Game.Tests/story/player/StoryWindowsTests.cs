/*
 * Drives the story's windows, typewriter and title caption frame by frame and looks at what is
 * visible after a counted number of frames. The base class builds the engine and calls the
 * overrides here, which put the story's own managers and text controllers in place of the plain
 * ones and add a caption to the canvas. PlayStory then starts a script, and a test acts through
 * Ui, Status or StoryWindows. At 10 frames a second one step is 0.1 seconds, which is how the
 * frame counts relate to the fade times.
 */
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using StoryText = Tolvane.View.Story.AdvWindowTextController;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;

namespace Game.Tests.Story.Player;

/// <summary>The story's message windows and their typewriter, with the title caption, over a novel engine on the virtual clock at 10 frames a second.</summary>
public sealed class StoryWindowsTests : NovelUiTest
{
    private StoryStatus Status { get; set; } = null!;

    private StoryUi Story => (StoryUi)Ui;

    private StoryWindows StoryWindows => (StoryWindows)Ui.WindowManager;

    private StoryText Text => (StoryText)Window;

    private AdvPlayStateManager State => Status.State;





    private Sulvex.Components.TextView Caption { get; set; } = null!;

    private Shadow CaptionOutline { get; set; } = null!;

    [Fact]
    public void TheClickMarkerWaitsForTheIdolsMotionsToEnd()
    {
        PlayStory("alice hi", "stop a");
        Host.StepFrame();
        // The motion has to start before the line ends: the line is then complete while the motion
        // still runs, and the hidden marker can be due to the motion alone. One frame after
        // MotionEnd the marker shows.
        Status.MotionStart();
        StepToLineEnd(2);
        Host.StepFrames(2);
        Assert.False(Markers[0].ActiveSelf);

        Status.MotionEnd();
        Host.StepFrame();

        Assert.True(Markers[0].ActiveSelf);
    }

    [Fact]
    public void InAutoTheMarkerStaysWhileTheNextLineRevealsAndAHiddenWindowTakesTheLineWhole()
    {
        PlayStory("alice hi", "alice thereandawayandbeyond", "stop a");
        StepToLineEnd(2);
        Assert.True(Markers[0].ActiveSelf);
        Ui.OnClickAuto();

        // Thirty frames are 3 seconds, enough for auto mode to move on and type the 21 letters of
        // the second line. The marker from the first line has to be still showing then.
        Host.StepFrames(30);
        Assert.True(Text.MainText.Text == "thereandawayandbeyond" && Markers[0].ActiveSelf);

        Ui.OnHideWindow();
        // No frame is stepped after SetText, so IsEndShow can be true only if the hidden window
        // took the text whole instead of typing it.
        Text.SetText(new AdvWindowTextController.TextInfo("alice", "onemorelinehere", string.Empty));
        Assert.True(Text.IsEndShow);
    }

    [Theory]
    [InlineData(PlayMode.Normal, true, false)]
    [InlineData(PlayMode.Auto, false, true)]
    [InlineData(PlayMode.Skip, true, false)]
    public void EachWindowWearsTheLookOfThePlayMode(PlayMode mode, bool normal, bool auto)
    {
        PlayStory("stop a");

        // The mode is passed straight to the window manager, so the look is checked without the
        // engine really entering auto or skip. Skip has no decoration of its own here and shares
        // the Normal one.
        StoryWindows.OnPlayModeChange(mode);

        foreach (var window in StoryWindows.Windows.Select(window => (StoryText)window.TextController))
        {
            Assert.Equal((normal, auto), (window.NormalModeEffect!.ActiveSelf, window.AutoModeEffect!.ActiveSelf));
        }
    }

    [Fact]
    public void ACaptionFadesInStaysAndFadesOut()
    {
        PlayStory("stop a");
        var white = new Color(1f, 1f, 1f, 1f);
        var red = new Color(1f, 0f, 0f, 1f);

        StoryWindows.SetTitle("第一話", true, white, red, 1f, 0.5f);
        Assert.True(Caption.SceneObject.ActiveSelf && CaptionOutline.Enabled);
        // The caption has a fade of 0.5 seconds and a stay of 1 second. Frame 3 is at 0.3 seconds,
        // inside the fade-in; frame 8 is at 0.8 seconds, fully shown; frame 20 is at 2.0 seconds,
        // which covers 0.5 in, 1 shown and 0.5 out.
        Host.StepFrames(3);
        Assert.True(Caption.Color.A is > 0f and < 1f, $"half faded in: {Caption.Color}");
        Host.StepFrames(5);
        Assert.Equal((white, red), (Caption.Color, CaptionOutline.EffectColor));

        Host.StepFrames(12);
        Assert.False(Caption.SceneObject.ActiveSelf);
        Assert.False(StoryWindows.IsTitleShowing);
        Assert.Equal(0f, Caption.Color.A);
    }

    [Fact]
    public void ANewCaptionReplacesARunningOneAndWithoutFadeTimeShowsAtOnce()
    {
        PlayStory("stop a");
        var white = new Color(1f, 1f, 1f, 1f);
        StoryWindows.SetTitle("一", false, white, white, 5f, 1f);
        Host.StepFrames(2);

        // The first caption has run for 0.2 of its 5 seconds. With a fade time of zero the new one
        // must be at full colour before any frame runs, and after 7 frames (0.7 seconds) its own
        // 0.5 seconds are over. A leftover of the first caption would still hold the text active
        // then.
        StoryWindows.SetTitle("二", false, white, white, 0.5f, 0f);

        Assert.Equal(("二", white), (Caption.Text, Caption.Color));
        Assert.False(CaptionOutline.Enabled);
        Host.StepFrames(7);
        Assert.False(Caption.SceneObject.ActiveSelf);
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
        // The caption is built after the base call because it hangs under the canvas and is handed
        // to StoryWindows, which is reached through Ui; both have to exist by now.
        var caption = new SceneObject("Caption", root.FindChild("Canvas")!);
        caption.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 60);
        // Starting inactive makes the test's check of ActiveSelf meaningful: SetTitle itself has
        // to switch the caption on.
        caption.SetActive(false);
        Caption = caption.AddComponent<Sulvex.Components.TextView>();
        CaptionOutline = caption.AddComponent<Outline>();
        StoryWindows.TitleText = Caption;
        StoryWindows.TitleOutline = CaptionOutline;
    }


    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<StoryWindows>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<StoryUi>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>The story's engine playing the script from its first scene, which shows the window the story starts with hidden.</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());
}
