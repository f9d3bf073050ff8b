using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lives of the songs (<c>m_live</c>).</summary>
public static class LiveMaster
{
    private const string Columns = "SELECT id, live_info_id, attribute, card_ability_type FROM m_live ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 2),
        (CardAbilityType?)SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_live</c>.</summary>
    public sealed class Row(int id, int liveInfoId, LiveAttribute attribute, CardAbilityType? cardAbilityType)
    {
        public int Id { get; } = id;

        public int LiveInfoId { get; } = liveInfoId;

        public LiveAttribute Attribute { get; } = attribute;

        public CardAbilityType? CardAbilityType { get; } = cardAbilityType;
    }
}
