using System.Numerics;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>The message bar of an effect popup: laid flat at its anchor line, then stood up with its sound once the effect is in.</summary>
/// <remarks>Main thread only.</remarks>
public static class MessageFrameTween
{
    public const float Duration = 0.2f;

    /// <summary>Lays the bar flat, stretched along the anchor line at height <paramref name="anchorY"/>.</summary>
    public static void Collapse(RectTransform frame, float anchorY)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchorMin = new Vector2(0f, anchorY);
        frame.AnchorMax = new Vector2(1f, anchorY);
        frame.LocalScale = new Vector3(1f, 0f, 1f);
    }

    /// <summary>
    /// Stands the bar up after <paramref name="delay"/> seconds: at the delay's end it moves to its place and the message
    /// sound plays, then it grows to full height; <paramref name="done"/> runs at the end. Without a bar only the sound plays.
    /// </summary>
    public static TweenSingle Play(RectTransform? frame, float delay, Func<RectTransform, Vector2> place, Action done)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(done);
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = Duration, Delay = delay };
        tween.OnEndDelay(_ =>
        {
            if (frame is not null)
            {
                frame.AnchoredPosition = place(frame);
            }

            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage));
        });
        tween.OnUpdate(step => frame?.LocalScale = new Vector3(1f, step.Value, 1f));
        tween.OnComplete(_ =>
        {
            frame?.LocalScale = Vector3.One;
            done();
        });
        tween.Start();
        return tween;
    }
}
