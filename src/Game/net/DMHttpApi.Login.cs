using Wendrel.Structure;

namespace Wendrel;

public static partial class DMHttpApi
{
    private const int HandshakeRandomLength = 32;

    /// <summary>Creates the account when none is stored, then logs in; callback receives the login response.</summary>
    /// <remarks>Failures go to the retry and failure reactions; callback then never runs.</remarks>
    public static void Login(Action<LoginResponse> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (UserKey.GetID() is { } userId && UserKey.GetPW() is { } password)
        {
            new LoginAttempt(callback).Run(userId, password);
            return;
        }

        var random = DMCryptography.RandomBytes(HandshakeRandomLength);
        var mask = Convert.ToBase64String(DMCryptography.PublicEncrypt(random));
        _gSessionKey = ServerConfig.StartupKey;
        StartupRequestBuilder.Create(mask, request => new SVAPI.Startup().Send(request, response =>
        {
            var created = Lib.XorBytes(random, Convert.FromBase64String(response.AuthorizationKey ?? string.Empty));
            UserKey.SetIDPW(response.UserId, created);
            new LoginAttempt(callback).Run(response.UserId, created);
        }));
    }

    /// <summary>The login step, with its one retry after an out-of-step counter.</summary>
    private sealed class LoginAttempt(Action<LoginResponse> callback)
    {
        private bool _retried;

        public void Run(int userId, byte[] key)
        {
            SetSession(userId, key);
            var authCount = UserKey.IncrAuthCount();
            var random = DMCryptography.RandomBytes(HandshakeRandomLength);
            var mask = Convert.ToBase64String(DMCryptography.PublicEncrypt(random));
            new SVAPI.Login().Send(
                new LoginRequest(userId, authCount, mask),
                response =>
                {
                    SetSessionKey(Lib.XorBytes(random, Convert.FromBase64String(response.SessionKey ?? string.Empty)));
                    callback(response);
                },
                invalid =>
                {
                    if (_retried)
                    {
                        Mirrane.Logger.Get(SenderName).Error("The server refused the login counter twice; the login stops.");
                        return;
                    }

                    _retried = true;
                    UserKey.SetAuthCount(invalid.AuthorizationCount);
                    Run(userId, key);
                });
        }
    }
}
