using ContentBuilder.Sound;

namespace Engine.Tests.Audio;

/// <summary>Cue sheets made once per test run from generated tones.</summary>
internal static class AudioTestContent
{
    public const string ShortCue = "short";
    public const string LoopCue = "looping";
    public const string VoiceCue = "voice";
    public const int ShortMilliseconds = 500;

    /// <summary>A quiet first 100 ms, then a loud tone; it loops over the loud part (100 to 200 ms).</summary>
    public const int LoopStartMilliseconds = 100;
    public const int LoopEndMilliseconds = 200;

    private static readonly Lazy<string> Folder = new(Build);

    public static string SheetPath => Path.Combine(Folder.Value, "sheet.tcs");

    public static string BankSheetPath => Path.Combine(Folder.Value, "banked.tcs");

    public static string BankPath => Path.Combine(Folder.Value, "banked.twb");

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("audio-tests-").FullName;
        CueSheetWriter.Write(Path.Combine(folder, "sheet.tcs"), [
            SynthesizedCue.Tone(ShortCue, 1, "SE", ShortMilliseconds, paramControls: ["Level"]),
            LoopingCue(),
            SynthesizedCue.Tone(VoiceCue, 3, "VOX", 1000, frequency: 3000),
        ]);
        CueSheetWriter.Write(Path.Combine(folder, "banked.tcs"), [SynthesizedCue.Tone(ShortCue, 1, "SE", 200)], Path.Combine(folder, "banked.twb"));
        return folder;
    }

    private static CueDefinition LoopingCue()
    {
        const int rate = 48000;
        var frames = LoopEndMilliseconds * rate / 1000;
        var samples = new float[frames];
        for (var i = LoopStartMilliseconds * rate / 1000; i < frames; i++)
        {
            samples[i] = 0.5f * (float)Math.Sin(2 * Math.PI * 440 * i / rate);
        }

        var ogg = VorbisEncoding.Encode(samples, samples, rate);
        return new CueDefinition(LoopCue, 2, "BGM", rate, 2, frames, LoopStartMilliseconds * rate / 1000, frames, [], ogg);
    }
}
