using Tolvane.DM;

namespace ContentBuilder.Tests.Sound;

public sealed class SampleSoundsTests
{
    public static TheoryData<Func<SoundCueInfo>> ScreenCues => new()
    {
        TitleDM.GetIdolCardSelectCue,
        TitleDM.GetCursorSelectCue,
        LiveSelectDM.GetMusicListScrollCueInfo,
    };

    [Theory]
    [MemberData(nameof(ScreenCues))]
    public void EveryCueAScreenPlaysHasItsSheet(Func<SoundCueInfo> cue) =>
        Assert.Contains(SampleSheets.All, sheet => sheet.Name == cue().CueName && sheet.Cues.Any(definition => definition.Name == cue().CueName));
}
