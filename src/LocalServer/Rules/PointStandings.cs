using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>
/// The standings of an event's point ranking over every stored player who holds its row: more points rank higher,
/// equal points share a rank, a player without points has rank 0.
/// </summary>
internal sealed class PointStandings(IStoreTransaction store, MasterRules master, string table, int eventId, long now)
{
    /// <summary>The players who hold the event's row with their points, best first, then by user id.</summary>
    private readonly Lazy<List<(int UserId, int Point)>> _players = new(() =>
        [.. store.RowsOverPlayers(table, eventId)
            .Select(entry => (entry.UserId, Point: entry.Row["point"]!.GetValue<int>()))
            .OrderByDescending(entry => entry.Point).ThenBy(entry => entry.UserId)]);

    /// <summary>How many players have points, and so a rank.</summary>
    public int RankedCount => _players.Value.Count(entry => entry.Point > 0);

    /// <summary>The lowest rank a player holds; 0 while nobody has points.</summary>
    public int LowestRank => _players.Value.Where(entry => entry.Point > 0).Select(entry => RankOf(entry.Point)).DefaultIfEmpty(0).Max();

    public int RankOf(int point) => point > 0 ? 1 + _players.Value.Count(entry => entry.Point > point) : 0;

    /// <summary>The points of the player at the rank; 0 when none holds it.</summary>
    public int PointAt(int rank) => _players.Value.Where(entry => entry.Point > 0 && RankOf(entry.Point) <= rank).Select(entry => entry.Point).DefaultIfEmpty(0).Min();

    /// <summary>Every player holding the row, and the asking player always, each marked when a friend of his.</summary>
    /// <exception cref="InvalidDataException">A listed player's favourite card is not in his card box.</exception>
    public JsonArray Users(int userId)
    {
        var friends = FriendRelations.Others(store, userId, FriendRelation.Friend).ToHashSet();
        var users = new JsonArray();
        foreach (var (other, point) in _players.Value)
        {
            users.Add(User(other, point, friends.Contains(other)));
        }

        if (_players.Value.All(entry => entry.UserId != userId))
        {
            users.Add(User(userId, 0, false));
        }

        return users;
    }

    /// <summary>A player's entry: name, level and his favourite card as others see it, with its highest crown and his sticker.</summary>
    private JsonObject User(int userId, int point, bool isFriend)
    {
        var player = PlayerState.Open(store, userId, now);
        var favorite = OtherUserRecord.Favorite(player);
        var card = OtherUserRecord.SupporterCard(player, master, favorite)
            ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box.");
        var user = OtherUserRecord.Leader(player, card, LiveRanking.TopCrownStep(player, favorite));
        user["is_friend"] = isFriend;
        user["ranking"] = RankOf(point);
        user["point"] = point;
        user["sticker_id"] = OtherUserRecord.StickerId(player);
        return user;
    }
}
