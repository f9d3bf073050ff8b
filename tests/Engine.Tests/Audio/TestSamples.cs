namespace Engine.Tests.Audio;

/// <summary>Samples for the mixing comparisons: noise, so that a frame read from the wrong place shows, and their bits.</summary>
internal static class TestSamples
{
    public static float[] Noise(int length, uint seed = 12345u)
    {
        var samples = new float[length];
        var state = seed;
        for (var i = 0; i < length; i++)
        {
            state = (state * 1664525u) + 1013904223u;
            samples[i] = ((state >> 8) / (float)(1 << 24)) - 0.5f;
        }

        return samples;
    }

    public static int[] Bits(float[] values) => [.. values.Select(BitConverter.SingleToInt32Bits)];
}
