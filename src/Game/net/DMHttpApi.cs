using Engine;
using Mirrane;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Wendrel;

/// <summary>
/// The static core of the server API: request addresses, signing, framing, verification, failure kinds, the
/// retry policy and the session (user id, session key, request counter, connection slot, guard).
/// </summary>
/// <remarks>Main thread only; the transport's threads never touch this state.</remarks>
public static partial class DMHttpApi
{
    public const int RetryCountMax = 5;
    public const int TimeoutCountMax = 3;
    public const float RetryCoolingOff = 3.0f;

    private const string PlatformCode = "a";
    private const int DigestLength = 40;
    // "[", then after the payload: comma, quote, the digest, quote and "]".
    private const int FrameOverhead = DigestLength + 5;
    private const string SenderName = "DmHttpApi";

    private static readonly LoopLocal<Session> Held = new(GameScopes.Login, static () => new());

    /// <summary>A guarded call is in flight.</summary>
    public static bool IsGuarded => Held.Value.GuardPath is not null;

    /// <summary>A user id is set.</summary>
    public static bool HasUserId => Held.Value.UserId is not null;

    /// <summary>Sends one call of an endpoint rule and returns at once.</summary>
    /// <param name="path">The endpoint path, for example "/login/login".</param>
    /// <param name="data">The UTF-8 JSON of the request.</param>
    /// <param name="onSuccess">Receives the verified response bytes and the sent time, on the main thread.</param>
    /// <param name="isGuarded">Whether the call holds the guard and shows the loading guard.</param>
    /// <param name="showRetryDialog">Whether failures offer the retry dialog.</param>
    /// <param name="masterVersion">The master version for the query, or null.</param>
    public static void Call(string path, byte[] data, Action<byte[], float> onSuccess, bool isGuarded, bool showRetryDialog, string? masterVersion)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(onSuccess);
        var sentTime = (float)Engine.Time.RealtimeSinceStartup;
        var requestPath = BuildRequestPath(path, masterVersion);
        var body = MakeRequestData(requestPath, data);
        HttpSubject.OnStart(isGuarded);
        if (isGuarded)
        {
            if (Held.Value.GuardPath is { } inFlight)
            {
                HttpSubject.OnDuplex(inFlight, path);
                return;
            }

            Held.Value.GuardPath = path;
        }

