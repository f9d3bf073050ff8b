/*
 * Drives the guide player of the main tutorial over small object trees built by hand, with frames
 * stepped on the test host. The constructor opens the guide tables and makes the entry point and
 * event system; a test then logs a player in at some progress and starts the guide, redirect or
 * path look-up it is about. Guide tests follow one path: StartMissionGuide, the barrier appearing,
 * the waits for dialogs and button, then a press or a suspend. StoryButton supplies the button
 * those steps look for and counts its presses in a shared field, so waits are given in frames and
 * results read from that counter and the barrier's state.
 */
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Tutorial;
using Wendrel;
using Game.Tests.State;
using static Game.Tests.Title.Guides.GuideTables;

namespace Game.Tests.Title.Tutorial;

/// <summary>The guide player over fixture hierarchies: the progress, the step routine's waits, the back key, suspends and the path look-up.</summary>
public sealed class MainTutorialManagerTests : ClientStateTest
{
    /// <summary>
    /// StoryButton builds one node for each segment of this path, and the guide has to find its
    /// button there, so a changed segment leaves the step waiting with the screen locked.
    /// </summary>
    private const string StoryButtonPath = "CanvasContainer/UICanvas/Panel/StorySelectTop/StoryCategory/MainStoryButton";

    // At 60 frames a second: the barrier's second before it shows the focus, then its 0.2 s dim with the step's 0.1 s
    // look-ups for the button, or with the cursor's 0.27 s slide onto the button as well.
    private const int AppearFrames = 60;
    /// <summary>
    /// At 60 frames a second 0.2 s is 12 frames and 0.1 s is 6, so 20 leaves two to spare.
    /// </summary>
    private const int DimAndLookUpFrames = 20;
    /// <summary>
    /// 12 frames of dim, 6 of look-up and about 17 of slide make 35, which leaves five to spare.
    /// </summary>
    private const int DimAndCursorFrames = 40;

    private readonly SceneObject _root;
    /// <summary>
    /// Raised only by the handler StoryButton adds, so it counts the button's own action and not
    /// the guide's advance.
    /// </summary>
    private int _pressed;

