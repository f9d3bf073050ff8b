/*
 * Builds the play screen and then connects it to the running engine. Initialize turns the chart
 * into note commands, creates the managers from their prefabs, wires the HUD and lays out the
 * lanes. BindEngine runs later, because it dereferences the objects Initialize made: it creates
 * the note processor and hooks it and the note managers to the engine's events. The command list
 * is shared by the voices, cut-ins, processor, slide icons and bands, so it is filled before any
 * of them is made or bound.
 */
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

public partial class Player
{
    private const string NoteGroupContainerName = "NoteGroupContainer";

    /// <summary>Builds the play screen from the templates, in the fixed order of its managers; runs on creation.</summary>
    /// <exception cref="InvalidOperationException">A template the play screen needs is missing; the message names it.</exception>
    public virtual void Initialize()
    {
        Enabled = false;
        ConvertNoteCommandInfoList(LiveLogicDM.NoteInfoList);
        SoundManager = new SoundManager();
        // The note processor reads and writes these results through its host, this Player; a
        // command without an entry counts as not yet judged or lost.
        NoteCommandResults = [];
        NoteSpawners = [];
        NoteCapturers = new();
        HP = LiveLogicDM.HP;
        NoteGroupContainer = new SceneObject(NoteGroupContainerName);

        // Comes before the other managers because most prefabs below are read from this container;
        // the touch manager's and the HUD's are the Player's own.
        var container = _effectPrefabContainer = EffectPrefabContainer.Create<EffectPrefabContainer>(EffectPrefabContainerPrefab, nameof(EffectPrefabContainerPrefab), SceneObject);
        _touchManager = EffectPrefabContainer.Create<TouchManager>(TouchManagerPrefab, nameof(TouchManagerPrefab), SceneObject);
        CutInManager = EffectPrefabContainer.Create<CutInManager>(container.CutInManagerPrefab, nameof(container.CutInManagerPrefab), SceneObject);
        MonitorIdolImage = EffectPrefabContainer.Create<MonitorIdolImage>(container.MonitorIdolImagePrefab, nameof(container.MonitorIdolImagePrefab), SceneObject);
        UI = EffectPrefabContainer.Create<UI>(UiPrefab, nameof(UiPrefab), SceneObject);
        UI.Setup(container.ComboBoardPrefab, container.TapAccuracyTextEffectPrefab, container.BonusScoreTextEffectPrefab, container.SafeTextEffectPrefab, container.LifeUpTextEffectPrefab);
        // Needs the cut-in manager and the monitor image created above: BindUI skips a null cut-in
        // manager or HUD part silently, so binding too early would leave it unbound without an
        // error.
        BindUI();

        _engine = EffectPrefabContainer.Create<Engine>(container.EnginePrefab, nameof(container.EnginePrefab), SceneObject);
        VoiceEventManager = new VoiceEventManager(SoundManager, _noteCommands);
        CameraManager = EffectPrefabContainer.Create<CameraManager>(container.CameraManagerPrefab, nameof(container.CameraManagerPrefab), SceneObject);
        NoteLocusComputer = EffectPrefabContainer.Create<NoteLocusComputer>(container.NoteLocusComputerPrefab, nameof(container.NoteLocusComputerPrefab), SceneObject);

        BeforeLiveEffectManager = new BeforeLiveEffectManager(
            this, _engine, MonitorIdolImage.MonitorImage, container.PARLightManagerPrefab, container.CyalumeManager, container.BGColorManager, container.MonitorMovieManagerPrefab, container.BGEffectManager);
        AfterLiveEffectManager = new AfterLiveEffectManager(this);

        _noteCaptureLineRenderer = EffectPrefabContainer.Create<LineRenderer>(container.NoteCaptureLinePrefab, nameof(container.NoteCaptureLinePrefab), NoteGroupContainer);

        CountDownManager = new CountDownManager(this, container.CountDownPrefab, CameraManager);
        OverlayEffectManager = EffectPrefabContainer.Create<OverlayEffectManager>(container.OverlayEffectManagerPrefab, nameof(container.OverlayEffectManagerPrefab), SceneObject);
        OverlayEffectManager.CameraManager = CameraManager;

        BeforeLiveEffectManager.RegisterEffectObjectsToEngine(_engine);
        AfterLiveEffectManager.FetchManagers(_engine.EffectManager);
        ConstractVirtualInstance();

        var buttonPrefab = LiveLogicDM.CurNoteDesignType == NoteDesignType.Type4 ? container.Type4CaptureButtonPrefab : container.CaptureButtonPrefab;
        var camera = CameraManager.BgCamera ?? throw new InvalidOperationException("The play screen's camera rig has no background camera.");
        // The capturer manager and the accessory manager below get the same NoteCapturers object,
        // so it must not be replaced by a new one afterwards. The camera, the lane computer and
        // the HUD must exist by now, as their members are read here.
        NoteCapturerManager = new NoteCapturerManager(
            this, camera, NoteSpawners, NoteCapturers, _noteCaptureLineRenderer, buttonPrefab, container.TransparentCapturerPrefab,
            NoteLocusComputer.ButtonCenter, container.HiddenCapturerPrefab, UI.PauseButton);
        NoteCapturerManager.SetParent(NoteGroupContainer);

        LongNoteBandManager = new LongNoteBandManager(LiveLogicDM.LongNoteBandPrefabAssetPath);
        NoteAccessoryManager = new NoteAccessoryManager(NoteCapturers, this);
        TimeManager = new TimeManager(SoundManager);
        // Needs the lane computer, since without it GetNoteLoci yields an empty array instead of
        // failing.
        NoteCapturerManager.ChangeFormation(GetNoteLoci(LiveLogicDM.NumButtons));

        var sound = Sound.Instance;
        sound.SetVolume(SoundCategory.LiveMusic, LiveLogicDM.MusicVolume);
        sound.SetVolume(SoundCategory.LiveSe, LiveLogicDM.SeVolume);
        sound.SetVolume(SoundCategory.LiveTapSe, LiveLogicDM.TapSeVolume);
        sound.SetVolume(SoundCategory.LiveVox, LiveLogicDM.VoxVolume);
        CameraManager.DisableDialogCamera();
        // Runs after the capture line and capturer manager are made; their null checks would
        // otherwise skip the layer move unnoticed.
        NoEffectOptimize();
    }

