using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Live2D;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The idol part of a dialog content: the model rendered through its own camera into a picture, the scene's idol
/// hidden meanwhile, the voice line after its delay, the skip button, the message pop, and the clean-up.
/// </summary>
/// <remarks>
/// Main thread only. The content owns the settings and decides what the voice end and the message end do; the
/// stage calls them through <see cref="ILive2DDialogContent"/>. A voice line that cannot start, or that ends
/// without its voice-end cue, counts as ended at once, so the content never waits on it for good.
/// </remarks>
internal sealed class Live2DDialogStage(ILive2DDialogContent content)
{
    public const string SkipButtonHierarchy = "SkipButton";
    public const string MessageFrameHierarchy = "MessageCanvas/FramePanel/MessageFrame";
    public const string MessageHierarchy = "MessageCanvas/FramePanel/MessageFrame/Message";
    public const string CanvasHierarchy = "Live2DCanvas";
    public const string ImageHierarchy = "Live2DCanvas/Image";
    public const string CameraHierarchy = "Live2DCamera";
    public const float SkipTime = 1.0f;
    // The idol screens' framing in the popups' pixel units: a model unit is four fifths of the view's half height (320).
    public const float IdolScale = 256f;
    public const float FadeDuration = 0.1f;
    public const float MessageDelay = 0.5f;
    public const float MessageDuration = 0.2f;

    // Ten units ahead of the idol camera, as the scenes' idol cameras stand: in its own plane the near plane would clip her away.
    // Her placement's own offset stands her as on the idol screens, so she is not moved down as well.
    public static readonly Vector3 IdolPosition = new(0f, 0f, 10f);

    private Color _color = UIColor.ColorType.Clear.GetColor();
    private RectTransform? _live2DCanvasTransform;
    private TextView? _message;
    private TweenSingle? _tween;
    private TweenSingle? _messageTween;
    private Action? _animCompleter;
    private IScheduleWorker? _playScheduler;
    private IScheduleWorker? _skipScheduler;
    private IScheduleWorker? _seScheduler;
    private bool _hideSceneLive2D;

    // Whether the content's own voice line has started: a waiting line that speaks and ends before it is not its end.
    private bool _isTargetPlayed;

    // Whether the voice end was already handled, so a voice-end cue after the motion end does not count twice.
    private bool _voiceEnded;

    public IdolModel? IdolModel { get; private set; }

    public RawImage? IdolImage { get; private set; }

    public Camera? IdolCamera { get; private set; }

    public RectTransform? MessageFrame { get; private set; }

    public SimpleButton? SkipButton { get; private set; }

    public RenderTexture? Texture { get; private set; }

    public ILive2DEntryPoint? EntryPoint { get; set; }

    /// <summary>Finds the parts under the content's root, makes the picture and flattens the message frame.</summary>
    public void Create(SceneObject root, string textureName)
    {
        _live2DCanvasTransform = root.FindChild(CanvasHierarchy)?.GetComponent<RectTransform>();
        IdolCamera = root.FindChild(CameraHierarchy)?.GetComponent<Camera>();
        IdolImage = root.FindChild(ImageHierarchy)?.GetComponent<RawImage>();
        var frame = root.FindChild(MessageFrameHierarchy);
        _message = root.FindChild(MessageHierarchy)?.GetComponent<TextView>();
        var skipObject = root.FindChild(SkipButtonHierarchy);
        SkipButton = content.UseSkipButton ? skipObject?.GetComponent<SimpleButton>() : null;

        // Hidden until the voice line has played a while; a content without one never shows it.
        skipObject?.SetActive(false);

        Texture = new RenderTexture(Screen.Width, Screen.Height, 0, RenderTextureFormat.ARGB32, textureName);
        IdolCamera?.TargetTexture = Texture;
        if (IdolImage is { } image)
        {
            image.Texture = Texture.Texture;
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
        _message?.Text = content.Message;
        if (frame is not null)
        {
            MessageFrame = frame.Transform as RectTransform
                ?? throw new InvalidOperationException($"The message frame '{MessageFrameHierarchy}' of an idol content must be a layout rectangle.");
            MessageFrame.Pivot = new Vector2(0.5f, 0.5f);
            MessageFrame.AnchorMin = Vector2.Zero;
            MessageFrame.AnchorMax = Vector2.UnitX;
            MessageFrame.LocalScale = new Vector3(1f, 0f, 1f);
        }

        SkipButton?.AddEvent(InputEventType.OnClick, () => content.OnVoiceEnd(null));
    }

    /// <summary>Puts the loaded model in front of the camera.</summary>
    public void SetupIdolModel(IdolModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        IdolModel = model;
        if (IdolCamera is not { } camera)
        {
            return;
        }

        model.SetupView(camera.Transform, camera.TargetTexture is not null, isVertical: false);
        model.Transform.LocalPosition = (model.Transform.LocalPosition * IdolScale) + IdolPosition;
        model.Transform.LocalScale *= IdolScale;
    }

    public void Open()
    {
        if (EntryPoint is { IsLive2DActive: true } entryPoint)
        {
            entryPoint.SetLive2DActive(false);
            _hideSceneLive2D = true;
        }
    }

    public void Close()
    {
        if (_hideSceneLive2D)
        {
            EntryPoint?.SetLive2DActive(true);
        }

        _tween?.Kill();
        _messageTween?.Kill();
    }

    /// <summary>Stops the sounds and workers and frees the picture.</summary>
    public void Finish()
    {
        StopVoiceMotion();
        if (IdolModel is { IsPlayingAnyMotion: true })
        {
            Sound.Instance.Stop(SoundCategory.Vox, ignoreReleaseTime: false);
        }

        if (content.AutoPlayBackgroundSoundEffect)
        {
            Sound.Instance.Stop(content.BackgroundSoundEffect, ignoresReleaseTime: false);
        }

        UnsubscribeModel();
        IdolCamera?.TargetTexture = null;
        Texture?.Dispose();
        Texture = null;
    }

    /// <summary>The opening: the picture fades in, the model idles, and the voice line starts when the content plays it by itself.</summary>
    public void StartAnimation(Action done)
    {
        _animCompleter = done;
        _voiceEnded = false;
        _tween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeDuration };
        tween.OnUpdate(step =>
        {
            if (!content.IsDestroyed)
            {
                _color = _color with { A = step.Value };
                Tint();
            }
        });
        _tween = tween;
        tween.Start();
        if (IdolModel is { } model)
        {
            model.OnVoiceEnd += OnModelVoiceEnd;
            model.OnVoiceMotionEnd += OnModelVoiceMotionEnd;
            model.SetWaiting(content.WaitEventGroup);
        }

        if (content.AutoPlayVoiceMotion)
        {
            PlayVoiceMotion();
        }
    }

