using Engine;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The game's login.</summary>
/// <remarks>Main thread. Failures are handled by the server API client's retry and error dialogs; the callback then never runs.</remarks>
public static class Auth
{
    private static readonly LoopValue<Action<Action>?> LoginOperationInUse = new(LoopScope.Application, LogInToServer);

    private const string NoLoginOperation = "Auth.Login: no server API client is set up to log in.";

    /// <summary>What carries a login out and then calls its argument: the server API client's login unless replaced.</summary>
    internal static Action<Action>? LoginOperation
    {
        get => LoginOperationInUse.Value;
        set => LoginOperationInUse.Value = value;
    }

    /// <summary>True once a login has built the client state.</summary>
    public static bool IsLoggedIn => State.Inst is not null;

    /// <summary>Logs in, replaces the client state with the login's, then calls <paramref name="callback"/>.</summary>
    public static void Login(Action? callback)
    {
        if (LoginOperation is not { } login)
        {
            TnLogger.Error(NoLoginOperation);
            return;
        }

        login(() => callback.NullSafeInvoke());
    }

    private static void LogInToServer(Action done) => DMHttpApi.Login(response =>
    {
        State.Set(new StateObject(response, State.Inst?.DebugState));
        CrashReportDM.SetUserId(UserKey.GetID());
        TnLocalStorage.UserName = response.UserModel?.UserStatus?.Name;
        MasterData.UpdateAssetDb();
        done();
    });
}
