using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Rules;

/// <summary>
/// The checks every path makes of what a client asks, against the server's own state and master data. A failed
/// check refuses the request; the transaction it runs in then changes nothing.
/// </summary>
internal static class Check
{
    /// <summary>The master row of an id the client named.</summary>
    /// <exception cref="BadRequestException">The master data has no such row.</exception>
    public static T InMaster<T>(T? row, string what, long id)
        where T : class =>
        row ?? throw new BadRequestException($"The master data has no {what} {id}.");

    /// <summary>The player's row of an id the client named.</summary>
    /// <exception cref="BadRequestException">The player holds no such row.</exception>
    public static JsonObject Owned(JsonObject? row, string what, long id) =>
        row ?? throw new BadRequestException($"The player holds no {what} {id}.");

    /// <summary>Refuses a cost above what the player holds.</summary>
    /// <exception cref="BadRequestException">The cost is not covered.</exception>
    public static void Covers(long held, long cost, string what)
    {
        if (held < cost)
            throw new BadRequestException($"The player holds {held} {what}, fewer than the {cost} it costs.");
    }

    /// <summary>Refuses a request that breaks a count, limit or period.</summary>
    /// <exception cref="BadRequestException">The condition does not hold.</exception>
    public static void Holds(bool condition, string refusal)
    {
        if (!condition)
            throw new BadRequestException(refusal);
    }
}
