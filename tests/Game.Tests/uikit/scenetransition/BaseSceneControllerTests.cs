/*
 * Checks how a scene controller receives its passing data, answers pause notices and becomes known
 * to the scene manager. Data is stored in the manager under a scene name, and a controller created
 * with that name picks it up while it awakes. The two nested controllers take int and int?, which
 * decides what null turns into, and each records its calls in a Log of its own instead of the
 * shared one.
 */
using Engine;
using Sulvex.SceneTransition;

namespace Game.Tests.UiKit.SceneTransition;

public sealed class BaseSceneControllerTests : SceneTransitionTest
{
    [Theory]
    [InlineData(null, "awake none")]
    [InlineData(7, "awake 7")]
    [InlineData("seven", null)]
    public void RestrictedControllerGetsOnlyDataOfItsType(object? data, string? expected)
    {
        // The data has to be stored before Create, because OnAwake has already run when Create
        // returns; no frame is stepped before the log is read.
        Manager.SetPassingData("Counter", data);
        var controller = Create<CounterController>("Counter");
        // A string does not fit int?, so OnAwake is not called at all and the log stays empty,
        // while null does fit and logs "awake none".
        Assert.Equal(expected is null ? [] : [expected], controller.Log);
    }

    [Theory]
    [InlineData(null, "awake 0")]
    [InlineData(7, "awake 7")]
    [InlineData("seven", null)]
    public void AControllerOfAValueTypeTakesNoDataAsItsDefault(object? data, string? expected)
    {
        Manager.SetPassingData("Level", data);
        var controller = Create<LevelController>("Level");
        // An int cannot hold null, so null arrives as 0; a string is still refused without a call.
        Assert.Equal(expected is null ? [] : [expected], controller.Log);
    }

    [Fact]
    public void RepeatedPauseNoticesSuspendAndResumeOnce()
    {
        var controller = Create<CounterController>("Counter");
        Host.SetPaused(true);
        Host.StepFrame();
        Host.SetPaused(true);
        Host.StepFrame();
        Host.SetPaused(false);
        Host.StepFrame();
        Assert.Equal(["awake none", "suspend", "resume"], controller.Log);
    }

    [Fact]
    public void NotActivatingControllerLeavesTheActiveScene()
    {
        Load("Home");
        var root = new SceneObject("Overlay");
        root.SetActive(false);
        var controller = root.AddComponent<CounterController>();
        controller.SceneName = "Overlay";
        controller.IsNotActivate = true;
        root.SetActive(true);
        // The frame gives a scene activation time to happen, so that finding Home still active
        // proves something.
        Host.StepFrame();
        Assert.Equal("Home", Engine.Scenes.SceneManager.ActiveScene.Name);
        Assert.Same(controller, Manager.GetSceneController("Overlay"));
        root.DestroyImmediate();
        // No frame is stepped after the destruction, so the manager must forget the controller at
        // once.
        Assert.Null(Manager.GetSceneController("Overlay"));
    }

    private T Create<T>(string name)
        where T : BaseSceneController, new()
    {
        var root = new SceneObject(name);
        // The root is inactive while the component is added, so that SceneName is in place before
        // activation awakes the controller and it looks up its data.
        root.SetActive(false);
        var controller = root.AddComponent<T>();
        controller.SceneName = name;
        root.SetActive(true);
        return controller;
    }

    /// <summary>Takes a plain int as its passing data.</summary>
    public sealed class LevelController : RestrictedBaseSceneController<int>
    {
        public List<string> Log { get; } = [];

        protected override void OnAwake(int passingData) => Log.Add($"awake {passingData.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>Takes an int as its passing data.</summary>
    public sealed class CounterController : RestrictedStackableBaseSceneController<int?>
    {
        public List<string> Log { get; } = [];

        protected override void OnAwake(int? passingData) => Log.Add($"awake {passingData?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}");

        protected override void OnSuspend() => Log.Add("suspend");

        protected override void OnResume() => Log.Add("resume");
    }
}
