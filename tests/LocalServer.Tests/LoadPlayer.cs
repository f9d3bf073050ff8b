/*
 * Plays one client against the running server and checks that retries and dropped connections
 * neither lose nor double a payment. PlayAsync creates an account, then loops over home and clear
 * requests with a new login every 25 rounds, and finally hands the coins held and the coins
 * answered to the shared LoadFigures. Requests pass through the private SendAsync overloads, which
 * stamp the path, frame the body once and repeat it until an answer below 500 arrives. A player
 * awaits its requests one at a time, so its fields need no locking.
 */
using System.Diagnostics;
using System.Globalization;

namespace LocalServer.Tests;

/// <summary>
/// One simulated player of the load test: start-up, login, home and the paying path for tests, each retried under
/// its request id until answered, some of them cut off mid-way as a dropped connection.
/// </summary>
internal sealed class LoadPlayer(RunningServer server, LoadFigures figures, int seed)
{
    public const string ClearPath = "/test/clearLive";
    private const string Clear = """{"live_difficulty_id":10011,"deck_id":1,"score_rank":30}""";
    private const string Home = """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""";
    private const double DropChance = 0.2;
    private const double ReplayChance = 0.05;
    private const int LoginsEvery = 25;
    private const int MaxAttempts = 50;

    /// <summary>
    /// Seeded per player and used by that player alone, as Random is not safe for use from several
    /// threads at once.
    /// </summary>
    private readonly Random _random = new(seed);
    private long _paid;
    // The server time of the last answer, which every later request carries as the client's does.
    private long? _serverTime;

    /// <summary>Plays until the deadline, then compares the coins the server holds with the sum of what it answered.</summary>
    public async Task PlayAsync(DateTime deadline)
    {
        // The random part has to be kept until the answer comes, because the key in the answer is
        // unmasked with it.
        var (mask, random) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var startup = await SendAsync("/login/startup", $$"""{"mask":"{{mask}}"}""", server.StartupKey, null);
        var created = startup.Response(server.StartupKey);
        var account = new TestAccount(created.GetProperty("user_id").GetInt32(), TestHandshake.Unmask(created.GetProperty("authorization_key").GetString()!, random));
        var authCount = 0;
        // The deadline is looked at between rounds only, so a started round is finished. It must
        // leave time for round 0, whose login supplies the session key that the closing home
        // request needs.
        for (var round = 0; DateTime.UtcNow < deadline; round++)
        {
            if (round % LoginsEvery == 0)
                account = await LogInAsync(account, ++authCount);
            await SendAsync("/home/fetchHomeInfo", Home, account.SessionKey!, account.UserId);
            await ClearAsync(account);
        }

        var home = (await SendAsync("/home/fetchHomeInfo", Home, account.SessionKey!, account.UserId)).Response(account.SessionKey!);
        var held = home.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt64();
        figures.Settle(held, _paid);
    }

    private async Task<TestAccount> LogInAsync(TestAccount account, int authCount)
    {
        var (mask, random) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var json = string.Create(CultureInfo.InvariantCulture, $$"""{"user_id":{{account.UserId}},"auth_count":{{authCount}},"mask":"{{mask}}"}""");
        var response = (await SendAsync("/login/login", json, account.Password, account.UserId)).Response(account.Password);
        return account with { SessionKey = TestHandshake.Unmask(response.GetProperty("session_key").GetString()!, random) };
    }

    private async Task ClearAsync(TestAccount account)
    {
        // The path is built once and kept, so that the replay below is the same request, time
        // stamp included, and not a second clear.
        var requestPath = Stamped(server.Client.RequestPath(ClearPath, account.UserId));
        var answer = await SendAsync(requestPath, Clear, account.SessionKey!);
        if (answer.Status != 200)
        {
            figures.Refused();
            return;
        }
        // Added once per clear and not for the replay. If the server paid a retry again, it would
        // hold more than this sum and Settle would count a mismatch.
        _paid += answer.Response(account.SessionKey!).GetProperty("paid_sns_coin").GetInt64();
        if (_random.NextDouble() < ReplayChance)
            figures.Replayed((await SendAsync(requestPath, Clear, account.SessionKey!)).Body.AsSpan().SequenceEqual(answer.Body));
    }

    private Task<TestAnswer> SendAsync(string path, string json, byte[] key, int? userId) =>
        SendAsync(Stamped(server.Client.RequestPath(path, userId)), json, key);

    /// <summary>
    /// Adds nothing before the first 200 answer, so the start-up request goes out without a time.
    /// </summary>
    private string Stamped(string requestPath) =>
        _serverTime is { } time ? requestPath + "&t=" + time.ToString(CultureInfo.InvariantCulture) : requestPath;

    /// <summary>Sends until an answer below 500 comes, always under the same request path and body, as the client retries.</summary>
    private async Task<TestAnswer> SendAsync(string requestPath, string json, byte[] key)
    {
        // Framed before the loop because the frame depends on the path and key; every attempt then
        // sends the same bytes.
        var body = TestClient.Frame(key, requestPath, json);
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            using var drop = new CancellationTokenSource();
            // About one attempt in five is cancelled within 2 ms, so the server may or may not
            // have done the work already. The retry has to come out right in both cases.
            if (_random.NextDouble() < DropChance)
                drop.CancelAfter(TimeSpan.FromMilliseconds(_random.NextDouble() * 2));
            var started = Stopwatch.GetTimestamp();
            try
            {
                var answer = await server.Client.PostRawAsync(requestPath, body, drop.Token);
                figures.Answered(answer.Status, Stopwatch.GetElapsedTime(started));
                if (answer.Status == 200)
                {
                    using var envelope = System.Text.Json.JsonDocument.Parse(answer.Body);
                    // The first element of a 200 answer is the server time, which goes into the
                    // path of the next new request but not into retries of this one.
                    _serverTime = envelope.RootElement[0].GetInt64();
                }
                // A 5xx is counted and tried again, while a 4xx is final and left to the caller.
                if (answer.Status < 500)
                    return answer;
            }
            catch (Exception ex) when (ex is OperationCanceledException or HttpRequestException)
            {
                // Counts cut connections and failed ones alike; no latency is recorded for them.
                figures.Dropped();
            }
        }
        throw new InvalidOperationException($"No answer to {requestPath} after {MaxAttempts} attempts.");
    }
}
