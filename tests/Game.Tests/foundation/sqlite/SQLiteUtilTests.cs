/*
 * Checks the conversions between managed values and the UTF-8 text and raw bytes SQLite works
 * with, including null strings, null pointers and zero lengths.
 */
using System.Runtime.InteropServices;
using Mirrane.Sqlite;

namespace Game.Tests.Foundation.Sqlite;

public class SQLiteUtilTests
{
    [Fact]
    public void ToUtf8AddsTheTerminatorOnlyWhenAsked()
    {
        Assert.Equal([0x68, 0xC3, 0xA9], SQLiteUtil.ToUtf8("h\u00e9", false));
        Assert.Equal([0x68, 0xC3, 0xA9, 0], SQLiteUtil.ToUtf8("h\u00e9", true));
        Assert.Null(SQLiteUtil.ToUtf8(null, true));
    }

    [Fact]
    public void ReadsCopyFromNativeMemory()
    {
        var pointer = Marshal.AllocHGlobal(8);
        try
        {
            // The zero at index 2 tells the readers apart: length -1 stops there and gives "ab",
            // while ReadByteArray with length 4 copies through it. Only these four of the eight
            // allocated bytes are set, so no read goes further.
            Marshal.Copy(new byte[] { 0x61, 0x62, 0, 0x63 }, 0, pointer, 4);

            Assert.Equal("ab", SQLiteUtil.ReadUTF8String(pointer, -1));
            Assert.Equal("a", SQLiteUtil.ReadUTF8String(pointer, 1));
            Assert.Equal(string.Empty, SQLiteUtil.ReadUTF8String(pointer, 0));
            Assert.Equal(string.Empty, SQLiteUtil.ReadUTF8String(IntPtr.Zero, 5));
            Assert.Equal([0x61, 0x62, 0, 0x63], SQLiteUtil.ReadByteArray(pointer, 4));
            Assert.Empty(SQLiteUtil.ReadByteArray(IntPtr.Zero, 4));
            Assert.Empty(SQLiteUtil.ReadByteArray(pointer, 0));
        }
        finally
        {
            Marshal.FreeHGlobal(pointer);
        }
    }
}
