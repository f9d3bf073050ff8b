using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The match of a battle live: the deck checked against the battle's regulation and deck bonus, the opponents drawn
/// at the start (up to two stored players of the battle, the rest computer players) with their scores from the
/// difficulty's score table, kept with the transaction, and the player's place at the finish.
/// </summary>
internal sealed class ScoreBattleMatch(PlayerState player, MasterRules master, ScoreBattleRule battle)
{
    private const string CardTable = "user_card_by_id";

    /// <summary>Whether the formation meets the battle's deck bonus against the live.</summary>
    /// <exception cref="BadRequestException">A card breaks the battle's regulation, or is not one of the master's.</exception>
    public bool CheckDeck(IReadOnlyList<int> userCardIds, int liveId)
    {
        var cards = userCardIds.Select(id => player.Find(CardTable, id)?["card_master_id"]?.GetValue<int>() is { } cardId
            ? Check.InMaster(master.Card(cardId), "card", cardId)
            : throw new BadRequestException($"The player holds no card {id}.")).ToList();
        if (battle.RegulationType == ScoreBattleRule.SuperRareOrLower)
            Check.Holds(cards.TrueForAll(card => card.Rarity <= ScoreBattleRule.HighestAdmittedRarity), $"The score battle {battle.Id} admits no card above super rare.");
        if (battle.BonusType is not { } bonus || master.LiveCast(liveId) is not { } cast)
            return false;
        var idols = cards.Select(card => card.IdolId).ToHashSet();
        return bonus switch
        {
            ScoreBattleRule.IdolMatch => idols.SetEquals(cast.Idols),
            ScoreBattleRule.AttributeMatch => cards.Exists(card => card.LiveAttribute == cast.Attribute),
            ScoreBattleRule.IdolPartialMatch => idols.Overlaps(cast.Idols),
            _ => false,
        };
    }

    /// <summary>Draws the opponents of the transaction's live at the difficulty and keeps them with it; answers their records in order.</summary>
    public JsonArray Draw(IStoreTransaction store, DrawSource draws, int transactionId, int liveDifficultyId, int difficulty, bool meetsDeckBonus, long now)
    {
        var conditions = master.ScoreConditions(liveDifficultyId);
        var low = conditions.Count > 0 ? conditions[0] : 0;
        var high = conditions.Count > 0 ? conditions[^1] : 0;
        int Score() => low + draws.Next(high - low + (high / 5) + 1);

        var others = store.RowsOverPlayers(ScoreBattleProgress.Table, battle.Id).Where(entry => entry.UserId != player.UserId).ToList();
        var opponents = new JsonArray();
        while (opponents.Count < ScoreBattleFacts.MaxStoredOpponents && others.Count > 0)
        {
            var pick = draws.Next(others.Count);
            opponents.Add(Stored(store, others[pick].UserId, others[pick].Row, Score(), difficulty, now));
            others.RemoveAt(pick);
        }
        var ownRank = RankOf(player.Find(ScoreBattleProgress.Table, battle.Id)?["battle_point"]?.GetValue<int>() ?? 0);
        for (var computer = 0; opponents.Count < ScoreBattleFacts.Opponents; computer++)
            opponents.Add(Computer(ScoreBattleFacts.ComputerNames[computer % ScoreBattleFacts.ComputerNames.Count], ownRank, Score(), difficulty));

        player.Put(new StoredRow(ServerTables.ScoreBattleMatch, battle.Id, new JsonObject
        {
            ["transaction_id"] = transactionId,
            ["scores"] = new JsonArray([.. opponents.Select(opponent => (JsonNode?)opponent!["score"]!.GetValue<int>())]),
            ["deck_bonus"] = meetsDeckBonus,
        }));
        return opponents;
    }

    /// <summary>The player's place with the score in the transaction's match (1 + the opponents scoring higher) and whether its deck met the bonus.</summary>
    public (int Place, bool MeetsDeckBonus) Place(int transactionId, int score)
    {
        if (player.Find(ServerTables.ScoreBattleMatch, battle.Id) is not { } match || match["transaction_id"]!.GetValue<int>() != transactionId)
            return (1, false);
        var higher = (match["scores"] as JsonArray ?? []).Count(opponent => opponent!.GetValue<int>() > score);
        return (1 + higher, match["deck_bonus"]!.GetValue<bool>());
    }

    private int RankOf(int points) => master.ScoreBattleRanks().LastOrDefault(rank => rank.Points <= points).Rank;

    private JsonObject Stored(IStoreTransaction store, int userId, JsonObject row, int score, int difficulty, long now)
    {
        var other = PlayerState.Open(store, userId, now);
        var card = OtherUserRecord.SupporterCard(other, master, OtherUserRecord.Favorite(other));
        return new JsonObject
        {
            ["user_id"] = userId,
            ["name"] = other.Status["name"]?.DeepClone(),
            ["message"] = other.Status["message"]?.DeepClone() ?? string.Empty,
            ["leader_card_id"] = card?["card_id"]?.DeepClone() ?? StarterFacts.FirstCardMasterId,
            ["leader_card_level"] = card?["level"]?.DeepClone() ?? 1,
            ["leader_card_image_step"] = card?["image_step"]?.DeepClone() ?? 1,
            ["leader_card_grade"] = card?["grade"]?.DeepClone() ?? 1,
            ["leader_card_crown_step"] = LiveRanking.TopCrownStep(other, OtherUserRecord.Favorite(other)),
            ["sticker_id"] = OtherUserRecord.StickerId(other),
            ["battle_rank"] = RankOf(row["battle_point"]?.GetValue<int>() ?? 0),
            ["score"] = score,
            ["live_difficulty"] = difficulty,
        };
    }

    private static JsonObject Computer(string name, int rank, int score, int difficulty) => new()
    {
        ["user_id"] = null,
        ["name"] = name,
        ["message"] = string.Empty,
        ["leader_card_id"] = StarterFacts.FirstCardMasterId,
        ["leader_card_level"] = 1,
        ["leader_card_image_step"] = 1,
        ["leader_card_grade"] = 1,
        ["leader_card_crown_step"] = null,
        ["sticker_id"] = null,
        ["battle_rank"] = rank,
        ["score"] = score,
        ["live_difficulty"] = difficulty,
    };
}
