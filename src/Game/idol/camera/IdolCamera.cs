using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.IdolCamera;

/// <summary>
/// The idol camera's photo screen: one or two idols over the device camera's picture, moved, scaled and reset by the
/// player, the menu of switches and closets, and the shutter whose photo shows briefly as a shrinking print.
/// </summary>
/// <remarks>
/// Main thread only. The shutter lies under <see cref="UiRootNode"/>, hidden from the press until the print ends or
/// the capture fails, so one photo is taken at a time. Once too little storage is left the shutter stays disabled while
/// the sub-scene lives. The wheel pinches while this screen shows and scrolls again after.
/// </remarks>
public sealed partial class IdolCamera : SubSceneBase, IdolCameraMenuView.IEventListener, GestureHandler.IEventListener
{
    /// <summary>Below this many megabytes of free storage no photo is taken.</summary>
    public const int MinStorageCapacity = 250;

    /// <summary>Seconds the signboard takes to fade in or out.</summary>
    public const float SignboardFadeTime = 0.1f;

    private EntryPoint? _entryPoint;
    private Live2DManager? _live2DManager;
    private DeviceOrientation _prevOrientation = DeviceOrientation.LandscapeLeft;
    private List<DM.Idol> _idolList = [];
    private bool _isShutterDisabled;

    /// <summary>The model view each idol's view is copied from; its position is the idols' home.</summary>
    public ControllableLive2D? Live2DTemplate { get; set; }

    /// <summary>The camera that draws the idols.</summary>
    public Camera? Live2DCamera { get; set; }

    public IdolCameraMenuView? MenuView { get; set; }

    public SimpleButton? ResetButton { get; set; }

    public SimpleButton? ShutterButton { get; set; }

    /// <summary>Shown while moving is on; fades in while a drag lasts.</summary>
    public AlphaFader? Signboard { get; set; }

    /// <summary>Every control; hidden while a photo is taken.</summary>
    public SceneObject? UiRootNode { get; set; }

    public WebCameraController? WebCameraController { get; set; }

    /// <summary>Shows the device camera's picture.</summary>
    public RawImage? Background { get; set; }

    public RawImage? ResultImage { get; set; }

    public RawImage? ResultImageFrame { get; set; }

    public GestureHandler? GestureHandler { get; set; }

    /// <summary>The part of the screen in which the idols may be moved.</summary>
    public RectTransform? IdolMovableRect { get; set; }

    /// <summary>The models of this visit; none before the set-up.</summary>
    public Live2DManager? Live2DManager => _live2DManager;

    /// <summary>The camera idols, the first on the left.</summary>
    public IReadOnlyList<DM.Idol> IdolList => _idolList;

    /// <summary>True once the screen leaves for another scene.</summary>
    public bool IsSceneChange { get; private set; }

    /// <summary>True while the print of the last photo is shown.</summary>
    public bool IsPrinting { get; private set; }

