using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.ScoreBattle;

/// <summary>What the score-battle paths share: the battle a request names, the refusal of a closed or ended one, and the answers.</summary>
internal static class ScoreBattleRequest
{
    /// <summary>The battle named by "event_score_battle_id", with the refusal when its battles are not open now.</summary>
    /// <exception cref="BadRequestException">The master data has no score battle of the id.</exception>
    public static (ScoreBattleRule Battle, EndpointResult? Refusal) Open(MasterRules master, EndpointRequest request)
    {
        var id = request.RequireInt("event_score_battle_id");
        var battle = Check.InMaster(master.ScoreBattle(id), "score battle", id);
        return (battle, request.Now >= battle.EndAt ? Refusal(ScoreBattleFacts.EndedKey, backToTitle: true)
            : battle.IsOpenAt(request.Now) ? null
            : Refusal(ScoreBattleFacts.ClosedKey));
    }

    /// <summary>The recoverable answer of a refused request: the dialog's texts and whether it leads to the title (else home).</summary>
    public static EndpointResult Refusal(string key, bool backToTitle = false) => EndpointResult.Alternate(new JsonObject
    {
        ["title_key"] = $"{ScoreBattleFacts.TextCategory}.{key}_title",
        ["message_key"] = $"{ScoreBattleFacts.TextCategory}.{key}_message",
        ["back_to_title"] = backToTitle,
    });

    /// <summary>The answer of a request that changed the player's battle: the changed rows with the status row.</summary>
    public static JsonObject Changed(UserModel.PlayerState player)
    {
        player.SaveStatus();
        return new JsonObject { ["user_model"] = player.ChangedModel() };
    }
}
