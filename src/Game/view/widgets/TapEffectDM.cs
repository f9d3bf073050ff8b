using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>Which touch effect template is used: a seasonal one once the player is past the tutorial, otherwise the built-in default.</summary>
/// <remarks>Main thread only.</remarks>
public static class TapEffectDM
{
    /// <summary>The built-in effect.</summary>
    public const string DefaultTapEffectPrefabPath = "Default/Prefabs/Effects/Common/Prefabs/02110100";

    /// <summary>The template of the seasonal row that started most recently among those valid now; the default without one.</summary>
    public static string GetTapEffectPrefabPath()
    {
        if (Wendrel.Clock.Timestamp is not { } now || !UserDM.IsTutorialMainPlayClear)
        {
            return DefaultTapEffectPrefabPath;
        }

        // Both values are the client's own numbers, written in the invariant culture.
        var cond = string.Format(
            CultureInfo.InvariantCulture,
            "WHERE start_at <= {0} AND end_at >= {0} AND world IN ({1}) ORDER BY start_at",
            now,
            WorldDM.GetWorldValueListStr());
        return TapEffectStyleMaster.Select(cond).LastOrDefault()?.AssetPath ?? DefaultTapEffectPrefabPath;
    }
}
