namespace Tolvane.View.LivePerformance;

/// <summary>What the timeline's laser commands and the stage pause ask of the laser rigs.</summary>
public interface ILaserLightManager
{
    /// <summary>Starts the rig's authored animation by trigger, at time scale 1 + <paramref name="timeScaleOffset"/>.</summary>
    void Play(LaserLightCategory category, string triggerName, float timeScaleOffset);

    /// <summary>Starts a random sweep; <paramref name="time"/> is the command's, for the report of a record the rig cannot play.</summary>
    void PlayRandom(LaserLightCategory category, LaserLightRandomParameter parameter, int time);

    /// <summary>Starts a round-trip sweep; <paramref name="time"/> is the command's, for the report of a record the rig cannot play.</summary>
    void PlayRoundTrip(LaserLightCategory category, LaserLightRoundTripParameter parameter, int time);

    void Pause(LaserLightCategory category);

    void Resume(LaserLightCategory category);

    /// <summary>Fades the rig out over <paramref name="fadeOutTime"/> ms; 0 stops it at once.</summary>
    void Stop(LaserLightCategory category, int fadeOutTime);
}
