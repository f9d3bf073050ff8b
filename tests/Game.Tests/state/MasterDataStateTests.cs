using ContentBuilder.Master;
using Game.Tests.Foundation;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

[Collection(FoundationStatics.Name)]
public sealed class MasterDataStateTests : ClientStateTest
{
    [Fact]
    public void LookupsAnswerTheFirstMatchAndTheCacheIsKeptUntilReplaced()
    {
        Sqlite.Add(Sqlite.DefaultDbName, WriteDb("master.db", UserMasterTables.MasterDataStateTables[0], db =>
        {
            foreach (var sql in UserMasterTables.MasterDataStateTables[1..])
            {
                db.Execute(sql);
            }

            EncryptedDatabase.Insert(db, "INSERT INTO m_live VALUES (?, ?, 1, NULL)", 1, 10);
            EncryptedDatabase.Insert(db, "INSERT INTO m_live VALUES (?, ?, 1, NULL)", 1, 11);
            EncryptedDatabase.Insert(db, "INSERT INTO m_live_info VALUES (?, 'n', 'c', 'p', 'j', 's', 'l', 'm', 'a', 'e', 'b', 0, NULL, NULL)", 10);
            EncryptedDatabase.Insert(db, "INSERT INTO m_story_main VALUES (?, ?, ?)", 1, 2, 3);
            EncryptedDatabase.Insert(db, "INSERT INTO m_story_main_part VALUES (?, ?, ?, ?)", 7, 1, 2, 1);
        }));
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });

        var cache = state.MasterDataState;

        Assert.Same(cache, state.MasterDataState);
        Assert.Equal(10, cache.GetLiveMasterRow(1)?.LiveInfoId);
        Assert.NotNull(cache.GetLiveInfoMasterRow(10));
        Assert.NotNull(cache.GetStoryMainMasterRow(1, 2, 3));
        Assert.Null(cache.GetStoryMainMasterRow(1, 2, 4));
        Assert.Equal(7, cache.GetStoryMainPartMasterRow(1, 2)?.Id);
        state.MasterDataState = new MasterDataState();
        Assert.NotSame(cache, state.MasterDataState);
    }
}
