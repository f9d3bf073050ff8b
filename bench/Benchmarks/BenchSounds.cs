using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Benchmarks;

/// <summary>Sounds of events as loaded sheets, so a screen starts and stops them as it would rather than reporting a missing sheet.</summary>
internal static class BenchSounds
{
    /// <summary>Writes each event's cue as a short tone, one sheet per sheet name, and loads the sheets.</summary>
    public static void Add(params SoundEvent[] soundEvents)
    {
        var cues = soundEvents.Select(SoundDM.GetCueInfo).ToList();
        foreach (var sheet in cues.GroupBy(SoundDM.GetSheetName))
        {
            var path = Path.Combine(Application.PersistentDataPath, sheet.Key + PackageManager.CueSheetExtension);
            CueSheetWriter.Write(path, [.. sheet.Select((cue, k) => SynthesizedCue.Tone(cue.CueName, k + 1, "SE_NORMAL", 150))]);
            _ = AudioEngine.AddCueSheet(sheet.Key, path, null).Data ?? throw new InvalidOperationException($"The sheet '{sheet.Key}' does not load.");
        }
    }
}
