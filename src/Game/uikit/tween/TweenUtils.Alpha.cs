/*
 * Builds tweens that fade a Graphic or a CanvasGroup to, from or by an alpha. Each shortcut reads
 * the target's present alpha for the end the caller leaves open, takes the update function from a
 * TweenAlphaOrder and has Bind put them on a new tween. The duration forms make an order just for
 * that function, while the order forms also have Bind apply the order's settings.
 */
using Engine.UI;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// Bind sets the duration on the tween itself, since it does not receive the order made here.
    /// </summary>
    public static TweenSingle AlphaTo(Graphic graphic, float duration, float to) =>
        Bind(new TweenSingle(), duration, graphic.Color.A, to, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaTo(CanvasGroup canvasGroup, float duration, float to) =>
        Bind(new TweenSingle(), duration, canvasGroup.Alpha, to, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    /// <summary>
    /// The current alpha becomes the final value, so a call in the middle of another fade captures
    /// a passing value as the end.
    /// </summary>
    public static TweenSingle AlphaFrom(Graphic graphic, float duration, float from) =>
        Bind(new TweenSingle(), duration, from, graphic.Color.A, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaFrom(CanvasGroup canvasGroup, float duration, float from) =>
        Bind(new TweenSingle(), duration, from, canvasGroup.Alpha, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    /// <summary>
    /// The offset is added once, at the call: alpha 0.25 with offset 0.5 ends at 0.75, and the sum
    /// is not clamped here.
    /// </summary>
    public static TweenSingle AlphaBy(Graphic graphic, float duration, float offset) =>
        Bind(new TweenSingle(), duration, graphic.Color.A, graphic.Color.A + offset, new TweenAlphaOrder(duration).CreateOnUpdate(graphic));

    public static TweenSingle AlphaBy(CanvasGroup canvasGroup, float duration, float offset) =>
        Bind(new TweenSingle(), duration, canvasGroup.Alpha, canvasGroup.Alpha + offset, new TweenAlphaOrder(duration).CreateOnUpdate(canvasGroup));

    public static TweenSingle AlphaTo(Graphic graphic, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, graphic.Color.A, order.GetToValue(), order.CreateOnUpdate(graphic));

    public static TweenSingle AlphaTo(CanvasGroup canvasGroup, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, canvasGroup.Alpha, order.GetToValue(), order.CreateOnUpdate(canvasGroup));

    public static TweenSingle AlphaFrom(Graphic graphic, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, order.GetFromValue(), graphic.Color.A, order.CreateOnUpdate(graphic));

    public static TweenSingle AlphaFrom(CanvasGroup canvasGroup, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, order.GetFromValue(), canvasGroup.Alpha, order.CreateOnUpdate(canvasGroup));

    /// <summary>
    /// GetByValue receives the current alpha, and its result is used as the final value, not as an
    /// offset.
    /// </summary>
    public static TweenSingle AlphaBy(Graphic graphic, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, graphic.Color.A, order.GetByValue(graphic.Color.A), order.CreateOnUpdate(graphic));

    public static TweenSingle AlphaBy(CanvasGroup canvasGroup, TweenAlphaOrder order) =>
        Bind(new TweenSingle(), order, canvasGroup.Alpha, order.GetByValue(canvasGroup.Alpha), order.CreateOnUpdate(canvasGroup));
}
