/*
 * Serialises the metadata into a memory stream and puts the hash in front once the rest is
 * complete. Build writes the two header strings and the entry count, then walks the entries twice:
 * names and versions first, digests and sizes second. A reader pairs the two runs by position, so
 * both loops must see the same entries in the same order. WriteString relies on WriteInt for its
 * length prefix, so the two share one number format.
 */
using System.Security.Cryptography;
using System.Text;

namespace ContentBuilder.Master;

/// <summary>Writes the master-data metadata file: a SHA-1 of the rest, then version, language, entries and trailers.</summary>
/// <remarks>Integers below 128 are one byte; larger ones are 128 + the low seven bits, then (v / 128) - 1 in three little-endian bytes.</remarks>
public static class MetaDataWriter
{
    public static byte[] Build(string masterVersion, string languageCode, IReadOnlyList<MetaDataEntry> entries)
    {
        // Only the list is checked here; a null string fails inside WriteString, where
        // Encoding.UTF8.GetBytes throws.
        ArgumentNullException.ThrowIfNull(entries);
        using var body = new MemoryStream();
        WriteString(body, masterVersion);
        WriteString(body, languageCode);
        WriteInt(body, entries.Count);
        foreach (var entry in entries)
        {
            WriteString(body, entry.LogicalName);
            WriteString(body, entry.VersionText);
        }

        // The trailers carry no name, so the third digest and size belong to the third name above.
        // The digest goes out raw with no length prefix, which a reader can only follow if each
        // one has the fixed 20 bytes of a SHA-1.
        foreach (var entry in entries)
        {
            body.Write(entry.Digest);
            WriteInt(body, entry.Size);
        }

        var content = body.ToArray();
        // The hash covers just the bytes after it, so it has to be computed from the finished
        // content and placed first. The result is 20 bytes longer than the content.
        return [.. SHA1.HashData(content), .. content];
    }

    public static void WriteInt(Stream stream, int value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        // One byte below 128 is the whole value; a first byte of 128 or more tells the reader that
        // three more follow.
        if (value < 128)
        {
            stream.WriteByte((byte)value);
            return;
        }

        // Values here are at least 128, so the quotient is at least 1 and subtracting 1 starts the
        // range at zero. For 300 the quotient is 2, high is 1 and the remainder is 44, giving the
        // bytes 172, 1, 0, 0. int.MaxValue gives a high of 0xFFFFFE, which still fits three bytes.
        var high = (value / 128) - 1;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(high, 0xFFFFFF, nameof(value));
        stream.WriteByte((byte)(128 + (value % 128)));
        stream.WriteByte((byte)high);
        stream.WriteByte((byte)(high >> 8));
        stream.WriteByte((byte)(high >> 16));
    }

    public static void WriteString(Stream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The prefix counts UTF-8 bytes, not characters: "設定" has two characters but is written as
        // 6 and then six bytes. An empty string becomes a single zero byte.
        WriteInt(stream, bytes.Length);
        stream.Write(bytes);
    }
}
