/*
 * Pins down how a master table reader builds its statement, binds keys and parameters, converts
 * columns and ends a walk. A test creates a table with Untyped, opens it through Db and then calls
 * Get, which answers at once, or Select, which gives a lazy sequence that touches the database
 * only when advanced. Failures from the database or from a column's type surface as
 * SQLiteException.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The shape every live table reader shares, shown on the difficulty, song, glow-stick and cue-sheet readers.</summary>
public sealed class LiveMasterReaderTests : MasterDbTest
{
    /// <summary>
    /// The order must match the values of DifficultyRow and the reader's own column list, since the
    /// statement tests compare the full text. The column can_boost has to stay last, because a test
    /// cuts it off together with the comma before it.
    /// </summary>
    private const string DifficultyColumns = "id, live_id, difficulty, difficulty_num, live_point, notes, initial_hp, rank_s_score, clear_reward_id, achievement_reward_id, reward_user_exp, reward_card_exp, long_note_hold_parameter_update_cycle, can_auto_play, can_boost";

    /// <summary>
    /// Tests overwrite single values by index: 0 is id, 2 difficulty, 5 notes, 9
    /// achievement_reward_id and 13 can_auto_play. The difficulty stored as 1 is the one that
    /// LiveDifficulty.Easy finds.
    /// </summary>
    private static object?[] DifficultyRow(int id, int liveId = 1001) => [id, liveId, 1, 3, 10, "chart", 200, 300000, 1, 7, 10, 100, 100, 1, 0];

    [Fact]
    public void StatementsAreTheColumnListThenTheKeyOrTheTail()
    {
        // A table that lacks the last column makes the statement fail with its full text.
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns.Replace(", can_boost", string.Empty, StringComparison.Ordinal)));

        var get = Assert.Throws<SQLiteException>(() => LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy));
        // Without ToList nothing would be prepared and nothing thrown.
        var select = Assert.Throws<SQLiteException>(() => LiveDifficultyMaster.Select("ORDER BY id").ToList());

        Assert.Equal($"sqlite3_prepare_v2 error: SELECT {DifficultyColumns} FROM m_live_difficulty WHERE live_id = ? AND difficulty = ? : 1 : no such column: can_boost", get.Message);
        Assert.Equal($"sqlite3_prepare_v2 error: SELECT {DifficultyColumns} FROM m_live_difficulty ORDER BY id : 1 : no such column: can_boost", select.Message);
    }

    [Fact]
    public void WithoutAMasterDatabaseReadersGiveNothing()
    {
        var lives = LiveDifficultyMaster.Select(string.Empty);

        Assert.Null(LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy));
        Assert.Empty(lives);

        // The sequence reads the database open at its first advance.
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, DifficultyRow(1)));
        // This is the same sequence that was empty above, so an empty walk is not remembered.
        Assert.Equal([1], lives.Select(row => row.Id));
    }

    [Fact]
    public void GetGivesTheOneRowOfTheKeyNoneOrFailsOnTwo()
    {
        // Live 1001 has one row on this difficulty and live 1002 has two, which makes the second
        // key ambiguous.
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, DifficultyRow(1), DifficultyRow(2, 1002), DifficultyRow(3, 1002)));

        var row = LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy)!;
        var error = Assert.Throws<SQLiteException>(() => LiveDifficultyMaster.Get(1002, LiveDifficulty.Easy));

        Assert.Equal((1, 1001, LiveDifficulty.Easy, "chart", 7, true, false), (row.Id, row.LiveId, row.Difficulty, row.Notes, row.AchievementRewardId, row.CanAutoPlay, row.CanBoost));
        Assert.Null(LiveDifficultyMaster.Get(1001, LiveDifficulty.Hard));
        Assert.Equal("multiple rows are selected", error.Message);
        // A failed lookup must leave the database usable for the next one.
        Assert.NotNull(LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy));
    }

    /// <summary>
    /// The first number is an index into DifficultyRow, the last is SQLite's code for the stored
    /// class: 1 integer, 2 float, 3 text, 5 null. Columns 1 and 2 are the key of Get, so altering
    /// them would find no row instead of reaching the conversion. The optional column 9 accepts
    /// null but still rejects the text "7".
    /// </summary>
    [Theory]
    [InlineData(0, null, 5)] // integer
    [InlineData(6, "7", 3)]
    [InlineData(4, 1.5, 2)]
    [InlineData(13, "yes", 3)] // flag
    [InlineData(5, 7, 1)] // text
    [InlineData(5, null, 5)]
    [InlineData(9, "7", 3)] // optional integer
    public void AColumnOfAnotherStorageClassIsAnError(int column, object? stored, int storageClass)
    {
        var row = DifficultyRow(1);
        row[column] = stored;
        // A column declared INTEGER would turn the text "7" into a number on insert, and the case
        // would no longer fail.
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, row));

        var get = Assert.Throws<SQLiteException>(() => LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy));
        var select = Assert.Throws<SQLiteException>(() => LiveDifficultyMaster.Select(string.Empty).ToList());

        Assert.Equal($"sqlite3_column_type error: {storageClass}", get.Message);
        Assert.Equal(get.Message, select.Message);
    }

    [Fact]
    public void OptionalFlagEnumerationWideAndLocalizedColumnsConvert()
    {
        // An enumeration column is cast from its number without a check, so 9 comes back as 9.
        // Flags are true for any number but zero, here 2 and -1.
        var difficulty = DifficultyRow(1);
        (difficulty[2], difficulty[9], difficulty[13], difficulty[14]) = (9, null, 2, -1);
        Db.OpenMasterTables(
            Untyped("m_live_difficulty", DifficultyColumns, difficulty),
            Untyped(
                "m_live_info",
                "id, name, cue_name, preview_cue_name, jacket_image_asset_path, singer, lyrics_by, music_by, arranged_by, effect_timeline_asset_path, before_live_effect_parameter_asset_path, cyalume_offset, help_live_info_order, help_live_info_display_start_at",
                [1, "live.title", "m", "m_SABI", "j", "live.singer", "live.none", "live.none", "live.none", "t", "b", 250, null, 4294967295L],
                [2, "live.title", "m", "m_SABI", "j", "live.singer", "live.none", "live.none", "live.none", "t", "b", 0, 3, 2147483647L]));
        // The text live.title is looked up as title in the dictionary live. No entry is given for
        // none, so LyricsBy comes back null.
        Db.OpenDictionary("live", ("title", "Title"), ("singer", "Singer"));

        var row = LiveDifficultyMaster.Get(1001, (LiveDifficulty)9)!;
        var songs = LiveInfoMaster.Select("ORDER BY id").ToList();

        Assert.Equal(((LiveDifficulty)9, null, true, true), (row.Difficulty, row.AchievementRewardId, row.CanAutoPlay, row.CanBoost));
        Assert.Equal(("Title", "Singer", null), (songs[0].Name, songs[0].Singer, songs[0].LyricsBy));
        // 4294967295 does not fit a signed 32-bit integer, while 2147483647 is the largest that
        // does, so the column has to be read as 64 bits.
        Assert.Equal([(null, 4294967295L), (3, 2147483647L)], songs.Select(song => (song.HelpLiveInfoOrder, song.HelpLiveInfoDisplayStartAt)));
    }

    [Fact]
    public void WideKeysAndTextKeysBindInFull()
    {
        Db.OpenMasterTables(
            Untyped("m_live_cyalume", "live_id, cyalume_type, start_at, end_at, priority", [0, 1, 0L, 10L, 0], [0, 2, 4294967296L, 4294967300L, 0]),
            Untyped("m_asset_sound_sheet", "cue_name, sheet_name", ["vox_a_201", "vox_a"]));

        // 4294967296 is 2 to the power of 32. Cut to 32 bits it would be 0 and find the first row,
        // whose type is 1.
        Assert.Equal(CyalumeType.CountDownStar, LiveCyalumeMaster.Get(0, 4294967296L)!.CyalumeType);
        Assert.Equal("vox_a", AssetSoundSheetMaster.Get("vox_a_201")!.SheetName);
        Assert.Null(AssetSoundSheetMaster.Get(null!));
    }

    [Fact]
    public void ASelectIsWalkedAnewEachTimeAndEndsOnRelease()
    {
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, DifficultyRow(1), DifficultyRow(2, 1002), DifficultyRow(3, 1003)));
        object?[] param = [1001];
        var lives = LiveDifficultyMaster.Select("WHERE live_id >= ? ORDER BY id DESC", param);

        Assert.Equal([3, 2, 1], lives.Select(row => row.Id));
        // The sequence keeps the caller's array rather than a copy, so the change shows in the
        // next walk: from 1001 the ids are 3, 2, 1, from 1002 only 3, 2.
        param[0] = 1002;
        Assert.Equal([3, 2], lives.Select(row => row.Id));

        using var cursor = lives.GetEnumerator();
        Assert.Null(cursor.Current);
        Assert.True(cursor.MoveNext());
        Assert.Throws<NotSupportedException>(cursor.Reset);
        // Released after one of three rows, the cursor reports the end instead of throwing. The
        // using declaration disposes it a second time, which must do no harm.
        cursor.Dispose();
        Assert.False(cursor.MoveNext());
        Assert.Equal(3, lives.First().Id);
    }

    /// <summary>
    /// The first two cases hold a bad value inside the array, the third passes null for the array
    /// itself.
    /// </summary>
    public static TheoryData<object?[]?, Type> BadParameters => new()
    {
        { [null], typeof(InvalidCastException) },
        { [1.5], typeof(InvalidCastException) },
        { null, typeof(ArgumentNullException) },
    };

    [Theory]
    [MemberData(nameof(BadParameters))]
    public void AParameterOfAnotherKindFailsTheFirstAdvance(object?[]? param, Type error)
    {
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, DifficultyRow(1)));
        // Even a null array passes here, since parameters are looked at only on the first advance.
        var lives = LiveDifficultyMaster.Select("WHERE live_id = ?", param!);
        using var cursor = lives.GetEnumerator();

        Assert.Throws(error, () => cursor.MoveNext());
        // The failed cursor is finished and does not try the binding again.
        Assert.False(cursor.MoveNext());
        Assert.Equal([1], LiveDifficultyMaster.Select("WHERE live_id = ? AND can_auto_play = ?", 1001, true).Select(row => row.Id));
    }

    [Fact]
    public void AStepFailureEndsTheWalkAfterTheRowsBefore()
    {
        Db.OpenMasterTables(Untyped("m_live_difficulty", DifficultyColumns, DifficultyRow(1), DifficultyRow(2, 1002)));
        var seen = new List<int>();

        // abs() of the smallest integer overflows while the second row is stepped to.
        var error = Assert.Throws<SQLiteException>(() =>
        {
            // Row 1 gives abs(1) and passes, row 2 overflows. There is no ORDER BY because a sort
            // would evaluate both rows before handing out the first, and nothing would be seen.
            foreach (var row in LiveDifficultyMaster.Select("WHERE abs(CASE WHEN id = 2 THEN -9223372036854775808 ELSE 1 END) > 0"))
            {
                seen.Add(row.Id);
            }
        });

        Assert.Equal("sqlite3_step error : 1", error.Message);
        Assert.Equal([1], seen);
    }

    /// <summary>A table without column types, so a test may store any value in any column.</summary>
    private static MasterTable Untyped(string name, string columns, params object?[][] rows) => new(name, $"CREATE TABLE {name} ({columns})", rows);

}
