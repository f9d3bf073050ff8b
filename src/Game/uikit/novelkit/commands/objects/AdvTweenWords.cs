using System.Globalization;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>The motion, easing and time words of the tween commands, and how a command starts its tween with them.</summary>
internal sealed class AdvTweenWords(EasingType defaultEasing)
{
    /// <summary>The word that leaves motion or easing at its default.</summary>
    public const string NoneSpecofy = "-";

    public MotionType Motion { get; private set; } = MotionType.Linear;

    public EasingType Easing { get; private set; } = defaultEasing;

    public float Time { get; private set; }

    /// <summary>Parses the three words; the reason of the first that fails, or none.</summary>
    public string? Parse(string motion, string easing, string time)
    {
        if (motion != NoneSpecofy)
        {
            if (!TryParseMotion(motion, out var parsed))
            {
                return "モーションタイプの指定が不正です。";
            }

            Motion = parsed;
        }

        if (easing != NoneSpecofy)
        {
            if (!Enum.TryParse<EasingType>(easing, ignoreCase: false, out var parsed) || !Enum.IsDefined(parsed))
            {
                return "イージングの指定が不正です。";
            }

            Easing = parsed;
        }

        if (!float.TryParse(time, NumberStyles.Float, CultureInfo.CurrentCulture, out var seconds))
        {
            return "時間の指定が不正です。";
        }

        Time = seconds;
        return seconds > 0f ? null : "時間に0以下の値を設定することはできません。";
    }

    /// <summary>A motion type by name or number.</summary>
    public static bool TryParseMotion(string word, out MotionType motion) =>
        Enum.TryParse(word, ignoreCase: false, out motion) && Enum.IsDefined(motion);

    /// <summary>Eases the tween (the identity for <see cref="EasingType.Custom"/>), sets its motion and scaled duration, starts it and registers it as a movement.</summary>
    public void Start<T>(AdvMainEngine engine, ITween<T> tween)
    {
        if (Easing == EasingType.Custom)
        {
            tween.EasingWith(static progress => progress);
        }
        else
        {
            tween.EasingType = Easing;
        }

        tween.MotionType = Motion;
        tween.Duration = AdvCommandBase.GetScaledTime(engine, Time);
        tween.Start();
        engine.MovementManager?.Register(tween);
    }
}
