namespace Engine.Rendering;

/// <summary>How drawn pixels combine with what is already on the target; <see cref="BlendFactors"/> defines each for every backend.</summary>
public enum BlendMode
{
    /// <summary>Colour s·a + d(1 − a), alpha a + d(1 − a), for sources of straight alpha.</summary>
    Alpha,

    /// <summary>Colour d + s·a; the target's alpha stays.</summary>
    Additive,

    /// <summary>Colour s·d + d(1 − a), for a premultiplied source; the target's alpha stays.</summary>
    Multiply,

    /// <summary>The drawn pixels replace what is there, alpha included, as a blit does.</summary>
    Opaque,

    /// <summary>Colour s + d(1 − a), alpha a + d(1 − a), for sources whose colour is already multiplied by their alpha.</summary>
    PremultipliedAlpha,

    /// <summary>Colour and alpha s + d, each channel on its own, for sums such as coverage written into one channel.</summary>
    Accumulate,
}
