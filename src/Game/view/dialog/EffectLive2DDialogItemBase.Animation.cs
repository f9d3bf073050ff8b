using System.Numerics;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Sulvex.Tween;

namespace Tolvane.View.Common.Dialog;

public abstract partial class EffectLive2DDialogItemBase
{
    /// <summary>How long the model's picture takes to fade in, in seconds.</summary>
    public const float FadeDuration = 0.1f;

    /// <summary>The wait before the message pops up, in seconds.</summary>
    public const float MessageDelay = 0.5f;

    /// <summary>How long the message takes to pop up, in seconds.</summary>
    public const float MessageDuration = 0.2f;

    [NonSerialized]
    private TweenSingle? _tween;

    [NonSerialized]
    private TweenSingle? _messageTween;

    [NonSerialized]
    private Action? _animCompleter;

    [NonSerialized]
    private IScheduleWorker? _playScheduler;

    // Whether the content's own voice-motion has started: a waiting line that speaks and ends before it is not its end.
    private bool _isTargetPlayed;

    [NonSerialized]
    private IScheduleWorker? _skipScheduler;

    [NonSerialized]
    private IScheduleWorker? _seScheduler;

    /// <summary>The opening: the picture fades in, the model idles, and its voice-motion starts; it completes once the voice ended and the message stands.</summary>
    public override ICompleter StartAnimation() => new Completer(done =>
    {
        _animCompleter = done;
        _tween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeDuration };
        tween.OnUpdate(step =>
        {
            if (!IsDestroyed)
            {
                _color = _color with { A = step.Value };
                Tint();
            }
        });
        _tween = tween;
        tween.Start();
        if (_idolModel is { } model)
        {
            model.OnVoiceEnd += OnModelVoiceEnd;
            model.SetWaiting(WaitEventGroup);
        }

        if (AutoPlayVoiceMotion)
        {
            PlayVoiceMotion();
        }
    });

    /// <summary>Plays the voice-motion, the background sound and shows the skip button, each after its delay.</summary>
    public void PlayVoiceMotion()
    {
        _playScheduler = Scheduler.DelaySeconds(TargetEventGroupDelay, () =>
        {
            if (_idolModel is { } model && TargetEventGroup is { } group)
            {
                _isTargetPlayed = true;
                model.Play(group);
            }
        });
        if (AutoPlayBackgroundSoundEffect)
        {
            _seScheduler = Scheduler.DelaySeconds(BackgroundEffectSEDelay, () => DialogSound.Play(BackgroundSoundEffect));
        }

        if (_skipButton is { } skip)
        {
            _skipScheduler = Scheduler.DelaySeconds(TargetEventGroupDelay + SkipTime, () => skip.SceneObject.SetActive(true));
        }
    }

    /// <summary>Stops and forgets the pending delayed steps.</summary>
    public void StopVoiceMotion()
    {
        Scheduler.Stop(_playScheduler);
        Scheduler.Stop(_skipScheduler);
        Scheduler.Stop(_seScheduler);
        (_playScheduler, _skipScheduler, _seScheduler) = (null, null, null);
    }

    /// <summary>Pops the message frame up after its delay.</summary>
    public void ShowMessageAnimation()
    {
        _messageTween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MessageDuration, Delay = MessageDelay };
        tween.OnEndDelay(_ =>
        {
            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage));
            if (_messageFrame is { } frame)
            {
                frame.AnchoredPosition = new Vector2(0f, (frame.Rect.Height / 2f) + MessageFramePosYBase);
            }
        });
        tween.OnUpdate(step => _messageFrame?.LocalScale = new Vector3(1f, step.Value, 1f));
        tween.OnComplete(OnMessageAnimationEnd);
        _messageTween = tween;
        tween.Start();
    }

    /// <summary>The voice ended, or the skip button was pressed (no cue): the tap button shows, then the message pops or the opening ends.</summary>
    /// <remarks>A skip leaves the voice playing.</remarks>
    protected virtual void OnVoiceEnd(SoundCueInfo? cue)
    {
        _skipButton?.SceneObject.SetActive(false);
        _idolModel?.OnVoiceEnd -= OnModelVoiceEnd;
        DialogBase.TapScreenButton?.SetActive(true);
        if (IsMessagePop)
        {
            ShowMessageAnimation();
            return;
        }

        StopVoiceMotion();
        _animCompleter?.Invoke();
    }

    protected virtual void OnMessageAnimationEnd(ITween<float> tween)
    {
        StopVoiceMotion();
        _messageFrame?.LocalScale = Vector3.One;
        _animCompleter?.Invoke();
    }

    private void OnModelVoiceEnd(SoundCueInfo? cue)
    {
        if (_isTargetPlayed)
        {
            OnVoiceEnd(cue);
        }
    }
}
