namespace Tolvane.DM.Dbapi;

/// <summary>The lives of the songs (<c>m_live</c>).</summary>
public static class LiveMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, live_info_id, attribute, card_ability_type FROM m_live ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), (LiveAttribute)row.Int(), (CardAbilityType?)row.NullableInt());

    /// <summary>A row of <c>m_live</c>.</summary>
    public sealed class Row(int id, int liveInfoId, LiveAttribute attribute, CardAbilityType? cardAbilityType)
    {
        public int Id { get; } = id;

        public int LiveInfoId { get; } = liveInfoId;

        public LiveAttribute Attribute { get; } = attribute;

        public CardAbilityType? CardAbilityType { get; } = cardAbilityType;
    }
}
