using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Live2D;

/// <summary>A clip of a voice-motion started on its layer at a time of the timeline.</summary>
public sealed class MotionEvent : IEvent
{
    /// <summary>The ending of a body clip's path that moves the idol into place at a timeline's start; taps wait while it plays.</summary>
    public const string BodyStartMotionPostfix = "0";

    /// <summary>The fade of a face motion at the timeline's start.</summary>
    private const float StartFaceFadeTime = 0.1f;

    public MotionEvent(float time, MotionClip clip, Motion motion)
    {
        Clip = clip ?? throw new ArgumentNullException(nameof(clip));
        Motion = motion ?? throw new ArgumentNullException(nameof(motion));
        Time = time;
        FadeTime = motion.Type == MotionType.Face && time <= 0f ? StartFaceFadeTime : motion.FadeTime;
    }

    public float Time { get; }

    /// <summary>Seconds of cross-fade into the clip.</summary>
    public float FadeTime { get; }

    public MotionClip Clip { get; }

    public Motion Motion { get; }

    public void Excute(EventManager manager, float excuteTime)
    {
        ArgumentNullException.ThrowIfNull(manager);
        switch (Motion.Type)
        {
            case MotionType.Mouth:
                if (Motion is MouthMotion mouth)
                {
                    manager.Voice.SetMouthAnimationEnabled(!mouth.IgnoreLipSync, true);
                }

                break;
            case MotionType.Face:
                manager.Voice.SetMouthSizeRatio(Live2DDM.GetMouthSizeRatioByMotion(Motion).Ratio);
                break;
            case MotionType.Body:
                manager.TapEventEnabled = !manager.PendingMovingForward && !Motion.Path.EndsWith(BodyStartMotionPostfix, StringComparison.Ordinal);
                break;
        }

        manager.Animation.Play(this, excuteTime);
    }
}
