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
        get
        {
            var begin = Begin;
            var final = Final;
            return new Color(final.R - begin.R, final.G - begin.G, final.B - begin.B, final.A - begin.A);
        }

        set
        {
            var begin = Begin;
            Final = new Color(begin.R + value.R, begin.G + value.G, begin.B + value.B, begin.A + value.A);
        }
    }

    /// <inheritdoc/>
    public override Color ValueAt(float time)
    {
        var begin = Begin;
        var change = Change;
        var p = Progress(time);
        return new Color(begin.R + (change.R * p), begin.G + (change.G * p), begin.B + (change.B * p), begin.A + (change.A * p));
    }
}
