using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage's laser rigs, one per category, driven by the timeline's laser commands.</summary>
public class LaserLightManager : LightRigManager<LaserLightCategory, LaserLightController>, ILaserLightManager
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "LaserLightManager";

    /// <summary>Each category's rig index.</summary>
    public static readonly FrozenDictionary<LaserLightCategory, int> CategoryMap = new Dictionary<LaserLightCategory, int>
    {
        [LaserLightCategory.Stage] = 0,
        [LaserLightCategory.Top] = 1,
    }.ToFrozenDictionary();

    /// <summary>The emitter count of the rig at each index.</summary>
    public static readonly ImmutableArray<int> EmitterCountTable = [7, 6];

    /// <summary>True when the category has a rig and <paramref name="length"/> is its emitter count.</summary>
    public static bool ValidateParameterArrayLength(LaserLightCategory category, int length) =>
        CategoryMap.ContainsKey(category) && length == GetEmitterCount(category);

    /// <summary>The category's emitter count; 0 for a category without a rig.</summary>
    public static int GetEmitterCount(LaserLightCategory category) =>
        CategoryMap.TryGetValue(category, out var index) ? EmitterCountTable[index] : 0;

    /// <inheritdoc/>
    public void Play(LaserLightCategory category, string triggerName, float timeScaleOffset) => GetController(category)?.Play(triggerName, timeScaleOffset + 1f);

    /// <inheritdoc/>
    public void PlayRandom(LaserLightCategory category, LaserLightRandomParameter parameter, int time) => GetController(category)?.PlayRandom(parameter, time);

    /// <inheritdoc/>
    public void PlayRoundTrip(LaserLightCategory category, LaserLightRoundTripParameter parameter, int time) => GetController(category)?.PlayRoundTrip(parameter, time);

    /// <inheritdoc/>
    protected override int? IndexOf(LaserLightCategory category) => CategoryMap.TryGetValue(category, out var index) ? index : null;
}
