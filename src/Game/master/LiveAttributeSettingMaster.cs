namespace Tolvane.DM.Dbapi;

/// <summary>The names of live attributes (<c>m_live_attribute_setting</c>).</summary>
public static class LiveAttributeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT attribute, attribute_name FROM m_live_attribute_setting ", "WHERE attribute = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveAttribute attribute) => Table.Get((int)attribute);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((LiveAttribute)row.Int(), row.DicText());

    /// <summary>A row of <c>m_live_attribute_setting</c>.</summary>
    public sealed class Row(LiveAttribute attribute, string? attributeName)
    {
        public LiveAttribute Attribute { get; } = attribute;

        public string? AttributeName { get; } = attributeName;
    }
}
