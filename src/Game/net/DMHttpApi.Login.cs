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

        var mask = new KeyMask();
        Held.Value.SessionKey = ServerConfig.StartupKey;
        StartupRequestBuilder.Create(mask.Encrypted, request => new SVAPI.Startup().Send(request, response =>
        {
            var created = mask.Unmask(response.AuthorizationKey);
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
            var mask = new KeyMask();
            new SVAPI.Login().Send(
                new LoginRequest(userId, authCount, mask.Encrypted),
                response =>
                {
                    SetSessionKey(mask.Unmask(response.SessionKey));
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

    /// <summary>A fresh random sent encrypted to the server, which masks the key it answers with by it.</summary>
    private sealed class KeyMask
    {
        private readonly byte[] _random = DMCryptography.RandomBytes(HandshakeRandomLength);

        public KeyMask() => Encrypted = Convert.ToBase64String(DMCryptography.PublicEncrypt(_random));

        /// <summary>The random encrypted with the server's public key, in base64.</summary>
        public string Encrypted { get; }

        /// <summary>The key the server sent, in base64, masked by the random.</summary>
        public byte[] Unmask(string? maskedKey) => Lib.XorBytes(_random, Convert.FromBase64String(maskedKey ?? string.Empty));
    }
}