    /// <summary>Plays the voice line, the background sound and shows the skip button, each after its delay.</summary>
    public void PlayVoiceMotion()
    {
        _playScheduler = Scheduler.DelaySeconds(content.TargetEventGroupDelay, () =>
        {
            _isTargetPlayed = IdolModel is { } model && content.TargetEventGroup is { } group && model.Play(group);
            if (!_isTargetPlayed)
            {
                content.OnVoiceEnd(null);
            }
        });
        if (content.AutoPlayBackgroundSoundEffect)
        {
            _seScheduler = Scheduler.DelaySeconds(content.BackgroundEffectSEDelay, () => DialogSound.Play(content.BackgroundSoundEffect));
        }

        if (SkipButton is { } skip)
        {
            _skipScheduler = Scheduler.DelaySeconds(content.TargetEventGroupDelay + SkipTime, () => skip.SceneObject.SetActive(true));
        }
    }

    public void StopVoiceMotion()
    {
        Scheduler.Stop(_playScheduler);
        Scheduler.Stop(_skipScheduler);
        Scheduler.Stop(_seScheduler);
        (_playScheduler, _skipScheduler, _seScheduler) = (null, null, null);
    }

    /// <summary>The voice end's own part: the skip button goes and the model is no longer listened to.</summary>
    public void EndVoice()
    {
        _voiceEnded = true;
        SkipButton?.SceneObject.SetActive(false);
        UnsubscribeModel();
    }

    /// <summary>Pops the message frame up after its delay; its end goes to the content.</summary>
    public void ShowMessageAnimation()
    {
        _messageTween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MessageDuration, Delay = MessageDelay };
        tween.OnEndDelay(_ =>
        {
            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage));
            if (MessageFrame is { } frame)
            {
                frame.AnchoredPosition = new Vector2(0f, (frame.Rect.Height / 2f) + content.MessageFramePosYBase);
            }
        });
        tween.OnUpdate(step => MessageFrame?.LocalScale = new Vector3(1f, step.Value, 1f));
        tween.OnComplete(content.OnMessageAnimationEnd);
        _messageTween = tween;
        tween.Start();
    }

    /// <summary>The message's end: the workers stop, the frame stands and the opening completes.</summary>
    public void EndMessage()
    {
        StopVoiceMotion();
        MessageFrame?.LocalScale = Vector3.One;
        CompleteOpening();
    }

    public void CompleteOpening() => _animCompleter?.Invoke();

    public void ResetIdolImageColor()
    {
        _color = _color with { A = 1f };
        Tint();
    }

    public void HideMessageFrame() => MessageFrame?.SceneObject.SetActive(false);

    private void Tint() => IdolImage?.Color = _color;

    private void UnsubscribeModel()
    {
        if (IdolModel is { } model)
        {
            model.OnVoiceEnd -= OnModelVoiceEnd;
            model.OnVoiceMotionEnd -= OnModelVoiceMotionEnd;
        }
    }

    private void OnModelVoiceEnd(SoundCueInfo? cue)
    {
        if (_isTargetPlayed && !_voiceEnded)
        {
            content.OnVoiceEnd(cue);
        }
    }

    // A voice line whose motion ends before any voice-end cue would otherwise leave the content waiting.
    private void OnModelVoiceMotionEnd()
    {
        if (_isTargetPlayed && !_voiceEnded)
        {
            content.OnVoiceEnd(null);
        }
    }
}
