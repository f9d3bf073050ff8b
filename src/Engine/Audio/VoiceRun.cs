using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>A stretch of a voice's frames that meets no edge: every sample it reads is held, at one level throughout.</summary>
/// <remarks>
/// Each sample comes out as the voice's per-frame path makes it, in the same order of operations (vector lanes add and
/// multiply alone, never fused), so the mix is the same bit for bit. A cue at the output's rate from a whole frame
/// reads its samples as they are, without interpolating.
/// </remarks>
internal readonly ref struct VoiceRun(CueSamples samples, long position, long step, float level)
{
    private const int FractionBits = 32;

    /// <summary>Adds the stretch into <paramref name="mix"/> (stereo, one frame per pair) and, unless it is empty, its mono sum into <paramref name="analyzed"/>.</summary>
    public void Mix(Span<float> mix, Span<float> analyzed)
    {
        var channels = samples.Channels;
        if (step == 1L << FractionBits && (position & uint.MaxValue) == 0)
        {
            var first = (int)((position >> FractionBits) - samples.Start);
            var frames = mix.Length / 2;
            ReadOnlySpan<float> source = samples.Buffer.AsSpan(first * channels, frames * channels);
            if (channels == 2)
            {
                AddScaled(mix, source, level);
            }
            else
            {
                AddMonoScaled(mix, source, level);
            }

            if (!analyzed.IsEmpty)
            {
                AddMonoSum(analyzed, source, channels, level);
            }

            return;
        }

        Interpolate(mix, analyzed);
    }

    private static void AddScaled(Span<float> mix, ReadOnlySpan<float> source, float level)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && mix.Length >= Vector<float>.Count)
        {
            // Read and written through references: a slice per lane group cost more than its arithmetic. The source
            // holds exactly as many samples as the mix, so no lane group reaches past either.
            Debug.Assert(source.Length >= mix.Length, "The source holds a sample for every sample of the mix.");
            var scale = new Vector<float>(level);
            ref var to = ref MemoryMarshal.GetReference(mix);
            ref var from = ref MemoryMarshal.GetReference(source);
            for (; i <= mix.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var at = (nuint)i;
                (Vector.LoadUnsafe(ref to, at) + (Vector.LoadUnsafe(ref from, at) * scale)).StoreUnsafe(ref to, at);
            }
        }

        for (; i < mix.Length; i++)
        {
            mix[i] += source[i] * level;
        }
    }

    private static void AddMonoScaled(Span<float> mix, ReadOnlySpan<float> source, float level)
    {
        for (var frame = 0; frame < source.Length; frame++)
        {
            var sample = source[frame] * level;
            mix[frame * 2] += sample;
            mix[(frame * 2) + 1] += sample;
        }
    }

    private static void AddMonoSum(Span<float> analyzed, ReadOnlySpan<float> source, int channels, float level)
    {
        for (var frame = 0; frame < analyzed.Length; frame++)
        {
            var left = source[frame * channels];
            var right = channels == 2 ? source[(frame * 2) + 1] : left;
            analyzed[frame] += (left + right) * 0.5f * level;
        }
    }

    // Every frame's next sample is held, so none is clamped at the cue's end.
    private void Interpolate(Span<float> mix, Span<float> analyzed)
    {
        var buffer = samples.Buffer;
        var channels = samples.Channels;
        var start = samples.Start;
        var at = position;
        var frames = mix.Length / 2;
        for (var frame = 0; frame < frames; frame++)
        {
            var index = (int)((at >> FractionBits) - start);
            var fraction = (float)(at & uint.MaxValue) / (1L << FractionBits);
            var left = Voice.Lerp(buffer[index * channels], buffer[(index + 1) * channels], fraction);
            var right = channels == 2 ? Voice.Lerp(buffer[(index * 2) + 1], buffer[(index * 2) + 3], fraction) : left;
            mix[frame * 2] += left * level;
            mix[(frame * 2) + 1] += right * level;
            if (!analyzed.IsEmpty)
            {
                analyzed[frame] += (left + right) * 0.5f * level;
            }

            at += step;
        }
    }
}
