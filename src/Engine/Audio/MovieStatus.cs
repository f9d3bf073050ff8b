namespace Engine.Audio;

/// <summary>Where a movie player stands, named as the audio player's statuses are.</summary>
public enum MovieStatus
{
    /// <summary>Nothing is loaded or playing.</summary>
    Stop = 0,

    /// <summary>The file is being read and its first frame decoded.</summary>
    Prep = 1,

    /// <summary>Prepared: the information is known and the first frame is shown; waiting for a start.</summary>
    Ready = 2,

    Playing = 3,

    /// <summary>The last frame was reached without looping.</summary>
    PlayEnd = 4,

    /// <summary>The file could not be read or decoded; the reason is in the engine log.</summary>
    Error = 5,
}
