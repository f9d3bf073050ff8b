using Tolvane.DM.WendrelDM;
using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>No idol: such backgrounds sort after every idol's.</summary>
    private const int NoIdolKey = int.MaxValue;

    /// <summary>
    /// The song-select background: each read advances a stored rotation over the current backgrounds; a changed set
    /// of backgrounds starts a new rotation from the favourite idol's.
    /// </summary>
    /// <remarks>A stored index outside the rotation (a damaged preferences file) restarts it at its first background.</remarks>
    public static string LiveSelectBackground
    {
        get
        {
            var fallback = LiveDifficultySettingMaster.Get(LiveDifficulty.Easy)?.SelectImageAssetPath ?? string.Empty;
            if (!UserDM.IsTutorialMainPlayClear)
            {
                return fallback;
            }

            var cond = string.Format(CultureInfo.InvariantCulture, "WHERE start_at <= {0} AND {0} <= end_at AND world IN ({1})", Wendrel.Clock.RequireTimestamp(), WorldDM.GetWorldValueListStr());
            var rows = LiveSelectBackgroundMaster.Select(cond).ToList();
            if (rows.Count == 0)
            {
                return fallback;
            }

            var ids = TnLocalStorage.LiveSelectBackGroundIds;
            if (ids is not null && ids.Count == rows.Count && ids.All(id => rows.Any(row => row.Id == id)))
            {
                var index = NextIndex(TnLocalStorage.CurrentLiveSelectBackGroundIndex, ids.Count);
                TnLocalStorage.CurrentLiveSelectBackGroundIndex = index;
                return rows.First(row => row.Id == ids[index]).LiveSelectBgAssetPath;
            }

            var favourite = TnLocalStorage.FavoriteIdolId;
            var ordered = rows.OrderBy(row => row.DisplayPriority).ThenBy(row => row.IdolId switch
            {
                null => NoIdolKey,
                { } idol when idol == favourite => 0,
                { } idol => idol,
            }).ToList();
            TnLocalStorage.CurrentLiveSelectBackGroundIndex = 0;
            TnLocalStorage.LiveSelectBackGroundIds = [.. ordered.Select(row => row.Id)];
            return ordered[0].LiveSelectBgAssetPath;
        }
    }

    private static int NextIndex(int? stored, int count)
    {
        if (stored < 0 || stored >= count)
        {
            TnLogger.Warn($"The stored background index {stored} is outside the rotation of {count}; it restarts.");
            return 0;
        }

        var next = (stored ?? -1) + 1;
        return next >= count ? 0 : next;
    }
}
