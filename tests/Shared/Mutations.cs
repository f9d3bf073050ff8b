using CsCheck;

namespace Tests.Shared;

/// <summary>Damaged copies of a real sample of a format, for readers that must fail only with their documented error.</summary>
/// <remarks>
/// A copy takes a few edits: a byte changed, a 32-bit value that lengths and counts are made of (-1, the largest, a
/// large one, a small one) written in, bytes put in or cut out, the tail cut off. Each read must allocate no more
/// than its bound, so a length or count the bytes do not back never sizes an allocation.
/// </remarks>
internal static class Mutations
{
    private const string Seed = "0N0XIzNsQ0O2";

    private static readonly int[] Telling = [-1, int.MaxValue, 0x7FFF_FFF0, 0x4000_0000, 500_000_000, 65_536, 255, 0];

    private static readonly Gen<(int Kind, int At, int Value)> Edit =
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, int.MaxValue], Gen.Int);

    /// <summary>Reads damaged copies of <paramref name="sample"/>; nothing but <typeparamref name="TError"/> may escape.</summary>
    public static void Check<TError>(byte[] sample, Action<byte[]> read, long maxAllocatedBytes, long iterations = 1_000)
        where TError : Exception =>
        Check(sample, bytes =>
        {
            try
            {
                read(bytes);
            }
            catch (TError e)
            {
                Assert.False(string.IsNullOrEmpty(e.Message));
            }
        }, maxAllocatedBytes, iterations);

    /// <summary>Reads damaged copies of <paramref name="sample"/>; no exception may escape.</summary>
    public static void Check(byte[] sample, Action<byte[]> read, long maxAllocatedBytes, long iterations = 1_000) =>
        Edit.Array[1, 4].Sample(edits =>
        {
            var bytes = Apply(sample, edits);
            var before = GC.GetAllocatedBytesForCurrentThread();
            read(bytes);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated <= maxAllocatedBytes, $"reading {bytes.Length} damaged bytes allocated {allocated} bytes, more than {maxAllocatedBytes}");
        }, seed: Seed, iter: iterations, threads: 1);

    private static byte[] Apply(byte[] sample, (int Kind, int At, int Value)[] edits)
    {
        var bytes = new List<byte>(sample);
        foreach (var (kind, at, value) in edits)
        {
            var position = bytes.Count == 0 ? 0 : at % bytes.Count;
            switch (kind)
            {
                case 0 when bytes.Count > 0:
                    bytes[position] = (byte)value;
                    break;
                case 1:
                    var word = BitConverter.GetBytes(Telling[(value & int.MaxValue) % Telling.Length]);
                    for (var i = 0; i < word.Length && position + i < bytes.Count; i++)
                    {
                        bytes[position + i] = word[i];
                    }

                    break;
                case 2:
                    bytes.InsertRange(position, BitConverter.GetBytes(value).Take(1 + ((value >>> 29) & 3)));
                    break;
                case 3:
                    bytes.RemoveRange(position, Math.Min(1 + ((value & int.MaxValue) % 8), bytes.Count - position));
                    break;
                default:
                    bytes.RemoveRange(position, bytes.Count - position);
                    break;
            }
        }

        return [.. bytes];
    }
}
