using Engine;

namespace Sulvex.NovelKit;

/// <summary>The root of the novel script engine: owns the managers, loads script files into scenes, starts and ends a scenario.</summary>
/// <remarks>
/// <para>Main thread only. The host sets the custom command parser, the sound manager and the end handler, loads the
/// script asset, then calls <see cref="SetCustomLoader"/> and <see cref="StartScenario"/> with the result of
/// <see cref="LoadScenario"/>; it calls <see cref="ReleaseAll"/> when it leaves.</para>
/// <para>The managers a scene would set up (player, status manager, UI, planes, fades, cameras, layers, screen effect) are the
/// components of the engine's object, added when missing, the status manager before the player so that each frame
/// advances the waits before the player runs. A subclass may set any of them before the engine is created.</para>
/// </remarks>
public class AdvMainEngine : Component
{
    private Action? _endHandler;

    public AdvScenarioPlayer Player { get; protected set; } = null!;

    public AdvUIManager UIManager { get; protected set; } = null!;

    public AdvPlaneManager PlaneManager { get; protected set; } = null!;

    public AdvCameraManager CameraManager { get; protected set; } = null!;

    public AdvScreenEffectionManager ScreenEffectionManager { get; protected set; } = null!;

    public AdvFadeManager FadeManager { get; protected set; } = null!;

    public AdvScenarioStatusManager StatusManager { get; protected set; } = null!;

    /// <summary>The setting assets; a host sets them before the engine's object first becomes active.</summary>
    public AdvSettingDataManager Settings { get; set; } = null!;

    public AdvSerializedExtendManagerList ExtendManagers { get; protected set; } = null!;

    /// <summary>The running and kept movements; made by <see cref="Init"/>, dropped by <see cref="ReleaseAll"/>.</summary>
    public AdvMovementManager? MovementManager { get; protected set; }

    /// <summary>The letter box; made by <see cref="Init"/>, dropped by <see cref="ReleaseAll"/>.</summary>
    public AdvLetterBoxManager? LetterBoxManager { get; protected set; }

    public AdvObjectManager ObjectManager { get; protected set; } = null!;

    public AdvMacroManager MacroManager { get; protected set; } = null!;

    public AdvConstantValueManager ConstantValueManager { get; protected set; } = null!;

    /// <summary>The script's "$" variables.</summary>
    public AdvScriptVariableManager VariableManager { get; protected set; } = null!;

    /// <summary>The "_" command variables.</summary>
    public AdvScriptVariableManager VariableParamManager { get; protected set; } = null!;

    public IAdvSoundManager SoundManager { get; protected set; } = null!;

    /// <summary>The asset loader; none while the setting asks for a custom one that is not set yet.</summary>
    public IAdvResourceLoader? Loader { get; protected set; }

    public IAdvResourcePreloader? Preloader { get; protected set; }

    public IAdvScriptLoader ScriptLoader { get; protected set; } = null!;

    /// <summary>The localizer; none while the setting asks for a custom one that is not set yet.</summary>
    public IAdvLocalizer? Localizer { get; protected set; }

    public AdvPreloadHandler? PreloadHandler { get; protected set; }

    public AdvDebugStatusManager? DebugStatusManager { get; protected set; }

    public bool IsPlaying { get; protected set; }

    protected AdvLayerManager LayerManager { get; set; } = null!;

    protected AdvScriptResourceManager ScriptResourceManager { get; set; } = null!;

    /// <summary>Shows the debug overlay; nothing in this engine.</summary>
    public virtual void ShowDebugStatus(AdvDebugStatusViewOrder? order = null, Engine.UI.Canvas? parent = null)
    {
    }

    /// <summary>Makes the movement and letter-box managers and initialises the managers, unless that is done.</summary>
    public virtual void Init()
    {
        if (MovementManager is not null && LetterBoxManager is not null)
        {
            return;
        }

        MovementManager = new AdvMovementManager(this);
        LetterBoxManager = new AdvLetterBoxManager(this);

        // The player first: the status manager takes the player's delay manager.
        Player.Init(this);
        StatusManager.Init(this);
        UIManager.Init(this);
        CameraManager.Init(this);
        LayerManager.Init(this);
        ScreenEffectionManager.Init(this);
        DebugStatusManager?.Init(this);
    }

    /// <summary>Reads and parses a script file into scenes; the name of its first scene, or the empty string on failure.</summary>
    /// <exception cref="FormatException">The file is a corrupt container; nothing of it is added.</exception>
    public string LoadScenario(string resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        if (ScriptResourceManager.GetScenes(resource) is [var loaded, ..])
        {
            return loaded;
        }

        var lines = ScriptLoader.Load(resource);
        if (lines.Length == 0)
        {
            return string.Empty;
        }

        var scenes = AdvCommandParser.CreateCommands(this, lines, resource);
        if (scenes.Count == 0)
        {
            return string.Empty;
        }

        ScriptResourceManager.AddScene(resource, [.. scenes.Keys]);
        var added = new List<string>(scenes.Count);
        foreach (var (name, commands) in scenes)
        {
            if (!Player.AddScene(name, commands))
            {
                added.ForEach(scene => Player.RemoveScene(scene));
                ScriptResourceManager.RemoveScenes(resource);
                return string.Empty;
            }

            added.Add(name);
        }

        return added[0];
    }

    /// <summary>Starts playing at the scene; false while playing or for an unknown scene.</summary>
    public bool StartScenario(string labelName)
    {
        if (IsPlaying)
        {
            return false;
        }

        Init();
        DebugStatusManager?.StartDebug();
        IsPlaying = Player.StartScene(labelName);
        return IsPlaying;
    }

