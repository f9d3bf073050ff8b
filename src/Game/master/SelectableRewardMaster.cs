using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards from whose group the user chooses one content, with the texts of the choice dialogs (<c>m_selectable_reward</c>).</summary>
public static class SelectableRewardMaster
{
    private const string Columns = "SELECT id, reward_group_id, select_message, idol_select_message, idol_select_confirm_message, idol_select_confirm_caution FROM m_selectable_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5));

    /// <summary>A row of <c>m_selectable_reward</c>.</summary>
    public sealed class Row(int id, int rewardGroupId, string? selectMessage, string? idolSelectMessage, string? idolSelectConfirmMessage, string? idolSelectConfirmCaution)
    {
        public int Id { get; } = id;

        public int RewardGroupId { get; } = rewardGroupId;

        public string? SelectMessage { get; } = selectMessage;

        public string? IdolSelectMessage { get; } = idolSelectMessage;

        public string? IdolSelectConfirmMessage { get; } = idolSelectConfirmMessage;

        public string? IdolSelectConfirmCaution { get; } = idolSelectConfirmCaution;
    }
}
