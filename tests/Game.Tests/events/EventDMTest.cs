using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.Master;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Events;

/// <summary>The builder's event tables open, a user logged in and the server clock where each test puts it.</summary>
public abstract class EventDMTest : FoundationHostTest
{
    protected const long Start = LiveSample.WindowStart;
    protected const long Day = 86400;

    private readonly MasterDbFolder _db;

    protected EventDMTest()
        : base(MasterDbFolder.HostOptions(out var db)) => _db = Hold(db).Use();

    /// <summary>Opens a master database of the builder's event tables with the given ones in place of the sample's tables of the same name.</summary>
    protected void Open(params MasterTable[] tables) => SampleTable<EventContent>.Open(_db, tables);

    /// <summary>Opens the builder's event tables (with the given ones in place of the sample's), logs in with the additional worlds and sets the clock.</summary>
    protected EventState Begin(long now, World[]? additionalWorlds = null, params MasterTable[] tables)
    {
        Open(tables);
        SetNow(now);
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() }, AdditionalAvailableWorlds = [.. additionalWorlds ?? []] });
        Wendrel.State.Set(state);
        return state.EventState;
    }

    protected static void SetNow(long now)
    {
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(now));
        Clock.SetServerTime(now, 0, isGuarded: true);
    }
}
