using System.Collections.Frozen;

namespace Tolvane.View.Live2D;

/// <summary>The parameters each clip adds onto the value below instead of replacing it.</summary>
public static class AdditiveMotionDictionary
{
    /// <summary>The parameter full names by clip name.</summary>
    public static readonly FrozenDictionary<string, FrozenSet<string>> Dict = new Dictionary<string, FrozenSet<string>>(StringComparer.Ordinal)
    {
        ["mtn_any_eye_18"] = new[] { "Parameter/PARAM_EYE_BALL_X", "Parameter/PARAM_EYE_BALL_Y" }.ToFrozenSet(StringComparer.Ordinal),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Whether the clip adds onto the parameter; false for a clip without an entry.</summary>
    public static bool IsAdditive(string motionName, string paramName) => Dict.TryGetValue(motionName, out var names) && names.Contains(paramName);
}
