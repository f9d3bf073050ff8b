using System.Numerics;
using Engine.Rendering;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Home;

/// <summary>
/// The vertical touch screen: the idol camera, the tap bursts' camera and the background turn a quarter so the player
/// holds the device upright; the idol answers touches in her vertical stance and may show her lines in a balloon.
/// </summary>
/// <remarks>Main thread only. The turn lasts while the screen is loaded; unloading puts all three back.</remarks>
public sealed class IdolTouchZoom : SubSceneBase
{
    /// <summary>The orthographic size of the idol camera on every other screen of the home.</summary>
    public const float DefaultCameraSize = 5.0f;

    // The narrowest proportion (height over width, 16:9) the turned picture is laid out for; a wider screen shows it shifted up.
    private const float BaseRatio = 0.5625f;

    private EntryPoint? _entryPoint;
    private Camera? _tapEffectCamera;

    public SimpleButton? BackButton { get; set; }

    /// <summary>Turns the lines balloon on and off.</summary>
    public SimpleButton? ShowSerifButton { get; set; }

    /// <summary>The lines button's look while the balloon shows.</summary>
    public Engine.SceneObject? EnableSerifObject { get; set; }

    /// <summary>The lines button's look while the balloon is off.</summary>
    public Engine.SceneObject? DisableSerifObject { get; set; }

    public Engine.SceneObject? BallonRoot { get; set; }

    public Balloon? BalloonView { get; set; }

    /// <summary>The camera that draws the idol.</summary>
    public Camera? Live2dCamera { get; set; }

    /// <summary>Keeps the entry point and binds the balloon to her voice.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        BalloonView?.BindEntryPoint(entryPoint);
    }

    /// <summary>
    /// Turns a camera a quarter to the right. On a screen wider than 16:9 the picture is laid out for 16:9 and shifted
    /// up by the difference; with <paramref name="isChangeSize"/> the orthographic size follows the proportion.
    /// </summary>
    public static void RotateCamera(Camera? camera, bool isChangeSize)
    {
        if (camera is null)
        {
            return;
        }

        var transform = camera.Transform;
        transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var ratio = (float)Engine.Screen.Height / Engine.Screen.Width;
        if (ratio < BaseRatio)
        {
            transform.LocalPosition = new Vector3(0f, (DefaultCameraSize - (DefaultCameraSize * BaseRatio)) * 0.5f, 0f);
            ratio = BaseRatio;
        }

        if (isChangeSize)
        {
            camera.OrthographicSize = ratio * DefaultCameraSize;
        }
    }

    /// <summary>Puts a turned camera back: no turn, no shift and, with <paramref name="isChangeSize"/>, the default size.</summary>
    public static void ResetCamera(Camera? camera, bool isChangeSize)
    {
        if (camera is null)
        {
            return;
        }

        camera.Transform.LocalRotation = Quaternion.Identity;
        camera.Transform.LocalPosition = Vector3.Zero;
        if (isChangeSize)
        {
            camera.OrthographicSize = DefaultCameraSize;
        }
    }

    /// <inheritdoc/>
    /// <remarks>The visit clears the beginner mission of this screen, once.</remarks>
    public override ICompleter? LoadDM() => new Completer(FeatureProviders.HomeMissions.ClearIdolTouchZoom);

    /// <inheritdoc/>
    /// <remarks>The normal home's background and the favourite's own card, standing vertical; a style in session is not shown here.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (_entryPoint is not { } entryPoint)
        {
            return null;
        }

        if (HomeLive2DDM.GetFavoriteIdolCardId() == 0)
        {
            return entryPoint.LoadBackgroundAssets(HomeDM.GetBackgroundImageAssetTheme());
        }

        entryPoint.IsForceLoadLive2DAssets = true;
        var style = HomeStyleDM.GetNormalHomeStyle();
        return new MixedAsyncOperation([entryPoint.LoadBackgroundAssets(style.BackgroundTheme), entryPoint.LoadLive2DAssets(style.CardId, false, true, null)]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.BgController?.Refresh(true);
        _tapEffectCamera = ForefrontCanvas.Instance.Camera.GetComponent<Camera>();
        RotateCamera(Live2dCamera, true);
        RotateCamera(_tapEffectCamera, false);
        _entryPoint?.ResetLive2DMotion();
        _entryPoint?.ResetLive2DPosition();
        _entryPoint?.StartIdleMotionScheduler();
        BalloonView?.Setup();
        UpdateSerifView();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        _entryPoint?.BgController?.Refresh(false);
        ResetCamera(Live2dCamera, true);
        ResetCamera(_tapEffectCamera, false);
        _tapEffectCamera = null;
        _entryPoint?.ResetLive2DMotion();
        _entryPoint?.ResetLive2DPosition();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.Back());
        ShowSerifButton?.AddEvent(InputEventType.OnClick, () =>
        {
            HomeDM.SetShowVerticalSerif(!HomeDM.GetShowVerticalSerif());
            UpdateSerifView();
        });
    }

    private void UpdateSerifView()
    {
        var isShow = HomeDM.GetShowVerticalSerif();
        BallonRoot?.SetActive(isShow);
        EnableSerifObject?.SetActive(isShow);
        DisableSerifObject?.SetActive(!isShow);
    }
}