    /// <summary>Keeps the entry point, binds the reset and shutter buttons and hides the camera picture until the screen loads.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        ResetButton?.AddEvent(InputEventType.OnClick, OnResetButton);
        ShutterButton?.AddEvent(InputEventType.OnClick, TakeScreenShot);
        Background?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The screen has no model template or no model camera.</exception>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var template = Live2DTemplate ?? throw new InvalidOperationException("The idol camera needs its model template.");
        var camera = Live2DCamera ?? throw new InvalidOperationException("The idol camera needs its model camera.");
        _idolList = IdolCameraDM.GetSelectedIdol();
        _live2DManager?.Cleanup(true);
        _live2DManager = new Live2DManager();
        _live2DManager.Setup(template, camera);
        WebCameraController?.Setup();
        MenuView?.Setup(this, true, _idolList.Count);
        GestureHandler?.Setup(this);
        GestureHandler?.SetGestureActive(true);
        Signboard?.SceneObject.SetActive(true);
        IsSceneChange = false;
    }

    /// <inheritdoc/>
    public override Loader.PackageManager.DownloadPackageOperation? DownloadAssets() => _live2DManager?.DownloadAssets();

    /// <inheritdoc/>
    /// <remarks>The first idol's background with its effect, and the models.</remarks>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [_entryPoint?.LoadAndChangeBackground(IdolCameraDM.GetBackgroundTheme(), IdolCameraDM.GetBackgroundEffectPath()), _live2DManager?.LoadAssets()]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        MenuView?.SetupBackroundEffectSwitchButton(_entryPoint?.IsAvailableBackgroundEffect() ?? false);
        TapEffect.IsShowEffect?.Value = false;
        Input.IsWheelPinchEnabled = true;
        Background?.SceneObject.SetActive(true);
        _live2DManager?.ResetLive2DPositionAll();
        WebCameraController?.StartCamera(false);
        ClearPrint();
        CheckDisableShutter();
    }

    /// <inheritdoc/>
    /// <remarks>Leaving for another scene keeps the models and the camera for that scene's unload.</remarks>
    public override void OnUnload()
    {
        base.OnUnload();
        TapEffect.IsShowEffect?.Value = true;
        Input.IsWheelPinchEnabled = false;
        _live2DManager?.Cleanup(!IsSceneChange);
        if (IsSceneChange)
        {
            return;
        }

        WebCameraController?.EndCamera();
        Background?.Texture = null;
        Background?.SceneObject.SetActive(false);
    }

    /// <summary>Swallowed while a photo is taken; otherwise the scene is being left and the key goes to the scene.</summary>
    /// <returns>Whether the key was handled here.</returns>
    public bool OnEscapeEvent()
    {
        if (UiRootNode is { ActiveSelf: false })
        {
            return true;
        }

        IsSceneChange = true;
        return false;
    }

    /// <summary>Disables the shutter, and says why, when less than <see cref="MinStorageCapacity"/> megabytes are free; nothing enables it again.</summary>
    public void CheckDisableShutter()
    {
        if (_isShutterDisabled || Platform.GetDiskFreeSpace() / 1024 >= MinStorageCapacity || ShutterButton is not { } shutter)
        {
            return;
        }

        // A greyed button still reports itself clickable, so the screen keeps its own record and says why once.
        _isShutterDisabled = true;
        shutter.Clickable = false;
        Common.Dialog.MessageDialog.Open(IdolCameraDM.StorageCapacityErrorTitle, IdolCameraDM.StorageCapacityErrorMessage);
    }

    /// <inheritdoc/>
    public void OnBackButton() => _entryPoint?.Back();

    /// <inheritdoc/>
    public void OnCameraSwitchButton() => WebCameraController?.StartCamera(!(WebCameraController?.IsFront ?? false));

    /// <inheritdoc/>
    public void OnMoveSwitch(bool isOn)
    {
        GestureHandler?.SetGestureActive(isOn);
        Signboard?.SceneObject.SetActive(isOn);
    }

    /// <inheritdoc/>
    public void OnIdolSelectButton() => _entryPoint?.LoadSubScene(SubSceneInfo.IdolCameraIdolSelect, null, true);

    /// <inheritdoc/>
    public void OnBackgroundEffectSwitch(bool isOn) => _entryPoint?.SetBackgroundEffectActive(isOn);

    /// <inheritdoc/>
    public void OnFavoriteIdolCloset() => OpenCloset(0);

    /// <inheritdoc/>
    public void OnSecondaryIdolCloset() => OpenCloset(1);

    /// <inheritdoc/>
    public void OnDragUpdate(DragGestureEventData eventData)
    {
        if (IdolMovableRect is { } rect)
        {
            _live2DManager?.UpdatePosition(eventData, rect);
        }
    }

    /// <inheritdoc/>
    public void OnDragActive(DragGestureEventData eventData) => Signboard?.Fade(true, SignboardFadeTime);

    /// <inheritdoc/>
    public void OnDragDeactivate(DragGestureEventData eventData) => Signboard?.Fade(false, SignboardFadeTime);

    /// <inheritdoc/>
    public void OnPinchUpdate(PinchGestureEventData eventData)
    {
        if (IdolMovableRect is { } rect)
        {
            _live2DManager?.UpdateScale(eventData, rect);
        }
    }

    /// <inheritdoc/>
    public void OnPress(PointingGestureEventData eventData) => _live2DManager?.SelectMoveTarget(eventData);

    /// <inheritdoc/>
    public void OnRelease(PointingGestureEventData eventData) => _live2DManager?.CancelMoveTarget();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _live2DManager?.Update();
        var orientation = Input.DeviceOrientation;
        if (orientation == _prevOrientation || orientation is not (DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight))
        {
            return;
        }

        Background?.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, orientation == DeviceOrientation.LandscapeRight ? MathF.PI : 0f);
        _prevOrientation = orientation;
    }

    /// <inheritdoc/>
    protected override void OnApplicationFocus(bool focused)
    {
        if (_live2DManager is not null)
        {
            CheckDisableShutter();
        }
    }

    private void OnResetButton() => _live2DManager?.ResetLive2DPositionAll();

    private void OpenCloset(int position)
    {
        if (position >= _idolList.Count)
        {
            return;
        }

        IsSceneChange = true;
        Transition.LoadScene(SubSceneInfo.IdolSuit, Idol.IdolSuit.CreateSubSceneParameter(new DM.Idol(_idolList[position].IdolId), true, false));
    }

    private void TakeScreenShot()
    {
        UiRootNode?.SetActive(false);
        StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        yield return null;
        ScreenShotCapture.Instance.TakeScreenShot(texture =>
        {
            if (texture is null)
            {
                UiRootNode?.SetActive(true);
                Common.Dialog.MessageDialog.Open(IdolCameraDM.ScreenShotErrorTitle, IdolCameraDM.ScreenShotErrorMessage);
                return;
            }

            StartRoutine(Print(texture));
        });
    }
}
