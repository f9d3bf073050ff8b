/*
 * Checks how a live's clock passes from intro to music to outro, and the total time it reports on
 * the way. Each update follows one stepped frame: the intro and the outro count that frame's time,
 * while the music phase reads the sound manager, whose time most of these tests set by seeking
 * without playing anything. A phase that has finished stays finished.
 */
using Game.Tests.Core.Sound;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.Live.Play;

/// <summary>The intro, playing and outro phases of a live and its total time.</summary>
public sealed class TimeManagerTests : SoundTest
{
    private const int Intro = 3000;

    /// <summary>5000 ms long: the music counts as finished past 1000.</summary>
    private readonly SoundManager _music;

    public TimeManagerTests()
    {
        _music = new SoundManager { Music = new SoundCueInfo(LongLiveMusic) };
    }

    [Fact]
    public void TheIntroRunsOnTruncatedFrameTimeAndIsClampedInTheFrameThatPassesIt()
    {
        // Each 16.7 ms frame counts as 16, so 187 frames give 2992, still short of 3000; the 188th
        // would give 3008 and is cut to 3000.
        var clock = new TimeManager(_music, Intro, 2000);
        for (var frame = 1; frame <= 187; frame++)
        {
            Host.StepFrame(16.7);
            clock.Update();
            Assert.Equal(16 * frame, clock.CurrentTotalTime);
        }

        Assert.False(clock.HasFinishedIntro);
        Host.StepFrame(16.7);
        clock.Update();
        Assert.True(clock.HasFinishedIntro);
        Assert.Equal(Intro, clock.CurrentTotalTime);
    }

    [Fact]
    public void TheOutroBeginsInTheFirstUpdatePastTheLengthLessTheSilentTimeAndRunsOnFrameTime()
    {
        var clock = new TimeManager(_music, 0, 100);
        Update(clock, 1000);
        Assert.True(clock.HasFinishedIntro);
        Assert.False(clock.HasFinishedMusic);
        Assert.Equal(1000, clock.CurrentTotalTime);

        Update(clock, 1001);
        Assert.True(clock.HasFinishedMusic);
        Assert.False(clock.HasFinishedAll);

        // The outro time grows on top of the music time while the music still sounds.
        Assert.Equal(1001 + 20, clock.CurrentTotalTime);
        // The update that ended the music already counted 20 ms of outro, so these three bring it
        // to 80 and the next one to the full 100.
        for (var frame = 0; frame < 3; frame++)
        {
            Update(clock, 1100);
        }

        Assert.False(clock.HasFinishedAll);
        Update(clock, 1200);
        Assert.True(clock.HasFinishedAll);
        Assert.Equal(1200 + 100, clock.CurrentTotalTime);
    }

    [Fact]
    public void AnOutroOfZeroFinishesInTheUpdateThatEntersIt()
    {
        var clock = new TimeManager(_music, 0, 0);
        Update(clock, 1001);
        Assert.True(clock.HasFinishedAll);
    }

    [Fact]
    public void MusicOfUnknownLengthEndsInTheUpdateThatEndsTheIntro()
    {
        // The unknown cue's length is -1, so even a music time of 0 is past the end, and one 20 ms
        // frame covers the 10 ms intro and the empty outro as well.
        var clock = new TimeManager(new SoundManager { Music = new SoundCueInfo(LiveMusic + "_SABI") }, 10, 0);
        Host.StepFrame(20);
        clock.Update();
        Assert.True(clock.HasFinishedAll);
    }

    [Fact]
    public void NeitherPauseNorSeekTurnsAPhaseBack()
    {
        var clock = new TimeManager(_music, 0, 1000);
        Update(clock, 1001);
        _music.Pause();
        Update(clock, 0);
        Assert.True(clock.HasFinishedMusic);
        // Music time 0 plus two outro frames of 20 ms.
        Assert.Equal(40, clock.CurrentTotalTime);
    }

    /// <summary>One 20 ms frame whose music time is <paramref name="musicTime"/>.</summary>
    private void Update(TimeManager clock, int musicTime)
    {
        Host.StepFrame(20);
        // The seek has to come after the step, because a sought time holds only for the rest of
        // its frame.
        _music.Seek(musicTime);
        clock.Update();
    }
}
