using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The live's player: owns every manager of the play screen, wires them together and runs the play.</summary>
/// <remarks>
/// Main thread only. Made from the player template by the live scene's entry point, which starts <see cref="Play"/>
/// once the before-live loads are done; the automatic and tutorial players derive from it. The player is switched off
/// (no frame or fixed-step calls) until the music starts.
/// </remarks>
public partial class Player : Component, INoteProcessorHost, INoteCapturerHost
{
    private readonly List<NoteCommand> _noteCommands = [];
    private readonly List<BaseEffectCommand> _effectCommands = [];
    private Engine? _engine;
    private NoteProcessor? _noteProcessor;
    private EffectPrefabContainer? _effectPrefabContainer;
    private TouchManager? _touchManager;
    private LineRenderer? _noteCaptureLineRenderer;
    private bool _wouldPause;
    private bool _isPaused;
    private bool _hasFocus = true;

    /// <summary>The HUD template; set in the player's template.</summary>
    public SceneObjectTemplate? UiPrefab { get; set; }

    /// <summary>The play screen's template container; set in the player's template.</summary>
    public SceneObjectTemplate? EffectPrefabContainerPrefab { get; set; }

    /// <summary>The touch source's template; set in the player's template.</summary>
    public SceneObjectTemplate? TouchManagerPrefab { get; set; }

    /// <summary>The lane capturers per visible button: one button and three invisible capturers between it and the next.</summary>
    public virtual int NumCapturersPerButton => 4;

    /// <summary>The engine template's path; nothing reads it.</summary>
    public virtual string EnginePrefabPath => "Default/Prefabs/2DGUI/LivePerformance/LivePerformanceEngine";

    /// <summary>The play engine, made from its template at initialisation.</summary>
    public Engine? Engine => _engine;

    /// <summary>The judge of the notes; made when the engine is bound.</summary>
    public NoteProcessor? NoteProcessor => _noteProcessor;

    /// <summary>The play HUD.</summary>
    public UI? UI { get; private set; }

    /// <summary>The live's notes in chart order.</summary>
    public IReadOnlyList<NoteCommand> NoteCommands => _noteCommands;

    /// <summary>The live's stage effect commands.</summary>
    public IReadOnlyList<BaseEffectCommand> EffectCommands => _effectCommands;

    public NoteEffectManager? NoteEffectManager { get; private set; }

    public NoteAccessoryManager? NoteAccessoryManager { get; private set; }

    public LongNoteBandManager? LongNoteBandManager { get; private set; }

    public NoteLocusComputer? NoteLocusComputer { get; private set; }

    /// <summary>The per-frame touch cache; made when the engine is bound.</summary>
    public UserInputWatcher? UserInputWatcher { get; private set; }

    public NoteCapturerManager? NoteCapturerManager { get; private set; }

    public BeforeLiveEffectManager? BeforeLiveEffectManager { get; private set; }

    public AfterLiveEffectManager? AfterLiveEffectManager { get; private set; }

    public AmbientEffectManager? AmbientEffectManager { get; private set; }

    public CountDownManager? CountDownManager { get; private set; }

    public CameraManager? CameraManager { get; private set; }

    /// <summary>The music clock.</summary>
    public SoundManager SoundManager { get; private set; } = null!;

    public VoiceEventManager? VoiceEventManager { get; private set; }

    /// <summary>The spawn markers of the lanes, filled by the capturer manager.</summary>
    public List<SceneObject> NoteSpawners { get; private set; } = [];

    /// <summary>The lane capturers.</summary>
    public BindableList<NoteCapturer> NoteCapturers { get; private set; } = new();

    /// <summary>The object under which notes, capturers and the capture line are placed.</summary>
    public SceneObject? NoteGroupContainer { get; private set; }

    /// <summary>The HP last seen by the player, to detect changes.</summary>
    public int HP { get; set; }

    /// <summary>The combo last seen by the player, to detect changes.</summary>
    public int Combo { get; set; }

    /// <summary>The result of every judged note; written by the note processor, cleared by a seek.</summary>
    public Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; private set; } = [];

    public SlideNoteIconManager? SlideNoteIconManager { get; private set; }

    public OverlayEffectManager? OverlayEffectManager { get; private set; }

    public CutInManager? CutInManager { get; private set; }

    public MonitorIdolImage? MonitorIdolImage { get; private set; }

    public TimeManager TimeManager { get; private set; } = null!;

    /// <summary>The automatic tapper; none for the plain player.</summary>
    public NPC? NPC { get; set; }

    /// <summary>Whether a resume countdown runs.</summary>
    public bool IsResumeCountDown { get; set; }

    /// <summary>Whether the application has focus; true at construction.</summary>
    public bool HasFocus
    {
        get => _hasFocus;
        protected set => _hasFocus = value;
    }

    /// <summary>Whether the next engine update runs <see cref="PauseByApplicationSuspend"/>; set when the focus comes back.</summary>
    protected bool WouldPause
    {
        get => _wouldPause;
        set => _wouldPause = value;
    }

    /// <summary>Whether the play is paused: the engine and the touch capture are not advanced.</summary>
    public bool IsPaused => _isPaused;

    /// <summary>The capture line drawn through the lane capturers.</summary>
    public LineRenderer? NoteCaptureLineRenderer => _noteCaptureLineRenderer;

    int INoteProcessorHost.CurrentMusicTime => SoundManager.CurrentMusicTime;

    ISoundManager<SoundCueInfo> INoteCapturerHost.SoundManager => SoundManager;

    int INoteProcessorHost.CalcTimeLag(int time) => SoundManager.CalcTimeLag(time);

    void INoteProcessorHost.StartAttenuatingBand(NoteCommand tail) => LongNoteBandManager?.StartAttenuatingBand(tail);

    void INoteProcessorHost.StopAttenuatingBand(NoteCommand tail) => LongNoteBandManager?.StopAttenuatingBand(tail);

    TouchInfo[] INoteCapturerHost.GetTouches() => UserInputWatcher?.GetTouches() ?? [];

    /// <summary>Queues work for the engine to run one callback per frame before the play starts.</summary>
    public void AddLoadCallback(Action? callback) => _engine?.AddLoadCallback(callback);

    /// <summary>Builds the play screen and follows the application's focus and background changes.</summary>
    protected override void Awake()
    {
        Initialize();
        Application.FocusChanged += OnApplicationFocusChanged;
        Application.PauseChanged += OnApplicationPauseChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        Application.FocusChanged -= OnApplicationFocusChanged;
        Application.PauseChanged -= OnApplicationPauseChanged;
    }
}