    /// <summary>One note command per chart note, in chart order.</summary>
    public void ConvertNoteCommandInfoList(IEnumerable<LiveLogicDM.INoteInfo> noteInfoList)
    {
        ArgumentNullException.ThrowIfNull(noteInfoList);
        // Clearing keeps the same list instance for its holders and stops a repeated call from
        // appending duplicates. The note processor copies the commands into lane arrays when
        // constructed, so a conversion after BindEngine does not reach its judging.
        _noteCommands.Clear();
        foreach (var info in noteInfoList)
        {
            // Chart order must survive, because the note processor takes a tail's head from the
            // entry just before it in the lane.
            _noteCommands.Add(new NoteCommand(info));
        }
    }

    /// <summary>The lane paths of <paramref name="numButtons"/> buttons: every button's lane and the invisible lanes between them.</summary>
    public virtual NoteLocus[] GetNoteLoci(int numButtons) =>
        NoteLocusComputer?.GetNoteLoci((numButtons * NumCapturersPerButton) - NumCapturersPerButton + 1) ?? [];

    /// <summary>Makes the ambient and note-effect managers.</summary>
    public virtual void ConstractVirtualInstance()
    {
        // The lanes span from the first button to the last with none beyond them, so the count is
        // (buttons - 1) * capturers per button + 1. For example, 5 buttons at 4 capturers each
        // would give 20 - 4 + 1 = 17 lanes.
        AmbientEffectManager = new AmbientEffectManager(this);
        NoteEffectManager = new NoteEffectManager();
    }

