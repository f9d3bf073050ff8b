using Game.Tests.Foundation;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Wendrel;
using Wendrel.Structure;

using UserLevel = (int Level, int LevelExp, int LivePointLimit, int MaxCardCaseCount, int MaxCardGarageCaseCount);

namespace Game.Tests.State;

/// <summary>A master-database test with a logged-in client state, the server clock set and every view notification recorded.</summary>
public abstract class ClientStateTest : FoundationHostTest, IObservable
{
    /// <summary>The server time of the login, in Unix seconds.</summary>
    public const long LoginTime = 1_700_000_000;

    private readonly List<(ObserveType Type, bool? Flag)> _notifications = [];

    protected ClientStateTest()
        : base(MasterDbFolder.HostOptions(out var db))
    {
        Db = Hold(db).Use();
        Clock.SetServerTime(LoginTime, 0, isGuarded: true);
        OnNotified = Enum.GetValues<ObserveType>().ToDictionary<ObserveType, ObserveType, Action<bool?>?>(type => type, type => (flag => _notifications.Add((type, flag))));
        ViewObserver.Instance.Register(this);
    }

    protected MasterDbFolder Db { get; }

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; }

    /// <summary>The notifications received so far, in order.</summary>
    protected IReadOnlyList<(ObserveType Type, bool? Flag)> Notifications => _notifications;

    /// <summary>Logs in with the user model: builds the client state from a login response carrying it.</summary>
    public static StateObject LogIn(UserModel model)
    {
        var state = new StateObject(new LoginResponse { UserModel = model });
        Wendrel.State.Set(state);
        return state;
    }

    /// <summary>Opens a master database with the user levels, integer constants and feature openings given.</summary>
    protected void OpenMaster(UserLevel[] levels, (ConstantInt Key, int Value)[] constants, params (FunctionalRestriction Feature, long OpenAt)[] openings) =>
        UserMasterTables.Open(Path.Combine(Db.Folder, "master.db"), MasterDbFolder.CipherKey, levels, constants, openings);

    /// <summary>Moves the server time on by the seconds, through the engine's real-time clock.</summary>
    protected void PassSeconds(double seconds) => Host.StepFrame(seconds * 1000);
}
