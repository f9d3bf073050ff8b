/*
 * Runs the client's login against a local server and inspects the requests that server received. A
 * first login goes through /login/startup and then /login/login; later ones reuse the stored
 * account and send a counter one above the stored value. The tests move that counter with
 * UserKey.SetAuthCount, or set a fault on the server, to reach the retry and refusal paths.
 * AuthCount and Mask at the end read single fields out of a received request body.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Tests.Foundation;
using LocalServer.Faults;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net;

public sealed class LoginHandshakeTests : LocalServerTest
{
    [Fact]
    public void FirstLaunchSignsStartupWithTheStartupKeyLoginWithThePasswordAndThenTheSessionKey()
    {
        var login = LogIn();
        var password = UserKey.GetPW()!;
        // Copied before the no-op is sent, so its signature is checked against the key that the
        // login left in force.
        var sessionKey = DMHttpApi.CopySessionKey(32);
        var done = false;
        new Wendrel.SVAPI.Noop().Send(_ => done = true);
        WaitFor(() => done, "the no-op answer");

        var startup = Assert.Single(Received("/login/startup"));
        var first = Assert.Single(Received("/login/login"));
        var noop = Assert.Single(Received("/noop/noop"));
        // Startup has no user to name yet; the login after it carries the new user's id in its
        // path.
        Assert.DoesNotContain("&u=", startup.RequestPath, StringComparison.Ordinal);
        Assert.True(Signed.By(ServerConfig.StartupKey, startup.RequestPath, startup.Body));
        Assert.Contains($"&u={UserKey.GetID()}", first.RequestPath, StringComparison.Ordinal);
        Assert.True(Signed.By(password, first.RequestPath, first.Body));
        Assert.True(Signed.By(sessionKey, noop.RequestPath, noop.Body));
        Assert.Equal(32, password.Length);
        Assert.NotNull(login.SessionKey);
        // The first login sends 1, and the same 1 is left in local storage as the base for the
        // next.
        Assert.Equal(1, AuthCount(first));
        Assert.Equal(1, LocalStorage.GetInt(UserKey.AcKey, 0));
    }

    [Fact]
    public void StartupRequestCarriesMaskIdentifierAndTimeDifference()
    {
        LogIn();

        var body = JsonNode.Parse(Signed.Payload(Assert.Single(Received("/login/startup")).Body))!.AsObject();
        // Compares the key names in order, so a key added, dropped or moved fails here.
        Assert.Equal(["mask", "resemara_detection_identifier", "time_difference"], body.Select(p => p.Key));
        Assert.Equal(128, Convert.FromBase64String(body["mask"]!.GetValue<string>()).Length);
        // The identifier is sent as an empty string; its key is not left out.
        Assert.Equal(string.Empty, body["resemara_detection_identifier"]!.GetValue<string>());
        Assert.Equal(Clock.TimeDifference, body["time_difference"]!.GetValue<int>());
    }

    [Fact]
    public void StoredAccountSkipsStartupAndSendsTheNextCounter()
    {
        LogIn();
        var userId = UserKey.GetID();
        DMHttpApi.Logout();
        // With 6 stored, the next login has to send 7.
        UserKey.SetAuthCount(6);

        LogIn();

        // Still a single startup after two logins: Logout leaves the stored account in place, and
        // the second login uses it.
        Assert.Single(Received("/login/startup"));
        var second = Received("/login/login")[^1];
        Assert.Equal(7, AuthCount(second));
        Assert.Contains($"&u={userId}", second.RequestPath, StringComparison.Ordinal);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void PasswordIsKeptInAFileOnlyTheOwnerCanRead()
    {
        Skip.If(OperatingSystem.IsWindows());
        LogIn();

        var path = Engine.EngineLoop.Current.Preferences.Path;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // Finding the PW entry shows that the file whose mode was just checked is the one holding
        // the password.
        Assert.Contains("\"PW\"", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void CounterBehindTheServersIsCorrectedByOneRetry()
    {
        LogIn();
        DMHttpApi.Logout();
        // With 0 stored the client sends 1 again, which the server has already seen. The refusal
        // corrects the counter to 1 and the retry sends 2, hence 1, 1, 2 over both logins.
        UserKey.SetAuthCount(0);

        LogIn();

        var logins = Received("/login/login");
        Assert.Equal([1, 1, 2], logins.Select(AuthCount));
        Assert.Equal(2, LocalStorage.GetInt(UserKey.AcKey, 0));
    }

    [Fact]
    public void SecondRefusedCounterEndsTheLoginWithoutCallback()
    {
        // The server answers with a count of 41, so the first attempt sends 1 and the retry 42.
        // The second refusal must not lead to a third attempt.
        Server.Faults.Set("/login/login", Fault.Alternate(new JsonObject { ["authorization_count"] = 41 }));
        LoginResponse? response = null;

        DMHttpApi.Login(r => response = r);
        // The start-up and the two refused logins each finish their answer.
        WaitFor(() => Reactions.Finishes == 3, "the second refused login");
        // Extra frames give a further attempt or a late callback time to show before the checks.
        Host.StepFrames(10);

        var logins = Received("/login/login");
        Assert.Equal([1, 42], logins.Select(AuthCount));
        // The retry is built with a new mask, not sent again with the first one.
        Assert.NotEqual(Mask(logins[0]), Mask(logins[1]));
        Assert.False(DMHttpApi.IsGuarded);
        Assert.Null(response);
        Assert.Equal(0, Reactions.Terminals);
    }

    [Fact]
    public void NoKeyReachesALog()
    {
        var handler = new TestLogHandler();
        // Added before the first login, so that reports from the handshake itself are searched
        // too.
        Mirrane.Logger.AddHandler(handler);
        LogIn();
        // Drives the client through a rejected answer, and the refused login below through
        // another, because failure reports are where request details could end up in a log.
        Server.Faults.Set("/noop/noop", Fault.WrongDigest());
        new Wendrel.SVAPI.Noop().Send(_ => { });
        WaitFor(() => Reactions.Terminals > 0, "the reboot");
        DMHttpApi.Logout();
        Server.Faults.Set("/login/login", Fault.Alternate(new JsonObject { ["authorization_count"] = 41 }));
        DMHttpApi.Login(_ => { });
        WaitFor(() => handler.Reports.Count > 0, "the refused login's report");

        var lines = handler.Reports.Select(r => r.ToString()).Concat(Host.LogMessages.Select(m => m.ToString() + m.StackTrace)).ToList();
        string[] secrets = [Encoding.UTF8.GetString(ServerConfig.StartupKey), ServerConfig.CipherKey];
        var password = UserKey.GetPW()!;
        // With no lines at all, the search below would pass without checking anything.
        Assert.NotEmpty(lines);
        // The password is raw bytes, so it is searched for in the text forms a log could show:
        // Base64 and hex.
        foreach (var secret in secrets.Concat([Convert.ToBase64String(password), Convert.ToHexString(password), Convert.ToHexStringLower(password)]))
        {
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
        }
    }

    private static int AuthCount(LocalServer.ReceivedRequest request) =>
        JsonDocument.Parse(Signed.Payload(request.Body)).RootElement.GetProperty("auth_count").GetInt32();

    private static string Mask(LocalServer.ReceivedRequest request) =>
        JsonDocument.Parse(Signed.Payload(request.Body)).RootElement.GetProperty("mask").GetString()!;
}
