using System.Collections.Immutable;
using System.Text.Json.Nodes;

namespace LocalServer.Rules;

/// <summary>The coins of a status row: free ones and the paid ones of either store.</summary>
internal static class SnsCoins
{
    private static readonly ImmutableArray<string> Purses = ["free_sns_coin", "google_sns_coin", "apple_sns_coin"];

    public static long Held(JsonObject status) => StatusPurses.Held(status, Purses);

    /// <summary>Takes the amount, free coins first.</summary>
    /// <exception cref="Protocol.BadRequestException">The coins do not cover it.</exception>
    public static void Pay(JsonObject status, long amount, string what) => StatusPurses.Pay(status, Purses, amount, what);
}
