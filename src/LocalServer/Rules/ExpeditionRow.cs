using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's row of one expedition: its status, its end and its deck, read and written as stored.</summary>
internal static class ExpeditionRow
{
    public const int Lock = 1;
    public const int NotAvailable = 2;
    public const int Standby = 3;
    public const int Running = 4;
    public const int Finish = 5;
    public const int ReduceTime = 6;
    public const int Slots = 7;

    /// <summary>The player's row of the expedition.</summary>
    /// <exception cref="Protocol.BadRequestException">The player has no row of it.</exception>
    public static JsonObject Require(PlayerState player, int expeditionId) =>
        Check.Owned(player.Find(ExpeditionRows.Table, expeditionId), "expedition", expeditionId);

    public static int Status(JsonObject row) => row["status"]!.GetValue<int>();

    /// <summary>When the deck comes back: the finish time less the time bought off; null before a start.</summary>
    public static long? EndAt(JsonObject row) => row["finish_at"]?.GetValue<long>() is { } finishAt ? finishAt - row["adjust_sec"]!.GetValue<long>() : null;

    /// <summary>Whether the deck is away: running, or finished and not yet taken back.</summary>
    public static bool IsAway(JsonObject row) => Status(row) is Running or Finish;

    /// <summary>The user cards of the seven positions, 0 for an empty one.</summary>
    public static int[] Cards(JsonObject row) =>
        [.. Enumerable.Range(1, Slots).Select(slot => row[$"user_card_id_{slot}"]?.GetValue<int>() ?? 0)];

    /// <summary>Marks a running expedition whose end has come as finished; gives whether it did.</summary>
    public static bool SettleFinished(PlayerState player, int expeditionId, JsonObject row, long now)
    {
        if (Status(row) != Running || EndAt(row) is not { } endAt || endAt > now)
            return false;
        row["status"] = Finish;
        Put(player, expeditionId, row);
        return true;
    }

    public static void Put(PlayerState player, int expeditionId, JsonObject row) => player.Put(new StoredRow(ExpeditionRows.Table, expeditionId, row));
}
