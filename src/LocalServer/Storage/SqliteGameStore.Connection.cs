using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private sealed partial class Transaction
    {
        private StepCount? _count;

        /// <summary>One statement on this transaction's connection.</summary>
        public T Run<T>(Func<SqliteCommand, T> run, string sql, params (string Name, object Value)[] parameters)
        {
            _count?.CountStatement();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            return run(command);
        }

        /// <summary>
        /// Undoes the open transaction. A failed write (a full disk) may have rolled it back already, and a failed
        /// rollback must not take the place of the error that caused it: that one is what the caller needs to see.
        /// </summary>
        public void RollBackIfOpen()
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
                return;
            try
            {
                Run(command => command.ExecuteNonQuery(), "ROLLBACK");
            }
            catch (SqliteException)
            {
                // The cause is rethrown by the caller.
            }
        }

        /// <summary>Counts the statements run and SQLite's steps on this connection into the count given; null stops counting.</summary>
        // SQLite checks for progress at the jumps of a statement's program, the moves between rows among them.
        public void CountSteps(StepCount? count)
        {
            _count = count;
            SQLitePCL.raw.sqlite3_progress_handler(connection.Handle, count is null ? 0 : 1, count is null ? null : count.OnStep, null);
        }

        public void Close() => connection.Dispose();
    }
}
