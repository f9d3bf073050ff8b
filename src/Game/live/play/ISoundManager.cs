namespace Tolvane.View.LivePerformance;

/// <summary>The live's music: the cue, its player and its clock, read at most once per frame.</summary>
/// <typeparam name="T">The cue type.</typeparam>
public interface ISoundManager<T>
{
    T? Music { get; set; }

    /// <summary>The cue's length in ms; 0 before a cue is given, -1 when the sound service cannot tell it.</summary>
    int MusicLength { get; }

    /// <summary>The music time of this frame in ms.</summary>
    int CurrentMusicTime { get; }

    long LongCurrentMusicTime { get; }

    /// <summary>The music time of the previous fetch, or the current one when the clock went back.</summary>
    int PreviousMusicTime { get; }

    int DeltaMusicTime { get; }

    /// <summary>How far <paramref name="time"/> lies from this frame's window: negative before it, positive after it, 0 inside.</summary>
    int CalcTimeLag(int time);

    void Play();

    void Stop();

    /// <summary>Starts the next playback at <paramref name="time"/> and reads that time for the rest of the frame.</summary>
    void Seek(int time);

    void Pause();

    void Resume();
}
