/*
 * Checks how scenes are loaded, unloaded and made active, and in which order callbacks and scene
 * events arrive. The constructor registers three scenes, each built with one recording root
 * object, and subscribes handlers that write into the same log as the component callbacks, so one
 * list shows the order of both. Loads and unloads are requests: they are carried out when the host
 * steps a frame, after that frame's LateUpdate. Tests therefore make a request, step, and then
 * compare the log, the loaded scenes and the returned operation. Clearing the log in between keeps
 * setup frames out of the comparison.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Rethrowing is off so that an exception from a builder or handler ends up in LogMessages,
    /// where the tests can examine it, instead of leaving StepFrame.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { RethrowCallbackExceptions = false });
    private readonly List<string> _log;

    public SceneManagerTests()
    {
        _log = CallbackLog.Of(_host.Loop);
        foreach (var name in new[] { "Menu", "Live", "Overlay" })
        {
            // The builder runs at load time, not here, so registering a scene creates no objects.
            SceneManager.Catalogue.Register(name, _ => Recorder($"{name}Root"));
        }

        SceneManager.SceneUnloaded += scene => _log.Add($"unloaded {scene.Name}");
        SceneManager.ActiveSceneChanged += (previous, next) => _log.Add($"active {previous.Name} -> {next.Name}");
        SceneManager.SceneLoaded += (scene, mode) => _log.Add($"loaded {scene.Name} {mode}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLoopStartsWithOneEmptyActiveScene()
    {
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
        // The survivors scene exists from the start but is not counted among the loaded scenes.
        Assert.Equal([SceneManager.ActiveScene], SceneManager.LoadedScenes);
        Assert.Equal("Survivors", SceneManager.SurvivorsScene.Name);
        Assert.Equal(["Menu", "Live", "Overlay"], SceneManager.Catalogue.Names);
        Assert.True(SceneManager.Catalogue.Contains("Live"));
    }

    [Fact]
    public void SingleLoadReplacesTheLoadedScenesAndRaisesEventsInOrder()
    {
        var old = Recorder("Old");
        // Until a frame is stepped the request changes nothing: the old scene stays active and the
        // operation is not done.
        var operation = SceneManager.LoadSceneAsync("Menu");
        Assert.False(operation.IsDone);
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);

        _host.StepFrame();

        Assert.True(operation.IsDone);
        Assert.Null(operation.Error);
        // Old still gets its full frame before it is destroyed. The new scene becomes active
        // before its builder runs, so the objects built land in it, and SceneLoaded comes after
        // they have woken. MenuRoot has no Start yet because the load falls after the frame's
        // updates.
        Assert.Equal(
            ["Old.Awake", "Old.OnEnable", "Old.Start", "Old.Update", "Old.LateUpdate", "Old.OnDisable", "Old.OnDestroy",
                "unloaded Untitled", "active Untitled -> Menu", "MenuRoot.Awake", "MenuRoot.OnEnable", "loaded Menu Single"],
            _log);
        var menu = SceneManager.ActiveScene;
        Assert.Equal("Menu", menu.Name);
        Assert.Equal([menu], SceneManager.LoadedScenes);
        Assert.Equal(menu, Assert.Single(menu.RootObjects).Scene);
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void ObjectsBuiltWithASceneStartInTheNextFrame()
    {
        SceneManager.LoadScene("Menu");
        _host.StepFrame();
        _log.Clear();
        _host.StepFrame();

        Assert.Equal(["MenuRoot.Start", "MenuRoot.Update", "MenuRoot.LateUpdate"], _log);
    }

    [Fact]
    public void ObjectsKeptAcrossSceneLoadsSurviveSingleLoads()
    {
        var survivor = Recorder("Survivor");
        var child = Recorder("Child", survivor.SceneObject);
        // The call is made on the child, yet the parent has to survive as well, since the pair
        // stays together.
        child.SceneObject.KeepAcrossSceneLoads();
        Assert.Equal(SceneManager.SurvivorsScene, child.SceneObject.Scene);

        // Two single loads in a row show that survival is not limited to the first one.
        SceneManager.LoadScene("Menu");
        _host.StepFrame();
        SceneManager.LoadScene("Live");
        _host.StepFrame();

        Assert.False(survivor.IsDestroyed);
        Assert.True(child.IsActiveAndEnabled);
        Assert.DoesNotContain("Survivor.OnDestroy", _log);
        Assert.Same(survivor.SceneObject, SceneObject.Find("Survivor/Child")?.Parent);
        Assert.DoesNotContain(SceneManager.SurvivorsScene, SceneManager.LoadedScenes);
    }

    [Fact]
    public void AdditiveLoadsAddScenesAndUnloadsRemoveThem()
    {
        SceneManager.LoadScene("Menu");
        _host.StepFrame();
        var menu = SceneManager.ActiveScene;
        // An additive load keeps Menu loaded and active; Overlay just joins the end of the list.
        SceneManager.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        _host.StepFrame();
        var overlay = SceneManager.GetSceneByName("Overlay")!;
        _log.Clear();

        Assert.Equal([menu, overlay], SceneManager.LoadedScenes);
        Assert.Equal(menu, SceneManager.ActiveScene);
        Assert.NotNull(SceneObject.Find("OverlayRoot"));

        var unload = SceneManager.UnloadSceneAsync(overlay);
        _host.StepFrame();

        Assert.True(unload.IsDone);
        Assert.Null(unload.Error);
        Assert.False(overlay.IsLoaded);
        Assert.Equal([menu], SceneManager.LoadedScenes);
        Assert.Null(SceneObject.Find("OverlayRoot"));
        // Overlay was loaded at the end of the previous frame, so its root starts in this one and
        // is destroyed at its end. MenuRoot started a frame earlier and shows no Start. No active
        // entry appears, because the active scene did not change.
        Assert.Equal(
            ["OverlayRoot.Start", "MenuRoot.Update", "OverlayRoot.Update", "MenuRoot.LateUpdate", "OverlayRoot.LateUpdate",
                "OverlayRoot.OnDisable", "OverlayRoot.OnDestroy", "unloaded Overlay"],
            _log);
    }

    [Fact]
    public void UnloadingTheActiveSceneMakesTheFirstRemainingOneActive()
    {
        SceneManager.LoadScene("Menu");
        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);
        // The first frame ends with both loads, carried out in the order they were asked for. The
        // second lets both roots run Start, which keeps those entries out of the log compared
        // below.
        _host.StepFrames(2);
        var menu = SceneManager.ActiveScene;
        _log.Clear();

        SceneManager.UnloadSceneAsync(menu);
        _host.StepFrame();

        Assert.Equal("Overlay", SceneManager.ActiveScene.Name);
        Assert.Equal(
            ["MenuRoot.Update", "OverlayRoot.Update", "MenuRoot.LateUpdate", "OverlayRoot.LateUpdate",
                "MenuRoot.OnDisable", "MenuRoot.OnDestroy", "unloaded Menu", "active Menu -> Overlay"],
            _log);
    }

    [Fact]
    public void TheLastSceneCannotBeUnloaded()
    {
        var only = SceneManager.ActiveScene;
        // The refusal does not throw: the operation completes with an error, and the same text is
        // logged once as a warning.
        var operation = SceneManager.UnloadSceneAsync(only);
        _host.StepFrame();

        Assert.True(operation.IsDone);
        var error = Assert.IsType<InvalidOperationException>(operation.Error);
        Assert.Equal("Scene 'Untitled' is the last loaded scene and cannot be unloaded; load another first.", error.Message);
        Assert.True(only.IsLoaded);
        Assert.Equal(only, SceneManager.ActiveScene);
        var warning = Assert.Single(_host.LogMessages);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Equal(error.Message, warning.Text);
    }

    [Fact]
    public void ScenesNotLoadedCannotBeUnloadedOrMadeActive()
    {
        var untitled = SceneManager.ActiveScene;
        SceneManager.LoadScene("Menu");
        _host.StepFrame();

        var survivors = SceneManager.UnloadSceneAsync(SceneManager.SurvivorsScene);
        // Untitled was removed by the single load of Menu, but its handle can still be passed in
        // and still knows its name for the message.
        var unloaded = SceneManager.UnloadSceneAsync(untitled);
        _host.StepFrame();

        Assert.Equal("Scene 'Survivors' is not loaded, so it cannot be unloaded.", Assert.IsType<InvalidOperationException>(survivors.Error).Message);
        Assert.Equal("Scene 'Untitled' is not loaded, so it cannot be unloaded.", Assert.IsType<InvalidOperationException>(unloaded.Error).Message);
        var error = Assert.Throws<ArgumentException>(() => SceneManager.SetActiveScene(untitled));
        // An ArgumentException can append the parameter name to its message, so just the beginning
        // is compared.
        Assert.StartsWith("Scene 'Untitled' is not loaded and cannot become the active scene.", error.Message);
        Assert.Throws<ArgumentException>(() => SceneManager.SetActiveScene(SceneManager.SurvivorsScene));
    }

    [Fact]
    public void SetActiveSceneChangesWhereNewObjectsGo()
    {
        SceneManager.LoadScene("Menu");
        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);
        _host.StepFrame();
        var overlay = SceneManager.GetSceneByName("Overlay")!;
        _log.Clear();

        SceneManager.SetActiveScene(overlay);
        // Repeating the call for the scene that is already active raises no second event.
        SceneManager.SetActiveScene(overlay);

        Assert.Equal(["active Menu -> Overlay"], _log);
        // A new object without a parent goes to the active scene, which is now Overlay although
        // Menu was loaded first.
        Assert.Equal(overlay, new SceneObject("New").Scene);
        Assert.Null(SceneManager.GetSceneByName("Live"));
    }

    [Fact]
    public void AnUnknownSceneNameIsLoggedAndLoadsNothing()
    {
        SceneManager.LoadScene("Menu");
        _host.StepFrame();
        var menu = SceneManager.ActiveScene;
        _log.Clear();

        SceneManager.LoadScene("Nowhere");
        var operation = SceneManager.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);
        _host.StepFrame();

        Assert.True(operation.IsDone);
        Assert.StartsWith("Scene 'Nowhere' is not in the scene catalogue", operation.Error!.Message);
        Assert.Equal([menu], SceneManager.LoadedScenes);
        // The text searched for is also part of unloaded, so this rules out both events: a failed
        // single load must not remove Menu either.
        Assert.DoesNotContain(_log, entry => entry.Contains("loaded", StringComparison.Ordinal));
        var errors = _host.LogMessages.Where(message => message.Type == LogType.Error).ToList();
        // One error for each of the two requests, whether or not the caller kept the operation.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, message => Assert.Contains("'Nowhere'", message.Text, StringComparison.Ordinal));
        Assert.DoesNotContain(_host.LogMessages, message => message.Type == LogType.Exception);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameCompletesAtTheEndOfThatFrame()
    {
        var requester = Recorder("Requester");
        AsyncOperation? operation = null;
        var seen = new List<string>();
        requester.On["Update"] = () =>
        {
            // Runs once; otherwise frames 2 and 3 would each ask for another load.
            requester.On.Remove("Update");
            operation = SceneManager.LoadSceneAsync("Live", LoadSceneMode.Additive);
            operation.Completed += _ => seen.Add($"completed in frame {Time.FrameCount}");
            requester.StartRoutine(Await(operation));
        };
        requester.On["LateUpdate"] = () => seen.Add($"late update {Time.FrameCount}: done={operation?.IsDone}");
        _host.StepFrames(3);

        // The load completes after LateUpdate of frame 1, which still sees it pending. By then the
        // routine's turn in that frame is over, so it resumes in frame 2, before that frame's
        // LateUpdate.
        Assert.Equal(
            ["late update 1: done=False", "completed in frame 1", "resumed in frame 2", "late update 2: done=True", "late update 3: done=True"],
            seen);

        IEnumerator Await(AsyncOperation load)
        {
            yield return load;
            seen.Add($"resumed in frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void AFailingBuilderOrHandlerIsLoggedAndTheLoadStillCompletes()
    {
        SceneManager.Catalogue.Register("Broken", _ => throw new InvalidOperationException("builder failed"));
        // Added after the handler from the constructor; it fails on both loads.
        SceneManager.SceneLoaded += (_, _) => throw new InvalidOperationException("handler failed");
        var broken = SceneManager.LoadSceneAsync("Broken");
        var next = SceneManager.LoadSceneAsync("Menu", LoadSceneMode.Additive);
        _host.StepFrame();

        Assert.True(broken.IsDone);
        Assert.True(next.IsDone);
        // Broken stays loaded although its builder threw, and the additive Menu queued behind it
        // is loaded as well.
        Assert.Equal(["Broken", "Menu"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        // The builder fails once. SceneLoaded is still raised for Broken and then for Menu, so the
        // handler fails twice.
        Assert.Equal(
            ["builder failed", "handler failed", "handler failed"],
            _host.LogMessages.Select(message => message.Exception!.Message));
        Assert.Equal(1, _host.Renderer.FrameCount);
        // Another frame must run without throwing after the failures.
        _host.StepFrame();
    }

    [Fact]
    public void SceneTimeCountsFromTheLastSingleLoad()
    {
        _host.StepFrame(250);
        _host.StepFrame(250);
        Assert.Equal(0.5, Time.TimeSinceSceneLoad, 6);

        // The load happens at the end of the third frame, so that frame does not count towards the
        // new scene's time. The two frames after it give 0.5 s, and the additive load between them
        // does not reset the count.
        SceneManager.LoadScene("Menu");
        _host.StepFrame(250);
        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);
        _host.StepFrame(250);
        _host.StepFrame(250);

        Assert.Equal(0.5, Time.TimeSinceSceneLoad, 6);
        // Time since the start is not reset by loading: five frames of 0.25 s make 1.25 s.
        Assert.Equal(1.25, Time.TimeSinceStart, 6);
    }
}