    /// <summary>Ends the scenario and calls the end handler.</summary>
    public void EndScenario()
    {
        if (!IsPlaying)
        {
            return;
        }

        DebugStatusManager?.EndDebug();
        IsPlaying = false;
        _endHandler?.Invoke();
    }

    /// <summary>Uninitialises and clears everything; ignored while playing or when already released.</summary>
    public void ReleaseAll()
    {
        if (IsPlaying || (MovementManager is null && LetterBoxManager is null))
        {
            return;
        }

        Player.Uninit();
        UIManager.Uninit();
        CameraManager.Uninit();
        LayerManager.Uninit();
        ScreenEffectionManager.Uninit();
        FadeManager.Uninit();
        StatusManager.Uninit();
        MovementManager?.EndAll(true);
        MovementManager = null;
        LetterBoxManager?.Release();
        LetterBoxManager = null;
        ObjectManager.ReleaseAll();
        MacroManager.Clear();
        ConstantValueManager.Clear();
        VariableManager.Clear();
        VariableParamManager.Clear();
        ScriptResourceManager.ClearAll();
    }

    /// <summary>Loads a macro file once.</summary>
    /// <exception cref="FormatException">The file is a corrupt container.</exception>
    public void LoadMacro(string resource)
    {
        if (!AdvScriptPath.IsSafe(resource) || ScriptResourceManager.ContainsMacro(resource))
        {
            return;
        }

        var lines = ScriptLoader.Load(resource);
        if (lines.Length == 0)
        {
            return;
        }

        var macros = AdvMacroParser.CreateMacro(lines, resource, ConstantValueManager);
        MacroManager.Add(macros);
        ScriptResourceManager.AddMacro(resource, [.. macros.Keys]);
    }

    /// <summary>Loads a constant file once.</summary>
    /// <exception cref="FormatException">The file is a corrupt container.</exception>
    public void LoadConstantValues(string resource)
    {
        if (!AdvScriptPath.IsSafe(resource) || ScriptResourceManager.ContainsConstantValues(resource))
        {
            return;
        }

        var lines = ScriptLoader.Load(resource);
        if (lines.Length == 0)
        {
            return;
        }

        var values = AdvConstantValueParser.CreateConstantValues(lines, resource);
        ConstantValueManager.Add(values);
        ScriptResourceManager.AddConstantValues(resource, [.. values.Keys]);
    }

    /// <summary>Sets the asset loader, builds the backlog items with it and hands it to the script loader.</summary>
    public void SetCustomLoader(IAdvResourceLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        Loader = loader;
        var setting = Settings.EngineSetting;
        UIManager.BacklogManager.CreateItems(loader, setting.BacklogResourcePath, setting.BacklogLength);
        if (ScriptLoader is not null)
        {
            ScriptLoader.Loader = loader;
        }
    }

    /// <summary>Sets the preloader and a new preload counter on the play state.</summary>
    public void SetPreloader(IAdvResourcePreloader preloader)
    {
        Preloader = preloader;
        if (StatusManager.State is null)
        {
            Init();
        }

        PreloadHandler = new AdvPreloadHandler(StatusManager.State ?? throw new InvalidOperationException("The status manager made no play state."));
    }

    public void SetCustomScriptLoader(IAdvScriptLoader scriptLoader)
    {
        ArgumentNullException.ThrowIfNull(scriptLoader);
        ScriptLoader = scriptLoader;
        scriptLoader.Loader = Loader;
    }

    public void SetCustomLocalizer(IAdvLocalizer localizer) => Localizer = localizer;

    public void SetSoundManager(IAdvSoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        SoundManager = soundManager;
    }

    /// <summary>Sets the handler called when a scenario ends, replacing the previous one.</summary>
    public void SetEndHandler(Action handler) => _endHandler = handler;

    /// <summary>Creates the engine: restores the saved settings, makes the default services and the managers, then initialises.</summary>
    protected override void Awake()
    {
        ResolveSceneReferences();
        var setting = Settings.EngineSetting;
        setting.Load();
        if (!setting.UseCustomLoader)
        {
            Loader = new AdvResourceLoader();
        }

        SoundManager ??= new AdvSoundManager();
        if (!setting.UseCustomLocalizer)
        {
            Localizer = new AdvLocalizer();
        }

        ScriptLoader ??= new AdvScriptLoader { Loader = Loader };
        ObjectManager = new AdvObjectManager();
        MacroManager = new AdvMacroManager();
        ConstantValueManager = new AdvConstantValueManager();
        VariableManager = new AdvScriptVariableManager();
        VariableParamManager = new AdvScriptVariableManager();
        ScriptResourceManager = new AdvScriptResourceManager();
        Init();
    }

    protected override void OnDisable() => MovementManager?.EndAll(true);

    private void ResolveSceneReferences()
    {
        Settings ??= new AdvSettingDataManager();
        ExtendManagers ??= new AdvSerializedExtendManagerList();
        PlaneManager ??= Find<AdvPlaneManager>();
        FadeManager ??= Find<AdvFadeManager>();
        StatusManager ??= Find<AdvScenarioStatusManager>();
        Player ??= Find<AdvScenarioPlayer>();
        UIManager ??= Find<AdvUIManager>();
        CameraManager ??= Find<AdvCameraManager>();
        LayerManager ??= Find<AdvLayerManager>();
        ScreenEffectionManager ??= Find<AdvScreenEffectionManager>();
    }

    private T Find<T>()
        where T : Component, new() => SceneObject.GetComponent<T>() ?? SceneObject.AddComponent<T>();
}
