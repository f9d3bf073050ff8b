namespace Engine.Storage;

/// <summary>Reads of counts and lengths that the rest of a stream must back, for the readers of outside bytes.</summary>
/// <remarks>A damaged count then fails here, before it sizes an allocation.</remarks>
internal static class BoundedReads
{
    /// <summary>A 32-bit count of items of at least <paramref name="minItemBytes"/> bytes each that the rest of the stream can hold.</summary>
    /// <param name="reader">The reader, before the count.</param>
    /// <param name="minItemBytes">The fewest bytes one item takes.</param>
    /// <param name="subject">The holder of the count, as the error names it ("'sheet.tcs'", "Asset bundle entry 3").</param>
    /// <param name="items">What is counted ("cues", "payload bytes").</param>
    /// <exception cref="InvalidDataException">The count is negative or the rest of the stream is too short for it.</exception>
    public static int ReadCount(this BinaryReader reader, int minItemBytes, string subject, string items)
    {
        var count = reader.ReadInt32();
        var remaining = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || (long)count * minItemBytes > remaining)
        {
            throw new InvalidDataException($"{subject} claims {count} {items}, more than its remaining {remaining} bytes can hold.");
        }

        return count;
    }

    /// <summary>A 32-bit length and as many bytes after it.</summary>
    /// <exception cref="InvalidDataException">The length is negative or longer than the rest of the stream.</exception>
    public static byte[] ReadSizedBytes(this BinaryReader reader, string subject) => reader.ReadBytes(reader.ReadCount(1, subject, "bytes"));
}
