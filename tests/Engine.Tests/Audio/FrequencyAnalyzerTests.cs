using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>
/// An analyser reads the latest samples of its window however they came, handed silence reads as handed the zeros
/// themselves, and a reading without new samples gives the levels of the reading before.
/// </summary>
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

    /// <summary>Blocks pushed into a history of 100 samples read over 64, a reading after each.</summary>
    [Theory]
    [InlineData(new[] { 64 })]
    [InlineData(new[] { 10, 20, 30 })]
    [InlineData(new[] { 37, 37, 37, 5 })]
    [InlineData(new[] { 63, 2, 100 })]
    [InlineData(new[] { 1, 1, 70, 1, 1, 1, 13 })]
    [InlineData(new[] { 200, 64, 65, 9 })]
    public void AReadingTakesTheLatestWindowOfWhatWasPushed(int[] blocks)
    {
        using var analyzer = new FrequencyAnalyzer(12, 100);
        var heard = new List<float>();
        for (var i = 0; i < blocks.Length; i++)
        {
            var block = Tone(blocks[i] + (i * 7), 0.2f + (0.1f * i))[(i * 7)..];
            analyzer.Push(block);
            heard.AddRange(block);
            using var latest = new FrequencyAnalyzer(12, 64);
            latest.Push([.. Enumerable.Repeat(0f, Math.Max(0, 64 - heard.Count)), .. heard.TakeLast(64)]);

            Assert.Equal(Levels(latest), Levels(analyzer));
            Assert.Equal(Levels(latest), Levels(analyzer));
        }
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
