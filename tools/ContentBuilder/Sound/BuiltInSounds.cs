using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.Loader;

namespace ContentBuilder.Sound;

/// <summary>
/// The sheets shipped with the program instead of in a pack, as a first launch plays them before it has downloaded
/// any: the first-launch title's music, the title's tap sounds, the dialogs' sounds and the download screen's music.
/// The asset database has no row for them, so the client reads each from its built-in folder ("Sound/SE/se_0602.acb").
/// </summary>
public static class BuiltInSounds
{
    private static readonly string[] EffectCues = [TitleDM.GetTapToStartSeCue().CueName, TitleDM.GetTitleEffectSoundCue().CueName, .. DialogSample.Cues];
    private static readonly double[] EffectPitches = [1047, 1319, 1175, 1319, 1397, 1568];
    private static readonly string[] MusicCues = [TitleDM.GetFirstTitleBgmCue().CueName, LoadingDM.GetBgmCue().CueName];

    /// <summary>Every built-in sheet.</summary>
    public static IReadOnlyList<SoundSheet> Sheets() =>
        [
            .. EffectCues.Select((cue, k) => SampleSounds.Effect(cue, 500 + k, EffectPitches[k])),
            .. MusicCues.Select((cue, k) => SampleSounds.Music(cue, 520 + k, 3 + k)),
        ];

    /// <summary>Each sheet's files by their paths below the built-in folder, as the client names them.</summary>
    public static IReadOnlyList<(string Path, byte[] Bytes)> Files() =>
        [
            .. Sheets().SelectMany(sheet =>
            {
                var (cueSheet, waveBank) = CueSheetWriter.Encode(sheet.Cues, sheet.HasWaveBank);
                var stem = PackageManager.GetInternalSoundDirPath(sheet.Name) + sheet.Name;
                return waveBank is null
                    ? new[] { (stem + PackageManager.CueSheetExtension, cueSheet) }
                    : [(stem + PackageManager.CueSheetExtension, cueSheet), (stem + PackageManager.WaveBankExtension, waveBank)];
            }),
        ];
}
