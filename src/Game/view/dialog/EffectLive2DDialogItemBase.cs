using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Live2D;

namespace Tolvane.View.Common.Dialog;

/// <summary>An effect content that shows an idol model rendered into a picture, plays its voice-motion, offers a skip and then pops up a message.</summary>
/// <remarks>
/// Main thread only. The derived content hands in the model (<see cref="SetupIdolModel"/>) and the motions; the
/// scene's own idol is hidden while the dialog shows and comes back on its close. Timings run on the game
/// scheduler and the tween engine.
/// </remarks>
public abstract partial class EffectLive2DDialogItemBase : EffectDialogItemBase
{
    public const string SkipButtonHierarchy = "SkipButton";
    public const string MessageFrameHierarchy = "MessageCanvas/FramePanel/MessageFrame";
    public const string MessageHierarchy = "MessageCanvas/FramePanel/MessageFrame/Message";
    public const string CanvasHierarchy = "Live2DCanvas";
    public const string ImageHierarchy = "Live2DCanvas/Image";
    public const string CameraHierarchy = "Live2DCamera";

    /// <summary>The delay of the skip button after the voice-motion starts, in seconds.</summary>
    public const float SkipTime = 1.0f;

    /// <summary>The factor applied to the model's local position and scale.</summary>
    public const float IdolScale = 64f;

    /// <summary>The offset added to the model's local position.</summary>
    public static readonly Vector3 IdolPosition = new(0f, -289f, 0f);

    [NonSerialized]
    private RectTransform? _live2DCanvasTransform;

    [NonSerialized]
    private Camera? _idolCamera;

    [NonSerialized]
    private RawImage? _idolImage;

    [NonSerialized]
    private RectTransform? _messageFrame;

    [NonSerialized]
    private TextView? _message;

    [NonSerialized]
    private SimpleButton? _skipButton;

    [NonSerialized]
    private IdolModel? _idolModel;

    [NonSerialized]
    private RenderTexture? _texture;

    [NonSerialized]
    private Color _color = UIColor.ColorType.Clear.GetColor();

    [NonSerialized]
    private bool _hideSceneLive2D;

    public IdolModel? IdolModel => _idolModel;

    /// <summary>The voice-motion to play.</summary>
    public EventGroup? TargetEventGroup { get; protected set; }

    /// <summary>The idle motion.</summary>
    public EventGroup? WaitEventGroup { get; protected set; }

    public RawImage? IdolImage => _idolImage;

    public Camera? IdolCamera => _idolCamera;

    public RectTransform? MessageFrame => _messageFrame;

    public SimpleButton? SkipButton => _skipButton;

    /// <summary>The picture the camera renders the model into; none before the creation and after the finish.</summary>
    public RenderTexture? Texture => _texture;

    public virtual float TargetEventGroupDelay => 0f;

    public virtual float MessageFramePosYBase => 128f;

    public virtual float BackgroundEffectSEDelay => 0f;

    public virtual bool UseSkipButton => true;

    public virtual string Message => string.Empty;

    public virtual bool IsMessagePop => true;

    public virtual SoundCueInfo? BackgroundSoundEffect => SoundDM.GetCueInfo(SoundEvent.CommonContentIdolBackgroundEffect);

    public virtual bool AutoPlayBackgroundSoundEffect => true;

    public virtual bool AutoPlayVoiceMotion => true;

    /// <summary>The scene's idol-showing entry point; the current scene's is taken at the creation when none is set.</summary>
    protected ILive2DEntryPoint? EntryPoint { get; set; }

    public override void OnCreate()
    {
        var root = SceneObject;
        _live2DCanvasTransform = root.FindChild(CanvasHierarchy)?.GetComponent<RectTransform>();
        _idolCamera = root.FindChild(CameraHierarchy)?.GetComponent<Camera>();
        _idolImage = root.FindChild(ImageHierarchy)?.GetComponent<RawImage>();
        var frame = root.FindChild(MessageFrameHierarchy);
        _message = root.FindChild(MessageHierarchy)?.GetComponent<TextView>();
        _skipButton = UseSkipButton ? root.FindChild(SkipButtonHierarchy)?.GetComponent<SimpleButton>() : null;

        _texture = new RenderTexture(Screen.Width, Screen.Height, 0, RenderTextureFormat.ARGB32, "EffectLive2D");
        _idolCamera?.TargetTexture = _texture;
        if (_idolImage is { } image)
        {
            image.Texture = _texture.Texture;
            image.Color = _color;
        }

        if (_live2DCanvasTransform is { } canvas)
        {
            canvas.OffsetMin = Vector2.Zero;
            canvas.OffsetMax = Vector2.One;
            canvas.AnchorMin = Vector2.Zero;
            canvas.AnchorMax = Vector2.One;
        }

        EntryPoint ??= ViewUtility.GetCurrentEntryPoint()?.SceneObject.GetComponent<ILive2DEntryPoint>();
        _hideSceneLive2D = false;
        _message?.Text = Message;
        if (frame is not null)
        {
            _messageFrame = frame.Transform as RectTransform
                ?? throw new InvalidOperationException($"The message frame '{MessageFrameHierarchy}' of an effect content must be a layout rectangle.");
            _messageFrame.Pivot = new Vector2(0.5f, 0.5f);
            _messageFrame.AnchorMin = Vector2.Zero;
            _messageFrame.AnchorMax = Vector2.UnitX;
            _messageFrame.LocalScale = new Vector3(1f, 0f, 1f);
        }

        if (_skipButton is { } skip)
        {
            skip.AddEvent(InputEventType.OnClick, OnSkip);
            skip.SceneObject.SetActive(false);
        }

        DialogBase.TapScreenButton?.SetActive(false);
    }

    /// <summary>Takes the model the derived content loaded and puts it in front of the content's camera.</summary>
    public void SetupIdolModel(IdolModel im)
    {
        ArgumentNullException.ThrowIfNull(im);
        _idolModel = im;
        if (_idolCamera is not { } camera)
        {
            return;
        }

        im.SetupView(camera.Transform, camera.TargetTexture is not null, isVertical: false);
        im.Transform.LocalPosition = (im.Transform.LocalPosition * IdolScale) + IdolPosition;
        im.Transform.LocalScale *= IdolScale;
    }

    public override void OnOpen()
    {
        if (EntryPoint is { IsLive2DActive: true } entryPoint)
        {
            entryPoint.SetLive2DActive(false);
            _hideSceneLive2D = true;
        }
    }

    public override void OnClose()
    {
        if (_hideSceneLive2D)
        {
            EntryPoint?.SetLive2DActive(true);
        }

        _tween?.Kill();
        _messageTween?.Kill();
    }

    /// <summary>The picture shows the model at full strength.</summary>
    public void ResetIdolImageColor()
    {
        _color = _color with { A = 1f };
        Tint();
    }

    public void HideMessageFrame() => _messageFrame?.SceneObject.SetActive(false);

    protected override void OnFinish()
    {
        StopVoiceMotion();
        if (_idolModel is { IsPlayingAnyMotion: true })
        {
            Sound.Instance.Stop(SoundCategory.Vox, ignoreReleaseTime: false);
        }

        if (AutoPlayBackgroundSoundEffect)
        {
            Sound.Instance.Stop(BackgroundSoundEffect, ignoresReleaseTime: false);
        }

        _idolCamera?.TargetTexture = null;
        _texture?.Dispose();
        _texture = null;
    }

    private void Tint() => _idolImage?.Color = _color;

    private void OnSkip() => OnVoiceEnd(null);
}