    public MainTutorialManagerTests()
    {
        // The tables are opened before any test can start a guide, and the frame at the end lets
        // the new objects run once before the test body.
        OpenGuideTables(Db);
        _root = new SceneObject("EntryPoint");
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    private static MainTutorialManager Player => MainTutorialManager.Instance;

    /// <summary>
    /// The columns are the last episode read, the live clears, the gacha flag, the level-up flag
    /// and the expected progress. The rows walk one player forward, from nothing read to both flags
    /// set.
    /// </summary>
    public static TheoryData<int?, int, bool, bool, TutorialMainPlay> Progresses => new()
    {
        { null, 0, false, false, TutorialMainPlay.MainStory },
        { 1, 0, false, false, TutorialMainPlay.MainStory2 },
        { 2, 0, false, false, TutorialMainPlay.Live },
        { 3, 1, false, false, TutorialMainPlay.Gacha },
        { 3, 1, true, false, TutorialMainPlay.Lesson },
        { 3, 1, true, true, TutorialMainPlay.Finished },
    };

    [Theory]
    [MemberData(nameof(Progresses))]
    public void TheProgressFollowsTheFirstPartsEpisodesTheClearsAndTheServersFlags(int? readEpisode, int clears, bool gacha, bool levelUp, TutorialMainPlay expected)
    {
        var model = NewPlayer();
        // A null episode leaves the parts as NewPlayer made them, which differs from storing a
        // record whose episode is zero.
        if (readEpisode is { } read)
        {
            model.UserStoryMainPartById = new() { [FirstPartId] = new Wendrel.Structure.UserStoryMainPart { ReadEpisodeNo = read } };
        }

        // The record exists even with zero clears, so the row with two episodes read shows that
        // its mere presence does not count as a clear.
        model.UserLiveDifficultyCampaignById = new() { [1] = new Wendrel.Structure.UserLiveDifficultyCampaign { ClearCount = clears } };
        model.UserStatus!.TutorialMainPlayGacha = gacha;
        model.UserStatus.TutorialMainPlayCardLevelUp = levelUp;
        LogIn(model);
        // Seeded after the login with a value that can be seen to vanish: the progress look-up
        // below empties it at Live and must leave it alone otherwise.
        TnLocalStorage.InfoTriggerLivePermanentUnlock = "1";

        Assert.Equal(expected, TutorialMainPlayDM.GetCurrentGuideProgress());
        Assert.Equal(expected == TutorialMainPlay.Live ? string.Empty : "1", TnLocalStorage.InfoTriggerLivePermanentUnlock);
        // Only the finished progress stores the flag; the other rows expect it to be still unset.
        Assert.Equal(expected == TutorialMainPlay.Finished ? 1 : null, TnLocalStorage.TutorialMainPlayFlag);
    }

    [Fact]
    public void APathWithAlternativesTakesTheFirstThatLeadsSomewhereElseSkipsTheGroup()
    {
        // Only R exists at first, so the group falls through to its second alternative. Once Q is
        // added as well, Q wins because it is written first, although R still leads to an S.
        var p = Child(_root, "P");
        var viaR = Child(Child(p, "R"), "S");
        Assert.Same(viaR.Transform, MainTutorialManager.FindObject(_root.Transform, "P/(Q|R)/S"));
        var viaQ = Child(Child(p, "Q"), "S");
        Assert.Same(viaQ.Transform, MainTutorialManager.FindObject(_root.Transform, "P/(Q|R)/S"));

        // Neither Q nor R exists here, so the path is followed as if it were P/S. A missing plain
        // segment such as T is not skipped and gives null.
        var other = new SceneObject("Other");
        var direct = Child(Child(other, "P"), "S");
        Assert.Same(direct.Transform, MainTutorialManager.FindObject(other.Transform, "P/(Q|R)/S"));
        Assert.Null(MainTutorialManager.FindObject(other.Transform, "P/T"));
        // Without a root the first segment names an object of its own, here the forefront canvas,
        // and the rest is followed from there.
        Assert.Same(ForefrontCanvas.Instance.Content.Transform, MainTutorialManager.FindObject(null, "ForefrontCanvas/Panel"));
    }

    [Theory]
    [InlineData(TutorialMainPlay.MainStory)]
    [InlineData(TutorialMainPlay.Lesson)]
    [InlineData(TutorialMainPlay.Finished)]
    public void TheSceneRedirectRunsTheGivenActionWhereNoSceneContinuesTheTutorial(TutorialMainPlay progress)
    {
        LogIn(AtProgress(progress));
        var ran = 0;

        // No frame is stepped before the count is checked, so the action has to run within the
        // call.
        Player.TutorialSceneTransitionCheck(() => ran++);

        Assert.Equal(1, ran);
    }

    /// <summary>
    /// These are the three progresses missing from the inline data above; together the two tests
    /// cover the six that Progresses expects.
    /// </summary>
    public static TheoryData<TutorialMainPlay, SceneInfo> Redirects => new()
    {
        { TutorialMainPlay.MainStory2, SceneInfo.StorySelect },
        { TutorialMainPlay.Live, SceneInfo.LivePrepare },
        { TutorialMainPlay.Gacha, SceneInfo.Gacha },
    };

    [Theory]
    [MemberData(nameof(Redirects))]
    public void WhereASceneContinuesTheTutorialTheRedirectLoadsItInsteadOfRunningTheGivenAction(TutorialMainPlay progress, SceneInfo scene)
    {
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
        LogIn(AtProgress(progress));
        var ran = 0;

        Player.TutorialSceneTransitionCheck(() => ran++);

        Assert.Equal(0, ran);
        // Read without stepping a frame: the target must top the stack when the call returns,
        // whether or not its load has finished.
        Assert.Equal(scene.Name, Sulvex.SceneTransition.StackableSceneManager.Instance!.GetStackList().Last().SceneName);
    }

    [Fact]
    public void ASubSceneWithoutStepsPlaysNothingAndNoGuidesPlayBeforeLogin()
    {
        // The same call is made twice, first without a login and then at Live, a progress with no
        // steps for this sub scene. The barrier is still null afterwards, so it is not made until
        // a step needs it.
        Player.StartMissionGuide(SubSceneInfo.StorySelectTop, _root.Transform);
        Assert.False(Player.IsPlaying);

        LogIn(AtProgress(TutorialMainPlay.Live));
        Player.StartMissionGuide(SubSceneInfo.StorySelectTop, _root.Transform);

        Assert.False(Player.IsPlaying);
        Assert.Null(Player.Barrier);
    }

    [Fact]
    public void AStepWhoseButtonIsThereAtOnceCanBePressedForThePlayer()
    {
        LogIn(AtProgress(TutorialMainPlay.MainStory));
        StoryButton();

        Player.StartMissionGuide(SubSceneInfo.StorySelectTop, _root.Transform);
        // The barrier need not exist when StartMissionGuide returns, so the frames of the focus
        // are counted from its appearance.
        Host.RunUntil(() => Player.Barrier is not null, 60, "the barrier");
        Host.StepFrames(AppearFrames + DimAndLookUpFrames);

        Assert.True(Player.ClickFocusButton());
        Host.StepFrames(20);
        Assert.Equal(1, _pressed);
    }

    [Fact]
    public void AStepWaitsForAGuideDialogAndOtherDialogsThenForItsButtonAndThePressEndsTheList()
    {
        LogIn(AtProgress(TutorialMainPlay.MainStory));
        // Set before the guide starts so that the step meets this wait first; the barrier appears,
        // yet 30 frames later there is still no button to press.
        TutorialManager.IsOpenTutorialDialog = true;

        Player.StartMissionGuide(SubSceneInfo.StorySelectTop, _root.Transform);
        Host.RunUntil(() => Player.Barrier is not null, 60, "the barrier");
        Assert.True(Player.IsPlaying);
        Host.StepFrames(30);
        Assert.False(Player.ClickFocusButton());

        TutorialManager.IsOpenTutorialDialog = false;
        // Opened before the next frame, so the step passes from the guide dialog's wait straight
        // into the wait for other dialogs.
        var other = MessageDialog.Open("x");
        Host.StepFrames(10);
        Assert.True(Player.IsDialogWaiting);
        Host.Settle(other);
        Host.Press(other, CommonDialog.ButtonType.Yes);
        Host.StepFrames(10);
        Assert.False(Player.IsDialogWaiting);

        // The screen stays locked while the button is missing; it comes later, as a list's cell would.
        Assert.True(Player.Barrier!.FullBarrier!.RaycastTarget);
        var button = StoryButton();
        Host.StepFrames(AppearFrames + DimAndLookUpFrames);
        Assert.Equal(TutorialBarrier.GrayOutColor, Player.Barrier.SurroundBarrier[0].Color);

        Assert.True(Player.ClickFocusButton());
        Host.StepFrames(20);

        Assert.Equal(1, _pressed);
        Assert.False(Player.IsPlaying);
        // One entry means the guide has taken its own click away and put back the one StoryButton
        // added.
        Assert.Single(button.Entries);
    }

    [Fact]
    public void ASystemMessageDuringAFocusRestoresTheButtonAndItsCloseShowsTheSameStepAgain()
    {
        LogIn(AtProgress(TutorialMainPlay.MainStory));
        var button = StoryButton();
        Player.StartMissionGuide(SubSceneInfo.StorySelectTop, _root.Transform);
        Host.StepFrames(AppearFrames + DimAndCursorFrames);
        Assert.Equal(TutorialBarrier.GrayOutColor, Player.Barrier!.SurroundBarrier[0].Color);

        // Suspends are counted: after two of them the first resume leaves the cursor hidden, and
        // only the second starts the step again.
        Player.SuspendTutorial();
        Player.SuspendTutorial();
        Assert.Single(button.Entries);
        Assert.False(Player.Barrier.Cursor!.ActiveSelf);
        Player.ResumeTutorial();
        Host.StepFrames(10);
        Assert.False(Player.Barrier.Cursor.ActiveSelf);

        Player.ResumeTutorial();
        // The step starts over from the barrier's first wait, so the full time is needed again.
        Host.StepFrames(AppearFrames + DimAndCursorFrames);

        Assert.True(Player.Barrier.Cursor.ActiveSelf);
        Assert.True(Player.IsPlaying);
        // Pressing through the button's own event shows that the restarted step has hooked the
        // button anew, since this press also ends the guide.
        button.Execute(InputEventType.OnClick);
        Host.StepFrames(20);
        Assert.Equal(1, _pressed);
        Assert.False(Player.IsPlaying);
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent);

    /// <summary>The story select's main-story button under the entry point, on a canvas, counting its presses.</summary>
    private SimpleButton StoryButton()
    {
        var current = _root;
        // Each node becomes the parent of the next, so the loop ends with the button's node as
        // current.
        foreach (var name in StoryButtonPath.Split('/'))
        {
            current = Child(current, name);
            current.AddComponent<RectTransform>();
            if (name == "UICanvas")
            {
                current.AddComponent<Canvas>();
            }
        }

        ((RectTransform)current.Transform).SizeDelta = new System.Numerics.Vector2(200f, 80f);
        current.AddComponent<Image>();
        var button = current.AddComponent<SimpleButton>();
        // This is the button's only entry, which the tests' Assert.Single checks rely on.
        button.AddEvent(InputEventType.OnClick, () => _pressed++);
        return button;
    }
}
