namespace Tolvane.DM.Dbapi;

/// <summary>The rewards from whose group the user chooses one content, with the texts of the choice dialogs (<c>m_selectable_reward</c>).</summary>
public static class SelectableRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, reward_group_id, select_message, idol_select_message, idol_select_confirm_message, idol_select_confirm_caution FROM m_selectable_reward ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.DicText(), row.DicText(), row.DicText(), row.DicText());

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
