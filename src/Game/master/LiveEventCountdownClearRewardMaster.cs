/*
 * Reads the clear rewards of countdown event lives by handing ClearRewardTable a table name and a
 * way to build rows. Row adds no members to ClearRewardRow but gives this table a type of its own,
 * so its rows cannot be mistaken for another table's.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The clear rewards of countdown event lives (<c>m_live_event_countdown_clear_reward</c>).</summary>
public static class LiveEventCountdownClearRewardMaster
{
    /// <summary>
    /// The eight values are passed on in constructor order; neighbouring ints such as uniqueId and
    /// clearRewardId could be swapped without a compile error.
    /// </summary>
    private static readonly ClearRewardTable<Row> Table = new("m_live_event_countdown_clear_reward", static (uniqueId, clearRewardId, type, displayPriority, itemType, itemId, itemGrade, itemAmount) =>
        new Row(uniqueId, clearRewardId, type, displayPriority, itemType, itemId, itemGrade, itemAmount));

    /// <inheritdoc cref="ClearRewardTable{TRow}.Get"/>
    public static Row? Get(int clear_reward_id, LiveScoreRank type, int display_priority) => Table.Get(clear_reward_id, type, display_priority);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_live_event_countdown_clear_reward</c>.</summary>
    public sealed class Row(int uniqueId, int clearRewardId, LiveScoreRank type, int displayPriority, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
        : ClearRewardRow(uniqueId, clearRewardId, type, displayPriority, itemType, itemId, itemGrade, itemAmount);
}
