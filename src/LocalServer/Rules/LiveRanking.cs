using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The score ranking of one live difficulty over every stored player with a best score above 0: higher scores rank
/// higher, equal scores share a rank and are listed by user id; the list stops at <see cref="LiveListFacts.RankingSize"/>.
/// </summary>
internal sealed class LiveRanking(IStoreTransaction store, MasterRules master, int liveDifficultyId, long now)
{
    private const int RecruitedCrown = 1;

    private readonly List<(int UserId, int Score)> _players =
        [.. LiveRecords.BestScores(store, liveDifficultyId).Where(entry => entry.Score > 0).OrderByDescending(entry => entry.Score).ThenBy(entry => entry.UserId)];

    /// <summary>The ranked players with their leaders, and the asking player's own place: rank and score of his record, both null without one.</summary>
    /// <exception cref="InvalidDataException">A ranked player's favourite card is not in his card box.</exception>
    public JsonObject Answer(int userId)
    {
        var own = LiveRecords.BestScores(store, liveDifficultyId).Where(entry => entry.UserId == userId).Select(entry => (int?)entry.Score).FirstOrDefault();
        return new JsonObject
        {
            ["ranking_users"] = new JsonArray([.. _players.Take(LiveListFacts.RankingSize).Select(entry => (JsonNode)User(entry.UserId, entry.Score))]),
            ["my_ranking"] = new JsonObject
            {
                ["ranking"] = own is > 0 and { } score ? RankOf(score) : null,
                ["score"] = own,
            },
        };
    }

    private int RankOf(int score) => 1 + _players.Count(entry => entry.Score > score);

    private JsonObject User(int userId, int score)
    {
        var player = PlayerState.Open(store, userId, now);
        var favorite = OtherUserRecord.Favorite(player);
        var card = OtherUserRecord.SupporterCard(player, master, favorite)
            ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box.");
        var user = OtherUserRecord.Leader(player, card, TopCrownStep(player, favorite));
        user["ranking"] = RankOf(score);
        user["score"] = score;
        user["sticker_id"] = OtherUserRecord.StickerId(player);
        return user;
    }

    /// <summary>The highest step among the card's recruited crowns; null without one.</summary>
    public static int? TopCrownStep(PlayerState player, int userCardId) =>
        player.RowsOf(CardCollection.CrownTable)
            .Where(row => row.Key / StarterFacts.CrownIdCoefficient == userCardId && CardCollection.Int(row.Row, "status") == RecruitedCrown)
            .Select(row => (int?)(row.Key % StarterFacts.CrownIdCoefficient))
            .Max();
}
