using System.Collections.Frozen;
using System.Collections.Immutable;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage's spot rigs, one per category, driven by the timeline's spot commands.</summary>
/// <remarks>The rigs are not built yet: every operation but the static checks does nothing.</remarks>
public class SpotLightManager : Component, ISpotLightManager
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

    public bool Loaded { get; set; }

    /// <summary>True when the category has a rig and <paramref name="length"/> is its beam count.</summary>
    public static bool ValidateParameterArrayLength(SpotLightCategory category, int length) =>
        CategoryMap.ContainsKey(category) && length == GetEmitterCount(category);

    /// <summary>The category's beam count; 0 for a category without a rig.</summary>
    public static int GetEmitterCount(SpotLightCategory category) =>
        CategoryMap.TryGetValue(category, out var index) ? EmitterCountTable[index] : 0;

    /// <inheritdoc/>
    public void Play(SpotLightCategory category, string triggerName, float timeScaleOffset)
    {
    }

    /// <inheritdoc/>
    public void PlayRandom(SpotLightCategory category, SpotLightRandomParameter parameter)
    {
    }

    /// <inheritdoc/>
    public void PlayRoundTrip(SpotLightCategory category, SpotLightRoundTripParameter parameter)
    {
    }

    /// <inheritdoc/>
    public void Pause(SpotLightCategory category)
    {
    }

    /// <inheritdoc/>
    public void Resume(SpotLightCategory category)
    {
    }

    /// <inheritdoc/>
    public void Stop(SpotLightCategory category, int fadeOutTime)
    {
    }
}
