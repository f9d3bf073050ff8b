namespace Tolvane.View.LivePerformance;

/// <summary>What the timeline's spot commands and the stage pause ask of the spot rigs.</summary>
public interface ISpotLightManager
{
    /// <summary>Starts the rig's authored animation by trigger, at time scale 1 + <paramref name="timeScaleOffset"/>.</summary>
    void Play(SpotLightCategory category, string triggerName, float timeScaleOffset);

    void PlayRandom(SpotLightCategory category, SpotLightRandomParameter parameter);

    void PlayRoundTrip(SpotLightCategory category, SpotLightRoundTripParameter parameter);

    void Pause(SpotLightCategory category);

    void Resume(SpotLightCategory category);

    /// <summary>Fades the rig out over <paramref name="fadeOutTime"/> ms; 0 stops it at once.</summary>
    void Stop(SpotLightCategory category, int fadeOutTime);
}
