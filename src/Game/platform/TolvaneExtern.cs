using System.Diagnostics.CodeAnalysis;
using Microsoft.Win32.SafeHandles;

namespace Tolvane.Loader;

/// <summary>The pack decipher function the asset loader calls: reads one asset's byte range and deciphers it.</summary>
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
