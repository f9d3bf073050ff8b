/*
 * Pins the text SQLiteException.Create gives a result code: a code inside the message table reads
 * its entry, and a code past the end, extended ones such as 266 included, becomes SQLITE_ERROR
 * with its number.
 */
using Mirrane.Sqlite;

namespace Game.Tests.Foundation.Sqlite;

public class SQLiteExceptionTests
{
    [Theory]
    [InlineData(0, "Successful result")]
    [InlineData(9, "Operation terminated by sqlite3_interrupt(")]
    [InlineData(26, "File opened that is not a database file")]
    [InlineData(28, "Warnings from sqlite3_log()")]
    [InlineData(29, "SQLITE_ERROR:29")]
    [InlineData(101, "SQLITE_ERROR:101")]
    [InlineData(266, "SQLITE_ERROR:266")]
    public void CreateGivesTheCodesMessage(int code, string message) =>
        Assert.Equal(message, SQLiteException.Create(code).Message);

    /// <summary>
    /// Codes 0 to 28 index the table, which makes 29 the first without an entry.
    /// </summary>
    [Fact]
    public void EveryPrimaryCodeHasAMessage() => Assert.Equal(29, SQLite.ErrorMessage.Length);
}
