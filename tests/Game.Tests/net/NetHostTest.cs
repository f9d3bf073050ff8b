using System.Text.Json.Nodes;
using Engine.Hosting;
using Game.Tests.Core.Loader;
using Game.Tests.Foundation;
using LocalServer;
using LocalServer.Testing;
using Mirrane;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>
/// A test with an engine loop of its own (see <see cref="TestLoop"/>), the game scheduler made and the server client's
/// reactions and dispatch failures recorded. A test that needs a server starts one (<see cref="StartLocalServer"/>);
/// one that needs a player on the sample master asks for it (<see cref="StartSampleServer"/>, then <see cref="LogInAs(PlayerSeed)"/>).
/// </summary>
public abstract class NetHostTest : IDisposable
{
    private readonly TestLoop _loop;
    private readonly List<Exception> _dispatchFailures = [];
    private LocalServerFixture? _server;
    private SampleMasterContent? _sample;

    // Frames of 62.5 ms, which binary floats hold exactly, so the scheduler's gathered time has no rounding.
    protected NetHostTest()
    {
        _loop = new TestLoop(new HeadlessHostOptions { TargetFrameRate = 16 });
        Tolvane.Scheduler.Instance.EnsureCreation();
        MainThreadDispatcher.ExceptionCallback = e =>
        {
            lock (_dispatchFailures)
            {
                _dispatchFailures.Add(e);
            }
        };
        HttpSubject.Reactions = Reactions;
    }

    protected HeadlessHost Host => _loop.Host;

    /// <summary>How often the application would have been ended by now.</summary>
    protected int Aborts => _loop.Aborts;

    internal TestHttpReactions Reactions { get; } = new();

    /// <summary>The exceptions of dispatched actions so far.</summary>
    protected IReadOnlyList<Exception> DispatchFailures
    {
        get
        {
            lock (_dispatchFailures)
            {
                return [.. _dispatchFailures];
            }
        }
    }

    /// <summary>The local server the test started.</summary>
    internal LocalGameServer Server => (_server ?? throw new InvalidOperationException("The test started no local server.")).Server;

    private SampleMasterContent Sample => _sample ?? throw new InvalidOperationException("The test started no server of the sample master.");

