using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Wendrel;

public sealed partial class LivePerformanceState
{
    /// <summary>
    /// Picks a timed stage background valid now: the rows are grouped by priority and each live start moves on to the
    /// next group, drawing at random among the group's rows for this live.
    /// </summary>
    /// <remarks>
    /// The rotation lives in local storage: the ids of the valid rows in rotation order and the group used last. It is
    /// set up anew, with the favourite idol's row dealt to the first idol position, whenever the valid rows change.
    /// </remarks>
    private LiveBackgroundPeriodMaster.Row? GetLiveBackgroundPeriodMaster(long now)
    {
        var rows = LiveBackgroundPeriodMaster.Select(
            $"WHERE start_at <= ? AND ? < end_at AND world IN ({WorldDM.GetWorldValueListStr()}) ORDER BY priority DESC", now, now).ToList();
        if (rows.Count == 0)
        {
            return null;
        }

        var stored = TnLocalStorage.LiveBackgroundIds;
        var setUpAnew = stored is null || stored.Count != rows.Count || !rows.TrueForAll(row => stored.Contains(row.Id));
        int start;
        if (setUpAnew || stored is null)
        {
            DealIdolRows(rows);
            start = 0;
        }
        else
        {
            var byId = rows.ToDictionary(row => row.Id);
            rows = [.. stored.Select(id => byId[id])];
            start = TnLocalStorage.CurrentLiveBackgroundIndex is { } last ? Modulo(last + 1, Groups(rows).Count) : 0;
        }

        var groups = Groups(rows);
        LiveBackgroundPeriodMaster.Row? chosen = null;
        for (var k = 0; k < groups.Count; k++)
        {
            var position = (start + k) % groups.Count;
            var candidates = groups[position].FindAll(row => row.LiveId == 0 || row.LiveId == LiveId);
            if (candidates.Count > 0)
            {
                chosen = candidates.PickUpRandom();
                TnLocalStorage.CurrentLiveBackgroundIndex = position;
                break;
            }
        }

        if (setUpAnew)
        {
            TnLocalStorage.LiveBackgroundIds = [.. rows.Select(row => row.Id)];
        }

        return chosen;
    }

    /// <summary>The rows grouped by priority, groups in order of first appearance.</summary>
    private static List<List<LiveBackgroundPeriodMaster.Row>> Groups(List<LiveBackgroundPeriodMaster.Row> rows) =>
        [.. rows.GroupBy(row => row.Priority).Select(group => group.ToList())];

    /// <summary>Deals the idols' rows again into their own positions, the favourite idol's first, then by idol id.</summary>
    private static void DealIdolRows(List<LiveBackgroundPeriodMaster.Row> rows)
    {
        var positions = Enumerable.Range(0, rows.Count).Where(index => rows[index].IdolId != 0).ToList();
        if (positions.Count < 2)
        {
            return;
        }

        var favourite = TnLocalStorage.FavoriteIdolId;
        var dealt = positions.Select(index => rows[index]).OrderBy(row => row.IdolId == favourite ? 0 : row.IdolId).ToList();
        for (var k = 0; k < positions.Count; k++)
        {
            rows[positions[k]] = dealt[k];
        }
    }

    private static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
