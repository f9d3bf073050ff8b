using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Decodes PNG, JPEG and WebP images into textures of straight (not premultiplied) RGBA pixels.</summary>
public static class ImageDecoder
{
    /// <summary>Decodes an encoded image.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an image SkiaSharp can decode.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> encoded, string name = "")
    {
        if (!TryDecode(encoded, out var texture, name))
        {
            throw new InvalidDataException($"Image '{name}' could not be decoded: {encoded.Length} bytes are not a PNG, JPEG or WebP image.");
        }

        return texture;
    }

    /// <summary>Decodes an encoded image, or returns false when the bytes are not one.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> encoded, [NotNullWhen(true)] out Texture2D? texture, string name = "")
    {
        texture = null;
        if (encoded.IsEmpty)
        {
            return false;
        }

        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return false;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return false;
        }

        var pixels = bitmap.GetPixelSpan();
        var rowBytes = info.Width * 4;
        var rgba = new byte[rowBytes * info.Height];
        for (var row = 0; row < info.Height; row++)
        {
            pixels.Slice(row * bitmap.RowBytes, rowBytes).CopyTo(rgba.AsSpan(row * rowBytes));
        }

        texture = new Texture2D(info.Width, info.Height, rgba) { Name = name };
        return true;
    }
}
