using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>The loop's scenes: the loaded ones, the active one, the survivors' scene and the queued loads.</summary>
/// <remarks>Loads and unloads are queued and carried out at the end of the frame, after deferred destroys.</remarks>
internal sealed class SceneSystem
{
    /// <summary>The name of the scene that holds objects kept across scene loads.</summary>
    public const string SurvivorsSceneName = "Survivors";

    private readonly EngineLoop _loop;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<Request> _requests = new();
    private Scene? _building;
    private int _nextHandle = 1;

    public SceneSystem(EngineLoop loop)
    {
        _loop = loop;
        Survivors = new Scene(SurvivorsSceneName, _nextHandle++) { IsLoaded = true };
        Active = Create("Untitled");
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    public SceneCatalogue Catalogue { get; } = new();

    public Scene Survivors { get; }

    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene new objects join: the one being built, else the active one.</summary>
    public Scene CreationScene => _building ?? Active;

    /// <summary>Queues the load; a name the catalogue lacks is logged as an error and gives an operation failed at once.</summary>
    public AsyncOperation RequestLoad(string name, LoadSceneMode mode)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var operation = new AsyncOperation();
        if (!Catalogue.Contains(name))
        {
            // A missing screen must not end the frame loop: the caller sees the failure on the operation.
            var error = new InvalidOperationException($"Scene '{name}' is not in the scene catalogue, so nothing is loaded; register it before loading it.");
            EngineLog.Error(error.Message);
            operation.Complete(error);
            return operation;
        }

        _requests.Enqueue(new Request(name, null, mode, operation));
        return operation;
    }

    public AsyncOperation RequestUnload(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new AsyncOperation();
        _requests.Enqueue(new Request(null, scene, LoadSceneMode.Single, operation));
        return operation;
    }

    public void SetActive(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == Survivors)
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded and cannot become the active scene.", nameof(scene));
        }

        if (scene == Active)
        {
            return;
        }

        var previous = Active;
        Active = scene;
        Raise(() => ActiveSceneChanged?.Invoke(previous, scene));
    }

    public Scene? FindByName(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Carries out the queued loads and unloads in the order they were asked for.</summary>
    public void ProcessRequests()
    {
        var count = _requests.Count;
        for (var i = 0; i < count; i++)
        {
            var request = _requests.Dequeue();
            if (request.Name is not null)
            {
                Load(request.Name, request.Mode);
                Raise(() => request.Operation.Complete());
            }
            else
            {
                var error = Unload(request.Scene!);
                Raise(() => request.Operation.Complete(error));
            }
        }
    }

    /// <summary>Destroys every object of every scene, survivors included, for the loop's shutdown.</summary>
    public void DestroyAll()
    {
        foreach (var scene in _loaded.Append(Survivors).ToArray())
        {
            DestroyRoots(scene);
        }
    }

    private void Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                Remove(old);
            }
        }

        var scene = Create(name);
        if (mode == LoadSceneMode.Single || Active is not { IsLoaded: true })
        {
            _loop.Clock.MarkSceneLoaded();
            var previous = Active;
            Active = scene;
            Raise(() => ActiveSceneChanged?.Invoke(previous, scene));
        }

        Catalogue.TryGet(name, out var build);
        _building = scene;
        try
        {
            build!(scene);
        }
        catch (Exception ex)
        {
            _loop.ReportException(ex);
        }
        finally
        {
            _building = null;
        }

        Raise(() => SceneLoaded?.Invoke(scene, mode));
    }

    private Exception? Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Survivors)
        {
            return new InvalidOperationException($"Scene '{scene.Name}' is not loaded, so it cannot be unloaded.");
        }

        if (_loaded.Count == 1)
        {
            var error = new InvalidOperationException($"Scene '{scene.Name}' is the last loaded scene and cannot be unloaded; load another first.");
            EngineLog.Warning(error.Message);
            return error;
        }

        Remove(scene);
        if (Active == scene)
        {
            var previous = Active;
            Active = _loaded[0];
            Raise(() => ActiveSceneChanged?.Invoke(previous, Active));
        }

        return null;
    }

    private Scene Create(string name)
    {
        var scene = new Scene(name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private void Remove(Scene scene)
    {
        DestroyRoots(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    // A failing handler is logged like a failing component callback; the frame and the queued requests go on.
    private void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception ex)
        {
            _loop.ReportException(ex);
        }
    }

    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            _loop.DestroyNow(root);
        }
    }

    private readonly record struct Request(string? Name, Scene? Scene, LoadSceneMode Mode, AsyncOperation Operation);
}
