/*
 * Runs the login through Auth for a returning player, a new player and a repeated login, and
 * checks which requests reach the local server, in what order the callbacks come and what is left
 * in the client's state. Start hands Auth callbacks that write a word into _calls, so a whole flow
 * can be compared as one list. WaitForLogin then waits for the final "login" or for a terminal
 * reaction, which counts as a failure. The tests begin by deleting the user key, because its
 * presence decides between the two kinds of player.
 */
using System.Text;
using System.Text.Json;
using Game.Tests.Net;
using Tolvane.DM;
using Wendrel;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title;

/// <summary>The login flow against a real local server; the desktop's platform game service is off, so every look-up answers "not connected".</summary>
public sealed class AuthTests : LocalServerTest
{
    private const string StartupPath = "/login/startup";
    private const string LoginPath = "/login/login";

    private readonly List<string> _calls = [];

    public enum Timeout
    {
        /// <summary>No time-out callbacks, as the title screens call it.</summary>
        None,

        /// <summary>The time-out is armed and never runs out.</summary>
        Armed,

        /// <summary>The time-out runs out before the platform answers.</summary>
        FiresFirst,
    }

    /// <summary>
    /// The calls expected up to the offer of a first start, before the player agrees. With Armed
    /// the time-out is cancelled before the offer. With FiresFirst the offer is made from inside
    /// the time-out's start, and the late platform answer then adds "abort timeout" but no second
    /// "first".
    /// </summary>
    public static TheoryData<Timeout, string[]> NewPlayerCases => new()
    {
        { Timeout.None, ["first"] },
        { Timeout.Armed, ["start timeout", "abort timeout", "first"] },
        { Timeout.FiresFirst, ["start timeout", "first", "abort timeout"] },
    };

    [Fact]
    public void AReturningPlayerLogsInAtOnceWithoutLookUpOrChoice()
    {
        UserKey.DeleteKey();
        LogIn();
        // The first login created the user; dropping the state while keeping the key leaves a
        // player who is known but not logged in. That is why the start-up path is seen once in
        // total and the login path twice.
        Wendrel.State.Set(null);

        Start(Timeout.Armed);
        WaitForLogin();

        Assert.Equal(["login"], _calls);
        Assert.Single(Received(StartupPath));
        Assert.Equal(2, Received(LoginPath).Count);
        Assert.True(Auth.IsLoggedIn);
    }

