using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Audio;

/// <summary>Decodes a movie frame through the picture library's native entry points, making no managed objects.</summary>
/// <remarks>
/// The library's managed codec and data wrappers are objects registered per handle; a movie decodes tens of frames
/// a second, so frames go through the same native calls without them.
/// </remarks>
internal static unsafe partial class WebPFrameCodec
{
    private const string Library = "libSkiaSharp";

    // The native colour type of RGBA8888, which the managed enumeration numbers differently.
    private const int NativeRgba8888 = 4;

    /// <summary>Decodes an encoded WebP image of the given size into straight RGBA pixels, rows from the top.</summary>
    /// <returns>Null when decoded, else why the frame is refused.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The size is not positive, or the pixels cannot hold a frame of it: the native call would write past them.</exception>
    public static string? Decode(ReadOnlySpan<byte> encoded, int width, int height, Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan((long)pixels.Length, 4L * width * height, nameof(pixels));
        nint data;
        fixed (byte* source = encoded)
        {
            data = NewDataWithCopy(source, (nuint)encoded.Length);
        }

        if (data == 0)
        {
            return "cannot be copied for decoding";
        }

        var codec = NewCodecFromData(data);
        try
        {
            if (codec == 0 || GetEncodedFormat(codec) != SKEncodedImageFormat.Webp)
            {
                return "is not a WebP image";
            }

            ImageInfo info;
            GetInfo(codec, &info);
            if (info.Width != width || info.Height != height)
            {
                return $"is {info.Width} x {info.Height}, not the movie's {width} x {height}";
            }

            var target = new ImageInfo { Width = width, Height = height, ColorType = NativeRgba8888, AlphaType = SKAlphaType.Unpremul };
            SKCodecResult result;
            fixed (byte* destination = pixels)
            {
                result = GetPixels(codec, &target, destination, (nuint)(width * 4), null);
            }

            return result == SKCodecResult.Success ? null : $"does not decode: {result}";
        }
        finally
        {
            if (codec != 0)
            {
                DestroyCodec(codec);
            }

            UnrefData(data);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint NewDataWithCopy(byte* source, nuint length);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    private static partial void UnrefData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_codec_new_from_data")]
    private static partial nint NewCodecFromData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_codec_destroy")]
    private static partial void DestroyCodec(nint codec);

    [LibraryImport(Library, EntryPoint = "sk_codec_get_encoded_format")]
    private static partial SKEncodedImageFormat GetEncodedFormat(nint codec);

    [LibraryImport(Library, EntryPoint = "sk_codec_get_info")]
    private static partial void GetInfo(nint codec, ImageInfo* info);

    [LibraryImport(Library, EntryPoint = "sk_codec_get_pixels")]
    private static partial SKCodecResult GetPixels(nint codec, ImageInfo* info, byte* pixels, nuint rowBytes, void* options);

    /// <summary>The native image information: colour space, size, colour and alpha type.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageInfo
    {
        public nint ColorSpace;
        public int Width;
        public int Height;
        public int ColorType;
        public SKAlphaType AlphaType;
    }
}
