using ContentBuilder.Master;

namespace ContentBuilder.Sound;

/// <summary>Writes the cue sheets of the sample content: every song, the screen music and the effect sounds.</summary>
/// <remarks>Each sheet is named as the sound data names the sheet of its cues: a cue's own name, previews with their song.</remarks>
public static class SampleSounds
{
    public const string Extension = ".tcs";

    /// <summary>Writes every sheet into the folder and returns their names.</summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<SampleSong> songs)
    {
        ArgumentNullException.ThrowIfNull(songs);
        Directory.CreateDirectory(folder);
        var sheets = new List<(string Name, IReadOnlyList<CueDefinition> Cues)>();
        for (var k = 0; k < songs.Count; k++)
        {
            sheets.Add((songs[k].CueName, SongSynthesizer.Cues(songs[k], 100 + (2 * k))));
        }

        string[] effects = [LiveSample.DefaultSe, LiveSample.CancelSe, .. LiveSample.TapSe, LiveSample.NoteEffectSe];
        double[] pitches = [880, 660, 1320, 990, 784, 520, 1760];
        for (var k = 0; k < effects.Length; k++)
        {
            sheets.Add((effects[k], [SynthesizedCue.Tone(effects[k], 10 + k, "SE_NORMAL", 120, frequency: pitches[k], amplitude: 0.4f)]));
        }

        string[] music = [LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.SpecialBgm];
        for (var k = 0; k < music.Length; k++)
        {
            var tune = new SampleSong(0, music[k], music[k], 100 + (10 * k), 8, 174.61 * (k + 1));
            var (left, right) = SongSynthesizer.Render(tune);
            sheets.Add((music[k], [SongSynthesizer.MusicCue(music[k], 20 + k, left, right, loops: true)]));
        }

        foreach (var (name, cues) in sheets)
        {
            CueSheetWriter.Write(Path.Combine(folder, name + Extension), cues);
        }

        return [.. sheets.Select(sheet => sheet.Name)];
    }
}
