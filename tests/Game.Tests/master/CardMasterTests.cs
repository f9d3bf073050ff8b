/*
 * Tests the behaviour of a master reader on small card tables built row by row, not on the card
 * sample. Open writes the rows and the text dictionary; CardMaster then reads them by key with Get
 * or lazily with Select. Error and early-exit cases end in AssertNoStatementOpen, which closes the
 * master database, takes an exclusive lock on its file from a second connection and opens it
 * again. That lock fails while a statement is still held, which makes a leak visible.
 */
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Master;

/// <summary>The card table's reader, which shows the column kinds and statement handling every master reader shares.</summary>
public sealed class CardMasterTests : MasterDbTest
{
    [Fact]
    public void WithoutAMasterDatabaseNothingIsReadAndNothingFails()
    {
        // The sequence is made before any database is open and used again after one is, so it must
        // not settle on an empty result here.
        var cards = CardMaster.Select(string.Empty);

        Assert.Null(CardMaster.Get(1));
        Assert.Empty(cards);

        // The sequence takes the database open at its first advance.
        Open(CardTables.CardRow(1));
        Assert.Equal([1], cards.Select(card => card.Id));
    }

    [Fact]
    public void EveryKindOfColumnArrivesInItsField()
    {
        // Fills the row with telling values: 2 in can_expend must read as true, and 2147483647 is
        // the largest 32-bit release time.
        var row = CardTables.CardRow(1);
        (row[2], row[6], row[10], row[12], row[14], row[15]) = (null, 15, 2, 200, "gacha/bg", 2147483647);
        // The second row takes the opposite cases: a suit id, a text key with no text, 0 for
        // can_expend and 0 as the release time.
        var other = CardTables.CardRow(2);
        (other[2], other[8], other[10], other[15]) = (9, CardTables.Text("no_such_name"), 0, 0);
        Open(row, other);

        var card = CardMaster.Get(1)!;
        var second = CardMaster.Get(2)!;

        Assert.Equal((1, 1, null, 1, 2, null), (card.Id, card.IdolId, card.SuitId, card.LeaderSkillId, card.FollowerSkillId, card.SubSkillId));
        Assert.Equal(((CardRarity)15, LiveAttribute.Attribute1, "Card", 7, true), (card.Rarity, card.LiveAttribute, card.Name, card.AlbumNo, card.CanExpend));
        Assert.Equal((100, 200, 3, "gacha/bg", 2147483647L), (card.ContentFlowId, card.AdditionalContentFlowId, card.AddAbilityId, card.GachaBackgroundAssetPath, card.ReleasedAt));
        // The two zeros must stay apart from null: they arrive as false and 0, while the empty
        // optional columns arrive as null.
        Assert.Equal((9, null, false, null, null, 0L), (second.SuitId, second.Name, second.CanExpend, second.AdditionalContentFlowId, second.GachaBackgroundAssetPath, second.ReleasedAt));
    }

