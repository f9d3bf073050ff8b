namespace Sulvex.UIControl;

/// <summary>How a gradation combines its colours with the vertex colours.</summary>
public enum ColorEffectType
{
    None = 0,
    Additive = 1,
    Multiple = 2,
}
