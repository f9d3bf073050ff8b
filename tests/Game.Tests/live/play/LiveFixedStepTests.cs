using Engine;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// Where in a frame the live's touches are captured, and so in which engine update they are judged, in the live scene
/// against the local server.
/// </summary>
/// <remarks>
/// One tap on lane 4 at chart time 3000 (tap time 2992). The finger goes down once the music has passed the tap
/// time, so the judged lag tells which frame's window judged it:
/// <code>
///  frame      music time   with a fixed step in every frame     without fixed steps
///  before     m0 (>= 2995) finger goes down after it
///  polling    m1           captured in the fixed step, judged:  captured at the end of the update
///                          lag m0 - 2992
///  next       m2                                                judged: lag m1 - 2992
/// </code>
/// </remarks>
public sealed class LiveFixedStepTests : LiveSceneTest
{
    private const int TapTime = 2992;

    private static readonly Wire[] Chart = [new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common }];

    [Fact]
    public void InAFrameWithAFixedStepTheTouchIsJudgedInThatFramesEngineUpdate()
    {
        var before = TouchAfterTheTapTime();
        Assert.Equal(0.9f / 60, Time.FixedDeltaTime);

        Host.StepFrame(FrameMs);
        Assert.Equal(before - TapTime, Assert.Single(Player.NoteCommandResults).Value.TimeLag);
    }

    [Fact]
    public void InAFrameWithoutAFixedStepTheTouchIsCapturedAtTheEndOfItsUpdateAndJudgedInTheNextFrame()
    {
        TouchAfterTheTapTime();

        // A step longer than the frames stepped here: neither frame runs one.
        Time.FixedDeltaTime = 1f;
        Host.StepFrame(FrameMs);
        var polled = Player.SoundManager.CurrentMusicTime;
        Assert.Empty(Player.NoteCommandResults);

        Host.StepFrame(FrameMs);
        Assert.Equal(polled - TapTime, Assert.Single(Player.NoteCommandResults).Value.TimeLag);
    }

    /// <summary>Plays the live until its music has passed the tap time and puts a finger on the lane; returns the music time.</summary>
    private int TouchAfterTheTapTime()
    {
        Begin(Chart, 8000);
        Enter();
        RunToMusicTime(TapTime + 3);
        Host.Input.PointerDown(0, Lane(4), Host.ElapsedMilliseconds / 1000);
        return Player.SoundManager.CurrentMusicTime;
    }
}
