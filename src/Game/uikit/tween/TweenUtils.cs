using Engine;

namespace Sulvex.Tween;

/// <summary>Shortcuts that build a tween bound to a transform, a UI graphic or a canvas group, not yet started.</summary>
/// <remarks>Begin and final values are fixed from the target when the shortcut is called, not when the tween starts.</remarks>
public static partial class TweenUtils
{
    /// <summary>A new curve with every key time reflected (1 − t) and its tangents negated, in the same array order.</summary>
    public static AnimationCurve MirrorAnimationCurve(AnimationCurve anim)
    {
        ArgumentNullException.ThrowIfNull(anim);
        var keys = anim.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Time = 1f - keys[i].Time;
            keys[i].InTangent = -keys[i].InTangent;
            keys[i].OutTangent = -keys[i].OutTangent;
        }

        return new AnimationCurve(keys);
    }

    /// <summary>Begin, final and duration, then the update function: the order every plain shortcut follows.</summary>
    private static TTween Bind<T, TTween>(TTween tween, float duration, T begin, T final, Action<ITween<T>> write)
        where TTween : TweenBase<T>
    {
        tween.Begin = begin;
        tween.Final = final;
        tween.Duration = duration;
        tween.OnUpdate(write);
        return tween;
    }

    /// <summary>The order's settings, then begin and final, then the update function.</summary>
    private static TTween Bind<T, TTween>(TTween tween, TweenOrder order, T begin, T final, Action<ITween<T>> write)
        where TTween : TweenBase<T>
    {
        order.SetProperties(tween);
        tween.Begin = begin;
        tween.Final = final;
        tween.OnUpdate(write);
        return tween;
    }
}
