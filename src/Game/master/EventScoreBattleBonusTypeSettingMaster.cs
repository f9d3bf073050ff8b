using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The names and explanations of the score-battle bonus kinds (<c>m_event_score_battle_bonus_type_setting</c>).</summary>
public static class EventScoreBattleBonusTypeSettingMaster
{
    private const string Columns = "SELECT bonus_type, name, description, display_priority FROM m_event_score_battle_bonus_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(EventScoreBattleBonusType bonus_type) =>
        MasterQuery.Get(Columns + "WHERE bonus_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)bonus_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (EventScoreBattleBonusType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_event_score_battle_bonus_type_setting</c>.</summary>
    public sealed class Row(EventScoreBattleBonusType bonusType, string? name, string? description, int displayPriority)
    {
        public EventScoreBattleBonusType BonusType { get; } = bonusType;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public int DisplayPriority { get; } = displayPriority;
    }
}
