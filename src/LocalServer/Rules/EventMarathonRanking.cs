using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Storage;
using LocalServer.UserModel;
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
    /// <summary>The players who hold the marathon's row with their points, best first, then by user id.</summary>
    private readonly Lazy<List<(int UserId, int Point)>> _players = new(() =>
        [.. store.RowsOverPlayers(EventMarathonProgress.Table, marathon.Id)
            .Select(entry => (entry.UserId, Point: entry.Row["point"]!.GetValue<int>()))
            .OrderByDescending(entry => entry.Point).ThenBy(entry => entry.UserId)]);

    /// <summary>The ranking part of an answer: the tiers of the marathon's kind, the users and whether it is final.</summary>
    /// <exception cref="InvalidDataException">A listed player's favourite card is not in his card box.</exception>
    public JsonObject Answer(int userId) => new()
    {
        ["ranking_reward_list"] = Tiers(),
        ["ranking_user_list"] = Users(userId),
        ["is_fixed_ranking"] = marathon.IsFixed(now),
    };

    /// <summary>The tiers of the marathon's kind.</summary>
    public JsonArray Tiers() => marathon.PaysByPercent ? PercentTiers() : RankTiers();

    /// <summary>Every player holding the row, and the asking player always, each marked when a friend of his.</summary>
    public JsonArray Users(int userId)
    {
        var friends = FriendRelations.Others(store, userId, FriendRelation.Friend).ToHashSet();
        var users = new JsonArray();
        foreach (var (other, point) in _players.Value)
            users.Add(User(other, point, friends.Contains(other)));
        if (_players.Value.All(entry => entry.UserId != userId))
            users.Add(User(userId, 0, false));
        return users;
    }

    private int RankOf(int point) => point > 0 ? 1 + _players.Value.Count(entry => entry.Point > point) : 0;

    /// <summary>How many players have points, and so a rank.</summary>
    private int RankedCount => _players.Value.Count(entry => entry.Point > 0);

    /// <summary>The points of the player at the rank; 0 when none holds it.</summary>
    private int PointAt(int rank) => _players.Value.Where(entry => entry.Point > 0 && RankOf(entry.Point) <= rank).Select(entry => entry.Point).DefaultIfEmpty(0).Min();

    private JsonArray PercentTiers() => new([.. EventMarathonFacts.PercentTiers.Select(tier =>
    {
        // The tier reaches down to the rank that covers its share of the ranked players; none while nobody has points.
        var border = RankedCount == 0 ? 0 : Math.Max((int)Math.Ceiling(RankedCount * tier.RewardRange / 100.0), 1);
        return (JsonNode)new JsonObject
        {
            ["reward_range"] = tier.RewardRange,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? PointAt(border) : 0,
            ["item_list"] = Items(tier.Items),
        };
    })]);

    private JsonArray RankTiers() => new([.. EventMarathonFacts.RankTiers.Select(tier =>
    {
        // The border is the tier's last rank that a player holds; none while no player reaches the tier.
        var lowest = _players.Value.Where(entry => entry.Point > 0).Select(entry => RankOf(entry.Point)).DefaultIfEmpty(0).Max();
        var border = lowest >= tier.Top ? Math.Min(tier.Bottom ?? lowest, lowest) : 0;
        return (JsonNode)new JsonObject
        {
            ["reward_grade"] = tier.Grade,
            ["reward_range_top"] = tier.Top,
            ["reward_range_bottom"] = tier.Bottom,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? PointAt(border) : 0,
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

    /// <summary>A player's entry: name, level and his favourite card as others see it, with its highest crown and his sticker.</summary>
    private JsonObject User(int userId, int point, bool isFriend)
    {
        var player = PlayerState.Open(store, userId, now);
        var favorite = OtherUserRecord.Favorite(player);
        var card = OtherUserRecord.SupporterCard(player, master, favorite)
            ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box.");
        var user = OtherUserRecord.Leader(player, card, LiveRanking.TopCrownStep(player, favorite));
        user["is_friend"] = isFriend;
        user["ranking"] = RankOf(point);
        user["point"] = point;
        user["sticker_id"] = OtherUserRecord.StickerId(player);
        return user;
    }
}
