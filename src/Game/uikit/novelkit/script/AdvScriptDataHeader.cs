/*
 * Gives typed access to the fixed header of a script container. A subclass fills the shared byte
 * array, and the properties decode their fields from it on each read, so they follow whatever the
 * array holds at that moment. Nothing is range-checked here; callers compare offsets and lengths
 * with the real stream.
 */
using System.Buffers.Binary;

namespace Sulvex.NovelKit;

/// <summary>The 27 header bytes of a script container and their fields.</summary>
public class AdvScriptDataHeader
{
    public const int HeaderLength = 27;
    public const int HeaderIdentifierByte = 0;
    public const int DataInfomationByte = 1;
    public const int DataBeginIndexBeginByte = 2;
    public const int ResourceBeginIndexBeginByte = 6;
    public const int DataLengthBeginByte = 10;
    public const int ResourceLengthBeginByte = 14;
    public const int CheckByteBeginByte = 18;
    public const int NonceBeginByte = 19;
    public const int KeyNonceBeginByte = 23;
    public const byte HeaderIdentifier = 0x80;
    public const byte CompressedMask = 0x80;
    public const byte HasResourceMask = 0x40;

    /// <summary>The header bytes, zeroed until a subclass fills them.</summary>
    protected readonly byte[] bytes = new byte[HeaderLength];

    /// <summary>
    /// A zeroed array fails this test, which is how a header that was never filled reports itself
    /// as no container.
    /// </summary>
    public bool IsEnable => bytes[HeaderIdentifierByte] == HeaderIdentifier;

    public bool IsCompressed => (bytes[DataInfomationByte] & CompressedMask) != 0;

    public bool HasResource => (bytes[DataInfomationByte] & HasResourceMask) != 0;

    public int DataBeginIndex => ReadInt(DataBeginIndexBeginByte);

    public int ResourceBeginIndex => ReadInt(ResourceBeginIndexBeginByte);

    public int DataLength => ReadInt(DataLengthBeginByte);

    public int ResourceLength => ReadInt(ResourceLengthBeginByte);

    public byte CheckByte => bytes[CheckByteBeginByte];

    public int Nonce => ReadInt(NonceBeginByte);

    public int KeyNonce => ReadInt(KeyNonceBeginByte);

    /// <summary>A copy of the header bytes.</summary>
    public byte[] Bytes => (byte[])bytes.Clone();

    /// <summary>
    /// Four bytes, lowest first: 00 01 00 00 reads as 256. The result is signed, so a set top bit
    /// gives a negative number.
    /// </summary>
    private int ReadInt(int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset, sizeof(int)));
}
