namespace Engine.Audio;

/// <summary>Where a player stands: nothing started, sounding, its sounds ended by themselves, or a failed start.</summary>
public enum PlayerStatus
{
    Stop = 0,
    Prep = 1,
    Playing = 2,
    PlayEnd = 3,
    Error = 4,
}
