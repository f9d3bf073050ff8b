using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Foundation;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>
/// The live-state sample content, opened as the master with its user logged in and the server clock at
/// <see cref="LiveStateContent.Now"/> (UTC device zone). Tests change the tables, constants, storage or model before <see cref="Open"/>.
/// </summary>
public abstract class LiveStateTest : FoundationHostTest
{
    private readonly LiveStateContent _sample = new();

    protected LiveStateTest()
        : base(MasterDbFolder.HostOptions(out var db)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }

    /// <summary>The master's tables by name.</summary>
    protected Dictionary<string, MasterTable> Tables => _sample.Tables;

    protected Dictionary<ConstantInt, int> Ints => _sample.Ints;

    protected Dictionary<ConstantString, string> Strings => _sample.Strings;

    protected UserModel Model => _sample.Model;

    /// <summary>Writes the master, logs the user in and sets the server clock.</summary>
    protected void Open()
    {
        TestMasterDatabase.Open(Db.Folder, _sample.Content());
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(Now));
        Clock.SetServerTime(Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = Model }));
    }

    /// <summary>Writes the master anew from the tables as they are now, leaving the login and the clock alone.</summary>
    protected void ReopenMaster()
    {
        Sqlite.Remove(Sqlite.DefaultDbName);
        Tolvane.DM.Dbapi.Cache.Clear();
        TestMasterDatabase.Open(Db.Folder, _sample.Content());
    }

    protected static LivePerformanceNormal Normal(
        LiveCategory category = LiveCategory.Permanent,
        LiveDifficulty difficulty = LiveDifficulty.Normal,
        List<INoteInfo>? chart = null,
        Deck? deck = null,
        int poorToGreat = 0,
        int poorToPerfect = 0) =>
        new(
            LiveMaster.Get(LiveId)!,
            LiveInfoMaster.Get(LiveInfoId)!,
            LiveDifficultyMaster.Get(LiveId, difficulty)!,
            category,
            3,
            777,
            chart ?? Chart(120),
            deck ?? DeckDM.GetDeckByUserDeckId(1),
            null,
            null,
            false,
            Scores(),
            poorToGreat,
            poorToPerfect,
            2,
            new ParamInfo(0));

    /// <summary>Opens everything and builds a permanent live's state.</summary>
    protected LivePerformanceState Start(LiveDifficulty difficulty = LiveDifficulty.Normal, List<INoteInfo>? chart = null)
    {
        Open();
        return new LivePerformanceState(Normal(difficulty: difficulty, chart: chart));
    }
}
