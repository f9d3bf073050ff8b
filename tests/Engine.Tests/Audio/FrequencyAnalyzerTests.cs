using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>An analyser handed silence without its samples reads as one handed the zeros themselves.</summary>
public sealed class FrequencyAnalyzerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(13, 3)]
    [InlineData(40, 2)]
    [InlineData(100, 1)]
    [InlineData(30, 9)]
    [InlineData(250, 2)]
    public void SilenceReadsAsItsZerosBeforeAndAfterTheNextSound(int block, int blocks)
    {
        // A history of 100 samples read over 64, written from an odd place onward.
        using var told = new FrequencyAnalyzer(12, 100);
        using var handed = new FrequencyAnalyzer(12, 100);
        foreach (var analyzer in new[] { told, handed })
        {
            analyzer.Push(Tone(37, 0.3f));
        }

        for (var i = 0; i < blocks; i++)
        {
            told.PushSilence(block);
            handed.Push(new float[block]);
        }

        Assert.Equal(Levels(handed), Levels(told));
        foreach (var analyzer in new[] { told, handed })
        {
            analyzer.Push(Tone(45, 0.7f));
        }

        Assert.Equal(Levels(handed), Levels(told));
        Assert.Contains(Levels(told), bits => BitConverter.Int32BitsToSingle(bits) > 0.01f);
    }

    private static float[] Tone(int length, float amplitude) =>
        [.. Enumerable.Range(0, length).Select(i => amplitude * MathF.Sin(i * 0.9f))];

    private static int[] Levels(FrequencyAnalyzer analyzer)
    {
        var levels = new float[analyzer.BandCount];
        analyzer.GetSpectrumLevels(levels);
        return [.. levels.Select(BitConverter.SingleToInt32Bits)];
    }
}
