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

    private static readonly Lazy<(string Folder, CueDefinition TinyCue)> Content = new(Build);

    public static string SheetPath => Path.Combine(Content.Value.Folder, "sheet.tcs");

    public static string BankSheetPath => Path.Combine(Content.Value.Folder, "banked.tcs");

    public static string BankPath => Path.Combine(Content.Value.Folder, "banked.twb");

    /// <summary>A sheet of a short looping cue and a shorter plain one: a sample small enough to damage many times.</summary>
    public static string TinySheetPath => Path.Combine(Content.Value.Folder, "tiny.tcs");

    /// <summary>The first cue of the tiny sheet, for sheets written around its stream without encoding again.</summary>
    /// <remarks>Encoded once with the rest of the content, at its rate: the encoder library's shared tables break when one process encodes at two rates.</remarks>
    public static CueDefinition TinyCue => Content.Value.TinyCue;

    private static (string Folder, CueDefinition TinyCue) Build()
    {
        var folder = Directory.CreateTempSubdirectory("audio-tests-").FullName;
        CueSheetWriter.Write(Path.Combine(folder, "sheet.tcs"), [
            SynthesizedCue.Tone(ShortCue, 1, "SE", ShortMilliseconds, paramControls: ["Level"]),
            LoopingCue(),
            SynthesizedCue.Tone(VoiceCue, 3, "VOX", 1000, frequency: 3000),
        ]);
        CueSheetWriter.Write(Path.Combine(folder, "banked.tcs"), [SynthesizedCue.Tone(ShortCue, 1, "SE", 200)], Path.Combine(folder, "banked.twb"));
        var tiny = SynthesizedCue.Tone("tone", 3, "SE", 40, loopStart: 100, loopEnd: 600, paramControls: ["Level"]);
        CueSheetWriter.Write(Path.Combine(folder, "tiny.tcs"), [tiny, SynthesizedCue.Tone("blip", 4, "BGM", 20)]);
        return (folder, tiny);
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
