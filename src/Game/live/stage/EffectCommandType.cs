namespace Tolvane.View.LivePerformance;

/// <summary>The kinds of stage effect commands; the values are stored in the timeline assets.</summary>
public enum EffectCommandType
{
    Log = 1,
    Simple = 2,
    LaserLightPreset = 3,
    LaserLightRandom = 4,
    LaserLightRoundTrip = 5,
    LaserLightStop = 6,
    SpotLightPreset = 7,
    SpotLightRandom = 8,
    SpotLightRoundTrip = 9,
    SpotLightStop = 10,
    PARLight = 21,
    PARLightPreset = 22,
    BGColor = 23,
    CyalumePreset = 26,
    MonitorMovie = 31,
}
