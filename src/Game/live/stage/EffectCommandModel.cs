/*
 * Carries one command between the timeline's JSON text and the factory. EffectTimelineFormat fills
 * and writes it by property name, and EffectCommandFactory then uses Type to choose the slot it
 * builds from. Nothing here checks that the slot matches Type; the factory finds that out when it
 * builds.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>One authored command of a timeline: its kind and one slot per kind, of which only the kind's own is read.</summary>
public sealed record EffectCommandModel
{
    /// <summary>
    /// Stays 0 when the JSON has no Type; no kind has that value, so the factory reports the
    /// command and builds none.
    /// </summary>
    public EffectCommandType Type { get; init; }

    /// <summary>
    /// Like the other slots, its name is the JSON key: after a rename, stored text would leave it
    /// null. Null slots are not written when encoding.
    /// </summary>
    public BGColorEffectCommandModel? BGColorEffectCommandModel { get; init; }

    public CyalumePresetEffectCommandModel? CyalumePresetEffectCommandModel { get; init; }

    public LaserLightPresetEffectCommandModel? LaserLightPresetEffectCommandModel { get; init; }

    public LaserLightRandomEffectCommandModel? LaserLightRandomEffectCommandModel { get; init; }

    public LaserLightRoundTripEffectCommandModel? LaserLightRoundTripEffectCommandModel { get; init; }

    public LaserLightStopEffectCommandModel? LaserLightStopEffectCommandModel { get; init; }

    public LogEffectCommandModel? LogEffectCommandModel { get; init; }

    public MonitorMovieEffectCommandModel? MonitorMovieEffectCommandModel { get; init; }

    public PARLightEffectCommandModel? PARLightEffectCommandModel { get; init; }

    public PARLightPresetEffectCommandModel? PARLightPresetEffectCommandModel { get; init; }

    public SimpleEffectCommandModel? SimpleEffectCommandModel { get; init; }

    public SpotLightPresetEffectCommandModel? SpotLightPresetEffectCommandModel { get; init; }

    public SpotLightRandomEffectCommandModel? SpotLightRandomEffectCommandModel { get; init; }

    public SpotLightRoundTripEffectCommandModel? SpotLightRoundTripEffectCommandModel { get; init; }

    public SpotLightStopEffectCommandModel? SpotLightStopEffectCommandModel { get; init; }
}
