using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Testing;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>A test against the local server on a fixed clock, with the sample master it publishes open in the client too.</summary>
public abstract class SampleMasterServerTest : LocalServerTest
{
    protected static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly string _content;
    private readonly string _published;

    protected SampleMasterServerTest()
        : this(Directory.CreateTempSubdirectory("sample-content-").FullName)
    {
    }

    private SampleMasterServerTest(string content)
        : base(new FakeWallClock(Now), Publish(content))
    {
        _content = content;
        _published = Directory.GetDirectories(Path.Combine(content, "static")).Single();
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(_published, Sqlite.DefaultDbFileName));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>Fetches the home, as the home scene does, and waits for its answer to be taken in.</summary>
    protected void VisitHome()
    {
        var done = false;
        Tolvane.DM.HomeDM.FetchHomeInfo(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the home visit");
        Assert.True(done, "the home visit succeeded");
    }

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

    /// <summary>Opens the published dictionary of the tag, as the login's download would.</summary>
    protected void OpenDictionary(string tag) =>
        Sqlite.Add(tag, Path.Combine(_published, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), Game.Tests.State.TestMasterDatabase.CipherKey);

    private static string Publish(string content)
    {
        MasterDataBuilder.Build(content, Game.Tests.State.TestMasterDatabase.CipherKey, MasterContent.Sample());
        return content;
    }
}
