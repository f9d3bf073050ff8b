using ContentBuilder.Sound;

namespace Game.Tests.Core.Sound;

/// <summary>Cue sheets made once per test run, one sheet per cue, named as the sound data names their sheets.</summary>
internal static class SoundTestContent
{
    public const string Effect = "se_0001";
    public const string WhitelistedEffect = "se_0602";
    public const string MissingEffect = "se_0999";
    public const string Bgm = "bgm_home";
    public const string OtherBgm = "bgm_menu";
    public const string LiveMusic = "music_song";
    public const string BelrinVoice = "vox_belrin_201001";
    public const string TavikVoice = "vox_tavik_201001";

    private static readonly Lazy<string> LazyFolder = new(Build);

    public static string Folder => LazyFolder.Value;

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("sound-tests-").FullName;
        Write(folder, SynthesizedCue.Tone(Effect, 1, "SE_NORMAL", 200, paramControls: ["Pitch"]));
        Write(folder, SynthesizedCue.Tone(WhitelistedEffect, 2, "SE_NORMAL", 100));
        Write(folder, SynthesizedCue.Tone(Bgm, 3, "BGM", 3000, amplitude: 0.2f));
        Write(folder, SynthesizedCue.Tone(OtherBgm, 4, "BGM", 3000, amplitude: 0.2f));
        Write(folder, SynthesizedCue.Tone(LiveMusic, 5, "BGM", 3000, amplitude: 0.2f));

        // Voices in the low bands the lip sync reads.
        Write(folder, SynthesizedCue.Tone(BelrinVoice, 6, "VOX", 1000, frequency: 300));
        Write(folder, SynthesizedCue.Tone(TavikVoice, 7, "VOX", 1000, frequency: 300));
        return folder;
    }

    private static void Write(string folder, CueDefinition cue) => CueSheetWriter.Write(Path.Combine(folder, cue.Name + ".tcs"), [cue]);
}
