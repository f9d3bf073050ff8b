namespace Sulvex.NovelKit;

/// <summary>The byte ranges of the compression: a back-reference starts with a byte that never starts a UTF-8 character.</summary>
public static class AdvUTF8CompressionUtils
{
    /// <summary>The length of a back-reference, and the most a stored byte run of that length rebuilds is 256 bytes.</summary>
    public const int CompressionNeedByte = 3;
    public const byte CompressionCode = 0x80;
    public const byte Byte1Min = 0x00;
    public const byte Byte1Max = 0x7F;
    public const byte Byte2Min = 0xC2;
    public const byte Byte2Max = 0xDF;
    public const byte Byte3Min = 0xE0;
    public const byte Byte3Max = 0xEF;
    public const byte Byte4Min = 0xF0;
    public const byte Byte4Max = 0xF7;

    /// <summary>The length of the literal character that the byte starts.</summary>
    public static int GetCharacterByteLength(byte firstByte) => firstByte switch
    {
        <= Byte1Max => 1,
        >= Byte2Min and <= Byte2Max => 2,
        < Byte2Min or (>= Byte3Min and <= Byte3Max) => 3,
        >= Byte4Min and <= Byte4Max => 4,
        _ => 1,
    };
}
