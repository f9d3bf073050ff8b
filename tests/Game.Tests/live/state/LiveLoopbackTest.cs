using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Live.State;

/// <summary>A live against the local server over loopback, on the sample master it publishes, which the client reads too.</summary>
public abstract class LiveLoopbackTest : LocalServerTest
{
    protected const int Live = 1001;
    protected const int MasterLivePoints = 20;

    protected static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly string _content;

    protected LiveLoopbackTest()
        : this(Directory.CreateTempSubdirectory("live-content-").FullName)
    {
    }

    private LiveLoopbackTest(string content)
        : base(new FakeWallClock(Now), Publish(content))
    {
        _content = content;
        var published = Directory.GetDirectories(Path.Combine(content, "static")).Single();
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>Seeds a player in the state given on the server and logs the client in as that player, as the title does.</summary>
    /// <returns>The player's user id.</returns>
    protected int LogInAs(Dictionary<string, JsonNode?> status, params LocalServer.Storage.StoredRow[] rows)
    {
        var player = Server.Controls.SeedPlayer(new PlayerSeed { Status = status, Rows = rows });
        UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new StateObject(LogIn()));
        return player.UserId;
    }

    /// <summary>Starts the master chart of the first song with the starter deck.</summary>
    protected StartLiveResponse StartLive()
    {
        StartLiveResponse? answer = null;
        new Wendrel.SVAPI.StartLivePermanent().Send(
            new StartLivePermanentRequest(Live, LiveDifficulty.Master, MasterLivePoints, 1, [], null, false, null, null, false, false),
            response => answer = response);
        WaitFor(() => answer is not null || Reactions.Terminals > 0, "the live start");
        Assert.Equal(0, Reactions.Terminals);
        return answer!;
    }

    /// <summary>The start answer's scores by kind, as the live reads them.</summary>
    protected static Dictionary<LiveScoreUpType, int> ScoreTable(LiveTapInfo scores) => new()
    {
        [LiveScoreUpType.ScoreUpMaxperfect] = scores.ScoreUpMaxperfect,
        [LiveScoreUpType.ScoreUpPerfect] = scores.ScoreUpPerfect,
        [LiveScoreUpType.ScoreUpGreat] = scores.ScoreUpGreat,
        [LiveScoreUpType.ScoreUpOk] = scores.ScoreUpOk,
        [LiveScoreUpType.ScoreUpMiss] = scores.ScoreUpMiss,
        [LiveScoreUpType.Maxperfect] = scores.Maxperfect,
        [LiveScoreUpType.Perfect] = scores.Perfect,
        [LiveScoreUpType.Great] = scores.Great,
        [LiveScoreUpType.Ok] = scores.Ok,
        [LiveScoreUpType.Miss] = scores.Miss,
        [LiveScoreUpType.Cutin] = scores.Cutin,
        [LiveScoreUpType.FullCombo] = scores.FullCombo,
        [LiveScoreUpType.LongNoteHold] = scores.LongNoteHold,
        [LiveScoreUpType.HpHigh] = scores.HpHighBonus,
        [LiveScoreUpType.HpMiddle] = scores.HpMiddleBonus,
        [LiveScoreUpType.HpLow] = scores.HpLowBonus,
        [LiveScoreUpType.MaxHpScoreUpMaxperfect] = scores.MaxHPScoreUpMaxPerfect,
        [LiveScoreUpType.MaxHpScoreUpPerfect] = scores.MaxHPScoreUpPerfect,
        [LiveScoreUpType.MaxHpScoreUpGreat] = scores.MaxHPScoreUpGreat,
        [LiveScoreUpType.MaxHpScoreUpOk] = scores.MaxHPScoreUpOk,
        [LiveScoreUpType.MaxHpScoreUpMiss] = scores.MaxHPScoreUpMiss,
        [LiveScoreUpType.PoorToSkillMaxperfect] = scores.PoorToSkillMaxperfect,
        [LiveScoreUpType.PoorToSkillScoreUpMaxperfect] = scores.PoorToSkillScoreUpMaxperfect,
        [LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect] = scores.PoorToSkillMaxHPScoreUpMaxperfect,
    };

    private static string Publish(string content)
    {
        MasterDataBuilder.Build(content, Game.Tests.State.TestMasterDatabase.CipherKey, MasterContent.Sample());
        return content;
    }
}
