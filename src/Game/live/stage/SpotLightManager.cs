using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage's spot rigs, one per category, driven by the timeline's spot commands.</summary>
public class SpotLightManager : LightRigManager<SpotLightCategory, SpotLightController>, ISpotLightManager
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "SpotLightManager";

    /// <summary>Each category's rig index.</summary>
    public static readonly FrozenDictionary<SpotLightCategory, int> CategoryMap = new Dictionary<SpotLightCategory, int>
    {
        [SpotLightCategory.Stage] = 0,
        [SpotLightCategory.Top] = 1,
        [SpotLightCategory.SideIn] = 2,
    }.ToFrozenDictionary();

    /// <summary>The beam count of the rig at each index.</summary>
    public static readonly ImmutableArray<int> EmitterCountTable = [7, 6, 6];

    /// <summary>True when the category has a rig and <paramref name="length"/> is its beam count.</summary>
    public static bool ValidateParameterArrayLength(SpotLightCategory category, int length) =>
        CategoryMap.ContainsKey(category) && length == GetEmitterCount(category);

    /// <summary>The category's beam count; 0 for a category without a rig.</summary>
    public static int GetEmitterCount(SpotLightCategory category) =>
        CategoryMap.TryGetValue(category, out var index) ? EmitterCountTable[index] : 0;

    /// <inheritdoc/>
    public void Play(SpotLightCategory category, string triggerName, float timeScaleOffset) => GetController(category)?.Play(triggerName, timeScaleOffset + 1f);

    /// <inheritdoc/>
    public void PlayRandom(SpotLightCategory category, SpotLightRandomParameter parameter) => GetController(category)?.PlayRandom(parameter);

    /// <inheritdoc/>
    public void PlayRoundTrip(SpotLightCategory category, SpotLightRoundTripParameter parameter) => GetController(category)?.PlayRoundTrip(parameter);

    /// <inheritdoc/>
    protected override int? IndexOf(SpotLightCategory category) => CategoryMap.TryGetValue(category, out var index) ? index : null;
}
