using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Bailout;

/// <summary>A player's bailout tickets of one kind, held free and paid (from either store); spent free first.</summary>
internal static class BailoutPurse
{
    public const string Table = "user_bailout_ticket_by_id";

    private static readonly string[] Purses = ["free_amount", "google_amount", "apple_amount"];

    /// <summary>A row of the kind holding nothing.</summary>
    public static JsonObject Empty(int kind) => new() { ["bailout_ticket"] = kind, ["free_amount"] = 0, ["apple_amount"] = 0, ["google_amount"] = 0 };

    /// <summary>The tickets of the kind the player holds, free and paid.</summary>
    public static long Held(PlayerState player, int kind) =>
        player.Find(Table, kind) is { } row ? Purses.Sum(purse => (long)(row[purse]?.GetValue<int>() ?? 0)) : 0;

    /// <summary>Takes the amount of the kind, free tickets first; the caller has checked that the player holds it.</summary>
    public static void Pay(PlayerState player, int kind, int amount)
    {
        var row = player.Find(Table, kind) ?? Empty(kind);
        foreach (var purse in Purses)
        {
            var held = row[purse]?.GetValue<int>() ?? 0;
            var taken = Math.Min(held, amount);
            row[purse] = held - taken;
            amount -= taken;
        }
        player.Put(new StoredRow(Table, kind, row));
    }
}
