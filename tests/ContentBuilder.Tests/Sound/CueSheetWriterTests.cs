/*
 * Writes cue sheets with CueSheetWriter and reads them back with CueSheetReader, with the waves
 * inside the sheet or in a separate bank file. The round trip compares fields exactly and sound by
 * its average error, because Vorbis is lossy. The other tests cover refusals: the writer throws
 * ArgumentException for duplicate names, and the reader throws InvalidDataException for files it
 * cannot use. All files go into a temporary folder deleted after the test.
 */
using ContentBuilder.Sound;
using Engine.Audio;

namespace ContentBuilder.Tests.Sound;

public sealed class CueSheetWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cue-sheet-writer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsWrittenReadsBackSampleForSample(bool waveBank)
    {
        var samples = Enumerable.Range(0, 4800).Select(i => 0.4f * MathF.Sin(i * 0.03f)).ToArray();
        // The two cues differ on purpose: one has a loop and parameter names at 48000 Hz, the
        // other has neither and runs at 44100 Hz, so values leaking from one cue to the next would
        // show.
        var cues = new[]
        {
            new CueDefinition("music_a", 7, "BGM", 48000, 2, samples.Length, 1200, 4800, ["Volume", "Filter"], VorbisEncoding.Encode(samples, samples, 48000)),
            SynthesizedCue.Tone("se_b", 8, "SE", 250, sampleRate: 44100),
        };
        var sheetPath = Path.Combine(_folder, "sheet.tcs");
        // With a null bank path the waves are kept in the sheet, and the reader is then given null
        // too.
        var bankPath = waveBank ? Path.Combine(_folder, "sheet.twb") : null;
        CueSheetWriter.Write(sheetPath, cues, bankPath);

        var sheet = CueSheetReader.Read(sheetPath, bankPath);
        Assert.True(sheet.TryGetCue("music_a", out var music));
        // 4800 frames at 48000 Hz are 100 ms; a loop end equal to the frame count is allowed.
        Assert.Equal((7, "BGM", 48000, 2, 4800L, 1200L, 4800L, 100), (music.Id, music.Category, music.SamplingRate, music.Channels, music.TotalSamples, music.LoopStart, music.LoopEnd, music.LengthMilliseconds));
        Assert.InRange(Difference(music, samples), 0, 0.02);
        Assert.Equal(["Volume", "Filter"], sheet.GetParamControlNames("music_a"));
        Assert.True(sheet.TryGetCue("se_b", out var effect));
        // 250 ms at 44100 Hz are 11025 frames.
        Assert.Equal((44100, 2, 11025L, false), (effect.SamplingRate, effect.Channels, effect.TotalSamples, effect.HasLoop));
        Assert.Empty(sheet.GetParamControlNames("absent"));
        // Recomputes the wave expected of Tone: a 440 Hz sine at half amplitude.
        var tone = Enumerable.Range(0, 11025).Select(i => 0.5f * (float)Math.Sin(2 * Math.PI * 440 * i / 44100)).ToArray();
        Assert.InRange(Difference(effect, tone), 0, 0.02);
    }

    // Root-mean-square difference of the left channel: small only when the decoded wave lines up with the input.
    private static double Difference(Cue cue, float[] input)
    {
        var sum = 0.0;
        for (var i = 0; i < input.Length; i++)
        {
            // Samples are interleaved, so frame i of the left channel sits at i times the channel
            // count.
            var d = cue.Samples[i * cue.Channels] - input[i];
            sum += d * d;
        }

        return Math.Sqrt(sum / input.Length);
    }

    [Fact]
    public void TwoCuesOfOneNameAreRefused()
    {
        var cue = SynthesizedCue.Tone("same", 1, "SE", 10);
        Assert.Throws<ArgumentException>(() => CueSheetWriter.Write(Path.Combine(_folder, "x.tcs"), [cue, cue]));
    }

    [Fact]
    public void ABankedSheetReadWithoutItsBankIsRefused()
    {
        var path = Path.Combine(_folder, "banked.tcs");
        CueSheetWriter.Write(path, [SynthesizedCue.Tone("a", 1, "SE", 10)], Path.Combine(_folder, "banked.twb"));
        Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(path, null));
        // Naming the sheet itself as its bank must fail as well as naming none.
        Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(path, path));
    }

    /// <summary>
    /// The second content opens with the letters TCS1 and must still be refused, so a matching
    /// beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { (byte)'T', (byte)'C', (byte)'S', (byte)'1', 9, 0, 0, 0, 0, 0, 0, 0 })]
    public void AFileThatIsNotACueSheetIsRefused(byte[] content)
    {
        var path = Path.Combine(_folder, "junk.tcs");
        File.WriteAllBytes(path, content);
        Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(path, null));
    }

    [Fact]
    public void ACueWhoseWaveIsDamagedIsRefused()
    {
        var path = Path.Combine(_folder, "damaged.tcs");
        var cue = SynthesizedCue.Tone("a", 1, "SE", 50);
        // Keeps 40 bytes of the wave, too few for the Vorbis headers. The write succeeds; the
        // damage is found on reading.
        CueSheetWriter.Write(path, [cue with { OggVorbis = [.. cue.OggVorbis.Take(40)] }]);
        Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(path, null));
    }
}
