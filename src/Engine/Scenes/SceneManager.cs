namespace Engine.Scenes;

/// <summary>Loads and unloads scenes of the catalogue and tells which are loaded and active.</summary>
/// <remarks>
/// Loads and unloads are queued and carried out at the end of the frame in which they are asked for (the next
/// frame's end when asked between frames); their operations complete there. A single load unloads every loaded
/// scene first; objects kept across scene loads live on in the survivors' scene. Events are raised on the main
/// thread in this order: unloaded (each old scene), active scene changed, loaded.
/// </remarks>
public static class SceneManager
{
    private static SceneSystem System => EngineLoop.Current.Scenes;

    /// <summary>Raised after a scene was built, with the mode it was loaded in.</summary>
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => System.SceneLoaded += value;
        remove => System.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene> SceneUnloaded
    {
        add => System.SceneUnloaded += value;
        remove => System.SceneUnloaded -= value;
    }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => System.ActiveSceneChanged += value;
        remove => System.ActiveSceneChanged -= value;
    }

    public static SceneCatalogue Catalogue => System.Catalogue;

    /// <summary>The scene new objects join and single loads replace.</summary>
    public static Scene ActiveScene => System.Active;

    /// <summary>The scene of the objects kept across scene loads; it is never unloaded and not counted as loaded.</summary>
    public static Scene SurvivorsScene => System.Survivors;

    public static IReadOnlyList<Scene> LoadedScenes => System.Loaded;

    public static int SceneCount => System.Loaded.Count;

    /// <summary>Queues a load; a name the catalogue lacks is logged as an error and loads nothing.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.RequestLoad(name, mode);

    /// <summary>Queues a load; for a name the catalogue lacks the error is logged and the operation is failed at once (see its error).</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.RequestLoad(name, mode);

    /// <summary>Unloads a loaded scene; the operation fails (see its error) for a scene not loaded or the last one.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene) => System.RequestUnload(scene);

    public static void SetActiveScene(Scene scene) => System.SetActive(scene);

    /// <summary>The first loaded scene of that name, or none.</summary>
    public static Scene? GetSceneByName(string name) => System.FindByName(name);
}
