namespace Sulvex.Tween.Easing;

/// <summary>The three cached functions of one easing family, made once so lookups allocate nothing.</summary>
internal sealed class EasingSet(Func<float, float> easeIn, Func<float, float> easeOut, Func<float, float> easeInOut)
{
    public Func<float, float> Get(EasingType easeMode) => easeMode switch
    {
        EasingType.EaseIn => easeIn,
        EasingType.EaseOut => easeOut,
        _ => easeInOut,
    };
}
