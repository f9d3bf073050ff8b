using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;
using LiveTweenSingle = Sulvex.Tween.TweenSingle;

namespace Tolvane.View.LivePerformance;

/// <summary>The cameras of the live scene and the tricks that keep the stage affordable.</summary>
/// <remarks>
/// <para>Main thread only. The 3D stage effects are drawn into textures of a half (low quality: a third) of the screen
/// on even frames only, their particles step on odd frames; with every stage effect off the stage is drawn once after
/// the opening zoom and stays a still picture. It also runs the opening zoom, fits the cameras to screens taller than
/// 16:9 and switches the dialog canvases' cameras.</para>
/// <para>The render textures belong to the rig and are released with it.</para>
/// </remarks>
public class CameraManager : Component
{
    /// <summary>The render layer reserved for stage-effect objects the frozen-stage camera draws.</summary>
    public const string EffectEscapingLayer = "LiveEffectEscaping";

    /// <summary>The render layer reserved for the capture line and capturers when every stage effect is off.</summary>
    public const string NoteEscapingLayer = "LiveNoteEscaping";

    /// <summary>The render layer of the stage's backdrop, which the perspective background camera draws.</summary>
    public const string StageBackgroundLayer = "LiveStageBackground";

    public const string EffectLayerName = "Default";
    public const float DefaultPerspectiveFOV = 60f;

    public const int StageBackgroundLayerIndex = 24;
    public const int EffectEscapingLayerIndex = 29;
    public const int NoteEscapingLayerIndex = 30;

    private const string EffectScreenSortingLayer = "BackgroundUI";
    private const float OrthographicSizeAt16By9 = 5f;
    private const float ZoomStartSize = 3f;
    private const float ZoomEndSize = 5f;
    private const float ZoomCallbackDelaySeconds = 0.5f;
    private const int EffectTextureDepthBits = 16;

    private RenderTexture? _effectScreenTexture;
    private RenderTexture? _effectScreenMirroringTexture;
    private RenderTexture? _noEffectFixedTexture;
    private NoteEffectManager? _noteEffectManager;
    private AmbientEffectManager? _ambientEffectManager;
    private float _particleDeltaTime;
    private bool _isPaused;
    private Camera? _foreFrontCamera;
    private Camera? _semiFrontCamera;
    private bool _effectEnabled;
    private bool _cyalumeEnabled;
    private Camera? _optimizationEffectCamera;
    private Camera? _optimizationNoteCamera;

    /// <summary>Draws the bars around the picture on screens outside the supported proportions.</summary>
    public Camera? AspectCamera { get; set; }

    /// <summary>The orthographic camera of the background, the notes and the HUD world.</summary>
    public Camera? BgCamera { get; set; }

    /// <summary>The perspective camera of the 3D stage effects.</summary>
    public Camera? PerspectiveCamera { get; set; }

    /// <summary>The second perspective camera, drawing the stage effects' reflection.</summary>
    public Camera? MirroringCamera { get; set; }

    /// <summary>The perspective camera of the stage background.</summary>
    public Camera? PerspectiveBackgroundCamera { get; set; }

    /// <summary>The camera of the full-screen overlays.</summary>
    public Camera? OverlayEffectCamera { get; set; }

    /// <summary>The progress of the opening zoom over 0 to 1; none is linear.</summary>
    public AnimationCurve? ZoomOutCurve { get; set; }

    public Vector3 PerspectiveBeginPosition { get; set; }

