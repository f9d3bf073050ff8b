/*
 * Checks the scene stack: how loads, back moves and modals change its entries, which data an entry
 * keeps, and which requests are refused. The stack is listed from the bottom up, with the current
 * scene last. LoadScene, BackScene and the modal calls return whether the request was accepted and
 * leave the work to a transition, so Settle must come before the result is read. Data belongs to
 * the stack entry and so outlives the loaded scene.
 */
using Sulvex.SceneTransition;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.UiKit.SceneTransition;

public sealed class StackableSceneManagerTests : SceneTransitionTest
{
    [Fact]
    public void BackSceneDropsTheTopAndReloadsTheSceneBelowWithItsData()
    {
        Load("Home");
        // Pushing first puts the data into the entry. The load that follows uses this entry
        // instead of adding another, so the stack becomes Home, List and not Home, List, List.
        Manager.PushSceneStack("List", "page 3");
        Load("List");
        Load("Detail");
        Assert.Equal(["Home", "List", "Detail"], Stack);
        Log.Clear();
        // Without a scene name the move goes one step back.
        Assert.True(Manager.BackScene(null, null, null));
        Settle();
        Assert.Equal(["Home", "List"], Stack);
        // List was unloaded when Detail came, so going back awakes it anew, with "page 3" taken
        // from its entry.
        Assert.Equal(["List:awake page 3", "List:in"], Log);
        Assert.Equal("List", EngineScenes.ActiveScene.Name);
        Assert.Equal(1, EngineScenes.SceneCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadOfASceneOutsideTheCatalogueEndsOnTheSceneLeftRebuiltWithItsStack(bool asModal)
    {
        Load("Home");
        Manager.PushSceneStack("List", "page 3");
        Load("List");
        Log.Clear();

        // The request is accepted although no such scene is registered; the failure shows only
        // once the transition runs.
        Assert.True(asModal ? Manager.OpenModalScene("Nowhere", null) : Manager.LoadScene("Nowhere", null));
        Settle();

        Assert.Equal(["Home", "List"], Stack);
        // The awake line proves that List was built again, and its data that the stack entry
        // survived the failed load.
        Assert.Equal(["List:awake page 3", "List:in"], Log);
        Assert.Equal("List", EngineScenes.ActiveScene.Name);
        // The modal name is empty in both cases, so a failed modal does not leave the manager
        // believing that one is open.
        Assert.Equal(("List", ""), (Manager.CurrentSceneName, Manager.CurrentModalSceneName));
        Assert.True(Manager.LoadScene("Detail", null));
        Settle();
        Assert.Equal(["Home", "List", "Detail"], Stack);
    }

    [Fact]
    public void BackToANamedSceneKeepsTheTopmostOrTheBottomMostEntry()
    {
        Load("Home");
        Load("List");
        Load("Home");
        Load("Detail");
        // The stack is Home, List, Home, Detail. The search from the top stops at the entry with
        // index 2 and drops only Detail; BackLastScene further down matches index 0 and drops all
        // above it.
        Assert.True(Manager.BackScene("Home", "new", null));
        Settle();
        Assert.Equal(["Home", "List", "Home"], Stack);
        // The data given to the back move replaces what the entry held.
        Assert.Equal("new", Manager.GetPassingData("Home"));
        Assert.True(Manager.BackLastScene("Home", null, null));
        Settle();
        Assert.Equal(["Home"], Stack);
    }

    [Fact]
    public void BackMovesRefuseWithOneEntryAnUnknownNameOrDuringATransition()
    {
        Load("Home");
        Assert.False(Manager.BackScene(null, null, null));
        Load("List");
        Assert.False(Manager.BackScene("Detail", null, null));
        Assert.False(Manager.BackLastScene("", null, null));
        // Settle is left out here on purpose of the next two calls: they must meet a running
        // transition and be refused without disturbing it.
        Assert.True(Manager.LoadScene("Detail", null));
        Assert.False(Manager.BackScene(null, null, null));
        Assert.False(Manager.LoadScene("Home", null));
        Settle();
        Assert.Equal(["Home", "List", "Detail"], Stack);
    }

    [Fact]
    public void ModalHidesTheScenesBelowAndClosingShowsThemAgain()
    {
        Load("Home");
        Load("List");
        Assert.True(Manager.OpenModalScene("Menu", null));
        Settle();
        Assert.Equal(["Home", "List", "Menu"], Stack);
        Assert.Equal("Menu", Manager.CurrentModalSceneName);
        Assert.Equal("Menu", EngineScenes.ActiveScene.Name);
        Assert.False(Manager.GetSceneController("List")!.SceneObject.ActiveSelf);
        Log.Clear();
        Assert.True(Manager.CloseModalScene(null));
        Settle();
        Assert.Equal(["Home", "List"], Stack);
        // There is no awake line, because List stayed loaded while hidden and is resumed instead
        // of rebuilt.
        Assert.Equal(["List:resume", "List:resumed"], Log);
        Assert.True(Manager.GetSceneController("List")!.SceneObject.ActiveSelf);
        Assert.Equal("List", EngineScenes.ActiveScene.Name);
        // Closing unloads the modal's scene, it does not just hide it.
        Assert.Null(EngineScenes.GetSceneByName("Menu"));
    }

    [Fact]
    public void AutomaticPushAddsOneEntryPerLoadUnlessPushedFirst()
    {
        Load("Home");
        Manager.PushSceneStack("List", "d");
        Load("List");
        // The pushed entry was used up by the load before, so this load adds an entry of its own,
        // with null as its data.
        Load("List");
        Assert.Equal(["Home", "List", "List"], Stack);
        Assert.Null(Manager.GetStackList()[2].Data);
        Assert.Equal("d", Manager.GetStackList()[1].Data);
    }

    [Fact]
    public void StackRemovalsFollowTheirSearchDirection()
    {
        foreach (var name in new[] { "Home", "List", "Home" })
        {
            Manager.PushSceneStack(name, null);
        }

        // The search starts at the bottom: of Home, List, Home the entry at index 0 goes. From the
        // top, Home, List would remain.
        Manager.AutoRemoveSceneStack("Home");
        Assert.Equal(["List", "Home"], Stack);
        // Zero removes nothing, and a count of 5 on two entries empties the stack instead of
        // failing.
        Manager.RemoveSceneStack(0);
        Assert.Equal(2, Manager.StackCount);
        Manager.RemoveSceneStack(5);
        Assert.Equal(0, Manager.StackCount);
        Assert.False(Manager.OverrideSceneStack("Home", 1));
    }

    [Fact]
    public void UnloadHandlerHoldsTheTransitionUntilItBegins()
    {
        Load("Home");
        var handler = new Engine.SceneObject("Gate");
        handler.SetActive(false);
        var gate = handler.AddComponent<GateController>();
        gate.SceneName = "Gate";
        handler.SetActive(true);
        Assert.True(Manager.LoadScene("List", null));
        // The load waits as long as the gate keeps the object it was handed; three frames pass and
        // Home is still active.
        Host.StepFrames(3);
        Assert.Equal("Home", EngineScenes.ActiveScene.Name);
        // Transient is null until the transition has called OnWillUnload, so the frames above must
        // run first.
        gate.Transient!.BeginTransition();
        Settle();
        Assert.Equal("List", EngineScenes.ActiveScene.Name);
    }

    [Fact]
    public void SceneThatRemovesItselfIsSkippedByBackMoves()
    {
        Load("Home");
        Load("List");
        ((StackableBaseSceneController)Manager.GetSceneController("List")!).AutoRemoveStack = true;
        // Leaving List takes its marked entry out, so Detail ends up directly above Home.
        Load("Detail");
        Assert.Equal(["Home", "Detail"], Stack);
    }

    [Fact]
    public void OverridingTheLoadWithoutATransitionStillLoadsAndPushes()
    {
        Load("Home");
        // With no transition to redirect, the call loads the scene itself, and the automatic push
        // still adds the entry.
        SceneTransitionManager.Instance.OverrideLoadAction("Menu");
        Host.StepFrames(2);
        Assert.Equal("Menu", EngineScenes.ActiveScene.Name);
        Assert.Equal(["Home", "Menu"], Stack);
    }

    [Fact]
    public void PlainManagerMadeFirstLeavesNoStackableOne()
    {
        // The base constructor has already made a stackable manager in its own host. A fresh host
        // is needed for the plain manager to be the first one made.
        Host.Dispose();
        using var fresh = new Engine.Hosting.HeadlessHost();
        _ = Sulvex.SceneTransition.SceneManager.Instance;
        Assert.Null(StackableSceneManager.Instance);
    }

    /// <summary>Holds scene changes until told.</summary>
    public sealed class GateController : BaseSceneController, ISceneUnloadHandler
    {
        public SceneTransitionTransientController? Transient { get; private set; }

        public void OnWillUnload(SceneTransitionTransientController transientController) => Transient = transientController;
    }
}
