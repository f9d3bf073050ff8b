namespace Sulvex.TextView;

/// <summary>The size of an inline image: pixels, or a magnification of the text's base image size.</summary>
public sealed class InlineImageSize
{
    public InlineImageSize(int pixelValue) => PixelValue = pixelValue;

    public InlineImageSize(float magnificationValue) => MagnificationValue = magnificationValue;

    public int? PixelValue { get; }

    public float? MagnificationValue { get; }

    public static InlineImageSize CreateByDefaultMagnificationValue() => new(1f);
}
