using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Live2D;

public sealed partial class IdolModel
{
    /// <summary>Builds the voice-motion's timeline with this suit's clips.</summary>
    public IAsyncOperation LoadAsync(VoiceMotion voiceMotion, Action<EventGroup> callback) =>
        EventGroupFactory.CreateFromVoiceMotionAsync(voiceMotion, Suit?.SuitId, callback);

    /// <summary>Loads the motion's clip as a motion event at time 0.</summary>
    public static IAsyncOperation LoadAsync(Motion motion, Action<MotionEvent> callback)
    {
        ArgumentNullException.ThrowIfNull(motion);
        ArgumentNullException.ThrowIfNull(callback);
        return AssetLoader.LoadAsync<MotionClip>(motion.Path, clip => callback(new MotionEvent(0f, clip, motion)));
    }

    /// <summary>Loads the idle timeline and, when given, the move-back motion, side by side.</summary>
    public void SetWaitingAsync(VoiceMotion voiceMotion, Motion? moveBackMotion)
    {
        LoadAsync(voiceMotion, SetWaiting);
        if (moveBackMotion is not null)
        {
            LoadAsync(moveBackMotion, motionEvent => _eventManager?.SetMovingBack(motionEvent));
        }
    }

    public void SetWaiting(EventGroup? group) => _eventManager?.SetWaiting(group);

    /// <summary>Loads and plays the voice-motion, unless the model is reset before it arrives.</summary>
    public void PlayAsync(VoiceMotion voiceMotion) => LoadVoiceMotionAsync(voiceMotion, group => _eventManager?.Play(group));

    /// <summary>Loads the voice-motion's timeline for a later <see cref="Play"/>; a timeline asked for before the last reset is dropped.</summary>
    public void LoadVoiceMotionAsync(VoiceMotion voiceMotion, Action<EventGroup> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_eventManager is not { } manager)
        {
            return;
        }

        manager.StopScheduler();
        manager.TapEventEnabled = false;
        _isLoadingAnyMotion = true;
        LoadAsync(voiceMotion, group =>
        {
            _isLoadingAnyMotion = false;
            if (group.LoadFrameCount >= manager.ResetFrameCount)
            {
                callback(group);
            }
        });
    }

    /// <summary>Plays the timeline; true when it is not the waiting one.</summary>
    public bool Play(EventGroup group)
    {
        if (_eventManager is not { } manager)
        {
            return false;
        }

        manager.StopScheduler();
        manager.TapEventEnabled = false;
        return manager.Play(group);
    }

    public void EndSeek() => _eventManager?.EndSeek();

    public void ResetMotion() => _eventManager?.ResetMotion();

    public void ResetStandingPosition() => _animation?.ResetStandingPosition();

    public void StopCurrentVoice() => _voice?.StopCurrentVoice();

    public void SetLipSyncEnabled(bool enabled) => _voice?.SetMouthAnimationEnabled(enabled, false);
}
