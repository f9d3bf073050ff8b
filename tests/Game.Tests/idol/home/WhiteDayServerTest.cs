using System.Text.Json.Nodes;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The White Day event against the local server, placed over the sample clock: idols 3, 1 and 2 return gifts over
/// backgrounds of their own; the player has cleared the main tutorial and has visited the home.
/// </summary>
public abstract class WhiteDayServerTest : NetHostTest
{
    private static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected WhiteDayServerTest()
    {
        StartSampleServer();
        Server.Controls.PlaceWhiteDay(Now.ToUnixTimeSeconds() - 60, Now.ToUnixTimeSeconds() + 3600);
        LogInAs(
            new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = 1, ["favorite_idol_id"] = 1 },
            [.. WhiteDayFacts.IdolIds.Select(idol => LocalServer.Testing.PlayerSeed.Idol(idol, selectedCardId: 100000 + idol))]);
        VisitHome();
    }

    protected static Wendrel.Structure.WhitedayGiftEvent Event => Wendrel.State.Inst!.WhitedayGiftEvent!;

    /// <summary>Takes the idols' gifts and waits for the outcome: "success", "not available" or "other error".</summary>
    protected string Take(List<int> idols)
    {
        string? outcome = null;
        ReturnGiftDM.ReturnGift(WhiteDayFacts.GiftEventId, idols, () => outcome = "success", () => outcome = "not available", () => outcome = "other error");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the take");
        return outcome!;
    }
}
