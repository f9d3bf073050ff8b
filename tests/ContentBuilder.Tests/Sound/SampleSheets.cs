using ContentBuilder.Master;
using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

/// <summary>The sample content's cue sheets, synthesized once per test run: encoding their hundreds of cues takes seconds.</summary>
/// <remarks>Shared by test classes that run side by side, so they only read it.</remarks>
internal static class SampleSheets
{
    private static readonly Lazy<IReadOnlyList<SoundSheet>> Sheets = new(() => SampleSounds.Sheets(SampleSong.All));

    public static IReadOnlyList<SoundSheet> All => Sheets.Value;
}