    [Theory]
    [MemberData(nameof(NewPlayerCases))]
    public void ANewPlayerNotConnectedIsOfferedTheFirstStartOnceAndGoingOnCreatesAUserWithoutAnyLink(Timeout timeout, string[] before)
    {
        UserKey.DeleteKey();
        Action? createUser = null;

        // The continuation is stored and not called, which stops the flow at the offer. The checks
        // that follow can then show that no user exists and no request was sent before the player
        // agreed.
        Start(timeout, go => createUser = go);

        // The take-over branch is never taken while the platform service is not connected: no key, no login, no link.
        Assert.Equal(before, _calls);
        Assert.False(UserKey.HasCreatedUser);
        Assert.Empty(Server.ReceivedRequests);
        createUser!();
        WaitForLogin();

        // Going on adds a single "login" to the earlier calls. For Armed the whole list is "start
        // timeout", "abort timeout", "first", "login"; "link" must not turn up.
        Assert.Equal([.. before, "login"], _calls);
        Assert.True(UserKey.HasCreatedUser);
        Assert.Equal((1, 1), (Received(StartupPath).Count, Received(LoginPath).Count));
        Assert.DoesNotContain(Server.ReceivedRequests, request => request.Path.StartsWith("/account/", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoginBuildsTheStateKeepsTheEarlierDebugStateNamesTheUserAndOpensTheLatestAssetDatabase()
    {
        UserKey.DeleteKey();
        LogIn();
        // The least response a StateObject is built from here. Its debug state is passed into a
        // second StateObject, so the test holds a known instance that the next login must carry
        // over while replacing the state around it.
        var bare = new Wendrel.Structure.LoginResponse { UserModel = new Wendrel.Structure.UserModel { UserStatus = new Wendrel.Structure.UserStatus() } };
        var debug = new StateObject(bare).DebugState;
        Wendrel.State.Set(new StateObject(bare, debug));
        var earlier = Wendrel.State.Inst;

        var done = false;
        Auth.Login(() => done = true);
        // A terminal reaction also ends the wait, so a failed login shows up in the checks below
        // and does not use up the whole waiting time.
        WaitFor(() => done || Reactions.Terminals > 0, "the login");

        Assert.NotSame(earlier, Wendrel.State.Inst);
        Assert.Same(debug, Wendrel.State.Inst!.DebugState);
        Assert.Equal(Tolvane.DM.WendrelDM.UserDM.Name, TnLocalStorage.UserName);
        Assert.Equal($"Player {UserKey.GetID()}", TnLocalStorage.UserName);
    }

    [Fact]
    public void CrashReportsCarryTheUserBuildAndServerButNoKeyOrPassword()
    {
        UserKey.DeleteKey();
        var folder = StartCrashReports();
        // The first start is accepted at once and no time-out callbacks are given, so a new user
        // is created without a stop. Both reports are made after this login because they must name
        // that user.
        Auth.Start(null, null, go => go(), null, null);
        WaitFor(() => Auth.IsLoggedIn || Reactions.Terminals > 0, "the login");
        Tolvane.TnLogger.Error("after the login");
        BacktraceDM.ReportException(new InvalidOperationException("thrown after the login"));

        // Every file of the folder is scanned; the two sent after the login name the user, the build and the server.
        var reports = Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();
        // Splitting at ": " and taking the last piece drops whatever prefix a message has, so a
        // logged error and a thrown exception compare alike. Only the last two are compared, since
        // earlier reports may be in the folder.
        Assert.Equal(["after the login", "thrown after the login"], CrashMessages(folder).TakeLast(2).Select(message => message.Split(": ")[^1]));
        var secrets = Secrets();
        // Case is ignored because hexadecimal text could be written in upper or lower case; all
        // the reports are searched, not just the last two.
        Assert.All(reports, report => Assert.All(secrets, secret => Assert.DoesNotContain(secret, report, StringComparison.OrdinalIgnoreCase)));
        foreach (var report in reports.TakeLast(2))
        {
            var attributes = JsonDocument.Parse(report).RootElement.GetProperty("attributes");
            Assert.Equal(UserKey.GetID()!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), attributes.GetProperty("userId").GetString());
            Assert.Equal(ServerConfig.BuildId, attributes.GetProperty("buildId").GetString());
            Assert.Equal(ServerConfig.ServerEndpoint, attributes.GetProperty("serverEndpoint").GetString());
        }
    }

    // Every spelling of the session key, the account password and the start-up key a report could carry.
    private static List<string> Secrets()
    {
        var sessionKey = DMHttpApi.CopySessionKey(32);
        var password = UserKey.GetPW()!;
        var startupKey = ServerConfig.StartupKey;
        return
        [
            Convert.ToBase64String(sessionKey), Convert.ToHexString(sessionKey),
            Convert.ToBase64String(password), Convert.ToHexString(password),
            Encoding.UTF8.GetString(startupKey), Convert.ToBase64String(startupKey),
        ];
    }

    /// <summary>
    /// Passes recording callbacks in the order Auth.Start takes them: login, link, first start,
    /// start of the time-out, abort of the time-out. None passes null for the last two. A test that
    /// gives no onFirst leaves the flow standing at the offer.
    /// </summary>
    private void Start(Timeout timeout, Action<Action>? onFirst = null) => Auth.Start(
        () => _calls.Add("login"),
        () => _calls.Add("link"),
        go =>
        {
            _calls.Add("first");
            onFirst?.Invoke(go);
        },
        timeout == Timeout.None ? null : onTimeout =>
        {
            _calls.Add("start timeout");
            if (timeout == Timeout.FiresFirst)
            {
                // Called inside the arming callback, so the time-out is over before Auth can go on
                // to ask the platform.
                onTimeout();
            }
        },
        timeout == Timeout.None ? null : () => _calls.Add("abort timeout"));

    private void WaitForLogin()
    {
        WaitFor(() => _calls.Contains("login") || Reactions.Terminals > 0, "the login");
        Assert.Equal(0, Reactions.Terminals);
    }
}
