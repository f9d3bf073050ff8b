using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.LivePerformance;

/// <summary>The cameras of the live scene: the orthographic camera of the background, notes and HUD world, and the overlay camera.</summary>
/// <remarks>
/// Main thread only. The stage-effect cameras, their half-rate textures, the frozen stage and the opening zoom are
/// not built yet: the rig holds the two orthographic cameras, switches the overlay and dialog cameras, and steps the
/// collected effect particles every second frame.
/// </remarks>
public class CameraManager : Component
{
    /// <summary>The render layer reserved for stage-effect objects the frozen-stage camera draws.</summary>
    public const string EffectEscapingLayer = "LiveEffectEscaping";

    /// <summary>The render layer reserved for the capture line and capturers when every stage effect is off.</summary>
    public const string NoteEscapingLayer = "LiveNoteEscaping";

    public const string EffectLayerName = "Default";
    public const float DefaultPerspectiveFOV = 60f;

    private const int EffectEscapingLayerIndex = 29;
    private const int NoteEscapingLayerIndex = 30;
    private const float OrthographicSizeAt16By9 = 5f;

    private Camera? _bgCamera;
    private Camera? _overlayEffectCamera;
    private Camera? _foreFrontCamera;
    private Camera? _semiFrontCamera;
    private NoteEffectManager? _noteEffectManager;
    private AmbientEffectManager? _ambientEffectManager;
    private float _particleDeltaTime;
    private bool _isPaused;

    /// <summary>The orthographic camera of the background, the notes and the HUD world.</summary>
    public Camera? BgCamera
    {
        get => _bgCamera;
        set => _bgCamera = value;
    }

    /// <summary>The camera of the full-screen overlays.</summary>
    public Camera? OverlayEffectCamera
    {
        get => _overlayEffectCamera;
        set => _overlayEffectCamera = value;
    }

    public bool IsPaused => _isPaused;

    /// <summary>Stores the two managers and lets each collect its particle systems; they are stepped from then on.</summary>
    public void CollectEffectParticles(NoteEffectManager noteEffectManager, AmbientEffectManager ambientEffectManager)
    {
        ArgumentNullException.ThrowIfNull(noteEffectManager);
        ArgumentNullException.ThrowIfNull(ambientEffectManager);
        _noteEffectManager = noteEffectManager;
        _ambientEffectManager = ambientEffectManager;
        noteEffectManager.CollectParticles();
        ambientEffectManager.CollectParticles();
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void ShowOverlayEffect() => SetEnabled(_overlayEffectCamera, true);

    public void HideOverlayEffect() => SetEnabled(_overlayEffectCamera, false);

    public void EnableDialogCamera()
    {
        SetEnabled(_foreFrontCamera, true);
        SetEnabled(_semiFrontCamera, true);
    }

    public void DisableDialogCamera()
    {
        SetEnabled(_foreFrontCamera, false);
        SetEnabled(_semiFrontCamera, false);
    }

    /// <summary>Prepares the frozen stage when no stage effect is shown; there is no stage to freeze yet, so nothing changes.</summary>
    public void NoEffectOptimize()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        EnsureLayer(EffectEscapingLayerIndex, EffectEscapingLayer);
        EnsureLayer(NoteEscapingLayerIndex, NoteEscapingLayer);
        var size = LiveLogicDM.GetFreeAspectCameraSizeRatio(Screen.Width, Screen.Height) * OrthographicSizeAt16By9;
        if (_bgCamera is not null)
        {
            _bgCamera.OrthographicSize = size;
        }

        if (_overlayEffectCamera is not null)
        {
            _overlayEffectCamera.OrthographicSize = size;
        }

        _foreFrontCamera = ForefrontCanvas.Instance.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
        _semiFrontCamera = SemifrontCanvas.Instance.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_isPaused || _noteEffectManager is null || _ambientEffectManager is null)
        {
            return;
        }

        // The particles advance every second frame by the time of both frames.
        if (Time.FrameCount % 2 == 1)
        {
            _noteEffectManager.SimulateParticles(_particleDeltaTime);
            _ambientEffectManager.SimulateParticles(_particleDeltaTime);
            _particleDeltaTime = 0f;
        }

        _particleDeltaTime += Time.DeltaTime;
    }

    private static void EnsureLayer(int layer, string name)
    {
        if (LayerMask.LayerToName(layer) != name)
        {
            LayerMask.SetLayerName(layer, name);
        }
    }

    private static void SetEnabled(Camera? camera, bool enabled)
    {
        if (camera is not null)
        {
            camera.Enabled = enabled;
        }
    }
}
