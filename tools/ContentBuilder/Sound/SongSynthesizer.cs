using ContentBuilder.Master;

namespace ContentBuilder.Sound;

/// <summary>Generates the music of a sample song: a kick on every beat, a hi-hat between, a bass line and a tune.</summary>
/// <remarks>The output depends only on the song, so rebuilt content sounds the same.</remarks>
public static class SongSynthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Seconds of the preview cue, taken from the start of the song.</summary>
    public const int PreviewSeconds = 12;

    // Semitones of the chord roots, one chord per bar of four beats, and the tune's pentatonic steps.
    private static readonly int[] Chords = [0, 5, 7, 3];
    private static readonly int[] Scale = [0, 2, 4, 7, 9, 12, 14];

    /// <summary>The cue sheet of the song: its music and its looping preview.</summary>
    /// <param name="song">The song.</param>
    /// <param name="firstCueId">The music's cue id; the preview's follows it.</param>
    /// <param name="stop">Stops the encoding between two of its blocks.</param>
    /// <exception cref="OperationCanceledException">The encoding was stopped.</exception>
    public static IReadOnlyList<CueDefinition> Cues(SampleSong song, int firstCueId, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(song);
        var (left, right) = Render(song);
        var previewFrames = Math.Min(left.Length, PreviewSeconds * SampleRate);
        return
        [
            MusicCue(song.CueName, firstCueId, left, right, loops: false, stop),
            MusicCue(song.PreviewCueName, firstCueId + 1, left[..previewFrames], right[..previewFrames], loops: true, stop),
        ];
    }

    /// <summary>The song's stereo samples: drums in the middle, bass a little left, the tune a little right.</summary>
    public static (float[] Left, float[] Right) Render(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        var frames = song.Seconds * SampleRate;
        var beatFrames = song.BeatMilliseconds * SampleRate / 1000;
        var left = new float[frames];
        var right = new float[frames];
        var noise = new Random(song.Id);
        for (var i = 0; i < frames; i++)
        {
            var beat = i / beatFrames;
            var inBeat = (double)(i % beatFrames) / SampleRate;
            var halfBeat = (double)((i + (beatFrames / 2)) % beatFrames) / SampleRate;
            var chord = song.RootHz * Semitones(Chords[beat / 4 % Chords.Length]);

            // A kick that falls from 150 Hz, and a hi-hat of noise on the off-beat.
            var kick = Math.Sin(2 * Math.PI * (50 * inBeat + (100 * 0.03 * (1 - Math.Exp(-inBeat / 0.03))))) * Math.Exp(-inBeat / 0.12);
            var hat = (noise.NextDouble() - 0.5) * Math.Exp(-halfBeat / 0.015) * 0.5;
            var eighth = (double)(i % (beatFrames / 2)) / SampleRate;
            var bass = Math.Sin(2 * Math.PI * chord / 2 * i / SampleRate) * Math.Exp(-eighth / 0.2);
            var note = chord * Semitones(Scale[((beat * 5) + (beat / 4 * 3)) % Scale.Length]);
            var tune = (Math.Sin(2 * Math.PI * note * i / SampleRate) + (0.3 * Math.Sin(4 * Math.PI * note * i / SampleRate))) * Math.Exp(-inBeat / 0.3);
            var middle = (0.6 * kick) + (0.15 * hat);
            left[i] = Limit(middle + (0.3 * bass) + (0.15 * tune));
            right[i] = Limit(middle + (0.2 * bass) + (0.25 * tune));
        }

        return (left, right);
    }

    internal static CueDefinition MusicCue(string name, int id, float[] left, float[] right, bool loops, CancellationToken stop = default) =>
        new(name, id, "BGM", SampleRate, 2, left.Length, loops ? 0 : -1, loops ? left.Length : -1, [], VorbisEncoding.Encode(left, right, SampleRate, stop: stop));

    private static double Semitones(int steps) => Math.Pow(2, steps / 12.0);

    private static float Limit(double value) => (float)Math.Tanh(value);
}
