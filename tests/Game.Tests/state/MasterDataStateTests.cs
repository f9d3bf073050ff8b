/*
 * Checks the master-data cache of a logged-in client: rows are looked up by key in a small
 * database written for the test, and the state keeps one cache until another is assigned.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class MasterDataStateTests : ClientStateTest
{
    [Fact]
    public void LookupsAnswerTheFirstMatchAndTheCacheIsKeptUntilReplaced()
    {
        // The first statement creates the database file and the remaining ones add the other
        // tables. The file is registered under the default name before the login, so the lookups
        // find it there.
        Sqlite.Add(Sqlite.DefaultDbName, Db.WriteDb("master.db", UserMasterTables.MasterDataStateTables[0], db =>
        {
            foreach (var sql in UserMasterTables.MasterDataStateTables[1..])
            {
                db.Execute(sql);
            }

            EncryptedDatabase.Insert(db, "INSERT INTO m_live VALUES (?, ?, 1, NULL)", 1, 10);
            // Shares id 1 with the row above but names info 11, so an answer of 10 shows that the
            // first match wins.
            EncryptedDatabase.Insert(db, "INSERT INTO m_live VALUES (?, ?, 1, NULL)", 1, 11);
            EncryptedDatabase.Insert(db, "INSERT INTO m_live_info VALUES (?, 'n', 'c', 'p', 'j', 's', 'l', 'm', 'a', 'e', 'b', 0, NULL, NULL)", 10);
            EncryptedDatabase.Insert(db, "INSERT INTO m_story_main VALUES (?, ?, ?, 'story.title', ?, 30, 0)", 1, 2, 3, "main/main_01_02_03");
            EncryptedDatabase.Insert(db, "INSERT INTO m_story_main_part VALUES (?, ?, ?, ?, 3, 1, 'story.name', 'story.summary', 'story.actor', ?)", 7, 1, 2, 1, "story/bg");
        }));
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });

        var cache = state.MasterDataState;

        Assert.Same(cache, state.MasterDataState);
        Assert.Equal(10, cache.GetLiveMasterRow(1)?.LiveInfoId);
        Assert.NotNull(cache.GetLiveInfoMasterRow(10));
        Assert.Equal(("main/main_01_02_03", 30), (cache.GetStoryMainMasterRow(1, 2, 3)?.FileName, cache.GetStoryMainMasterRow(1, 2, 3)?.StoryMainPoint));
        // Chapter keys must match in full: 1, 2, 4 differs in its last part and gives null, not an
        // exception.
        Assert.Null(cache.GetStoryMainMasterRow(1, 2, 4));
        Assert.Equal((7, LiveDifficulty.Hard, "story/bg"), (cache.GetStoryMainPartMasterRow(1, 2)?.Id, cache.GetStoryMainPartMasterRow(1, 2)?.ClearDifficulty, cache.GetStoryMainPartMasterRow(1, 2)?.BackgroundAssetPath));
        state.MasterDataState = new MasterDataState();
        // Assigning a new cache is how the old one is dropped.
        Assert.NotSame(cache, state.MasterDataState);
    }
}
