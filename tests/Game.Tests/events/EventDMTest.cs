using ContentBuilder.Master;
using Game.Tests.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Events;

/// <summary>The builder's event tables open, a user logged in and the server clock where each test puts it.</summary>
public abstract class EventDMTest : SampleTableTest<EventContent>
{
    protected const long Start = LiveSample.WindowStart;
    protected const long Day = 86400;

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
