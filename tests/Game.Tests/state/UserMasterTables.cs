using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel;
using UserLevel = (int Level, int LevelExp, int LivePointLimit, int MaxCardCaseCount, int MaxCardGarageCaseCount);

namespace Game.Tests.State;

/// <summary>Writes and opens a master database holding the user levels, integer constants and feature openings of a test.</summary>
internal static class UserMasterTables
{
    public static void Open(string path, string cipherKey, UserLevel[] levels, (ConstantInt Key, int Value)[] constants, params (FunctionalRestriction Feature, long OpenAt)[] openings)
    {
        EncryptedDatabase.Write(path, cipherKey, "CREATE TABLE m_user_level (level INTEGER, level_exp INTEGER, live_point_limit INTEGER, max_friend_count INTEGER, max_card_case_count INTEGER, max_card_garage_case_count INTEGER);", db =>
        {
            db.Execute("CREATE TABLE m_constant_int (constant_int INTEGER, value INTEGER)");
            db.Execute("CREATE TABLE m_functional_restriction (functional_restriction INTEGER, open_at INTEGER)");
            foreach (var level in levels)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_user_level VALUES (?, ?, ?, 30, ?, ?)", level.Level, level.LevelExp, level.LivePointLimit, level.MaxCardCaseCount, level.MaxCardGarageCaseCount);
            }

            foreach (var (key, value) in constants)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_constant_int VALUES (?, ?)", (int)key, value);
            }

            foreach (var (feature, openAt) in openings)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_functional_restriction VALUES (?, ?)", (int)feature, openAt);
            }
        });
        Sqlite.Add(Sqlite.DefaultDbName, path);
    }
}
