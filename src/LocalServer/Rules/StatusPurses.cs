using System.Text.Json.Nodes;

namespace LocalServer.Rules;

/// <summary>A currency kept in several purses of the status row, spent purse by purse in the order given.</summary>
internal static class StatusPurses
{
    public static long Held(JsonObject status, IEnumerable<string> purses) => purses.Sum(purse => status[purse]!.GetValue<long>());

    /// <summary>Takes the amount from the purses in order.</summary>
    /// <exception cref="Protocol.BadRequestException">The purses do not cover it; nothing is taken.</exception>
    public static void Pay(JsonObject status, IReadOnlyList<string> purses, long amount, string what)
    {
        Check.Covers(Held(status, purses), amount, what);
        foreach (var purse in purses)
        {
            var held = status[purse]!.GetValue<long>();
            var taken = Math.Min(held, amount);
            status[purse] = held - taken;
            amount -= taken;
        }
    }
}
