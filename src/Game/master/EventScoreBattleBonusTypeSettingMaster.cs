namespace Tolvane.DM.Dbapi;

/// <summary>The names and explanations of the score-battle bonus kinds (<c>m_event_score_battle_bonus_type_setting</c>).</summary>
public static class EventScoreBattleBonusTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT bonus_type, name, description, display_priority FROM m_event_score_battle_bonus_type_setting ", "WHERE bonus_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(EventScoreBattleBonusType bonus_type) => Table.Get((int)bonus_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((EventScoreBattleBonusType)row.Int(), row.DicText(), row.DicText(), row.Int());

    /// <summary>A row of <c>m_event_score_battle_bonus_type_setting</c>.</summary>
    public sealed class Row(EventScoreBattleBonusType bonusType, string? name, string? description, int displayPriority)
    {
        public EventScoreBattleBonusType BonusType { get; } = bonusType;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public int DisplayPriority { get; } = displayPriority;
    }
}
