using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The country codes excluded from each region (<c>m_world_exclude_country_code</c>).</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class WorldExcludeCountryCodeMaster
{
    private const string Columns = "SELECT world, country_code FROM m_world_exclude_country_code ";

    public static Row? Get(World world, string country_code) => SqliteQuery.GetOne(
        Sqlite.DefaultDb,
        Columns + "WHERE world = ? AND country_code = ?",
        stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)world);
            Sqlite.BindString(stmt, 2, country_code);
        },
        Read);

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((World)SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_world_exclude_country_code</c>.</summary>
    public sealed class Row(World world, string countryCode)
    {
        public World World { get; } = world;

        public string CountryCode { get; } = countryCode;
    }
}
