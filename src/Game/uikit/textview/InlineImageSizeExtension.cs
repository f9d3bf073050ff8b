namespace Sulvex.TextView;

/// <summary>Pixel sizes of inline images.</summary>
public static class InlineImageSizeExtension
{
    /// <summary>The pixel value, or the magnification of the base size rounded half to even.</summary>
    public static int CalculatePixel(this InlineImageSize size, int basicImageSize)
    {
        ArgumentNullException.ThrowIfNull(size);
        return size.PixelValue ?? (int)MathF.Round((size.MagnificationValue ?? 1f) * basicImageSize, MidpointRounding.ToEven);
    }
}
