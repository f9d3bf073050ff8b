using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Live;

/// <summary>The play a request names by "transaction_id": the player's own, and for most paths one still running.</summary>
internal static class LiveTransaction
{
    /// <exception cref="BadRequestException">The player started no play under the id.</exception>
    public static (int Id, LiveRecord Live) Find(EndpointRequest request, PlayerState player)
    {
        var id = request.RequireInt("transaction_id");
        var live = request.Store.FindLive(player.UserId, id)
            ?? throw new BadRequestException($"The player started no live under transaction id {id}.");
        return (id, live);
    }

    /// <exception cref="BadRequestException">The player started no play under the id, or it has ended.</exception>
    public static (int Id, LiveRecord Live) Open(EndpointRequest request, PlayerState player)
    {
        var (id, live) = Find(request, player);
        Check.Holds(live.IsOpen, $"The live of transaction id {id} has already ended.");
        return (id, live);
    }

    /// <summary>A running play of the kind that ends on the path asked.</summary>
    /// <exception cref="BadRequestException">The player started no play under the id, it has ended, or it is of another kind.</exception>
    public static (int Id, LiveRecord Live) Open(EndpointRequest request, PlayerState player, LiveCategory category)
    {
        var (id, live) = Open(request, player);
        Check.Holds(live.Play.Category == category, $"The live of transaction id {id} is a {live.Play.Category} live, which does not end as a {category} live.");
        return (id, live);
    }
}
