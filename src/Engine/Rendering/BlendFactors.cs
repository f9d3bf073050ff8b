using System.Numerics;

namespace Engine.Rendering;

/// <summary>A blend mode as factors: result colour = source · <paramref name="SourceColor"/> + target · <paramref name="DestinationColor"/>, alpha likewise.</summary>
/// <remarks>The one definition of the blend modes: the GL backend hands these factors to GL and the software rasteriser computes with them, so both give the same pixels.</remarks>
public readonly record struct BlendFactors(BlendFactor SourceColor, BlendFactor DestinationColor, BlendFactor SourceAlpha, BlendFactor DestinationAlpha)
{
    public static BlendFactors Of(BlendMode mode) => mode switch
    {
        BlendMode.Additive => new(BlendFactor.SourceAlpha, BlendFactor.One, BlendFactor.Zero, BlendFactor.One),
        BlendMode.Multiply => new(BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha, BlendFactor.Zero, BlendFactor.One),
        BlendMode.Opaque => new(BlendFactor.One, BlendFactor.Zero, BlendFactor.One, BlendFactor.Zero),
        BlendMode.PremultipliedAlpha => new(BlendFactor.One, BlendFactor.OneMinusSourceAlpha, BlendFactor.One, BlendFactor.OneMinusSourceAlpha),
        BlendMode.Accumulate => new(BlendFactor.One, BlendFactor.One, BlendFactor.One, BlendFactor.One),
        _ => new(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, BlendFactor.One, BlendFactor.OneMinusSourceAlpha),
    };

    /// <summary>The blended pixel, each channel 0 to 1, clamped as an eight-bit target holds it.</summary>
    public Vector4 Apply(Vector4 source, Vector4 destination)
    {
        var color = (Rgb(source) * Factor(SourceColor, source, destination)) + (Rgb(destination) * Factor(DestinationColor, source, destination));
        var alpha = (source.W * Factor(SourceAlpha, source, destination).X) + (destination.W * Factor(DestinationAlpha, source, destination).X);
        return Vector4.Clamp(new Vector4(color, alpha), Vector4.Zero, Vector4.One);
    }

    private static Vector3 Rgb(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Vector3 Factor(BlendFactor factor, Vector4 source, Vector4 destination) => factor switch
    {
        BlendFactor.Zero => Vector3.Zero,
        BlendFactor.One => Vector3.One,
        BlendFactor.SourceAlpha => new Vector3(source.W),
        BlendFactor.OneMinusSourceAlpha => new Vector3(1f - source.W),
        _ => Rgb(destination),
    };
}