        var call = new CallState(isGuarded, showRetryDialog);
        CallMain(
            requestPath,
            body,
            bytes =>
            {
                if (isGuarded)
                {
                    Held.Value.GuardPath = null;
                }

                onSuccess(bytes, sentTime);
            },
            call.OnAttemptError);
    }

    /// <summary>One attempt: posts the framed body and verifies and classifies the answer.</summary>
    public static void CallMain(string requestPath, byte[] requestData, Action<byte[]> onSuccess, Action<CallError, int, string, Action?> handleError)
    {
        ArgumentNullException.ThrowIfNull(requestPath);
        ArgumentNullException.ThrowIfNull(requestData);
        CancelConnection();
        void Retry() => CallMain(requestPath, requestData, onSuccess, handleError);
        Held.Value.Conn = Network.PostJson(ServerConfig.ServerEndpoint + requestPath, requestData, response =>
        {
            Held.Value.Conn = null;
            Classify(response, requestPath, onSuccess, handleError, Retry);
        });
    }

    /// <summary>A fresh request id: 16 lower-case hex digits of random bytes, then the request counter.</summary>
    public static string CreateRequestId()
    {
        Held.Value.CmdNum++;
        return Lib.Hexlify(RandomNumberGenerator.GetBytes(8)) + Held.Value.CmdNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The body: "[", the data, ",", the quoted digest over the data, "]".</summary>
    public static byte[] MakeRequestData(string path, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var digest = Encoding.ASCII.GetBytes(CalcDigest(path, data, 0, data.Length));
        var framed = new byte[data.Length + FrameOverhead];
        framed[0] = (byte)'[';
        data.CopyTo(framed, 1);
        var at = data.Length + 1;
        framed[at] = (byte)',';
        framed[at + 1] = (byte)'"';
        digest.CopyTo(framed, at + 2);
        framed[^2] = (byte)'"';
        framed[^1] = (byte)']';
        return framed;
    }

    /// <summary>40 lower-case hex digits: HMAC-SHA1 under the session key of the request path, a space and the data's range.</summary>
    public static string CalcDigest(string requestPath, byte[] data, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(requestPath);
        ArgumentNullException.ThrowIfNull(data);
        var pathLength = Encoding.UTF8.GetByteCount(requestPath);
        var signed = new byte[pathLength + 1 + length];
        Encoding.UTF8.GetBytes(requestPath, signed);
        signed[pathLength] = (byte)' ';
        Array.Copy(data, start, signed, pathLength + 1, length);
        return Lib.Hexlify(DMCryptography.HmacSha1(signed, Held.Value.SessionKey ?? []));
    }

    /// <summary>Ends the session: cancels the call in flight and forgets user id, key, guard and counter.</summary>
    public static void Logout()
    {
        CancelConnection();
        Held.Reset();
    }

    /// <summary>Signs with key until the caller runs the restore action handed to <paramref name="action"/>.</summary>
    public static void SetTemporarySessionKey(byte[] key, Action<Action> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var previous = Held.Value.SessionKey;
        Held.Value.SessionKey = key;
        action(() => Held.Value.SessionKey = previous);
    }

    /// <summary>The first length bytes of the session key, as a new array.</summary>
    public static byte[] CopySessionKey(int length)
    {
        var key = Held.Value.SessionKey ?? throw new InvalidOperationException("No session key is set.");
        return key.AsSpan(0, length).ToArray();
    }

    /// <summary>Forwards a line to the configuration's log hook.</summary>
    public static void Log(LogType type, string message) => Config.LogAction(SenderName, type, message);

    internal static void SetSession(int? userId, byte[]? key)
    {
        Held.Value.UserId = userId;
        Held.Value.SessionKey = key;
    }

    internal static void SetSessionKey(byte[] key) => Held.Value.SessionKey = key;

    private static string BuildRequestPath(string path, string? masterVersion)
    {
        var requestId = CreateRequestId();
        var query = masterVersion is null
            ? string.Format(CultureInfo.InvariantCulture, "?p={0}&id=", PlatformCode)
            : string.Format(CultureInfo.InvariantCulture, "?p={0}&mv={1}&id=", PlatformCode, masterVersion);
        var builder = new StringBuilder(path).Append(query).Append(requestId);
        if (Held.Value.UserId is { } userId)
        {
            builder.Append(CultureInfo.InvariantCulture, $"&u={userId}");
        }

        if (Clock.Timestamp is { } timestamp)
        {
            builder.Append(CultureInfo.InvariantCulture, $"&t={timestamp}");
        }

        return builder.ToString();
    }

    private static void CancelConnection()
    {
        if (Held.Value.Conn is { } connection)
        {
            connection.Cancel();
            Held.Value.Conn = null;
            HttpSubject.OnCancel();
        }
    }

    private static void Classify(
        Network.Response response, string requestPath, Action<byte[]> onSuccess, Action<CallError, int, string, Action?> handleError, Action retry)
    {
        var status = response.Status;
        var body = response.Bytes;
        if (response.Exception is null && body is not null && status == 200 && body.Length >= FrameOverhead)
        {
            var received = Encoding.ASCII.GetString(body, body.Length - DigestLength - 2, DigestLength);
            var computed = CalcDigest(requestPath, body, 1, body.Length - FrameOverhead);
            if (string.Equals(received, computed, StringComparison.Ordinal))
            {
                onSuccess(body);
            }
            else
            {
                HandleError(CallError.INVALID_SIGNATURE, response, handleError, retry);
            }

            return;
        }

        if (status == 403 && ServerEventReceiver.OnCaution(body, (cautionStatus, message) => handleError(CallError.CAUTION, cautionStatus, message, retry)))
        {
            return;
        }

        if (status == 503 && ServerEventReceiver.OnMaintenance(body) is { } maintenance)
        {
            handleError(CallError.MAINTENANCE, status, maintenance, null);
            return;
        }

        if (status == 410)
        {
            ServerEventReceiver.OnMajorUpdate(storeUrl => handleError(CallError.MAJOR_UPDATE, status, storeUrl, null));
            return;
        }

        var kind = status is >= 501 and <= 599 ? CallError.ERROR_FINITE_RETRY
            : response.IsTimeout ? CallError.ERROR_RETRY_NO_DELAY
            : response.IsNetworkError ? CallError.ERROR_INFINITE_RETRY
            : CallError.ERROR_REBOOT;
        HandleError(kind, response, handleError, retry);
    }

    private static void HandleError(CallError kind, Network.Response response, Action<CallError, int, string, Action?> handleError, Action retry)
    {
        var status = response.Status;
        Log(LogType.Error, string.Join(' ', "handle error", kind, status.ToString(CultureInfo.InvariantCulture), response.Exception?.ToString() ?? string.Empty));
        var code = (char)('0' + (int)kind) + response.ErrorMessage;
        handleError(kind, status, code, retry);
    }

    private sealed class Session
    {
        public int? UserId { get; set; }

        public byte[]? SessionKey { get; set; }

        public Network.Connection? Conn { get; set; }

        public int CmdNum { get; set; }

        public string? GuardPath { get; set; }
    }
}
