using Tolvane.DM;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>The Sign in with Apple facade: the service does not exist on this platform, so it never signs in or finds an account.</summary>
public static class SignInWithApple
{
    public static bool IsAvailable => false;

    public static string? EncryptedUserId => null;

    public static string? IdToken => null;

    /// <summary>Never reached: no look-up answers linked here.</summary>
    /// <exception cref="InvalidOperationException">Always.</exception>
    public static DataLinkUserData UserData => throw LinkedAccountExchange.NoLinkedAccount();

    public static void Initialize()
    {
    }

    public static void SignIn(Action? onSuccess, Action? onFailure)
    {
        _ = onSuccess;
        onFailure?.Invoke();
    }

    public static void GetState(Action<SignInWithAppleDM.State>? callback) => callback?.Invoke(SignInWithAppleDM.State.NotConnected);

    public static void Migrate(Action? callback) => callback?.Invoke();

    /// <summary>The link request with the values this platform never has.</summary>
    internal static LinkSignInWithAppleRequest LinkRequest() => new(EncryptedUserId, IdToken);
}
