using Engine.UI;

namespace Sulvex.Tween;

/// <summary>An order for the alpha of a UI graphic or a canvas group.</summary>
public class TweenAlphaOrder : TweenOrder
{
    public TweenAlphaOrder(float duration)
        : base(duration)
    {
    }

    public TweenAlphaOrder(float duration, float alpha)
        : base(duration)
    {
        A = alpha;
    }

    public float? A { get; set; }

    /// <summary>The alpha, 0 when unset.</summary>
    public float GetToValue() => A ?? 0f;

    /// <summary>The alpha, 0 when unset.</summary>
    public float GetFromValue() => GetToValue();

    public float GetByValue(float baseAlpha) => baseAlpha + (A ?? 0f);

    /// <summary>An update function that sets the graphic's alpha and keeps its current red, green and blue.</summary>
    public Action<ITween<float>> CreateOnUpdate(Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return tween => graphic.Color = graphic.Color with { A = tween.Value };
    }

    public Action<ITween<float>> CreateOnUpdate(CanvasGroup canvasGroup)
    {
        ArgumentNullException.ThrowIfNull(canvasGroup);
        return tween => canvasGroup.Alpha = tween.Value;
    }
}
