/*
 * Decodes images that the tests encode themselves with SkiaSharp, and checks size, name and RGBA
 * bytes. Lossless formats are compared exactly, JPEG within a margin, and bytes that are no image
 * must be refused.
 */
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class ImageDecoderTests
{
    private static readonly SKColor[] Colors = [new(255, 0, 0, 255), new(0, 255, 0, 128), new(0, 0, 255, 255), new(255, 255, 255, 0)];

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void LosslessImagesDecodeToTheirStraightRgbaPixels(SKEncodedImageFormat format)
    {
        var texture = ImageDecoder.Decode(Encode(format, 100), "tile");

        Assert.Equal(2, texture.Width);
        Assert.Equal(2, texture.Height);
        Assert.Equal("tile", texture.Name);
        // Straight means colour is not multiplied by alpha: the half-transparent green stays 0,
        // 255, 0, 128. The fourth pixel is fully transparent, so its colour carries no meaning and
        // only its alpha, byte 15, is checked.
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255], texture.Pixels[..12].ToArray());
        Assert.Equal(0, texture.Pixels[15]);
    }

    [Fact]
    public void JpegDecodesCloseToItsColours()
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(new SKColor(200, 40, 40));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);

        var texture = ImageDecoder.Decode(data.ToArray());

        Assert.InRange(texture.Pixels[0], 190, 210);
        Assert.InRange(texture.Pixels[1], 30, 50);
        // JPEG stores no alpha, so the decoder has to fill in 255.
        Assert.Equal(255, texture.Pixels[3]);
    }

    [Fact]
    public void BytesThatAreNoImageAreRefused()
    {
        var error = Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode("not an image"u8, "broken"));
        Assert.Equal("Image 'broken' could not be decoded: 12 bytes are not a PNG, JPEG or WebP image.", error.Message);
        Assert.False(ImageDecoder.TryDecode([], out _));
    }

    /// <summary>
    /// Quality 100 makes SkiaSharp write WebP losslessly; a lower value would break the exact
    /// comparison. Pixels go row by row, so i = 2 lands at (0, 1).
    /// </summary>
    internal static byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var i = 0; i < 4; i++)
        {
            bitmap.SetPixel(i % 2, i / 2, Colors[i]);
        }

        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
