using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The two reads every master table offers, on the master database open at the moment of the call.</summary>
internal static class MasterQuery
{
    /// <summary>The one row that the keyed statement yields; null when none does or no master database is open.</summary>
    /// <exception cref="Mirrane.Sqlite.SQLiteException">"multiple rows are selected" when the key matches two rows.</exception>
    public static T? Get<T>(string sql, Action<IntPtr> bind, Func<IntPtr, T> read)
        where T : class => SqliteQuery.GetOne(Sqlite.DefaultDb, sql, bind, read);

    /// <summary>
    /// A lazy query of the rows that the statement followed by <paramref name="sql"/>'s tail yields; nothing runs
    /// until the first advance, and each walk runs it anew on the database open then, binding the parameters'
    /// values of that moment. A parameter that cannot be bound fails the first advance.
    /// </summary>
    public static IEnumerable<T> Select<T>(string sql, object?[] param, Func<IntPtr, T> read) =>
        SqliteQuery.Query(() => Sqlite.DefaultDb, sql, stmt => Sqlite.Bind(stmt, param), read);
}
