/*
 * Follows the tips fade from its start to the release of its texture, and checks how it blocks
 * taps while dialogs are open. The constructor opens Home, makes the tips fade the default
 * transition, and puts a gate in front of Card's data load. Begin starts the change to Card and
 * returns the running transition. As long as the gate is closed the new scene cannot become ready,
 * so the covered state can be examined for any number of frames.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using static Game.Tests.View.Scene.SceneFixture;
using TransitionState = Sulvex.SceneTransition.BaseSceneTransitionController.State;

namespace Game.Tests.View.Scene.Transitions;

/// <summary>The tips fade of the scene changes after the title, on the virtual clock at 30 frames a second.</summary>
public sealed class TipsFadeTransitionTests : SceneFrameworkTest
{
    /// <summary>
    /// Card's data load waits on this gate until a test calls Open. The dialog test never opens it,
    /// which keeps the transition alive throughout.
    /// </summary>
    private readonly Gate _cardData = new();

    public TipsFadeTransitionTests()
    {
        StartIn(SceneInfo.Home);
        SceneTransitionManager.Instance.DefaultTransitionPrefabPath = AssetPath.TipsFadeTransitionPath;
        StepsOf(SceneInfo.Card.Name).LoadDM = () => _cardData;
    }

    /// <summary>
    /// A destroyed object may still be found by name, so it counts as running only while it is
    /// alive.
    /// </summary>
    private static TipsFadeTransition? Running =>
        SceneObject.Find("TipsFadeTransition") is { } root && SceneObject.IsAlive(root) ? root.GetComponent<TipsFadeTransition>() : null;

    [Fact]
    public void TheTipsAreDrawnIntoAScreenSizedTextureTheCoveredScreenTurnsWhiteWhileHeldAndTheTextureIsReleasedAtTheEnd()
    {
        var transition = Begin();
        // Kept in a local because the transition's own reference is null at the end, when the test
        // still has to see that this texture was disposed of.
        var texture = transition.TargetTexture!;
        var tips = Camera(transition, "UICamera");
        var cover = Camera(transition, "RenderTextureCamera");

        Assert.Equal((Screen.Width, Screen.Height, 0), (texture.Width, texture.Height, texture.DepthBuffer));
        Assert.Same(texture, tips.TargetTexture);
        Assert.Same(texture.Texture, transition.SceneObject.GetComponentInChildren<RawImage>()!.Texture);
        Assert.Equal(CameraClearFlags.Depth, cover.ClearFlags);

        Host.RunUntil(() => _cardData.IsStarted, 90, "the Card scene's data load");
        // Thirty frames are one second at this frame rate. The cover must stay opaque and the
        // state must not move on while the data load is held.
        Host.StepFrames(30);
        Assert.Equal(1f, transition.SceneObject.GetComponentInChildren<CanvasGroup>()!.Alpha);
        Assert.Equal((CameraClearFlags.SolidColor, Color.White), (cover.ClearFlags, cover.BackgroundColor));
        Assert.Equal(TransitionState.WaitInTransition, transition.CurrentState);

        _cardData.Open();
        Host.RunUntil(() => transition.CurrentState == TransitionState.SceneInTransition, 60, "the new scene's readiness");
        // The white background belongs to the hold only. Once the fade-in begins the cover camera
        // clears depth alone again, as it did at the start.
        Assert.Equal(CameraClearFlags.Depth, cover.ClearFlags);
        Host.RunUntil(() => !SceneObject.IsAlive(transition.SceneObject), 30, "the end of the fade-in");

        Assert.True(texture.IsDisposed);
        Assert.Null(tips.TargetTexture);
        Assert.Null(transition.TargetTexture);
    }

    [Fact]
    public void AnOpenDialogTurnsTheTapCatcherOffAndTheCloseOfTheLastOneTurnsItOnAgain()
    {
        var transition = Begin();
        var catcher = transition.SceneObject.FindChild("Cover/Group/TouchCollider")!;
        var log = new List<string>();
        Assert.True(catcher.ActiveSelf);

        var first = Base.Open(TestDialog.Template(), TestDialog.Bag(log, "first"));
        Host.StepFrame();
        Assert.False(catcher.ActiveSelf);

        var second = Base.Open(TestDialog.Template(), TestDialog.Bag(log, "second"));
        // The second dialog is still open, so closing the first must not turn the catcher on. Each
        // change is read after one more frame.
        first.CloseDialogImmediately(true);
        Host.StepFrame();
        Assert.False(catcher.ActiveSelf);

        second.CloseDialogImmediately(true);
        Host.StepFrame();
        Assert.True(catcher.ActiveSelf);
    }

    /// <summary>
    /// Single throws when no camera or more than one has the name, so a changed prefab fails here
    /// and not in a later assertion. Inactive cameras are searched too.
    /// </summary>
    private static Camera Camera(Component transition, string name) =>
        transition.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true).Single(camera => camera.SceneObject.Name == name);

    private TipsFadeTransition Begin()
    {
        Tolvane.View.Transition.LoadScene(SceneInfo.Card, null);
        // The transition object does not exist right after LoadScene returns. The wait fails the
        // test if it has not appeared within 60 frames.
        Host.RunUntil(() => Running is not null, 60, "the tips fade");
        return Running!;
    }
}
