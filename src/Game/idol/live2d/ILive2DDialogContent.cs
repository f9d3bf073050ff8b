using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace Tolvane.View.Common.Dialog;

/// <summary>What a dialog content showing an idol tells its <see cref="Live2DDialogStage"/>: the settings, the timelines and the two ends.</summary>
internal interface ILive2DDialogContent
{
    bool IsDestroyed { get; }

    EventGroup? TargetEventGroup { get; }

    EventGroup? WaitEventGroup { get; }

    float TargetEventGroupDelay { get; }

    float MessageFramePosYBase { get; }

    float BackgroundEffectSEDelay { get; }

    bool UseSkipButton { get; }

    bool AutoPlayVoiceMotion { get; }

    string Message { get; }

    SoundCueInfo? BackgroundSoundEffect { get; }

    bool AutoPlayBackgroundSoundEffect { get; }

    void OnVoiceEnd(SoundCueInfo? cue);

    void OnMessageAnimationEnd(ITween<float> tween);
}