    public Vector3 PerspectiveEndPosition { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 PerspectiveBeginRotation { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 PerspectiveEndRotation { get; set; }

    /// <summary>The screen quad that shows the rendered stage effects.</summary>
    public MeshRenderer? EffectScreenMirroringRenderer { get; set; }

    /// <summary>The screen quad that shows the frozen stage.</summary>
    public MeshRenderer? NoEffectFixedScreen { get; set; }

    public bool IsPaused => _isPaused;

    /// <summary>The stage effects' picture, which the perspective camera draws into.</summary>
    public RenderTexture? EffectScreenTexture => _effectScreenTexture;

    /// <summary>The reflection's picture, which the mirroring camera draws into.</summary>
    public RenderTexture? EffectScreenMirroringTexture => _effectScreenMirroringTexture;

    /// <summary>The frozen stage, made when every stage effect is off.</summary>
    public RenderTexture? NoEffectFixedTexture => _noEffectFixedTexture;

    /// <summary>The camera that draws the stage lights into the frozen stage, once prepared.</summary>
    public Camera? OptimizationEffectCamera => _optimizationEffectCamera;

    /// <summary>The camera that draws the capture line and capturers into the frozen stage, when the glow sticks are off too.</summary>
    public Camera? OptimizationNoteCamera => _optimizationNoteCamera;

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

    public void ShowOverlayEffect() => SetEnabled(OverlayEffectCamera, true);

    public void HideOverlayEffect() => SetEnabled(OverlayEffectCamera, false);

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

    /// <summary>Prepares the frozen stage when no stage effect is shown: the stage cameras draw into one full-screen texture, shown behind the notes.</summary>
    /// <remarks>Called once by the player at the end of its initialisation; the stage freezes when the zoom ends.</remarks>
    public void NoEffectOptimize()
    {
        _cyalumeEnabled = LiveLogicDM.ShowCyalume;
        if (_effectEnabled || PerspectiveCamera is not { } perspective)
        {
            return;
        }

        _noEffectFixedTexture = new RenderTexture(Screen.Width, Screen.Height, EffectTextureDepthBits, name: "NoEffectFixed");
        if (NoEffectFixedScreen is { } fixedScreen)
        {
            ScreenMaterial(fixedScreen).MainTexture = _noEffectFixedTexture.Texture;
            fixedScreen.SceneObject.SetActive(true);
        }

        if (_cyalumeEnabled)
        {
            _optimizationEffectCamera = CopyUnder(perspective, "OptimizationEffectCamera");
        }
        else
        {
            _optimizationEffectCamera = perspective;
            if (BgCamera is { } background)
            {
                var note = _optimizationNoteCamera = CopyUnder(background, "OptimizationNoteCamera");
                note.TargetTexture = _noEffectFixedTexture;
                note.Depth = 3f;
                note.ClearFlags = CameraClearFlags.Nothing;
                note.CullingMask = 1 << NoteEscapingLayerIndex;
            }

            EffectScreenMirroringRenderer?.SceneObject.SetActive(false);
            SetEnabled(MirroringCamera, false);
        }

        if (PerspectiveBackgroundCamera is { } stageBackground)
        {
            stageBackground.TargetTexture = _noEffectFixedTexture;
            stageBackground.Depth = 1f;
        }

        var effect = _optimizationEffectCamera;
        effect.TargetTexture = _noEffectFixedTexture;
        effect.Depth = 2f;
        effect.ClearFlags = CameraClearFlags.Nothing;
        effect.CullingMask = 1 << EffectEscapingLayerIndex;
        if (BgCamera is { } bg)
        {
            bg.ClearFlags = CameraClearFlags.SolidColor;
            bg.BackgroundColor = Color.Black;
        }
    }

    /// <summary>Freezes the stage after the zoom when no stage effect is shown: the frozen screen takes the effect screen's place and the stage cameras stop a frame later.</summary>
    public void NoEffectOptimizeOnZoomEnd()
    {
        if (_effectEnabled)
        {
            return;
        }

        if (NoEffectFixedScreen is { } fixedScreen)
        {
            if (EffectScreenMirroringRenderer is { } effectScreen)
            {
                fixedScreen.Transform.LocalScale = effectScreen.Transform.LocalScale;
                fixedScreen.Transform.LocalPosition = effectScreen.Transform.LocalPosition;
            }

            fixedScreen.SceneObject.SetActive(true);
        }

        // One more frame draws the zoom's last picture into the frozen texture, which then stays for the live.
        Tolvane.Scheduler.DelayFrame(1, StopStageCameras, Tolvane.Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>The opening zoom-out of the cameras and the HUD over <paramref name="duration"/> ms, counted in whole seconds.</summary>
    /// <param name="duration">The zoom's length in ms; its whole seconds are used.</param>
    /// <param name="callback">Runs 0.5 s after the zoom ends.</param>
    /// <param name="ui">The HUD, scaled with the background camera.</param>
    public void ZoomOut(int duration, Action callback, UI ui)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(ui);
        var ratio = LiveLogicDM.GetFreeAspectCameraSizeRatio(Screen.Width, Screen.Height);
        var before = ZoomStartSize * ratio;
        var after = ZoomEndSize * ratio;
        float seconds = duration / 1000;
        var sizing = new LiveTweenSingle();
        sizing.FromTo(0f, 1f, seconds);
        sizing.OnUpdate(tween => ApplyZoomSize(Lerp(before, after, Curve(tween.Value)), ui));
        sizing.OnComplete(_ =>
        {
            Tolvane.Scheduler.DelaySeconds(ZoomCallbackDelaySeconds, callback, Tolvane.Scheduler.WorkerLifeTime.Default);
            ui.SetGameUIScale(ratio);
            NoEffectOptimizeOnZoomEnd();
        });
        var placing = new LiveTweenSingle();
        placing.FromTo(0f, 1f, seconds);
        placing.OnUpdate(tween => PlacePerspectiveCameras(Curve(tween.Value)));
        sizing.Start();
        placing.Start();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        EnsureLayer(StageBackgroundLayerIndex, StageBackgroundLayer);
        EnsureLayer(LightRigLayers.MirroringEffectLayerIndex, LightRigLayers.MirroringEffectLayerName);
        EnsureLayer(EffectEscapingLayerIndex, EffectEscapingLayer);
        EnsureLayer(NoteEscapingLayerIndex, NoteEscapingLayer);
        var width = Screen.Width;
        var height = Screen.Height;
        var fieldOfView = LiveLogicDM.GetFreeAspectFOV(width, height);
        PerspectiveCamera?.FieldOfView = fieldOfView;
        var size = LiveLogicDM.GetFreeAspectCameraSizeRatio(width, height) * OrthographicSizeAt16By9;
        BgCamera?.OrthographicSize = size;
        OverlayEffectCamera?.OrthographicSize = size;

        _effectEnabled = LiveLogicDM.ShowEffect || LiveLogicDM.ShowCutin || LiveLogicDM.ShowMovie;
        if (_effectEnabled && PerspectiveBackgroundCamera is { } stageBackground && stageBackground.GetComponent<Tolvane.Extends.AspectCamera>() is null)
        {
            stageBackground.SceneObject.AddComponent<Tolvane.Extends.AspectCamera>();
        }

        AspectCamera?.SceneObject.SetActive(AspectUtility.OutOfRange);
        CreateEffectScreens(width, height);
        MirroringCamera?.FieldOfView = fieldOfView;
        PerspectiveBackgroundCamera?.FieldOfView = fieldOfView;
        if (BgCamera is { } bg)
        {
            FitScreens(bg.OrthographicSize);
        }

        _foreFrontCamera = ForefrontCanvas.Instance.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
        _semiFrontCamera = SemifrontCanvas.Instance.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_isPaused)
        {
            return;
        }

        var even = Time.FrameCount % 2 == 0;
        if (_effectEnabled)
        {
            SetEnabled(MirroringCamera, even);
        }

        if (_effectEnabled || _cyalumeEnabled)
        {
            SetEnabled(PerspectiveCamera, even);
        }

        if (_noteEffectManager is null || _ambientEffectManager is null)
        {
            return;
        }

        // The particles advance every second frame, between the effect cameras' frames, by the time of both frames.
        if (!even)
        {
            _noteEffectManager.SimulateParticles(_particleDeltaTime);
            _ambientEffectManager.SimulateParticles(_particleDeltaTime);
            _particleDeltaTime = 0f;
        }

        _particleDeltaTime += Time.DeltaTime;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _effectScreenTexture?.Dispose();
        _effectScreenMirroringTexture?.Dispose();
        _noEffectFixedTexture?.Dispose();
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private static Material ScreenMaterial(MeshRenderer renderer)
    {
        if (renderer.GetComponent<MeshFilter>() is { SharedMesh: null } filter)
        {
            filter.SharedMesh = Mesh.CreateQuad();
        }

        // The rig's own copy, so a texture of this scene never stays on a material the bundle shares.
        return renderer.Material;
    }

    private static Camera CopyUnder(Camera source, string name)
    {
        var node = new SceneObject(name) { Layer = source.SceneObject.Layer };
        node.Transform.SetParent(source.Transform, worldPositionStays: false);
        node.Transform.LocalPosition = Vector3.Zero;
        var copy = node.AddComponent<Camera>();
        copy.CopyFrom(source);
        return copy;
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
        if (camera is not null && camera.Enabled != enabled)
        {
            camera.Enabled = enabled;
        }
    }

    private void CreateEffectScreens(int width, int height)
    {
        var divisor = LiveLogicDM.EffectQualyty == LiveEffectQualityType.Low ? 3 : 2;
        var w = Math.Max(1, width / divisor);
        var h = Math.Max(1, height / divisor);
        _effectScreenTexture = new RenderTexture(w, h, EffectTextureDepthBits, name: "EffectScreen");
        _effectScreenMirroringTexture = new RenderTexture(w, h, EffectTextureDepthBits, name: "EffectScreenMirroring");
        PerspectiveCamera?.TargetTexture = _effectScreenTexture;
        MirroringCamera?.TargetTexture = _effectScreenMirroringTexture;
        if (EffectScreenMirroringRenderer is { } renderer)
        {
            EffectScreenShader.Register();
            var material = ScreenMaterial(renderer);
            material.MainTexture = _effectScreenMirroringTexture.Texture;
            material.SetTexture(EffectScreenShader.FullScreenTextureProperty, _effectScreenTexture.Texture);
            material.SetFloat(EffectScreenShader.TexcoordOffsetXProperty, 0.5f / w);
            material.SetFloat(EffectScreenShader.TexcoordOffsetYProperty, 0.5f / h);
            renderer.SortingLayerName = EffectScreenSortingLayer;
        }
    }

    private float Curve(float t) => ZoomOutCurve?.Evaluate(t) ?? t;

    private void ApplyZoomSize(float size, UI ui)
    {
        if (BgCamera is not { } bg)
        {
            return;
        }

        bg.OrthographicSize = size;
        OverlayEffectCamera?.OrthographicSize = size;
        FitScreens(size);
        ui.SetGameUIScale(size / OrthographicSizeAt16By9);
        if (!_effectEnabled && !_cyalumeEnabled)
        {
            _optimizationNoteCamera?.OrthographicSize = size;
        }
    }

    /// <summary>Lays the screen quads over the background camera's whole view at <paramref name="size"/>.</summary>
    private void FitScreens(float size)
    {
        var local = BgCamera?.Transform.LocalPosition ?? Vector3.Zero;
        var h = 2f * size;
        var scale = new Vector3(h * Screen.Width / Screen.Height, h, 1f);
        Fit(EffectScreenMirroringRenderer, local, scale);
        if (!_effectEnabled)
        {
            Fit(NoEffectFixedScreen, local, scale);
        }
    }

    private static void Fit(MeshRenderer? screen, Vector3 cameraPosition, Vector3 scale)
    {
        if (screen is null)
        {
            return;
        }

        var transform = screen.Transform;
        transform.LocalPosition = new Vector3(cameraPosition.X, cameraPosition.Y, transform.LocalPosition.Z);
        transform.LocalScale = scale;
    }

    private void PlacePerspectiveCameras(float progress)
    {
        var position = Vector3.Lerp(PerspectiveBeginPosition, PerspectiveEndPosition, Math.Clamp(progress, 0f, 1f));
        var rotation = Quaternion.Slerp(RotationAngles.ToQuaternion(PerspectiveBeginRotation), RotationAngles.ToQuaternion(PerspectiveEndRotation), Math.Clamp(progress, 0f, 1f));
        foreach (var camera in (ReadOnlySpan<Camera?>)[MirroringCamera, PerspectiveBackgroundCamera, PerspectiveCamera])
        {
            if (camera is not null)
            {
                camera.Transform.Position = position;
                camera.Transform.Rotation = rotation;
            }
        }
    }

    private void StopStageCameras()
    {
        SetEnabled(PerspectiveBackgroundCamera, false);
        SetEnabled(_optimizationEffectCamera, false);
        SetEnabled(_optimizationNoteCamera, false);
    }
}
