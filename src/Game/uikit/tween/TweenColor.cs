using Engine;

namespace Sulvex.Tween;

/// <summary>A tween of a colour, channel by channel; channels are not held to 0 to 1.</summary>
public class TweenColor : TweenBase<Color>
{
    public TweenColor()
    {
    }

    public TweenColor(Action<ITween<Color>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenColor(ITween<Color> other)
        : base(other)
    {
    }

    public TweenColor(ITween<Color> other, Action<ITween<Color>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override Color Change
    {
        get => Difference(Begin, Final);

        set
        {
            var begin = Begin;
            Final = new Color(begin.R + value.R, begin.G + value.G, begin.B + value.B, begin.A + value.A);
        }
    }

    /// <inheritdoc/>
    public override Color ValueAt(float time) => At(Begin, Change, Progress(time));

    /// <summary>The change from <paramref name="begin"/> to <paramref name="final"/>, channel by channel.</summary>
    public static Color Difference(Color begin, Color final) =>
        new(final.R - begin.R, final.G - begin.G, final.B - begin.B, final.A - begin.A);

    /// <summary>The colour a tween from <paramref name="begin"/> by <paramref name="change"/> shows at an eased progress.</summary>
    public static Color At(Color begin, Color change, float progress) =>
        new(begin.R + (change.R * progress), begin.G + (change.G * progress), begin.B + (change.B * progress), begin.A + (change.A * progress));
}
