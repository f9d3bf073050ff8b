using System.Text.Json.Nodes;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Live;

/// <summary>The player's record of a permanent live difficulty: whether it is unlocked, played or cleared.</summary>
internal static class PermanentLiveRecord
{
    private const string Table = "user_live_difficulty_permanent_by_id";

    /// <summary>Whether the player has a record of the difficulty, played or not.</summary>
    public static bool Exists(PlayerState player, int liveDifficultyId) => player.Find(Table, liveDifficultyId) is not null;

    /// <summary>Whether the player has cleared the difficulty at least once.</summary>
    public static bool IsCleared(PlayerState player, int liveDifficultyId) => player.Find(Table, liveDifficultyId)?["clear_count"]?.GetValue<int>() >= 1;

    /// <summary>Whether the player has played the difficulty at least once.</summary>
    public static bool IsPlayed(PlayerState player, int liveDifficultyId) => player.Find(Table, liveDifficultyId)?["play_count"]?.GetValue<int>() >= 1;

    /// <summary>Stores a record of no plays, which opens a live unlocked with items.</summary>
    public static void AddUnplayed(PlayerState player, int liveDifficultyId) => player.Put(new(Table, liveDifficultyId, NewRecord(liveDifficultyId)));

    /// <summary>A record of no plays, as a new player's would stand.</summary>
    public static JsonObject NewRecord(int liveDifficultyId) => new()
    {
        ["live_difficulty_id"] = liveDifficultyId,
        ["max_score"] = 0,
        ["max_combo"] = 0,
        ["play_count"] = 0,
        ["clear_count"] = 0,
        ["cancel_count"] = 0,
        ["not_cleared_count"] = 0,
        ["score_achievement"] = 0,
        ["combo_achievement"] = 0,
        ["clear_achievement"] = 0,
        ["is_full_combo"] = false,
        ["is_perfect_combo"] = false,
    };
}
