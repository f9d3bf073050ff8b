using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The point ranking of a map event over every stored player who holds its row: more points rank higher, equal
/// points share a rank, and a player without points has rank 0.
/// </summary>
internal sealed class EventMapRanking(IStoreTransaction store, EventMapRule map)
{
    /// <summary>The players who hold the event's row with their points, best first, then by user id.</summary>
    private readonly Lazy<List<(int UserId, int Point)>> _players = new(() =>
        [.. store.RowsOverPlayers(EventMapProgress.MapTable, map.Id)
            .Select(entry => (entry.UserId, Point: entry.Row["event_point"]!.GetValue<int>()))
            .OrderByDescending(entry => entry.Point).ThenBy(entry => entry.UserId)]);

    /// <summary>The player's rank; 0 without points or without the event's row.</summary>
    public int RankOf(int userId)
    {
        var point = _players.Value.FirstOrDefault(entry => entry.UserId == userId).Point;
        return point > 0 ? 1 + _players.Value.Count(entry => entry.Point > point) : 0;
    }

    /// <summary>The ranking answer: the reward ranges, every ranked player and the asking player always, and whether it is final.</summary>
    public JsonObject Answer(int userId, long now)
    {
        var users = new JsonArray();
        foreach (var (other, point) in _players.Value)
            users.Add(User(other, point));
        if (_players.Value.All(entry => entry.UserId != userId))
            users.Add(User(userId, 0));
        return new JsonObject
        {
            ["ranking_reward_list"] = new JsonArray([.. EventMapFacts.RankingRanges.Select(Range)]),
            ["ranking_user_list"] = users,
            ["is_fixed_ranking"] = now >= map.LimitAt,
        };
    }

    /// <summary>A range as the wire's reward; the border of one that shows it is the points at its lowest rank.</summary>
    private JsonNode Range(EventMapFacts.RankingRange range)
    {
        var border = range.ShowsBorder && range.Bottom is { } bottom ? bottom : 0;
        return new JsonObject
        {
            ["reward_grade"] = range.Grade,
            ["reward_range_top"] = range.Top,
            ["reward_range_bottom"] = range.Bottom,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? _players.Value.Where(entry => RankOf(entry.UserId) is > 0 and var rank && rank <= border).Select(entry => entry.Point).DefaultIfEmpty(0).Min() : 0,
            ["item_list"] = new JsonArray([.. range.Items.Select(item => (JsonNode)new JsonObject
            {
                ["item_type"] = item.ItemType,
                ["item_id"] = item.ItemId,
                ["grade"] = null,
                ["amount"] = item.Amount,
            })]),
        };
    }

    /// <summary>A player's entry: name, level and leader card from the player's status and favourite card.</summary>
    private JsonObject User(int userId, int point)
    {
        var status = store.FindRow(userId, LoginUserModel.StatusKey, 0);
        var card = status?["favorite_user_card_id"]?.GetValue<int>() is { } cardId ? store.FindRow(userId, "user_card_by_id", cardId) : null;
        var stickerId = status?["user_sticker_id"]?.GetValue<int?>() is { } held ? store.FindRow(userId, "user_sticker_by_id", held)?["sticker_master_id"]?.GetValue<int>() : null;
        return new JsonObject
        {
            ["user_id"] = userId,
            ["name"] = status?["name"]?.GetValue<string>() ?? string.Empty,
            ["level"] = status?["level"]?.GetValue<int>() ?? 1,
            ["leader_card_idol_love_level"] = 1,
            ["leader_card_id"] = card?["card_master_id"]?.GetValue<int>() ?? 0,
            ["leader_card_level"] = card?["level"]?.GetValue<int>() ?? 1,
            ["leader_card_image_step"] = card?["current_card_image_step"]?.GetValue<int>() ?? 1,
            ["leader_card_grade"] = card?["grade"]?.GetValue<int>() ?? 1,
            ["leader_card_crown_step"] = null,
            ["is_friend"] = false,
            ["ranking"] = RankOf(userId),
            ["point"] = point,
            ["sticker_id"] = stickerId,
        };
    }
}
