using System.Collections;
using Wendrel;
using Native = Mirrane.Sqlite.SQLite;

namespace Tolvane.DM.Dbapi;

/// <summary>
/// The rows that a master statement yields, read lazily: each walk prepares the statement on the master database open
/// at its first advance, binds the parameters' values of that moment and builds one row per advance.
/// </summary>
internal sealed class MasterSelect<T>(string sql, object?[] param, Func<IntPtr, T> read) : IEnumerable<T>
    where T : class
{
    public IEnumerator<T> GetEnumerator() => new Cursor(sql, param, read);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One walk; it owns its statement from the first advance until the end, an error or its release.</summary>
    private sealed class Cursor(string sql, object?[] param, Func<IntPtr, T> read) : IEnumerator<T>
    {
        private IntPtr _stmt;
        private bool _started;

        /// <summary>The last row reported; null before the first.</summary>
        public T Current { get; private set; } = null!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                var db = Sqlite.DefaultDb;
                if (db == IntPtr.Zero)
                {
                    return false;
                }

                Sqlite.Prepare(db, sql, out _stmt, out _);
                Guard(() => Sqlite.Bind(_stmt, param));
            }

            if (_stmt == IntPtr.Zero)
            {
                return false;
            }

            if (!Guard(() => SqliteQuery.Step(_stmt)))
            {
                Dispose();
                return false;
            }

            Current = Guard(() => read(_stmt));
            return true;
        }

        public void Reset() => throw new NotSupportedException("A master select cannot be restarted.");

        public void Dispose()
        {
            if (_stmt != IntPtr.Zero)
            {
                Native.sqlite3_finalize(_stmt);
                _stmt = IntPtr.Zero;
            }
        }

        private void Guard(Action action) => Guard(() =>
        {
            action();
            return true;
        });

        /// <summary>Runs a step of the walk; a failure finalises the statement and ends the walk before it propagates.</summary>
        private TResult Guard<TResult>(Func<TResult> action)
        {
            try
            {
                return action();
            }
            catch
            {
                Dispose();
                throw;
            }
        }
    }
}
