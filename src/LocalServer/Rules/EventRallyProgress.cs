using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>A player's standing in one rally, kept in his rally row: points, money and tickets, and what a finished live pays.</summary>
internal sealed class EventRallyProgress(PlayerState player, RallyRule rally)
{
    public const string Table = "user_event_rally_by_id";

    private const int Entrance = 1;

    /// <summary>The player's row; a new one without points until he first earns some.</summary>
    public JsonObject Row => player.Find(Table, rally.Id) ?? new JsonObject
    {
        ["event_rally_id"] = rally.Id,
        ["point"] = 0,
        ["money"] = 0,
        ["ticket"] = 0,
        ["status"] = Entrance,
    };

    public int Point => Row["point"]!.GetValue<int>();

    public int Money => Row["money"]!.GetValue<int>();

    /// <summary>Whether the moment lies in the rally's period, both ends included.</summary>
    public static bool InPeriod(RallyRule rally, long now) => rally.StartAt <= now && now <= rally.EndAt;

    /// <summary>The rally as the wire carries it, with the lives the sample gives every rally.</summary>
    public static JsonObject Wire(RallyRule rally) => new()
    {
        ["id"] = rally.Id,
        ["event_idol_id"] = rally.EventIdolId,
        ["open_at"] = rally.OpenAt,
        ["close_at"] = rally.CloseAt,
        ["limit_at"] = rally.LimitAt,
        ["card_ability_type"] = rally.CardAbilityType,
        ["live_list"] = new JsonArray([.. LiveListFacts.RallyLives.Select(live => (JsonNode)new JsonObject { ["live_id"] = live.LiveId, ["display_priority"] = live.DisplayPriority })]),
    };

    /// <summary>Pays a cleared live by its score, as <see cref="EventRallyFacts"/> documents.</summary>
    public void Finish(int score)
    {
        var units = Math.Max(score, 0) / EventRallyFacts.ScoreUnit;
        Add("point", Math.Max((long)units * EventRallyFacts.PointsPerScore, EventRallyFacts.MinimumPoints));
        Add("money", (long)units * EventRallyFacts.MoneyPerScore);
    }

    /// <summary>Changes the field by <paramref name="delta"/>, refusing a result below 0 or past the 32-bit range.</summary>
    /// <exception cref="Protocol.BadRequestException">The player holds fewer than taken, or the count would overflow.</exception>
    public void Add(string field, long delta)
    {
        var row = Row;
        var amount = row[field]!.GetValue<int>() + delta;
        Check.Holds(amount >= 0, $"The player holds fewer than {-delta} of the rally's {field}.");
        Check.Holds(amount <= int.MaxValue, "A count of the player would overflow.");
        row[field] = (int)amount;
        player.Put(new StoredRow(Table, rally.Id, row));
    }
}