    /// <summary>With every stage effect off, moves the capture line and the capturers to the escaping layer; the camera rig always applies its own.</summary>
    public void NoEffectOptimize()
    {
        // A single effect left on keeps the line and capturers on their normal layer.
        if (!LiveLogicDM.ShowCutin && !LiveLogicDM.ShowEffect && !LiveLogicDM.ShowCyalume && !LiveLogicDM.ShowMovie)
        {
            if (_noteCaptureLineRenderer is not null)
            {
                _noteCaptureLineRenderer.SceneObject.Layer = LayerMask.NameToLayer(CameraManager.NoteEscapingLayer);
            }

            NoteCapturerManager?.EscapeToTemporaryLayer(CameraManager.NoteEscapingLayer);
        }

        CameraManager?.NoEffectOptimize();
    }

    /// <summary>Wires the HUD: the pause button's click, the boards and effects, the cut-ins.</summary>
    public virtual void BindUI()
    {
        BindPauseButton();
        var ui = UI!;
        ui.ScoreBoard?.BindPlayer(this);
        ui.HPBoard?.BindPlayer(this);
        ui.ComboBoard?.BindPlayer(this);
        ui.TapAccuracyTextEffect?.BindPlayer(this);
        ui.BonusScoreTextEffect?.BindPlayer(this);
        ui.SafeTextEffect?.BindPlayer(this);
        CutInManager?.Bind(this, _noteCommands, MonitorIdolImage);
    }

    /// <summary>The pause button's click raises the HUD's click event, which pauses the play.</summary>
    protected void BindPauseButton()
    {
        var ui = UI!;
        if (ui.PauseButton is { } pauseButton)
        {
            // A click passes through the HUD's event rather than calling the handler directly, so
            // other listeners of the event hear it too. PauseButton.OnClick runs this action only
            // while the button is enabled.
            pauseButton.OnClickAction = () => ui.PauseButtonClickEvent?.Dispatch(this, EventArgs.Empty);
        }

        // Added even when the HUD has no pause button, so the event still pauses the play if
        // raised elsewhere.
        ui.PauseButtonClickEvent?.AddHandler(PauseButtonClickEventHandler);
    }

    /// <summary>Wires the engine and the note managers; run by the play routine once every load callback has run.</summary>
    public virtual void BindEngine()
    {
        // Call once after Initialize: a second call would add another processor while the first
        // stays subscribed, and both would judge into the same results.
        var engine = _engine!;
        _noteProcessor = new NoteProcessor(this, _noteCommands);
        // Captures are only queued here; the PostNoteUpdate subscription below applies them, so
        // judging needs both hooks.
        NoteCapturerManager!.NoteCaptureEvent.AddListener(_noteProcessor.CaptureEventHandler);
        UserInputWatcher = new UserInputWatcher(_touchManager!);
        SlideNoteIconManager = new SlideNoteIconManager(_noteCommands);
        // Assigned, not added, so it replaces any earlier callback. The handler plays the
        // full-combo presentation if earned, disables the pause button and tries the success.
        engine.NoteManager!.OnAllNotesFinished = AllNotesFinishedEventHandler;
        LongNoteBandManager!.Bind(this, engine);
        LongNoteBandManager.InititalizeBands(_noteCommands);
        engine.PostNoteUpdate += _noteProcessor.PostNoteUpdate;
        // Spawn handlers run in the order subscribed: accessory, slide icon, then band.
        engine.PostNoteSpawn += NoteAccessoryManager!.AttachNoteAccessory;
        engine.PostNoteSpawn += SlideNoteIconManager.OnSpawn;
        engine.PostNoteSpawn += LongNoteBandManager.PostNoteSpawn;
        // Hooked before the unspawn, so the accessory is detached while the note is still in play.
        engine.PreNoteUnspawn += NoteAccessoryManager.DetachNoteAccessory;
        engine.OnUpdateEnd += OnEngineUpdate;
        engine.NoteManager.SetParent(NoteGroupContainer);
    }
}
