/*
 * Builds colour tweens for a Graphic in to, from and by forms. The float forms reach BindColor,
 * whose ColorWriter copies each tween value to the graphic with or without its alpha; the int
 * forms only divide by 255 and call the float ones. The single-channel forms instead set one
 * channel of a TweenColorOrder and use its settings and update function. The end that the caller
 * leaves open is taken from the graphic's colour at the time of the call.
 */
using Engine.UI;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// keepAlpha decides who owns alpha during the tween: true leaves it to the graphic, false lets
    /// the tween write it.
    /// </summary>
    private static TweenColor BindColor(Graphic graphic, float duration, Color begin, Color final, bool keepAlpha) =>
        Bind(new TweenColor(), duration, begin, final, new ColorWriter(graphic, keepAlpha).Write);

    /// <summary>
    /// The 1f only fills the Color constructor: with keepAlpha true the writer replaces the tween's
    /// alpha by the graphic's own.
    /// </summary>
    public static TweenColor ColorTo(Graphic graphic, float duration, float r, float g, float b) =>
        BindColor(graphic, duration, graphic.Color, new Color(r, g, b, 1f), keepAlpha: true);

    public static TweenColor ColorTo(Graphic graphic, float duration, float r, float g, float b, float a) =>
        BindColor(graphic, duration, graphic.Color, new Color(r, g, b, a), keepAlpha: false);

    public static TweenColor ColorFrom(Graphic graphic, float duration, float r, float g, float b) =>
        BindColor(graphic, duration, new Color(r, g, b, 1f), graphic.Color, keepAlpha: true);

    public static TweenColor ColorFrom(Graphic graphic, float duration, float r, float g, float b, float a) =>
        BindColor(graphic, duration, new Color(r, g, b, a), graphic.Color, keepAlpha: false);

    public static TweenColor ColorBy(Graphic graphic, float duration, float r, float g, float b)
    {
        // One read serves both as the begin value and as the base of the sum. Red 0.2 with r 0.3
        // ends at 0.5; a sum above 1 or below 0 is passed on as it is.
        var c = graphic.Color;
        return BindColor(graphic, duration, c, new Color(c.R + r, c.G + g, c.B + b, c.A), keepAlpha: true);
    }

    public static TweenColor ColorBy(Graphic graphic, float duration, float r, float g, float b, float a)
    {
        var c = graphic.Color;
        // Alpha is an offset like the rest: 0 holds it at the captured value, which is still
        // written on each update, unlike the form without a.
        return BindColor(graphic, duration, c, new Color(c.R + r, c.G + g, c.B + b, c.A + a), keepAlpha: false);
    }

    /// <summary>
    /// The order supplies the final value through GetToValue and also the update function, so
    /// ColorWriter and keepAlpha play no part.
    /// </summary>
    public static TweenColor ColorTo(Graphic graphic, TweenColorOrder order) =>
        Bind(new TweenColor(), order, graphic.Color, order.GetToValue(), order.CreateOnUpdate(graphic));

    public static TweenColor ColorFrom(Graphic graphic, TweenColorOrder order) =>
        Bind(new TweenColor(), order, order.GetFromValue(), graphic.Color, order.CreateOnUpdate(graphic));

    /// <summary>
    /// The current colour goes into GetByValue, which returns the final colour rather than the
    /// offset.
    /// </summary>
    public static TweenColor ColorBy(Graphic graphic, TweenColorOrder order) =>
        Bind(new TweenColor(), order, graphic.Color, order.GetByValue(graphic.Color), order.CreateOnUpdate(graphic));

    /// <summary>Channels given as 0 to 255, each taken as value / 255 without clamping.</summary>
    public static TweenColor ColorTo(Graphic graphic, float duration, int r, int g, int b) =>
        ColorTo(graphic, duration, r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Whole-number arguments choose this overload: 255 gives 1, but 1 gives about 0.004, where 1f
    /// in the float form is passed on as 1. A single float among the channels switches the call to
    /// the float form, undivided.
    /// </summary>
    public static TweenColor ColorTo(Graphic graphic, float duration, int r, int g, int b, int a) =>
        ColorTo(graphic, duration, r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Passes alpha along, so the tween also drives the graphic's alpha to color.A; the
    /// three-channel form leaves it alone.
    /// </summary>
    public static TweenColor ColorTo(Graphic graphic, float duration, Color color) =>
        ColorTo(graphic, duration, color.R, color.G, color.B, color.A);

    /// <summary>
    /// Only R is assigned; the order's other channels stay as its constructor left them.
    /// </summary>
    public static TweenColor ColorToR(Graphic graphic, float duration, float r) =>
        ColorTo(graphic, new TweenColorOrder(duration) { R = r });

    public static TweenColor ColorToR(Graphic graphic, float duration, int r) =>
        ColorToR(graphic, duration, r / 255f);

    public static TweenColor ColorToG(Graphic graphic, float duration, float g) =>
        ColorTo(graphic, new TweenColorOrder(duration) { G = g });

    public static TweenColor ColorToG(Graphic graphic, float duration, int g) =>
        ColorToG(graphic, duration, g / 255f);

    public static TweenColor ColorToB(Graphic graphic, float duration, float b) =>
        ColorTo(graphic, new TweenColorOrder(duration) { B = b });

    public static TweenColor ColorToB(Graphic graphic, float duration, int b) =>
        ColorToB(graphic, duration, b / 255f);

    public static TweenColor ColorToA(Graphic graphic, float duration, float a) =>
        ColorTo(graphic, new TweenColorOrder(duration) { A = a });

    public static TweenColor ColorToA(Graphic graphic, float duration, int a) =>
        ColorToA(graphic, duration, a / 255f);

    /// <summary>Channels given as 0 to 255, each taken as value / 255 without clamping.</summary>
    public static TweenColor ColorFrom(Graphic graphic, float duration, int r, int g, int b) =>
        ColorFrom(graphic, duration, r / 255f, g / 255f, b / 255f);

    public static TweenColor ColorFrom(Graphic graphic, float duration, int r, int g, int b, int a) =>
        ColorFrom(graphic, duration, r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The starting alpha comes from color too, and the tween then runs it to the alpha the graphic
    /// had at the call.
    /// </summary>
    public static TweenColor ColorFrom(Graphic graphic, float duration, Color color) =>
        ColorFrom(graphic, duration, color.R, color.G, color.B, color.A);

    public static TweenColor ColorFromR(Graphic graphic, float duration, float r) =>
        ColorFrom(graphic, new TweenColorOrder(duration) { R = r });

    /// <summary>
    /// An r of 51 becomes 0.2 before the float form is called.
    /// </summary>
    public static TweenColor ColorFromR(Graphic graphic, float duration, int r) =>
        ColorFromR(graphic, duration, r / 255f);

    public static TweenColor ColorFromG(Graphic graphic, float duration, float g) =>
        ColorFrom(graphic, new TweenColorOrder(duration) { G = g });

    public static TweenColor ColorFromG(Graphic graphic, float duration, int g) =>
        ColorFromG(graphic, duration, g / 255f);

    public static TweenColor ColorFromB(Graphic graphic, float duration, float b) =>
        ColorFrom(graphic, new TweenColorOrder(duration) { B = b });

    public static TweenColor ColorFromB(Graphic graphic, float duration, int b) =>
        ColorFromB(graphic, duration, b / 255f);

    public static TweenColor ColorFromA(Graphic graphic, float duration, float a) =>
        ColorFrom(graphic, new TweenColorOrder(duration) { A = a });

    public static TweenColor ColorFromA(Graphic graphic, float duration, int a) =>
        ColorFromA(graphic, duration, a / 255f);

    /// <summary>Channels given as 0 to 255, each taken as value / 255 without clamping.</summary>
    public static TweenColor ColorBy(Graphic graphic, float duration, int r, int g, int b) =>
        ColorBy(graphic, duration, r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Negative offsets work the same way: -51 is passed on as -0.2.
    /// </summary>
    public static TweenColor ColorBy(Graphic graphic, float duration, int r, int g, int b, int a) =>
        ColorBy(graphic, duration, r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// color is an offset, alpha included: a colour with A at 1 adds a full 1 to the graphic's
    /// alpha, so give A as 0 when only the other channels should change.
    /// </summary>
    public static TweenColor ColorBy(Graphic graphic, float duration, Color color) =>
        ColorBy(graphic, duration, color.R, color.G, color.B, color.A);

    public static TweenColor ColorByR(Graphic graphic, float duration, float r) =>
        ColorBy(graphic, new TweenColorOrder(duration) { R = r });

    public static TweenColor ColorByR(Graphic graphic, float duration, int r) =>
        ColorByR(graphic, duration, r / 255f);

    public static TweenColor ColorByG(Graphic graphic, float duration, float g) =>
        ColorBy(graphic, new TweenColorOrder(duration) { G = g });

    public static TweenColor ColorByG(Graphic graphic, float duration, int g) =>
        ColorByG(graphic, duration, g / 255f);

    public static TweenColor ColorByB(Graphic graphic, float duration, float b) =>
        ColorBy(graphic, new TweenColorOrder(duration) { B = b });

    public static TweenColor ColorByB(Graphic graphic, float duration, int b) =>
        ColorByB(graphic, duration, b / 255f);

    /// <summary>
    /// Writes through the order's own update function, not through ColorWriter.
    /// </summary>
    public static TweenColor ColorByA(Graphic graphic, float duration, float a) =>
        ColorBy(graphic, new TweenColorOrder(duration) { A = a });

    public static TweenColor ColorByA(Graphic graphic, float duration, int a) =>
        ColorByA(graphic, duration, a / 255f);

    private sealed class ColorWriter(Graphic graphic, bool keepAlpha)
    {
        public void Write(ITween<Color> tween)
        {
            var value = tween.Value;
            // The graphic's alpha is read at each update, not captured, so another tween may fade
            // the graphic meanwhile: with a tween alpha of 1 and a graphic alpha of 0.4, 0.4 is
            // written back.
            graphic.Color = keepAlpha ? value with { A = graphic.Color.A } : value;
        }
    }
}
