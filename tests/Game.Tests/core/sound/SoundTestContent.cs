using System.Security.Cryptography;
using System.Text;
using ContentBuilder.Sound;
using Game.Tests.Core.Loader;
using Tolvane.Loader;

namespace Game.Tests.Core.Sound;

/// <summary>Cue sheets made once per test run, one sheet per cue, named as the sound data names their sheets.</summary>
/// <remarks>Each test installs them as downloaded packs listed in the asset database's sound table.</remarks>
internal static class SoundTestContent
{
    public const string Effect = "se_0001";
    public const string WhitelistedEffect = "se_0602";
    public const string MissingEffect = "se_0999";
    public const string Bgm = "bgm_home";
    public const string OtherBgm = "bgm_menu";

    /// <summary>The title's built-in music.</summary>
    public const string TitleBgm = "bgm_0056";
    public const string LiveMusic = "music_song";

    /// <summary>Live music longer than the closing stretch a live counts as its outro.</summary>
    public const string LongLiveMusic = "music_long";
    public const string BelrinVoice = "vox_belrin_201001";
    public const string TavikVoice = "vox_tavik_201001";

    /// <summary>A voice of two seconds, longer than a skip button's wait.</summary>
    public const string LongVoice = "vox_belrin_201002";

    /// <summary>The demo content's spoken line of an idol, as its voice-motions speak.</summary>
    public static string SpokenVoice(int idolId) => $"vox_{Tolvane.DM.SoundDM.GetIdolNameList()[idolId - 1]}_201003";

    /// <summary>The demo content's waiting breath of an idol.</summary>
    public static string BreathVoice(int idolId) => $"vox_{Tolvane.DM.SoundDM.GetIdolNameList()[idolId - 1]}_201004";

    private static readonly Lazy<string> LazyFolder = new(Build);

    private static string Folder => LazyFolder.Value;

    /// <summary>Copies every sheet's files to their pack paths and opens an asset database that lists them.</summary>
    public static void Install()
    {
        var database = new TestAssetDatabase();
        foreach (var cueSheet in Directory.EnumerateFiles(Folder, "*" + PackageManager.CueSheetExtension))
        {
            var sheet = Path.GetFileNameWithoutExtension(cueSheet);
            var waveBank = Path.ChangeExtension(cueSheet, PackageManager.WaveBankExtension);
            database.Sound(sheet, InstallPack(cueSheet), File.Exists(waveBank) ? InstallPack(waveBank) : null);
        }

        database.Open(PathResolver.BasePath);
    }

    private static string InstallPack(string file)
    {
        // Named as the content builder names packs: hex digits, the first choosing the pack folder.
        var pack = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(Path.GetFileName(file))))[..16];
        Directory.CreateDirectory(PackageManager.GetPackDirPath(pack));
        File.Copy(file, PackageManager.GetPackPath(pack));
        return pack;
    }

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("sound-tests-").FullName;
        Write(folder, SynthesizedCue.Tone(Effect, 1, "SE_NORMAL", 200, paramControls: ["Pitch"]));
        Write(folder, SynthesizedCue.Tone(WhitelistedEffect, 2, "SE_NORMAL", 100));

        // Streaming sheets keep their waves in a separate wave bank, as music does.
        Write(folder, SynthesizedCue.Tone(Bgm, 3, "BGM", 3000, amplitude: 0.2f), withWaveBank: true);
        Write(folder, SynthesizedCue.Tone(OtherBgm, 4, "BGM", 3000, amplitude: 0.2f), withWaveBank: true);
        Write(folder, SynthesizedCue.Tone(TitleBgm, 9, "BGM", 3000, amplitude: 0.2f), withWaveBank: true);
        Write(folder, SynthesizedCue.Tone(LiveMusic, 5, "BGM", 3000, amplitude: 0.2f), withWaveBank: true);
        Write(folder, SynthesizedCue.Tone(LongLiveMusic, 8, "BGM", 5000, amplitude: 0.2f), withWaveBank: true);

        // Voices in the low bands the lip sync reads.
        Write(folder, SynthesizedCue.Tone(BelrinVoice, 6, "VOX", 1000, frequency: 300));
        Write(folder, SynthesizedCue.Tone(TavikVoice, 7, "VOX", 1000, frequency: 300));
        Write(folder, SynthesizedCue.Tone(LongVoice, 10, "VOX", 2000, frequency: 300));
        for (var idolId = 1; idolId <= ContentBuilder.Master.IdolSample.IdolCount; idolId++)
        {
            Write(folder, ContentBuilder.Sound.SampleSounds.SpokenLine(SpokenVoice(idolId), 100 + idolId, idolId));
            Write(folder, ContentBuilder.Sound.SampleSounds.Breath(BreathVoice(idolId), 150 + idolId, idolId));
        }
        return folder;
    }

    private static void Write(string folder, CueDefinition cue, bool withWaveBank = false)
    {
        var path = Path.Combine(folder, cue.Name);
        CueSheetWriter.Write(path + PackageManager.CueSheetExtension, [cue], withWaveBank ? path + PackageManager.WaveBankExtension : null);
    }
}
