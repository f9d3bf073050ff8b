using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The present box's description texts per route (<c>m_present_route_type_setting</c>).</summary>
public static class PresentRouteTypeSettingMaster
{
    private const string Columns = "SELECT route_type, description_base, description_default FROM m_present_route_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(PresentRouteType route_type) =>
        MasterQuery.Get(Columns + "WHERE route_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)route_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (PresentRouteType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2));

    /// <summary>A row of <c>m_present_route_type_setting</c>.</summary>
    public sealed class Row(PresentRouteType routeType, string? descriptionBase, string? descriptionDefault)
    {
        public PresentRouteType RouteType { get; } = routeType;

        public string? DescriptionBase { get; } = descriptionBase;

        public string? DescriptionDefault { get; } = descriptionDefault;
    }
}
