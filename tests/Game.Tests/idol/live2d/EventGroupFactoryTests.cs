using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using static Game.Tests.Idol.Live2D.TestIdols;

namespace Game.Tests.Idol.Live2D;

/// <summary>Timelines built from hand-made voice-motions over one-second clips, each shown as its events in list order.</summary>
public sealed class EventGroupFactoryTests : ClientStateTest
{
    public EventGroupFactoryTests() => Prepare(Db);

    /// <summary>Each row: the voice, the patterns, then the events ("kind:path@time"), whether endless and the end time.</summary>
    public static TheoryData<string?, (float, Motion[])[], string[], bool, float> Groups => new()
    {
        // Nothing to play: no events, endless, ending at 0.
        { null, [], [], true, 0f },

        // A looping body only: endless, its end at the motion's start.
        { "vox_a", [(0.5f, [Motion("idle", MotionType.Body, loop: true)])], ["voice@0", "Body:idle@0.5"], true, 0.5f },

        // A second pattern at 1.0 cuts the first one's motions from 1.0 on, keeping the earlier one, the voice and the blinks.
        {
            "vox_a",
            [(0f, [Motion("face", MotionType.Face, 0.2f), Motion("late", MotionType.Body, 1.5f)]), (1f, [Motion("next", MotionType.Body)])],
            ["voice@0", "blink-off@0.2", "blink-on@0.7", "Face:face@0.2", "Body:next@1"], false, 2f
        },

        // A fit-previous motion starts when its layer's clip before ends, whatever its own time says.
        { null, [(0f, [Motion("first", MotionType.Body), Motion("then", MotionType.Body, 3f, fitPrevious: true)])], ["Body:first@0", "Body:then@1"], false, 2f },

        // Two face motions 0.3 s apart: the second stops blinking at the first one's start.
        {
            null,
            [(1f, [Motion("smile", MotionType.Face), Motion("wink", MotionType.Face, 0.3f)])],
            ["blink-off@1", "blink-on@1.5", "Face:smile@1", "blink-off@1", "blink-on@1.8", "Face:wink@1.3"], true, 0f
        },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void AVoiceMotionBecomesItsTimeline(string? voice, (float, Motion[])[] patterns, string[] events, bool endless, float endTime)
    {
        var line = VoiceMotion(voice, patterns);

        var group = EventGroupFactory.CreateEventFGroup(line, Clips(line), 7);

        Assert.Equal(events, group.Events.Select(Describe));
        Assert.Equal((endless, 7), (group.IsEndless, group.LoadFrameCount));
        Assert.Equal(endTime, group.EndTime, 4);
    }

    [Fact]
    public void AMissingVoiceMotionFailsAtOnceAndMismatchedClipsFailTheBuild()
    {
        Assert.Equal("voicemotion", Assert.Throws<NullReferenceException>(() => EventGroupFactory.CreateFromVoiceMotionAsync(null!)).Message);
        var line = VoiceMotion(null, (0f, [Motion("a", MotionType.Body)]));
        var failure = Assert.Throws<ArgumentException>(() => EventGroupFactory.OnLoadClips([], ["a"], 0, line, null));
        Assert.Equal("Clip and ClipPath have different lengths", failure.Message);
    }

    [Fact]
    public void ClipPathsAreDistinctInTheOrderTheyFirstOccur()
    {
        var line = VoiceMotion(null, (0f, [Motion("b", MotionType.Body), Motion("a", MotionType.Face)]), (1f, [Motion("a", MotionType.Face), Motion("c", MotionType.Eye)]));

        Assert.Equal(["b", "a", "c"], EventGroupFactory.GetAnimationClipPaths(line));
    }

    private static string Describe(IEvent e) => e switch
    {
        VoiceEvent voice => $"voice@{voice.Time:0.###}",
        BlinkControlEvent blink => $"blink-{(blink.Enabled ? "on" : "off")}@{blink.Time:0.###}",
        MotionEvent motion => $"{motion.Motion.Type}:{motion.Motion.Path}@{motion.Time:0.###}",
        _ => e.ToString()!,
    };
}
