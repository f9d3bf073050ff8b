using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's rows of a panel mission's squares and the kinds a live finish counts.</summary>
internal static class PanelSquares
{
    public const string Table = "user_panel_square_mission_by_id";

    public const int UserPlayLive = 8;

    public const int LiveClearSRank = 20;

    public const int LivePointUseCount = 49;

    /// <summary>The player's row of the square; a square never counted reads as count 0, not clear, not paid.</summary>
    public static JsonObject Row(PlayerState player, PanelSquareRule square) =>
        player.Find(Table, square.Id) ?? New(square.Id, 0);

    /// <summary>Stores a fresh row of the square.</summary>
    public static void Start(PlayerState player, PanelSquareRule square) => player.Put(new StoredRow(Table, square.Id, New(square.Id, 0)));

    /// <summary>Adds to the square's count; it clears once the count reaches its condition.</summary>
    public static void Add(PlayerState player, PanelSquareRule square, int added)
    {
        var row = Row(player, square);
        var count = row["count"]!.GetValue<int>() + added;
        row["count"] = count;
        row["is_clear"] = row["is_clear"]!.GetValue<bool>() || count >= square.Condition;
        player.Put(new StoredRow(Table, square.Id, row));
    }

    private static JsonObject New(int id, int count) => new()
    {
        ["panel_square_mission_id"] = id,
        ["count"] = count,
        ["is_clear"] = false,
        ["is_reward"] = false,
        ["is_reward_effect"] = false,
    };
}
