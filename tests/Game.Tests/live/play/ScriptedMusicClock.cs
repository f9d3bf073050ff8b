using Tolvane.DM;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>A music clock a test moves one frame at a time: each frame's window is the 16 ms that end at the frame's time.</summary>
internal sealed class ScriptedMusicClock : ISoundManager<SoundCueInfo>
{
    public const int FrameMilliseconds = 16;

    public SoundCueInfo? Music { get; set; }

    public int MusicLength => 0;

    public int CurrentMusicTime { get; private set; }

    public long LongCurrentMusicTime => CurrentMusicTime;

    public int PreviousMusicTime { get; private set; }

    public int DeltaMusicTime => CurrentMusicTime - PreviousMusicTime;

    /// <summary>Makes the frame's music window the 16 ms that end at <paramref name="time"/>.</summary>
    public void MoveTo(int time) => (PreviousMusicTime, CurrentMusicTime) = (time - FrameMilliseconds, time);

    public int CalcTimeLag(int time) =>
        time < PreviousMusicTime ? time - PreviousMusicTime : time > CurrentMusicTime ? time - CurrentMusicTime : 0;

    public void Play()
    {
    }

    public void Stop()
    {
    }

    public void Seek(int time) => (PreviousMusicTime, CurrentMusicTime) = (time, time);

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
