using System.Collections.Concurrent;
using ContentBuilder.Sound;
using Engine.Audio;
using Tolvane.DM;

namespace Tests.Shared.Live;

/// <summary>Cue sheets of one quiet synthesised tone, which tests add to the audio engine as a live's music, voices or sound effects.</summary>
/// <remarks>A tone of seconds takes a good part of a second to encode, so each cue, category and length is encoded once a process and only written again.</remarks>
internal static class ToneSheets
{
    private static readonly ConcurrentDictionary<(string CueName, string Category, int Milliseconds), Lazy<(byte[] CueSheet, byte[] WaveBank)>> Encoded = new();

    /// <summary>Writes a tone of <paramref name="milliseconds"/> as the one cue of its sheet into <paramref name="folder"/> and adds the sheet to the audio engine.</summary>
    public static void Add(string folder, string cueName, string category, int milliseconds)
    {
        var (sheet, bank) = Encoded.GetOrAdd((cueName, category, milliseconds), key => new Lazy<(byte[], byte[])>(() => Encode(key))).Value;
        var path = Path.Combine(folder, cueName);
        File.WriteAllBytes(path + ".acb", sheet);
        File.WriteAllBytes(path + ".awb", bank);
        AudioEngine.AddCueSheet(SoundDM.GetSheetName(new SoundCueInfo(cueName)), path + ".acb", path + ".awb");
    }

    private static (byte[] CueSheet, byte[] WaveBank) Encode((string CueName, string Category, int Milliseconds) cue)
    {
        var (sheet, bank) = CueSheetWriter.Encode([SynthesizedCue.Tone(cue.CueName, 1, cue.Category, cue.Milliseconds, amplitude: 0.1f)], withWaveBank: true);
        // A sheet encoded with its wave bank always has one.
        return (sheet, bank!);
    }
}
