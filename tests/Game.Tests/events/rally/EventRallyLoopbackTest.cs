using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Events.Rally;

/// <summary>
/// A player of the sample rally against the local server: the rally runs through the sample window and closes two
/// days before its end; the ranking counts every stored player of the rally.
/// </summary>
public abstract class EventRallyLoopbackTest : NetHostTest
{
    protected const long EndAt = 2145830400;

    protected const long CloseAt = EndAt - (2 * 86400);

    protected EventRallyLoopbackTest()
    {
        StartSampleServer();
        OpenDictionary(EventRallyFacts.TextCategory);
        OpenDictionary("item");
        OpenDictionary("shop");
        OpenDictionary("common");
    }

    /// <summary>A player past the tutorial whose login counted on the day given, today by default.</summary>
    protected static Dictionary<string, JsonNode?> PastTutorial(long? dayCountedAt = null) => new()
    {
        ["tutorial_step"] = 100,
        ["tutorial_end_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() - 86400,
        ["lastlogin_days_count_at"] = dayCountedAt ?? SampleMasterContent.Now.ToUnixTimeSeconds(),
    };

    /// <summary>The player's standing in the sample rally.</summary>
    protected static StoredRow Standing(int points, int money) => new("user_event_rally_by_id", EventRallyFacts.RallyId, new JsonObject
    {
        ["event_rally_id"] = EventRallyFacts.RallyId,
        ["point"] = points,
        ["money"] = money,
        ["ticket"] = 0,
        ["status"] = 1,
    });

    /// <summary>A stored rival of the rally with the points; his user id.</summary>
    protected int Rival(int points) => Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed { Rows = [Standing(points, 0)] }).UserId;

    /// <summary>Fetches the rally and answers which of its three actions ran.</summary>
    protected string FetchRally()
    {
        string? outcome = null;
        EventRallyDM.FetchEventRally(() => outcome = "success", () => outcome = "failure", () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the rally fetch");
        return outcome ?? "no answer";
    }

    /// <summary>Fetches the ranking and answers whether it succeeded.</summary>
    protected EventRallyDM.EventRallyErrorDialogInfo? FetchRanking()
    {
        var done = false;
        EventRallyDM.EventRallyErrorDialogInfo? error = null;
        EventRallyDM.FetchLiveEventRanking(() => done = true, failure => (error, done) = (failure, true));
        WaitFor(() => done || Reactions.Terminals > 0, "the ranking fetch");
        return error;
    }

    /// <summary>Moves the client's clock to the moment, as a server answer would.</summary>
    protected static void ClockAt(long now) => Wendrel.Clock.SetServerTime(now, 0, isGuarded: true);
}
