/*
 * Answers which model record belongs to a command kind by looking it up in a fixed table.
 * GetModelClass only reads that table, and EffectCommandFactory does not use it: the factory's
 * switch pairs kinds with slots on its own, so a new kind has to be added in both places.
 */
using System.Collections.Frozen;

namespace Tolvane.View.LivePerformance;

/// <summary>The model record kind of each command kind, for authoring tools.</summary>
public static class EffectCommandModelMappings
{
    /// <summary>
    /// Built once when the class is initialised and read-only after that. Each value is the type of
    /// the EffectCommandModel slot that the factory reads for the same kind, for example BGColor
    /// (23) gives BGColorEffectCommandModel. A kind listed twice would not throw, since the index
    /// initialiser lets the later entry overwrite the earlier.
    /// </summary>
    private static readonly FrozenDictionary<EffectCommandType, Type> Models = new Dictionary<EffectCommandType, Type>
    {
        [EffectCommandType.BGColor] = typeof(BGColorEffectCommandModel),
        [EffectCommandType.CyalumePreset] = typeof(CyalumePresetEffectCommandModel),
        [EffectCommandType.LaserLightPreset] = typeof(LaserLightPresetEffectCommandModel),
        [EffectCommandType.LaserLightRandom] = typeof(LaserLightRandomEffectCommandModel),
        [EffectCommandType.LaserLightRoundTrip] = typeof(LaserLightRoundTripEffectCommandModel),
        [EffectCommandType.LaserLightStop] = typeof(LaserLightStopEffectCommandModel),
        [EffectCommandType.Log] = typeof(LogEffectCommandModel),
        [EffectCommandType.MonitorMovie] = typeof(MonitorMovieEffectCommandModel),
        [EffectCommandType.PARLight] = typeof(PARLightEffectCommandModel),
        [EffectCommandType.PARLightPreset] = typeof(PARLightPresetEffectCommandModel),
        [EffectCommandType.Simple] = typeof(SimpleEffectCommandModel),
        [EffectCommandType.SpotLightPreset] = typeof(SpotLightPresetEffectCommandModel),
        [EffectCommandType.SpotLightRandom] = typeof(SpotLightRandomEffectCommandModel),
        [EffectCommandType.SpotLightRoundTrip] = typeof(SpotLightRoundTripEffectCommandModel),
        [EffectCommandType.SpotLightStop] = typeof(SpotLightStopEffectCommandModel),
    }.ToFrozenDictionary();

    /// <summary>The model record kind of <paramref name="type"/>.</summary>
    /// <exception cref="KeyNotFoundException">The type has no model kind.</exception>
    public static Type GetModelClass(EffectCommandType type) => Models[type];
}
