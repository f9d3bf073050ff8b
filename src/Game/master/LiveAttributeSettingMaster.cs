using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The names of live attributes (<c>m_live_attribute_setting</c>).</summary>
public static class LiveAttributeSettingMaster
{
    private const string Columns = "SELECT attribute, attribute_name FROM m_live_attribute_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveAttribute attribute) =>
        MasterQuery.Get(Columns + "WHERE attribute = ?", stmt => Sqlite.BindInt(stmt, 1, (int)attribute), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_live_attribute_setting</c>.</summary>
    public sealed class Row(LiveAttribute attribute, string? attributeName)
    {
        public LiveAttribute Attribute { get; } = attribute;

        public string? AttributeName { get; } = attributeName;
    }
}
