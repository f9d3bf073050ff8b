/*
 * Measures a small song rendered by SongSynthesizer: beats must begin louder than they end,
 * samples must stay within range, and the cues made from it must carry the right ids, loops and
 * lengths.
 */
using ContentBuilder.Master;
using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

public sealed class SongSynthesizerTests
{
    private static readonly SampleSong Song = new(9, "test", "music_test", 120, 2, 220);

    [Fact]
    public void EveryBeatStartsLouderThanItEnds()
    {
        var (left, right) = SongSynthesizer.Render(Song);
        // Milliseconds to frames: a 500 ms beat at 48000 Hz is 24000 frames.
        var beatFrames = Song.BeatMilliseconds * SongSynthesizer.SampleRate / 1000;
        var window = SongSynthesizer.SampleRate * 30 / 1000;

        Assert.Equal(Song.Seconds * SongSynthesizer.SampleRate, left.Length);
        for (var beat = 0; beat < Song.Beats; beat++)
        {
            var start = beat * beatFrames;
            var onset = Rms(left, right, start, window);
            // The last 30 ms of the beat, ending just where the next onset window begins.
            var tail = Rms(left, right, start + beatFrames - window, window);
            Assert.True(onset > 2 * tail, $"beat {beat}: {onset} against {tail}");
        }

        Assert.All(left.Concat(right), sample => Assert.InRange(sample, -1f, 1f));
    }

    [Fact]
    public void ASongIsItsMusicAndALoopingPreviewOfItsStart()
    {
        var cues = SongSynthesizer.Cues(Song, 40);

        // The music takes the given id and no loop (-1); the preview takes the next id and loops
        // over its whole length.
        Assert.Equal(
            [(Song.CueName, 40, -1L, -1L), (Song.PreviewCueName, 41, 0L, (long)Song.Seconds * SongSynthesizer.SampleRate)],
            cues.Select(cue => (cue.Name, cue.Id, cue.LoopStart, cue.LoopEnd)));
        Assert.All(cues, cue => Assert.Equal((SongSynthesizer.SampleRate, 2, (long)Song.Seconds * SongSynthesizer.SampleRate), (cue.SampleRate, cue.Channels, cue.TotalSamples)));
        // Rendering and encoding again must give the same bytes.
        Assert.Equal(cues[0].OggVorbis, SongSynthesizer.Cues(Song, 40)[0].OggVorbis);
    }

    private static double Rms(float[] left, float[] right, int start, int length)
    {
        var sum = 0.0;
        for (var i = start; i < start + length; i++)
        {
            sum += (left[i] * left[i]) + (right[i] * right[i]);
        }

        // Both channels were summed, hence twice the length.
        return Math.Sqrt(sum / (2 * length));
    }
}
