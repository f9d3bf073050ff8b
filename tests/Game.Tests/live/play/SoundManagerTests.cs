/*
 * Checks how the live's music clock turns the sound service's playback into one time per frame.
 * The tests play, seek, pause or stop the clock, step virtual time in 20 ms frames and compare its
 * current, previous and delta times. The clock follows the audio while the music sounds, and
 * counts frame time once the music has ended by itself or when sound is off. The previous time is
 * that of the last read, so the places where a test reads the clock decide the deltas it sees.
 */
using Game.Tests.Core.Sound;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.Live.Play;

/// <summary>The live's music clock over the sound service on the null audio device, which follows virtual time.</summary>
public sealed class SoundManagerTests : SoundTest
{
    private const double Frame = 20;

    private readonly SoundManager _music;

    public SoundManagerTests()
    {
        _music = new SoundManager { Music = new SoundCueInfo(LiveMusic) };
    }

    [Fact]
    public void TheCueGivesTheLengthAndAnUnknownCueMinusOne()
    {
        Assert.Equal(3000, _music.MusicLength);
        Assert.Equal(0, new SoundManager().MusicLength);
        Assert.Equal(-1, new SoundManager { Music = new SoundCueInfo(LiveMusic + "_SABI") }.MusicLength);
    }

    [Fact]
    public void TheTimeIsFetchedOncePerFrameAndFollowsTheHeardAudio()
    {
        Assert.Equal(0, _music.CurrentMusicTime);
        _music.Play();
        Step(20);
        var before = _music.CurrentMusicTime;
        // The range is loose because only the next frame has to be exact: its window must run from
        // this value to 20 ms past it.
        Assert.InRange(before, 1, 400);

        Host.StepFrame(Frame);
        Assert.Equal((before, before + 20, 20), (_music.PreviousMusicTime, _music.CurrentMusicTime, _music.DeltaMusicTime));
        Assert.Equal(_music.CurrentMusicTime, _music.LongCurrentMusicTime);
        Assert.True(_music.IsPlaying());
    }

    [Fact]
    public void ASeekReadsItsTimeForTheRestOfTheFrameWithoutAskingTheSoundService()
    {
        _music.Play();
        Step(30);
        var heard = _music.CurrentMusicTime;

        // The seek changes the clock's reading and not the audio, so 5000 may lie past the end of
        // the 3000 ms cue.
        _music.Seek(5000);
        Assert.Equal((5000, 5000), (_music.CurrentMusicTime, _music.PreviousMusicTime));
        Assert.Equal(0, _music.CalcTimeLag(5000));

        // The next frame asks the service again: the clock went back, so the window is empty.
        Host.StepFrame(Frame);
        Assert.Equal(heard + 20, _music.CurrentMusicTime);
        Assert.Equal(0, _music.DeltaMusicTime);
    }

    [Fact]
    public void MusicThatEndsOnItsOwnHoldsItsLastTimeAndGoesOnByFrameTime()
    {
        _music.Play();
        var last = 0;
        while (_music.IsPlaying())
        {
            // Read before the step, so after the loop this is the last time seen while the music
            // still played.
            last = _music.CurrentMusicTime;
            Host.StepFrame(Frame);
        }

        Assert.InRange(last, 2500, 3000);
        Assert.Equal(last + 20, _music.CurrentMusicTime);
        Step(10);
        // Ten frames pass without a read, so the delta covers all 200 ms of them.
        Assert.Equal((last + 220, 200), (_music.CurrentMusicTime, _music.DeltaMusicTime));

        // A pause stops the frame-time count too, and the resumed clock adds only its own 20 ms
        // frame, without catching up.
        _music.Pause();
        Step(5);
        Assert.Equal((last + 220, 0), (_music.CurrentMusicTime, _music.DeltaMusicTime));
        _music.Resume();
        Host.StepFrame(Frame);
        Assert.Equal(last + 240, _music.CurrentMusicTime);
    }

    [Fact]
    public void WithSoundSwitchedOffTheMusicStartsNothingAndTheClockRunsOnFrameTimeFromZero()
    {
        Tolvane.Sound.Instance.SetActive(false);
        _music.Play();
        Assert.False(_music.IsPlaying());

        Step(10);
        Assert.Equal((200, 200), (_music.CurrentMusicTime, _music.DeltaMusicTime));
        _music.Pause();
        Step(5);
        Assert.Equal(200, _music.CurrentMusicTime);
        _music.Resume();
        Host.StepFrame(Frame);
        Assert.Equal(220, _music.CurrentMusicTime);

        _music.Stop();
        Host.StepFrame(Frame);
        Assert.Equal(0, _music.CurrentMusicTime);
    }

    [Fact]
    public void StoppedMusicReadsZeroAndDoesNotGoOn()
    {
        _music.Play();
        Step(30);
        Assert.True(_music.CurrentMusicTime > 0);

        _music.Stop();
        Host.StepFrame(Frame);
        Assert.Equal((0, 0), (_music.CurrentMusicTime, _music.DeltaMusicTime));
        Step(5);
        Assert.Equal(0, _music.CurrentMusicTime);
        Assert.False(_music.IsPlaying());
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame);
        }
    }
}
