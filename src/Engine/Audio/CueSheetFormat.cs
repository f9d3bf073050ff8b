namespace Engine.Audio;

/// <summary>The layout of our cue-sheet and wave-bank files, shared by the reader and the content builder's writer.</summary>
/// <remarks>
/// <para>Little-endian. A cue sheet: the magic "TCS1", a format version (int), a flags word (int), the cue count
/// (int), then per cue: name (string), id (int), mixer category (string), sampling rate (int), channels (int), total
/// samples (long), loop start and loop end in samples (long; -1 when the cue does not loop), the count and names of
/// the parameter controls it uses (int, strings), and the offset and length of its Ogg Vorbis stream (long, long).
/// The wave data follows the table in the same file, or, with <see cref="ExternalWaveBankFlag"/>, sits in a wave-bank
/// file after the magic "TWB1"; offsets count from the start of the wave data.</para>
/// <para>Strings are written as by <see cref="BinaryWriter.Write(string)"/>: a 7-bit encoded UTF-8 byte count, then the bytes.</para>
/// </remarks>
public static class CueSheetFormat
{
    public const int Version = 1;

    /// <summary>Set in the flags word when the wave data lives in a separate wave-bank file.</summary>
    public const int ExternalWaveBankFlag = 1;

    /// <summary>Loop points of a cue that does not loop.</summary>
    public const long NoLoop = -1;

    public static ReadOnlySpan<byte> CueSheetMagic => "TCS1"u8;

    public static ReadOnlySpan<byte> WaveBankMagic => "TWB1"u8;
}
