namespace Sulvex.UIControl;

/// <summary>A gradation's two colours, as a colour snapshot reads and writes them.</summary>
public interface IGradation
{
    ColorEffectType Type { get; }

    Engine.Color StartColor { get; set; }

    Engine.Color EndColor { get; set; }
}
