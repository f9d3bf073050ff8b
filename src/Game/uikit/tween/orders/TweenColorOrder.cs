using Engine.UI;
using Engine;

namespace Sulvex.Tween;

/// <summary>An order for the channels it sets of a UI graphic's colour; unset channels are left to others.</summary>
public class TweenColorOrder : TweenOrder
{
    public TweenColorOrder(float duration)
        : base(duration)
    {
    }

    public TweenColorOrder(float duration, float r, float g, float b)
        : base(duration)
    {
        R = r;
        G = g;
        B = b;
    }

    public TweenColorOrder(float duration, float r, float g, float b, float a)
        : this(duration, r, g, b)
    {
        A = a;
    }

    /// <summary>Channels given as 0 to 255, each stored as value / 255 without clamping.</summary>
    public TweenColorOrder(float duration, int r, int g, int b)
        : this(duration, r / 255f, g / 255f, b / 255f)
    {
    }

    public TweenColorOrder(float duration, int r, int g, int b, int a)
        : this(duration, r / 255f, g / 255f, b / 255f, a / 255f)
    {
    }

    public TweenColorOrder(float duration, Color color)
        : this(duration, color.R, color.G, color.B, color.A)
    {
    }

    public float? R { get; set; }

    public float? G { get; set; }

    public float? B { get; set; }

    public float? A { get; set; }

    /// <summary>The set channels, white for the others.</summary>
    public Color GetToValue() => new(R ?? 1f, G ?? 1f, B ?? 1f, A ?? 1f);

    /// <summary>The set channels, white for the others.</summary>
    public Color GetFromValue() => GetToValue();

    /// <summary>The base with each set channel added.</summary>
    public Color GetByValue(Color baseColor) =>
        new(baseColor.R + (R ?? 0f), baseColor.G + (G ?? 0f), baseColor.B + (B ?? 0f), baseColor.A + (A ?? 0f));

    /// <summary>An update function that writes the channels set at this moment into the graphic.</summary>
    public Action<ITween<Color>> CreateOnUpdate(Graphic graphic) =>
        new ColorUpdateCallback(graphic, R.HasValue, G.HasValue, B.HasValue, A.HasValue).OnUpdate;

    /// <summary>Writes the chosen channels of a graphic's colour, reading the others anew at each update.</summary>
    public class ColorUpdateCallback(Graphic graphic, bool updateR, bool updateG, bool updateB, bool updateA)
    {
        public void OnUpdate(ITween<Color> tween)
        {
            var current = graphic.Color;
            var value = tween.Value;
            graphic.Color = new Color(
                updateR ? value.R : current.R,
                updateG ? value.G : current.G,
                updateB ? value.B : current.B,
                updateA ? value.A : current.A);
        }
    }
}
