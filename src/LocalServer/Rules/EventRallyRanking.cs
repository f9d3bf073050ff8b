using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The point ranking of a rally over every stored player who holds its row and the asking player: more points rank
/// higher, equal points share a rank, a player without points has rank 0. The tiers are rank ranges, the last one
/// open-ended, whose border is their last rank that a player holds; the ranking is final from the rally's limit.
/// </summary>
internal sealed class EventRallyRanking(IStoreTransaction store, MasterRules master, RallyRule rally, long now)
{
    private readonly PointStandings _standings = new(store, master, EventRallyProgress.Table, rally.Id, now);

    /// <summary>The ranking part of an answer: the tiers, the users and whether it is final.</summary>
    /// <exception cref="InvalidDataException">A listed player's favourite card is not in his card box.</exception>
    public JsonObject Answer(int userId) => new()
    {
        ["ranking_reward_list"] = new JsonArray([.. EventRallyFacts.RankTiers.Select(Tier)]),
        ["ranking_user_list"] = _standings.Users(userId),
        ["is_fixed_ranking"] = now >= rally.LimitAt,
    };

    private JsonNode Tier(EventMapFacts.RankingRange tier)
    {
        var lowest = _standings.LowestRank;
        var border = tier.ShowsBorder && lowest >= tier.Top ? Math.Min(tier.Bottom ?? lowest, lowest) : 0;
        return new JsonObject
        {
            ["reward_grade"] = tier.Grade,
            ["reward_range_top"] = tier.Top,
            ["reward_range_bottom"] = tier.Bottom,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? _standings.PointAt(border) : 0,
            ["item_list"] = EventMarathonRanking.Items(tier.Items.Select(item => new EventMarathonFacts.Reward(item.ItemType, item.ItemId, item.Amount))),
        };
    }
}
