/*
 * Checks that cues named by the screens' code and by the live's sound events exist in
 * SampleSheets.All, in a sheet that bears the cue's own name. Both the sheet and a cue inside it
 * must match, because a sheet is looked up by that name.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Sound;

public sealed class SampleSoundsTests
{
    /// <summary>
    /// Holds the getters and not their results, so they are called inside the test.
    /// </summary>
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

    /// <summary>
    /// Groups events by a plain string, so the theory passes a readable key and looks the list up
    /// itself.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyList<SoundEvent>> OwnCueEvents = new()
    {
        ["notice"] = LiveSample.NoticeSoundEvents,
        ["unlock"] = LiveSample.UnlockSoundEvents,
        ["crown"] = LiveSample.CrownSoundEvents,
        ["content board"] = LiveSample.ContentBoardSoundEvents,
    };

    public static TheoryData<string> OwnCueKinds => [.. OwnCueEvents.Keys];

    /// <summary>Every effect sound mapped to a cue of its own finds that cue in a sheet of the same name.</summary>
    [Theory]
    [MemberData(nameof(OwnCueKinds))]
    public void EveryEffectWithACueOfItsOwnHasItsSheet(string kind) =>
        Assert.All(OwnCueEvents[kind], soundEvent =>
            Assert.Contains(SampleSheets.All, sheet => sheet.Name == LiveSample.LiveSoundCue(soundEvent) && sheet.Cues.Any(definition => definition.Name == sheet.Name)));
}
