using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The opening moments of features (<c>m_functional_restriction</c>); a feature without a row is closed.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class FunctionalRestrictionMaster
{
    private const string Columns = "SELECT functional_restriction, open_at FROM m_functional_restriction ";

    public static Row? Get(FunctionalRestriction functional_restriction) => SqliteQuery.GetOne(
        Sqlite.DefaultDb,
        Columns + "WHERE functional_restriction = ?",
        stmt => Sqlite.BindInt(stmt, 1, (int)functional_restriction),
        Read);

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((FunctionalRestriction)SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_functional_restriction</c>.</summary>
    public sealed class Row(FunctionalRestriction functionalRestriction, long openAt)
    {
        public FunctionalRestriction FunctionalRestriction { get; } = functionalRestriction;

        /// <summary>The server time, in Unix seconds, from which the feature is open.</summary>
        public long OpenAt { get; } = openAt;
    }
}
