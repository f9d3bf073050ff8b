namespace Tolvane.DM.Dbapi;

/// <summary>The opening moments of features (<c>m_functional_restriction</c>); a feature without a row is closed.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class FunctionalRestrictionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT functional_restriction, open_at FROM m_functional_restriction ", "WHERE functional_restriction = ?", Read);

    public static Row? Get(FunctionalRestriction functional_restriction) => Table.Get((int)functional_restriction);

    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((FunctionalRestriction)row.Int(), row.Long());

    /// <summary>A row of <c>m_functional_restriction</c>.</summary>
    public sealed class Row(FunctionalRestriction functionalRestriction, long openAt)
    {
        public FunctionalRestriction FunctionalRestriction { get; } = functionalRestriction;

        /// <summary>The server time, in Unix seconds, from which the feature is open.</summary>
        public long OpenAt { get; } = openAt;
    }
}
