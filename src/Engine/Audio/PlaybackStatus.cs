namespace Engine.Audio;

/// <summary>Where a playback stands; a playback the engine no longer holds is <see cref="Removed"/>.</summary>
public enum PlaybackStatus
{
    Prep = 1,
    Playing = 2,
    Removed = 3,
}
