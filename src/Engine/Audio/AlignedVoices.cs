using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>Several voices' aligned runs (stereo samples read as they are), added into the mix in one pass over it.</summary>
/// <remarks>
/// Each lane group of the mix is loaded once, takes every voice's samples in start order and is stored once, instead of
/// one pass over the mix per voice. A sample comes out as each voice's own pass makes it: the same additions in the same
/// order, lanes adding and multiplying alone, never fused. The sources grow only when more voices sound together.
/// </remarks>
internal sealed class AlignedVoices
{
    private Source[] _sources = new Source[8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a voice's run, read from <paramref name="buffer"/> on from <paramref name="first"/>, after those added before.</summary>
    public void Add(float[] buffer, int first, float level)
    {
        if (Count == _sources.Length)
        {
            Array.Resize(ref _sources, Count * 2);
        }

        _sources[Count++] = new Source(buffer, first, new Vector<float>(level));
    }

    /// <summary>Adds every run, each as long as <paramref name="mix"/>, into it.</summary>
    /// <param name="mix">Where the runs go.</param>
    /// <param name="silent">Whether <paramref name="mix"/> is to be taken as silence whatever it holds: the sums start
    /// from zeros, as they would from a cleared block, and the block is written without being read.</param>
    public void Mix(Span<float> mix, bool silent)
    {
        var sources = _sources.AsSpan(0, Count);
        foreach (ref readonly var source in sources)
        {
            Debug.Assert(source.First >= 0 && source.First + mix.Length <= source.Buffer.Length, "A run reads only samples its buffer holds.");
        }

        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            ref var to = ref MemoryMarshal.GetReference(mix);
            var lanes = (nuint)Vector<float>.Count;

            // Four lane groups at a time, so that each voice's buffer, start and level are read once for all four.
            for (; i <= mix.Length - (4 * Vector<float>.Count); i += 4 * Vector<float>.Count)
            {
                var at = (nuint)i;
                var sum0 = silent ? Vector<float>.Zero : Vector.LoadUnsafe(ref to, at);
                var sum1 = silent ? Vector<float>.Zero : Vector.LoadUnsafe(ref to, at + lanes);
                var sum2 = silent ? Vector<float>.Zero : Vector.LoadUnsafe(ref to, at + (2 * lanes));
                var sum3 = silent ? Vector<float>.Zero : Vector.LoadUnsafe(ref to, at + (3 * lanes));
                foreach (ref readonly var source in sources)
                {
                    ref var from = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(source.Buffer), source.First + i);
                    var level = source.Level;
                    sum0 += Vector.LoadUnsafe(ref from) * level;
                    sum1 += Vector.LoadUnsafe(ref from, lanes) * level;
                    sum2 += Vector.LoadUnsafe(ref from, 2 * lanes) * level;
                    sum3 += Vector.LoadUnsafe(ref from, 3 * lanes) * level;
                }

                sum0.StoreUnsafe(ref to, at);
                sum1.StoreUnsafe(ref to, at + lanes);
                sum2.StoreUnsafe(ref to, at + (2 * lanes));
                sum3.StoreUnsafe(ref to, at + (3 * lanes));
            }

            for (; i <= mix.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var at = (nuint)i;
                var sum = silent ? Vector<float>.Zero : Vector.LoadUnsafe(ref to, at);
                foreach (ref readonly var source in sources)
                {
                    sum += Vector.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(source.Buffer), (nuint)(source.First + i)) * source.Level;
                }

                sum.StoreUnsafe(ref to, at);
            }
        }

        for (; i < mix.Length; i++)
        {
            var sum = silent ? 0f : mix[i];
            foreach (ref readonly var source in sources)
            {
                sum += source.Buffer[source.First + i] * source.Level[0];
            }

            mix[i] = sum;
        }
    }

    private readonly record struct Source(float[] Buffer, int First, Vector<float> Level);
}