    /// <summary>
    /// The last number is SQLite's code for the type found, not the one wanted: 1 is integer, 3 is
    /// text and 5 is null. A null idol_id therefore reports 5, and the number 7 as a name reports
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, null, 5)] // idol_id
    [InlineData(8, 7, 1)] // name
    [InlineData(10, null, 5)] // can_expend
    [InlineData(14, 3, 1)] // gacha_background_asset_path
    [InlineData(15, "soon", 3)] // released_at
    public void AColumnOfAnotherTypeIsAnErrorAndTheStatementIsHandedBack(int column, object? stored, int typeCode)
    {
        var row = CardTables.CardRow(1);
        row[column] = stored;
        Open(row);

        var get = Assert.Throws<SQLiteException>(() => CardMaster.Get(1));
        // Select alone reads nothing, so ToList has to be inside the lambda for the error to be
        // caught here.
        var select = Assert.Throws<SQLiteException>(() => CardMaster.Select("WHERE id = ?", 1).ToList());

        Assert.Equal($"sqlite3_column_type error: {typeCode}", get.Message);
        Assert.Equal(get.Message, select.Message);
        // An exception in the middle of a row must still give the statement back, for Get and
        // Select alike.
        AssertNoStatementOpen();
    }

    [Fact]
    public void GetFindsTheOneRowOfItsKeyWhileSelectYieldsEveryRow()
    {
        // Two rows share the id 2 on purpose, told apart by their idol.
        Open(CardTables.CardRow(1), CardTables.CardRow(2, idolId: 5), CardTables.CardRow(2, idolId: 6));

        // Get does not settle for the first match; a second row for its key is an error.
        var error = Assert.Throws<SQLiteException>(() => CardMaster.Get(2));

        Assert.Equal("multiple rows are selected", error.Message);
        Assert.Equal([5, 6], CardMaster.Select("WHERE id = ? ORDER BY idol_id", 2).Select(card => card.IdolId));
        Assert.Null(CardMaster.Get(3));
        Assert.Equal(1, CardMaster.Get(1)!.Id);
        AssertNoStatementOpen();
    }

    [Fact]
    public void EachWalkRunsTheQueryAnewWithRowsOfItsOwn()
    {
        Open(CardTables.CardRow(1), CardTables.CardRow(2));
        var cards = CardMaster.Select("ORDER BY id");

        var first = cards.ToList();
        var second = cards.ToList();

        Assert.Equal([1, 2], second.Select(card => card.Id));
        // The same position in both walks holds different objects, so changing a card from one
        // walk cannot alter the other.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(first.Select(card => (card.Id, card.Name, card.ReleasedAt)), second.Select(card => (card.Id, card.Name, card.ReleasedAt)));
    }

    [Fact]
    public void AWalkLeftEarlyHandsItsStatementBackOnRelease()
    {
        Open(CardTables.CardRow(1), CardTables.CardRow(2));
        // Driving the enumerator by hand allows a stop after one of two rows, with the statement
        // still open.
        var cursor = CardMaster.Select("ORDER BY id").GetEnumerator();

        Assert.True(cursor.MoveNext());
        Assert.Equal(1, cursor.Current.Id);
        // While the cursor is open its read lock blocks the exclusive one. This also proves that
        // LockExclusively can fail, which AssertNoStatementOpen relies on.
        Assert.Throws<SQLiteException>(LockExclusively);
        cursor.Dispose();

        // A disposed cursor reports its end and does not start the query again.
        Assert.False(cursor.MoveNext());
        AssertNoStatementOpen();
    }

    [Fact]
    public void AParameterIsBoundWithItsFullWidthOrRefused()
    {
        // 4294967297 is 2^32 + 1, whose lower 32 bits are 1. Idol 1 is in the table so that a
        // shortened parameter would find a row and fail the test.
        Open(CardTables.CardRow(1, idolId: 1));
        // Building the query with a double does not throw; the refusal comes when the walk binds
        // its parameters.
        var refused = CardMaster.Select("WHERE idol_id = ?", 1.0);

        // A 64-bit id is compared in full, never cut down to the idol of its lower half.
        Assert.Empty(CardMaster.Select("WHERE idol_id = ?", 4294967297L));
        Assert.Throws<InvalidCastException>(() => refused.ToList());
        AssertNoStatementOpen();
        // Int, bool and enum parameters are accepted, and the reader still works after the
        // refusal.
        Assert.Equal([1], CardMaster.Select("WHERE idol_id = ? AND can_expend = ? AND rarity = ?", 1, true, CardRarity.UltraRare).Select(card => card.Id));
    }

    /// <summary>
    /// Every statement was handed back: closing the master database finalises the statements it keeps and lets the
    /// file go, so a second connection can take it whole; a statement still held would keep the connection, and with
    /// it the read lock, open. The database is opened again after.
    /// </summary>
    private void AssertNoStatementOpen()
    {
        Sqlite.Remove(Sqlite.DefaultDbName);
        LockExclusively();
        // Later reads in the same test need the database back, as in the parameter test.
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(Db.Folder, Sqlite.DefaultDbFileName));
    }

    /// <summary>
    /// Throws SQLiteException if another connection holds a lock on the master file; otherwise it
    /// leaves the file as it was.
    /// </summary>
    private void LockExclusively()
    {
        var db = new SQLiteDB();
        db.Open(Path.Combine(Db.Folder, Sqlite.DefaultDbFileName), SQLite.SQLITE_OPEN_READWRITE, null);
        try
        {
            // The key and the compatibility setting must both come before the first statement that
            // reads the encrypted file, or its pages cannot be decoded.
            db.Key(MasterDbFolder.CipherKey);
            db.Execute("PRAGMA cipher_compatibility=3");
            // EXCLUSIVE takes the lock at once, where a plain BEGIN would wait for the first
            // access and prove nothing.
            db.Execute("BEGIN EXCLUSIVE");
            db.Execute("ROLLBACK");
        }
        finally
        {
            // One test expects the lock to fail, so closing in finally keeps this connection from
            // staying open after the exception.
            db.Close();
        }
    }

    private void Open(params object?[][] cards)
    {
        Db.OpenMasterTables(CardTables.Table(CardTables.Card, cards));
        // Card names are resolved through the dictionary, so it has to be opened with the table
        // for Name to have a value.
        TestMasterDatabase.OpenDictionary(Db.Folder, CardTables.DictionaryTag, CardTables.Texts);
    }
}
