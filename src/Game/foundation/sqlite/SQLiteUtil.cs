using System.Runtime.InteropServices;
using System.Text;

namespace Mirrane.Sqlite;

/// <summary>Conversions between strings and the UTF-8 bytes that cross the native interface.</summary>
public static class SQLiteUtil
{
    /// <summary>The UTF-8 bytes of <paramref name="str"/>, with one zero byte after them when asked.</summary>
    public static byte[]? ToUtf8(string? str, bool nullTerminate)
    {
        if (str is null)
        {
            return null;
        }

        var count = Encoding.UTF8.GetByteCount(str);
        var bytes = new byte[nullTerminate ? count + 1 : count];
        Encoding.UTF8.GetBytes(str, 0, str.Length, bytes, 0);
        return bytes;
    }

    /// <summary>Decodes <paramref name="length"/> bytes at <paramref name="pointer"/>; a negative length reads up to the first zero byte.</summary>
    public static string ReadUTF8String(IntPtr pointer, int length)
    {
        if (length == 0 || pointer == IntPtr.Zero)
        {
            return string.Empty;
        }

        if (length < 0)
        {
            return Marshal.PtrToStringUTF8(pointer) ?? string.Empty;
        }

        return Marshal.PtrToStringUTF8(pointer, length);
    }

    /// <summary>A copy of <paramref name="length"/> bytes at <paramref name="pointer"/>.</summary>
    public static byte[] ReadByteArray(IntPtr pointer, int length)
    {
        if (length == 0 || pointer == IntPtr.Zero)
        {
            return [];
        }

        var bytes = new byte[length];
        Marshal.Copy(pointer, bytes, 0, length);
        return bytes;
    }
}
