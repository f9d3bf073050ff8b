using Engine.Input;
using Tests.Shared;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// Touches handed to the host by a scripted pointer source, as the window's source hands them: each press and
/// release at its own time, also two within one frame.
/// </summary>
/// <remarks>
/// Chart times are 8 ms above the tap times. Timeline (music time in ms):
/// <code>
///  chart  lane  note        touch
///  3000    4    tap         f1 down 2 ms into the frame after the music passes 2992, up 4 ms later in the same frame
///  4200   16    long head   f2 down 2 ms into the frame after 4192, held across frames
///  5400   16    long tail   f2 up in the frame after 5412
/// </code>
/// </remarks>
public sealed class QuickTouchLiveTests : LiveSceneTest
{
    private const int SongMs = 8_000;
    private const int Tap = 2992;
    private const int Head = 4192;
    private const int Tail = 5392;
    private const double IntoTheFrame = 2;
    private const double QuickClick = 4;

    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 4200, TrackIndex = 16, IsLongHead = true, LongDuration = 1200, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 5400, TrackIndex = 16, IsLongTail = true, SkillNoteType = LiveSkillNoteType.Common },
    ];

    [Fact]
    public void APressAndReleaseWithinOneFrameHitsATapAndAPressHeldAcrossFramesHoldsALongNote()
    {
        Begin(Chart, SongMs);
        Enter();
        var script = new ScriptedPointerSource();
        Host.PointerSource = script;

        RunToMusicTime(Tap);
        script.Tap(Host.ElapsedMilliseconds + IntoTheFrame, QuickClick, 1, Lane(4));
        Host.StepFrame(FrameMs);

        RunToMusicTime(Head);
        script.Add(Host.ElapsedMilliseconds + IntoTheFrame, PointerPhase.Began, 2, Lane(16));
        RunToMusicTime(Tail + 20);
        script.Add(Host.ElapsedMilliseconds + IntoTheFrame, PointerPhase.Ended, 2, Lane(16));
        RunToMusicTime(Tail + 300);

        var results = Player.NoteCommandResults.OrderBy(entry => entry.Key.TapTime)
            .Select(entry => (entry.Key.TapTime, entry.Value.Accuracy)).ToList();

        // A tail judged at its time shows the press was held until then.
        Assert.Equal([(Tap, LiveTapAccuracy.Maxperfect), (Head, LiveTapAccuracy.Maxperfect), (Tail, LiveTapAccuracy.Maxperfect)], results);
    }
}
