/*
 * Builds the encrypted master database that user-state tests read from. Open creates the tables,
 * fills levels, constants and feature openings from its arguments, leaves the other tables empty,
 * and registers the finished file as the default database. CreateMasterDataStateTables can also be
 * called alone on a database that needs just the tables of the master-data cache.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;
using UserLevel = (int Level, int LevelExp, int LivePointLimit, int MaxCardCaseCount, int MaxCardGarageCaseCount);
using Wendrel;

namespace Game.Tests.State;

/// <summary>Writes and opens a master database holding the user levels, integer constants and feature openings of a test.</summary>
internal static class UserMasterTables
{
    /// <summary>The tables the master-data cache of the client state reads whole.</summary>
    public static readonly string[] MasterDataStateTables =
    [
        "CREATE TABLE m_live (id INTEGER, live_info_id INTEGER, attribute INTEGER, card_ability_type INTEGER)",
        "CREATE TABLE m_live_info (id INTEGER, name TEXT, cue_name TEXT, preview_cue_name TEXT, jacket_image_asset_path TEXT, singer TEXT, lyrics_by TEXT, music_by TEXT, arranged_by TEXT, effect_timeline_asset_path TEXT, before_live_effect_parameter_asset_path TEXT, cyalume_offset INTEGER, help_live_info_order INTEGER, help_live_info_display_start_at INTEGER)",
        "CREATE TABLE m_story_main (chapter_no INTEGER, part_no INTEGER, episode_no INTEGER, title TEXT, file_name TEXT, story_main_point INTEGER, is_debug_tool_active INTEGER)",
        "CREATE TABLE m_story_main_part (id INTEGER, chapter_no INTEGER, part_no INTEGER, live_id INTEGER, clear_difficulty INTEGER, live_display_priority INTEGER, story_name TEXT, summary TEXT, actor TEXT, background_asset_path TEXT)",
    ];

    /// <summary>Creates the tables of the master-data cache, empty.</summary>
    public static void CreateMasterDataStateTables(SQLiteDB db)
    {
        // Plain CREATE TABLE statements fail on a table that exists, so this may run only once per
        // database.
        foreach (var sql in MasterDataStateTables)
        {
            db.Execute(sql);
        }
    }

    public static void Open(string path, string cipherKey, UserLevel[] levels, (ConstantInt Key, int Value)[] constants, params (FunctionalRestriction Feature, long OpenAt)[] openings)
    {
        // The level table is created by the schema argument, before the callback adds the rest.
        // Its columns are filled by position further down, so a change here must be matched in
        // that INSERT.
        EncryptedDatabase.Write(path, cipherKey, "CREATE TABLE m_user_level (level INTEGER, level_exp INTEGER, live_point_limit INTEGER, max_friend_count INTEGER, max_card_case_count INTEGER, max_card_garage_case_count INTEGER);", db =>
        {
            db.Execute("CREATE TABLE m_constant_int (constant_int INTEGER, value INTEGER)");
            db.Execute("CREATE TABLE m_functional_restriction (functional_restriction INTEGER, open_at INTEGER)");
            CreateMasterDataStateTables(db);

            // No kind is switched on, so the home answer and the live's end detect nothing.
            db.Execute(SystemSchema.InfoTriggerSetting);

            // No banner runs, so the shop hub's cells show their amounts alone.
            db.Execute(CardSchema.ShopTopBanner);
            foreach (var table in EventClientTables.Empty)
            {
                db.Execute(table.Create);
            }

            // With no levels given the table stays empty, and a lookup by level finds no row.
            foreach (var level in levels)
            {
                // Six columns are filled from five tuple fields: the friend limit is fixed at 30.
                // The tuple (2, 100, 110, 210, 60) is stored as 2, 100, 110, 30, 210, 60.
                EncryptedDatabase.Insert(db, "INSERT INTO m_user_level VALUES (?, ?, ?, 30, ?, ?)", level.Level, level.LevelExp, level.LivePointLimit, level.MaxCardCaseCount, level.MaxCardGarageCaseCount);
            }

            foreach (var (key, value) in constants)
            {
                // The enum is stored as its number; a constant the test does not pass has no row.
                EncryptedDatabase.Insert(db, "INSERT INTO m_constant_int VALUES (?, ?)", (int)key, value);
            }

            // Without openings the table still exists but has no rows, so queries on it run and
            // find nothing.
            foreach (var (feature, openAt) in openings)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_functional_restriction VALUES (?, ?)", (int)feature, openAt);
            }
        });
        // Registered only after Write has returned, so that the default name leads to a database
        // with all its tables and rows.
        Sqlite.Add(Sqlite.DefaultDbName, path);
    }
}
