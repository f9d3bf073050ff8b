using System.Collections;
namespace Wendrel;

/// <summary>
/// The rows that a statement yields, read lazily: each walk takes the connection at its first advance (none gives no
/// rows), takes a statement of its SQL, binds the values of that moment and builds one row per advance.
/// </summary>
internal sealed class SqliteSelect<T>(Func<IntPtr> db, string sql, Action<IntPtr> bind, Func<IntPtr, T> read) : IEnumerable<T>
{
    public IEnumerator<T> GetEnumerator() => new Cursor(db, sql, bind, read);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One walk; it owns its statement from the first advance until the end, an error or its release.</summary>
    private sealed class Cursor(Func<IntPtr> db, string sql, Action<IntPtr> bind, Func<IntPtr, T> read) : IEnumerator<T>
    {
        private SqliteStatement _statement;
        private IntPtr _stmt;
        private bool _started;

        /// <summary>The last row reported; null before the first.</summary>
        public T Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                var connection = db();
                if (connection == IntPtr.Zero)
                {
                    return false;
                }

                _statement = SqliteStatement.Take(connection, sql);
                _stmt = _statement.Handle;
                Guard(() => bind(_stmt));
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

        public void Reset() => throw new NotSupportedException("A select cannot be restarted; enumerate it again instead.");

        public void Dispose()
        {
            if (_stmt != IntPtr.Zero)
            {
                _stmt = IntPtr.Zero;
                _statement.Release();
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