    public virtual void Dispose()
    {
        _loop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps a fixture of the test until the host has ended, then disposes of it.</summary>
    protected T Hold<T>(T fixture)
        where T : IDisposable => _loop.Hold(fixture);

    /// <summary>Starts a real local game server on a loopback port, in a data directory of its own, and sets the client to reach it.</summary>
    /// <param name="serverTime">The server's clock; the system clock when null.</param>
    /// <param name="contentDirectory">
    /// A content builder output the server publishes under the master key of <see cref="Game.Tests.State.TestMasterDatabase"/>,
    /// with the test controls on; none when null.
    /// </param>
    /// <param name="withTestControls">Whether the test controls are on without content.</param>
    protected void StartLocalServer(TimeProvider? serverTime = null, string? contentDirectory = null, bool withTestControls = false)
    {
        _server = Hold(new LocalServerFixture(serverTime, contentDirectory, withTestControls));

        // A loaded machine can stretch a loopback answer past the client's ten-second time-out, and the retry it makes
        // then would be counted as a second request; a test of the time-out sets its own unit.
        HttpBridge.TimeoutUnit = TimeSpan.FromSeconds(6);
    }

    /// <summary>Builds the sample master, or the content given, and opens it in the client, as the login's download would, with no server.</summary>
    protected void OpenSampleMaster(ContentBuilder.Master.MasterContent? content = null)
    {
        _sample = Hold(new SampleMasterContent(content));
        _sample.OpenMaster();
        Tolvane.DM.Dbapi.Cache.Clear();
    }

    /// <summary>Starts the local server on the fixed clock <see cref="SampleMasterContent.Now"/> with the sample master it publishes open in the client too.</summary>
    protected void StartSampleServer()
    {
        OpenSampleMaster();
        StartLocalServer(SampleClock = new FakeWallClock(SampleMasterContent.Now), Sample.Folder);
    }

    /// <summary>The sample server's clock, which a test may move; none before <see cref="StartSampleServer"/>.</summary>
    private protected FakeWallClock? SampleClock { get; private set; }

    /// <summary>What the local server wrote so far (the requests it refused, with their reasons); empty without a server.</summary>
    internal string ServerLog => _server?.Log ?? string.Empty;

    /// <summary>
    /// Why the road went wrong beyond what any wait could mend (an unrecoverable-error dialog, say), or null. A wait of
    /// <see cref="RunUntilWithServer"/> fails with it at once instead of stepping on past it.
    /// </summary>
    private protected virtual string? RoadFault => null;

    /// <summary>The requests the server received on a path, in order.</summary>
    internal List<ReceivedRequest> Received(string path) => [.. Server.ReceivedRequests.Where(r => r.Path == path)];

    /// <summary>Runs the whole handshake and returns the login response.</summary>
    internal Wendrel.Structure.LoginResponse LogIn() => AwaitAnswer<Wendrel.Structure.LoginResponse>(done => DMHttpApi.Login(done), "the login");

    /// <summary>Seeds a player in the state given on the server and logs the client in as that player, as the title does.</summary>
    /// <returns>The player's user id.</returns>
    protected int LogInAs(Dictionary<string, JsonNode?> status, params LocalServer.Storage.StoredRow[] rows) =>
        LogInAs(new PlayerSeed { Status = status, Rows = rows });

    /// <summary>Seeds a player from the seed given on the server and logs the client in as that player, as the title does.</summary>
    /// <returns>The player's user id.</returns>
    protected int LogInAs(PlayerSeed seed)
    {
        var player = Server.Controls.SeedPlayer(seed);
        UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new StateObject(LogIn()));
        return player.UserId;
    }

