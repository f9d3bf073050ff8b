using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Tolvane.Loader;

/// <summary>The pack decipher function the asset loader calls, and the WebP decoder of image assets.</summary>
public static class TolvaneExtern
{
    /// <summary>The file could not be opened.</summary>
    public const int OpenFailure = -1;

    /// <summary>The read position could not be moved to the asset's first byte.</summary>
    public const int SeekFailure = -2;

    /// <summary>The asset's bytes could not be read in full.</summary>
    public const int ReadFailure = -3;

    /// <summary>
    /// Reads <paramref name="size"/> bytes at <paramref name="head"/> of the pack file <paramref name="path"/> into
    /// <paramref name="array"/> and deciphers them in place with the two keys.
    /// </summary>
    /// <returns>0 on success, <see cref="OpenFailure"/>, <see cref="SeekFailure"/> or <see cref="ReadFailure"/>.</returns>
    /// <remarks>Keeps no state; safe to call from several threads at once, on the same or different packs.</remarks>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name of the native entry point it stands for.")]
    public static int _Tolvane_Decrypt(byte[]? array, int head, int size, string path, uint key1, uint key2)
    {
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return OpenFailure;
        }

        using (handle)
        {
            if (head < 0 || head > RandomAccess.GetLength(handle))
            {
                return SeekFailure;
            }

            if (array is null || size < 0 || size > array.Length || !ReadFully(handle, array.AsSpan(0, size), head))
            {
                return ReadFailure;
            }
        }

        PackCipher.Apply(array.AsSpan(0, size), key1, key2);
        return 0;
    }

    /// <summary>Decodes a WebP image into unmanaged pixels in A, R, G, B byte order, or returns none.</summary>
    /// <remarks>Free the pixels with <see cref="WebPFree"/>. Safe on any thread.</remarks>
    public static IntPtr WebPDecodeARGB(byte[] data, int size, out int width, out int height)
    {
        width = 0;
        height = 0;
        using var encoded = SKData.CreateCopy(data.AsSpan(0, Math.Clamp(size, 0, data.Length)));
        using var codec = SKCodec.Create(encoded);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Webp)
        {
            return IntPtr.Zero;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(info, out var bgra) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return IntPtr.Zero;
        }

        // B, G, R, A in memory becomes A, R, G, B by reversing each pixel's bytes.
        var words = MemoryMarshal.Cast<byte, uint>(bgra.AsSpan());
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = BinaryPrimitives.ReverseEndianness(words[i]);
        }

        var pixels = Marshal.AllocHGlobal(bgra.Length);
        Marshal.Copy(bgra, 0, pixels, bgra.Length);
        width = info.Width;
        height = info.Height;
        return pixels;
    }

    /// <summary>Frees pixels returned by <see cref="WebPDecodeARGB"/>.</summary>
    public static void WebPFree(IntPtr pointer) => Marshal.FreeHGlobal(pointer);

    private static bool ReadFully(SafeFileHandle handle, Span<byte> buffer, long offset)
    {
        try
        {
            while (!buffer.IsEmpty)
            {
                var read = RandomAccess.Read(handle, buffer, offset);
                if (read == 0)
                {
                    return false;
                }

                buffer = buffer[read..];
                offset += read;
            }

            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
