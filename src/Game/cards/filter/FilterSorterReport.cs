using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The master-data faults the filter-sort framework works around, each reported once per login.</summary>
internal static class FilterSorterReport
{
    private static readonly LoopLocal<HashSet<string>> Reported = new(Mirrane.GameScopes.Login, static () => []);

    /// <summary>Reports a kind whose scene rows name no default and answers the first offered value, or none without rows.</summary>
    public static TCond? NoDefault<TCond>(FilterSorterScene scene, FilterCondType type, List<FilterChoiceRow<TCond>> offered)
        where TCond : struct, Enum
    {
        if (offered.Count == 0)
        {
            return null;
        }

        Once($"The filter rows of {scene} name no default for {type}; the first offered choice stands in.");
        return offered[0].Cond;
    }

    /// <summary>Reports a sort-key table without a default row for the scene.</summary>
    public static void NoDefaultSorter(FilterSorterScene scene) => Once($"The sort rows of {scene} name no default; the first offered key stands in.");

    /// <summary>Reports a member whose text has no dictionary key.</summary>
    public static void NoKey<TCond>(TCond cond)
        where TCond : struct, Enum => Once($"The {typeof(TCond).Name} value {cond:D} has no text key.");

    private static void Once(string message)
    {
        if (Reported.Value.Add(message))
        {
            TnLogger.Error(message);
        }
    }
}
