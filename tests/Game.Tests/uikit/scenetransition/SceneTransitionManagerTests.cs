/*
 * Checks a transition from its creation to its end: which object carries it, which states it
 * passes through, and what a cancelled load or closed modals leave behind. CreateTransition only
 * prepares a transition and Begin starts it, while LoadScene and the modal calls do both. Tests
 * step frames by hand where a single state matters and call Settle where only the outcome does.
 */
using Sulvex.SceneTransition;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.UiKit.SceneTransition;

public sealed class SceneTransitionManagerTests : SceneTransitionTest
{
    [Fact]
    public void TransitionWithoutATemplateIsABareObjectWhoseInitIsNotCalled()
    {
        var transition = SceneTransitionManager.Instance.CreateTransition("");
        Assert.Equal("DefaultTransitionObject", transition.SceneObject.Name);
        // State None and no running transition show that creating one does not start it.
        Assert.Equal(BaseSceneTransitionController.State.None, transition.CurrentState);
        Assert.False(SceneTransitionManager.Instance.IsTransition);
    }

    [Fact]
    public void ATemplateWithoutATransitionLeavesNoCopyBehind()
    {
        var template = new Engine.SceneObject("NotATransition");
        template.SetActive(false);
        Engine.Resources.Register("Transitions/NotATransition", () => template);

        var transition = SceneTransitionManager.Instance.CreateTransition("Transitions/NotATransition");
        // A copy that is destroyed only at the end of a frame would still be among the roots
        // without this step.
        Host.StepFrame();

        Assert.Equal("DefaultTransitionObject", transition.SceneObject.Name);
        // The template is itself a root of the active scene, so it is the one match allowed; a
        // forgotten copy would add a second.
        Assert.Equal([template], EngineScenes.ActiveScene.RootObjects.Where(root => root.Name.StartsWith("NotATransition", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadCallbackRunsBeforeTheWaitAndTheWaitLastsOneStep()
    {
        Load("Home");
        var transition = SceneTransitionManager.Instance.CreateTransition(null);
        var states = new List<BaseSceneTransitionController.State>();
        var atCallback = new List<BaseSceneTransitionController.State>();
        transition.SetLoadAction("List", () => Manager.LoadDefault("List"));
        transition.OnFinishLoad = () => atCallback.Add(transition.CurrentState);
        SceneTransitionManager.Instance.Begin(transition);
        while (SceneTransitionManager.Instance.IsTransition)
        {
            Host.StepFrame();
            // One state is noted per frame, so the count of a state is the number of frames that
            // ended in it.
            states.Add(transition.CurrentState);
        }

        // A single entry shows that the callback ran once, and its value that the state had not
        // yet moved on to WaitInTransition.
        Assert.Equal([BaseSceneTransitionController.State.WaitSceneLoad], atCallback);
        var wait = states.IndexOf(BaseSceneTransitionController.State.WaitInTransition);
        Assert.Equal(1, states.Count(state => state == BaseSceneTransitionController.State.WaitInTransition));
        Assert.Equal(BaseSceneTransitionController.State.SceneInTransition, states[wait + 1]);
        Assert.Equal("List", EngineScenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadCancelDuringTheOutPhaseFinishesWithoutLoadingAndStillSendsTheInMessage()
    {
        Load("Home");
        Log.Clear();
        Assert.True(Manager.LoadScene("List", null));
        // No frame has run since LoadScene, so the cancel arrives before the transition has
        // reached its load.
        Sulvex.SceneTransition.SceneManager.LoadCancel();
        Host.StepFrames(4);

        // No scene starts, so the scene that stays says when it may be revealed.
        Manager.GetSceneController("Home")!.IsReadyInTransition = true;
        Settle();
        Assert.Equal("Home", EngineScenes.ActiveScene.Name);
        // There is no "Home:awake", so Home was kept and not loaded again.
        Assert.Equal(["Home:in"], Log);
    }

    [Fact]
    public void CloseAllModalsRestoresTheScenesFromBeforeTheFirst()
    {
        Load("Home");
        Assert.True(Manager.OpenModalScene("List", null));
        Settle();
        Assert.True(Manager.OpenModalScene("Menu", null));
        Settle();
        Assert.False(Manager.GetSceneController("List")!.SceneObject.ActiveSelf);
        Log.Clear();
        Assert.True(Manager.CloseModalSceneAll(null));
        Settle();
        // List lay under Menu and is closed too, so it gets no resume; only the scene from before
        // the first modal does.
        Assert.Equal(["Home:resume", "Home:resumed"], Log);
        Assert.Equal(["Home"], Stack);
        Assert.Equal("Home", EngineScenes.ActiveScene.Name);
        Assert.Equal(1, EngineScenes.SceneCount);
        Assert.False(Manager.CloseModalScene(null));
    }

    [Fact]
    public void ReadyFlagSetWithoutATransitionIsNotCopied()
    {
        Load("Home");
        SceneTransitionManager.Instance.IsReadyInTransition = false;
        // A controller passes its flag on only while a transition runs. The manager's flag is set
        // to false first so that a copy would show.
        Manager.GetSceneController("Home")!.IsReadyInTransition = true;
        Assert.False(SceneTransitionManager.Instance.IsReadyInTransition);
    }
}
