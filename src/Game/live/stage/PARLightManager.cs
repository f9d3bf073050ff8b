using System.Collections.Frozen;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The row of PAR lights across the stage, driven by the timeline's PAR commands and the before-live presentation.</summary>
/// <remarks>The light row is not built yet: every operation but the static check does nothing.</remarks>
public class PARLightManager : Component, IPARLightManager
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "PARLightManager";

    /// <summary>How many colours each pattern takes.</summary>
    public static readonly FrozenDictionary<PARLightColorPattern, int> ColorCounts = new Dictionary<PARLightColorPattern, int>
    {
        [PARLightColorPattern.One] = 1,
        [PARLightColorPattern.Two] = 2,
        [PARLightColorPattern.Three] = 3,
        [PARLightColorPattern.Four] = 4,
        [PARLightColorPattern.Five] = 5,
        [PARLightColorPattern.Six] = 6,
        [PARLightColorPattern.Seven] = 7,
        [PARLightColorPattern.Fourteen] = 14,
    }.ToFrozenDictionary();

    /// <summary>True when the pattern is known and takes exactly <paramref name="colorCount"/> colours.</summary>
    public static bool ValidateColorCount(PARLightColorPattern pattern, int colorCount) =>
        ColorCounts.TryGetValue(pattern, out var count) && count == colorCount;

    /// <inheritdoc/>
    public void Play(PARLightColorPattern pattern, IReadOnlyList<Color> colors, int fadeTime, bool disableFlash)
    {
    }

    /// <inheritdoc/>
    public void Pause()
    {
    }

    /// <inheritdoc/>
    public void Resume()
    {
    }

    /// <inheritdoc/>
    public void Stop()
    {
    }

    /// <inheritdoc/>
    public void PlayPreset(PARLightPresetPattern presetPattern, PARLightColorPattern colorPattern, IReadOnlyList<Color> colors)
    {
    }
}
