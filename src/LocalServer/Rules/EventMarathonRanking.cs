using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The point ranking of a marathon over every stored player who holds its row and the asking player: more points
/// rank higher, equal points share a rank, a player without points has rank 0. The reward tiers follow the
/// marathon's kind: percentage tiers whose border is the rank reaching that share of the ranked players, or rank
/// ranges whose border is their last filled rank.
/// </summary>
internal sealed class EventMarathonRanking(IStoreTransaction store, MasterRules master, EventMarathonRule marathon, long now)
{
    private readonly PointStandings _standings = new(store, master, EventMarathonProgress.Table, marathon.Id, now);

    /// <summary>The ranking part of an answer: the tiers of the marathon's kind, the users and whether it is final.</summary>
    /// <exception cref="InvalidDataException">A listed player's favourite card is not in his card box.</exception>
    public JsonObject Answer(int userId) => new()
    {
        ["ranking_reward_list"] = Tiers(),
        ["ranking_user_list"] = _standings.Users(userId),
        ["is_fixed_ranking"] = marathon.IsFixed(now),
    };

    /// <summary>The tiers of the marathon's kind.</summary>
    public JsonArray Tiers() => marathon.PaysByPercent ? PercentTiers() : RankTiers();

    private JsonArray PercentTiers() => new([.. EventMarathonFacts.PercentTiers.Select(tier =>
    {
        // The tier reaches down to the rank that covers its share of the ranked players; none while nobody has points.
        var ranked = _standings.RankedCount;
        var border = ranked == 0 ? 0 : Math.Max((int)Math.Ceiling(ranked * tier.RewardRange / 100.0), 1);
        return (JsonNode)new JsonObject
        {
            ["reward_range"] = tier.RewardRange,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? _standings.PointAt(border) : 0,
            ["item_list"] = Items(tier.Items),
        };
    })]);

    private JsonArray RankTiers() => new([.. EventMarathonFacts.RankTiers.Select(tier =>
    {
        // The border is the tier's last rank that a player holds; none while no player reaches the tier.
        var lowest = _standings.LowestRank;
        var border = lowest >= tier.Top ? Math.Min(tier.Bottom ?? lowest, lowest) : 0;
        return (JsonNode)new JsonObject
        {
            ["reward_grade"] = tier.Grade,
            ["reward_range_top"] = tier.Top,
            ["reward_range_bottom"] = tier.Bottom,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? _standings.PointAt(border) : 0,
            ["item_list"] = Items(tier.Items),
        };
    })]);

    /// <summary>Items as the wire lists them.</summary>
    public static JsonArray Items(IEnumerable<EventMarathonFacts.Reward> items) => new([.. items.Select(item => (JsonNode)Item(item))]);

    public static JsonObject Item(EventMarathonFacts.Reward item) => new()
    {
        ["item_type"] = item.ItemType,
        ["item_id"] = item.ItemId,
        ["grade"] = item.ItemType == EventMarathonProgress.CardItemType ? 1 : null,
        ["amount"] = item.Amount,
    };
}
