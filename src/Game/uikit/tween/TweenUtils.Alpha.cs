namespace Sulvex.Tween;

public static partial class TweenUtils
{
    public static TweenSingle AlphaTo(IUIGraphic graphic, float duration, float to) =>
        BindAlpha(duration, graphic.Color.A, to, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaTo(ICanvasGroup canvasGroup, float duration, float to) =>
        BindAlpha(duration, canvasGroup.Alpha, to, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    public static TweenSingle AlphaFrom(IUIGraphic graphic, float duration, float from) =>
        BindAlpha(duration, from, graphic.Color.A, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaFrom(ICanvasGroup canvasGroup, float duration, float from) =>
        BindAlpha(duration, from, canvasGroup.Alpha, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    public static TweenSingle AlphaBy(IUIGraphic graphic, float duration, float offset) =>
        BindAlpha(duration, graphic.Color.A, graphic.Color.A + offset, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaBy(ICanvasGroup canvasGroup, float duration, float offset) =>
        BindAlpha(duration, canvasGroup.Alpha, canvasGroup.Alpha + offset, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    public static TweenSingle AlphaTo(IUIGraphic graphic, TweenAlphaOrder order) =>
        OrderedAlpha(order, graphic.Color.A, order.GetToValue(), order.CreateOnUpdate(graphic), to: true);

    public static TweenSingle AlphaTo(ICanvasGroup canvasGroup, TweenAlphaOrder order) =>
        OrderedAlpha(order, canvasGroup.Alpha, order.GetToValue(), order.CreateOnUpdate(canvasGroup), to: true);

    public static TweenSingle AlphaFrom(IUIGraphic graphic, TweenAlphaOrder order) =>
        OrderedAlpha(order, graphic.Color.A, order.GetFromValue(), order.CreateOnUpdate(graphic), to: false);

    public static TweenSingle AlphaFrom(ICanvasGroup canvasGroup, TweenAlphaOrder order) =>
        OrderedAlpha(order, canvasGroup.Alpha, order.GetFromValue(), order.CreateOnUpdate(canvasGroup), to: false);

    public static TweenSingle AlphaBy(IUIGraphic graphic, TweenAlphaOrder order) =>
        OrderedAlpha(order, graphic.Color.A, order.GetByValue(graphic.Color.A), order.CreateOnUpdate(graphic), to: true);

    public static TweenSingle AlphaBy(ICanvasGroup canvasGroup, TweenAlphaOrder order) =>
        OrderedAlpha(order, canvasGroup.Alpha, order.GetByValue(canvasGroup.Alpha), order.CreateOnUpdate(canvasGroup), to: true);

    private static TweenSingle BindAlpha(float duration, float begin, float final, Action<ITween<float>> write)
    {
        var tween = new TweenSingle();
        tween.Begin = begin;
        tween.Final = final;
        tween.Duration = duration;
        tween.OnUpdate(write);
        return tween;
    }

    // "To" and "By" run from the current alpha to the order's value; "From" runs the other way.
    private static TweenSingle OrderedAlpha(TweenAlphaOrder order, float current, float value, Action<ITween<float>> write, bool to)
    {
        var tween = new TweenSingle();
        order.SetProperties(tween);
        tween.Begin = to ? current : value;
        tween.Final = to ? value : current;
        tween.OnUpdate(write);
        return tween;
    }
}