    /// <summary>Seeds the showcase player of many cards, decks and crowns and logs the client in as that player.</summary>
    protected int LogInAsShowcase() => LogInAs(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));

    /// <summary>Visits the home, as the home scene does, so that the client holds the events the server delivers.</summary>
    protected void VisitHome()
    {
        var done = false;
        Tolvane.DM.HomeDM.FetchHomeInfo(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the home visit");
        Assert.True(done, "the home visit succeeded");
    }

    /// <summary>Opens the published dictionaries of the tags.</summary>
    protected void OpenDictionaries(IEnumerable<string> tags)
    {
        foreach (var tag in tags)
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>Opens the sample master in the client with the tables given in place of the sample's, the server left as it is.</summary>
    protected void OpenSampleMasterWith(params ContentBuilder.Master.MasterTable[] tables) =>
        OpenAlteredSampleMaster(ContentBuilder.Master.MasterContent.Sample().ConstantInts, tables);

    /// <summary>Opens the sample master in the client with one integer constant replaced, the server left as it is; the dictionaries must be opened again.</summary>
    protected void OpenSampleMasterWith(Tolvane.DM.Dbapi.ConstantInt key, int value) =>
        OpenAlteredSampleMaster(new Dictionary<Tolvane.DM.Dbapi.ConstantInt, int>(ContentBuilder.Master.MasterContent.Sample().ConstantInts) { [key] = value }, []);

    /// <summary>
    /// Starts the live through the live start with the first deck, lets <paramref name="atStart"/> look at the play
    /// started, then finishes it cleared with the score, combo and HP given.
    /// </summary>
    protected void PlayCleared(Tolvane.DM.LiveSelectDM.LiveIdentifer identifier, int score, int combo, int hp, Action<Wendrel.LivePerformanceState>? atStart = null)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        var points = Tolvane.DM.Dbapi.LiveDifficultyMaster.Get(identifier.Live!.LiveId, identifier.Difficulty)!.LivePoint;
        string? outcome = null;
        Tolvane.DM.LiveDeckSelectDM.LiveStart(
            identifier, null, Tolvane.DM.DeckMode.EditMode, Tolvane.DM.WendrelDM.DeckDM.GetDeckByUserDeckId(1), points, false, false,
            () => outcome = "success", null, null, _ => outcome = "failure", _ => outcome = "failure", null, null, null, () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the live start");
        Assert.Equal("success", outcome);
        var play = Wendrel.State.Inst!.LivePerformanceState!;
        atStart?.Invoke(play);
        (play.Score, play.MaxCombo, play.HP) = (score, combo, hp);
        var finished = false;
        Tolvane.DM.LiveLogicDM.FetchResult(() => finished = true);
        WaitFor(() => finished || Reactions.Terminals > 0, "the finish");
        Assert.True(finished, "the finish succeeded");
    }

    private void OpenAlteredSampleMaster(Dictionary<Tolvane.DM.Dbapi.ConstantInt, int> constants, ContentBuilder.Master.MasterTable[] tables)
    {
        var sample = ContentBuilder.Master.MasterContent.Sample();
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        OpenSampleMaster(new ContentBuilder.Master.MasterContent
        {
            ConstantInts = constants,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
            Dictionaries = sample.Dictionaries,
        });
    }

    /// <summary>Opens the sample's published dictionary of the tag, as the login's download would.</summary>
    protected void OpenDictionary(string tag) => Sample.OpenDictionary(tag);

    /// <summary>Sends a call and waits for its answer; a terminal failure of the call fails the test.</summary>
    internal T AwaitAnswer<T>(Action<Action<T>> send, string description)
        where T : class
    {
        T? answer = null;
        send(response => answer = response);
        WaitFor(() => answer is not null || Reactions.Terminals > 0, description);
        Assert.Equal(0, Reactions.Terminals);
        return answer!;
    }

    /// <summary>Steps frames of no length until the condition holds: the virtual clock stands while the network answers.</summary>
    /// <exception cref="TimeoutException">It did not hold within the real-time deadline.</exception>
    protected void WaitFor(Func<bool> condition, string description) =>
        RealAnswers.StepUntil(condition, () => Host.StepFrame(0), description);

    /// <summary>
    /// Steps frames until the condition holds: frames of no length while a guarded call is out, so the virtual clock
    /// stands while the network answers, and frames of the host's length otherwise, so transitions and waits run. Each
    /// frame waits for the loader's started jobs first, so the virtual clock never runs ahead of a pack read.
    /// </summary>
    /// <exception cref="TimeoutException">It did not hold within the real-time deadline.</exception>
    protected void RunUntilWithServer(Func<bool> condition, string description) =>
        RealAnswers.StepUntil(
            () => RoadFault is { } fault ? throw new Xunit.Sdk.XunitException($"Waiting for {description}: {fault}") : condition(),
            () =>
            {
                LoaderJobs.Join();
                Host.StepFrame(DMHttpApi.IsGuarded ? 0 : null);
            },
            description);

    /// <summary>Steps frames as <see cref="RunUntilWithServer"/> does until <paramref name="find"/> finds what it looks for, and returns it.</summary>
    /// <exception cref="TimeoutException">It was not found within the real-time deadline.</exception>
    protected T AwaitWithServer<T>(Func<T?> find, string description)
        where T : class
    {
        T? found = null;
        RunUntilWithServer(() => (found = find()) is not null, description);
        return found!;
    }

    /// <summary>The top common dialog once it is idle and holds an item of <typeparamref name="T"/>, stepping as <see cref="AwaitWithServer"/> does.</summary>
    protected Tolvane.View.Common.Dialog.CommonDialog IdleDialog<T>()
        where T : Tolvane.View.Common.Dialog.CommonDialogItemBase =>
        AwaitWithServer(() => Game.Tests.View.Dialog.DialogDriver.Top is { IdleState: true, ItemBase: T } top ? top : null, typeof(T).Name);
}
