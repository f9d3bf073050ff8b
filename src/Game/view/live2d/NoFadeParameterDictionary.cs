using System.Collections.Frozen;

namespace Tolvane.View.Live2D;

/// <summary>The parameters of each idol that switch instead of cross-fading when motions change.</summary>
public static class NoFadeParameterDictionary
{
    private static readonly FrozenSet<string> None = FrozenSet<string>.Empty;

    /// <summary>The parameter full names by idol id.</summary>
    public static readonly FrozenDictionary<int, FrozenSet<string>> Dict = new Dictionary<int, FrozenSet<string>>
    {
        [1] = Only("Parameter/PARAM_EXP_03"),
        [2] = None,
        [3] = None,
        [4] = Only("Parameter/PARAM_EXP_01"),
        [5] = None,
        [6] = Only("Parameter/PARAM_EXP_02"),
        [7] = Only("Parameter/PARAM_EXP_03"),
        [8] = Only("Parameter/PARAM_EXP_02"),
        [9] = Only("Parameter/PARAM_EXP_01"),
        [10] = None,
        [11] = Only("Parameter/PARAM_EXP_01"),
    }.ToFrozenDictionary();

    /// <summary>Whether the idol's parameter switches without fading; false for an idol without an entry.</summary>
    public static bool IsNoFade(int idolId, string parameterName) => Dict.TryGetValue(idolId, out var names) && names.Contains(parameterName);

    private static FrozenSet<string> Only(string name) => new[] { name }.ToFrozenSet(StringComparer.Ordinal);
}
