namespace Engine;

/// <summary>What a curve or a clip does past its ends.</summary>
public enum WrapMode
{
    /// <summary>The end value holds.</summary>
    Clamp = 0,

    /// <summary>It starts again from the first key.</summary>
    Loop = 1,

    /// <summary>It runs back and forth between the first and the last key.</summary>
    PingPong = 2,
}
