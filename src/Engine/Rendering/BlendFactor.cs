namespace Engine.Rendering;

/// <summary>What a blend multiplies a source or target value by.</summary>
public enum BlendFactor
{
    Zero,
    One,
    SourceAlpha,
    OneMinusSourceAlpha,

    /// <summary>The target's colour, channel by channel.</summary>
    DestinationColor,
}
