using System.Globalization;
using Engine;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's login: a returning player logs in at once, a new one is looked up on the platform game service first.</summary>
/// <remarks>Main thread. Failures are handled by the server API client's retry and error dialogs; the callbacks then never run.</remarks>
public static class Auth
{
    private static readonly LoopValue<Action<Action<LoginResponse>>?> LoginOperationInUse = new(LoopScope.Application, DMHttpApi.Login);

    private const string NoLoginOperation = "Auth.Login: no server API client is set up to log in.";

    /// <summary>What runs the server's login and hands its response on: the server API client's login unless replaced.</summary>
    internal static Action<Action<LoginResponse>>? LoginOperation
    {
        get => LoginOperationInUse.Value;
        set => LoginOperationInUse.Value = value;
    }

    /// <summary>True while a client state exists.</summary>
    public static bool IsLoggedIn => Wendrel.State.Inst is not null;

    /// <summary>Logs in, or for a device without a user, looks the platform account up and offers the first start.</summary>
    /// <param name="onLogin">Called after a successful login.</param>
    /// <param name="onLink">Called after a linked account was taken over; no login has run.</param>
    /// <param name="onFirst">Called with the action that goes on as a new user, when no linked account was found.</param>
    /// <param name="startTimeout">When given, called before the look-up with the action that ends it as timed out.</param>
    /// <param name="abortTimeout">When given, called when the look-up answers.</param>
    public static void Start(Action? onLogin, Action? onLink, Action<Action> onFirst, Action<Action>? startTimeout, Action? abortTimeout)
    {
        ArgumentNullException.ThrowIfNull(onFirst);
        if (UserKey.HasCreatedUser)
        {
            Login(onLogin);
            return;
        }

        // The first of the time-out and the platform's answer goes on; the other is ignored.
        var callbackRan = false;
        startTimeout?.Invoke(() =>
        {
            if (!callbackRan)
            {
                callbackRan = true;
                onFirst(() => Login(onLogin));
            }
        });
        PlatformGameService.GetState(
            state =>
            {
                abortTimeout.NullSafeInvoke();
                if (callbackRan)
                {
                    return;
                }

                callbackRan = true;
                switch (state)
                {
                    case PlatformGameServiceDM.State.Linked:
                        PlatformGameService.Migrate(() => onLink.NullSafeInvoke());
                        break;
                    case PlatformGameServiceDM.State.NotLinked:
                        onFirst(() => Login(() => PlatformGameServiceDM.LinkOnStartUp(onLogin)));
                        break;
                    default:
                        onFirst(() => Login(onLogin));
                        break;
                }
            },
            showAccountLogin: null,
            skipAuthenticate: false);
    }

    /// <summary>Logs in, replaces the client state with one built from the login's response, then calls <paramref name="callback"/>.</summary>
    public static void Login(Action? callback)
    {
        if (LoginOperation is not { } login)
        {
            TnLogger.Error(NoLoginOperation);
            return;
        }

        // The debug state is the one of the state that existed when the login began.
        var debugState = Wendrel.State.Inst?.DebugState;
        login(response =>
        {
            Wendrel.State.Set(new StateObject(response, debugState));
            BacktraceWendrel.Setup(UserDM.UserId.ToString(CultureInfo.InvariantCulture));
            TnLocalStorage.UserName = UserDM.Name;
            MasterData.UpdateAssetDb();
            callback.NullSafeInvoke();
        });
    }

    /// <summary>Calls <paramref name="callback"/> at once when this device has no user or a client state exists; otherwise logs in first.</summary>
    public static void LoginIfCreated(Action? callback)
    {
        if (!UserKey.HasCreatedUser || IsLoggedIn)
        {
            callback.NullSafeInvoke();
            return;
        }

        Login(callback);
    }
}
