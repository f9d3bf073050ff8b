/*
 * Serves two search paths with one class: All makes an instance for each, and the flag given there
 * decides which branch Handle takes. Both branches end in a list of user ids, which
 * OtherUserRecord.Of turns into entries seen from the searching player. Finding nobody gives an
 * empty list, not an error.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// Finds other players: by a nine-digit user id (the player's own is refused with a text key), or by a part of the
/// name taken literally, at most <see cref="MaxHits"/> players and never the player.
/// </summary>
internal sealed class SearchUserEndpoint : IGameEndpoint
{
    public const int MaxHits = 20;

    private const int LowestUserId = 100_000_000;
    private const int HighestUserId = 999_999_999;

    /// <summary>
    /// Kept for the name length limit and for building the card part of each entry.
    /// </summary>
    private readonly MasterRules _master;
    private readonly bool _byName;

    private SearchUserEndpoint(MasterRules master, bool byName, string path)
    {
        _master = master;
        _byName = byName;
        Path = path;
    }

    public string Path { get; }

    public bool ChangesState => false;

    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new SearchUserEndpoint(master, false, "/friend/searchUserId"),
        new SearchUserEndpoint(master, true, "/friend/searchUserName"),
    ];

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.Player().UserId;
        List<int> found;
        if (_byName)
        {
            var name = request.RequireString("search_name");
            var limit = _master.ConstantInt(MasterRules.UserNameMaxLength);
            // Length counts UTF-16 units, so a character outside the basic plane, such as many
            // emoji, takes two of the limit.
            if (name.Length == 0 || name.Length > limit)
                throw new BadRequestException($"\"search_name\" holds 1 to {limit} characters.");
            // The player's own id and MaxHits go into the store query, so the result is used here
            // without further filtering or cutting.
            found = [.. request.Store.FindPlayersWhoseFieldHolds(LoginUserModel.StatusKey, 0, "name", name, userId, MaxHits)];
        }
        else
        {
            var wanted = request.RequireInt("user_id");
            if (wanted is < LowestUserId or > HighestUserId)
                throw new BadRequestException("\"user_id\" is a user id of nine digits: " + wanted.ToString(CultureInfo.InvariantCulture) + " is none.");
            // Own id gives an alternate result carrying a key, unlike the exception for an id out
            // of range.
            if (wanted == userId)
                return EndpointResult.Alternate(new JsonObject { ["error_key"] = FriendMoves.OwnUserIdKey });
            found = request.Store.FindPlayer(wanted) is null ? [] : [wanted];
        }
        return EndpointResult.Normal(new JsonObject
        {
            ["user_search_list"] = new JsonArray([.. found.Select(other => (JsonNode)OtherUserRecord.Of(request.Store, _master, userId, other, request.Now))]),
        });
    }
}
