namespace Tolvane.DM.Dbapi;

/// <summary>The country codes excluded from each region (<c>m_world_exclude_country_code</c>).</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class WorldExcludeCountryCodeMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT world, country_code FROM m_world_exclude_country_code ", "WHERE world = ? AND country_code = ?", Read);

    public static Row? Get(World world, string country_code) => Table.Get((int)world, country_code);

    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((World)row.Int(), row.String());

    /// <summary>A row of <c>m_world_exclude_country_code</c>.</summary>
    public sealed class Row(World world, string countryCode)
    {
        public World World { get; } = world;

        public string CountryCode { get; } = countryCode;
    }
}
