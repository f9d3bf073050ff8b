/*
 * Packs a script and optional resource lines into one byte array: a fixed header, then the
 * resource section, then the script. Build compresses both sections on request, fills the header,
 * copies the sections in and only then searches for the nonce, because the proof is computed over
 * the stored bytes. Compress walks the text once, asking LongestMatch at each position whether
 * earlier text can be repeated. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Sulvex.NovelKit;

namespace ContentBuilder.Novel;

/// <summary>Writes novel script containers: header, resource section and script text, compressed, with an integrity proof.</summary>
public static class ScriptContainerWriter
{
    /// <summary>
    /// A reference takes three bytes, so four is the shortest match that saves space.
    /// </summary>
    private const int MinReference = 4;
    /// <summary>
    /// Distance and count are each stored minus one in a single byte, so 256 becomes 255, the
    /// largest that fits.
    /// </summary>
    private const int MaxReach = 256;

    /// <summary>A container of the script and its resource lines (none without), with a proof found by a nonce search.</summary>
    public static byte[] Build(string script, string? resources = null, bool compressed = true, string secretWord = "", int keyNonce = 1)
    {
        ArgumentNullException.ThrowIfNull(script);
        var data = Encoding.UTF8.GetBytes(script);
        var resource = resources is null ? [] : Encoding.UTF8.GetBytes(resources);
        var storedResource = compressed ? Compress(resource) : resource;
        var storedData = compressed ? Compress(data) : data;
        var bytes = new byte[AdvScriptDataHeader.HeaderLength + storedResource.Length + storedData.Length];
        bytes[AdvScriptDataHeader.HeaderIdentifierByte] = AdvScriptDataHeader.HeaderIdentifier;
        // Null resources leave the flag clear, while an empty string sets it with a section of
        // length zero.
        bytes[AdvScriptDataHeader.DataInfomationByte] =
            (byte)((compressed ? AdvScriptDataHeader.CompressedMask : 0) | (resources is null ? 0 : AdvScriptDataHeader.HasResourceMask));
        var resourceBegin = AdvScriptDataHeader.HeaderLength;
        var dataBegin = resourceBegin + storedResource.Length;
        Write(bytes, AdvScriptDataHeader.DataBeginIndexBeginByte, dataBegin);
        Write(bytes, AdvScriptDataHeader.ResourceBeginIndexBeginByte, resourceBegin);
        // Both length fields hold the sizes before compression, whereas the begin fields are
        // offsets of the stored sections.
        Write(bytes, AdvScriptDataHeader.DataLengthBeginByte, data.Length);
        Write(bytes, AdvScriptDataHeader.ResourceLengthBeginByte, resource.Length);
        Write(bytes, AdvScriptDataHeader.KeyNonceBeginByte, keyNonce);
        storedResource.CopyTo(bytes, resourceBegin);
        storedData.CopyTo(bytes, dataBegin);
        // The proof covers everything after the header, so writing the check byte and nonce into
        // the header afterwards does not invalidate it.
        var (checkByte, nonce) = SearchNonce(bytes.AsSpan(resourceBegin), secretWord, keyNonce, AdvAuthority.DefaultDifficulty);
        bytes[AdvScriptDataHeader.CheckByteBeginByte] = checkByte;
        Write(bytes, AdvScriptDataHeader.NonceBeginByte, nonce);
        return bytes;
    }

    /// <summary>Literal characters and back-references (0x80, distance - 1, count - 1) that start and end on whole UTF-8 characters.</summary>
    public static byte[] Compress(byte[] text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var output = new List<byte>(text.Length);
        var position = 0;
        while (position < text.Length)
        {
            var (distance, length) = LongestMatch(text, position);
            if (length >= MinReference)
            {
                output.Add(AdvUTF8CompressionUtils.CompressionCode);
                output.Add((byte)(distance - 1));
                output.Add((byte)(length - 1));
                position += length;
                continue;
            }

            // The minimum keeps the slice inside the array when the input ends partway through a
            // character.
            var character = Math.Min(AdvUTF8CompressionUtils.GetCharacterByteLength(text[position]), text.Length - position);
            output.AddRange(text.AsSpan(position, character));
            position += character;
        }

        return [.. output];
    }

    /// <summary>The first nonce whose proof begins with <paramref name="difficulty"/> equal bytes, and that byte.</summary>
    private static (byte CheckByte, int Nonce) SearchNonce(ReadOnlySpan<byte> sections, string secretWord, int keyNonce, int difficulty)
    {
        var word = Encoding.UTF8.GetBytes(secretWord);
        var key = new byte[word.Length + AdvAuthority.IntByteLength];
        word.CopyTo(key, 0);
        BinaryPrimitives.WriteInt32LittleEndian(key.AsSpan(word.Length), keyNonce);
        Span<byte> message = stackalloc byte[HMACSHA256.HashSizeInBytes + AdvAuthority.IntByteLength];
        // The sections are hashed once, outside the loop; each try then changes only the nonce
        // behind that digest.
        HMACSHA256.HashData(AdvAuthority.DataHashKey, sections, message);
        Span<byte> proof = stackalloc byte[HMACSHA256.HashSizeInBytes];
        for (var nonce = 0; ; nonce++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(message[HMACSHA256.HashSizeInBytes..], nonce);
            HMACSHA256.HashData(key, message, proof);
            if (proof[..difficulty].IndexOfAnyExcept(proof[0]) < 0)
            {
                return (proof[0], nonce);
            }
        }
    }

    /// <summary>
    /// At position 0 there is nothing to refer to, so the result is (0, 0) and the caller writes a
    /// literal.
    /// </summary>
    private static (int Distance, int Length) LongestMatch(byte[] text, int position)
    {
        var best = (Distance: 0, Length: 0);
        for (var distance = 1; distance <= MaxReach && distance <= position; distance++)
        {
            var length = 0;
            // A match may run into the text it produces: in "aaaaaa", position 1 matches at
            // distance 1 for 5 bytes, so a reader must copy front to back.
            while (length < MaxReach && position + length < text.Length && text[position + length] == text[position - distance + length])
            {
                length++;
            }

            // A reference ends where a character of the text being written ends.
            while (length > 0 && position + length < text.Length && (text[position + length] & 0xC0) == 0x80)
            {
                length--;
            }

            // On equal lengths the nearer distance stays.
            if (length > best.Length)
            {
                best = (distance, length);
            }
        }

        return best;
    }

    /// <summary>Writes a little-endian header field.</summary>
    public static void Write(byte[] bytes, int offset, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
}
