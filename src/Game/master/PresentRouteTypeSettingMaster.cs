namespace Tolvane.DM.Dbapi;

/// <summary>The present box's description texts per route (<c>m_present_route_type_setting</c>).</summary>
public static class PresentRouteTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT route_type, description_base, description_default FROM m_present_route_type_setting ", "WHERE route_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(PresentRouteType route_type) => Table.Get((int)route_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((PresentRouteType)row.Int(), row.DicText(), row.DicText());

    /// <summary>A row of <c>m_present_route_type_setting</c>.</summary>
    public sealed class Row(PresentRouteType routeType, string? descriptionBase, string? descriptionDefault)
    {
        public PresentRouteType RouteType { get; } = routeType;

        public string? DescriptionBase { get; } = descriptionBase;

        public string? DescriptionDefault { get; } = descriptionDefault;
    }
}
