/*
 * Turns the flat list into a map from idol id to switch, checks it whole before the player is
 * read, then writes each switch to its pair row. Rows have a direction: only those from the
 * request's idol change, and the reverse pairs keep their own switch.
 */
using System.Text.Json;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// Stores which pair voices an idol may speak: the map of other idols to switches, sent flat as key, value, key,
/// value; a pair without a row gets one.
/// </summary>
internal sealed class SaveFriendshipVoiceAvailableEndpoint(MasterRules master) : IGameEndpoint
{
    public const string MapKey = "friendship_voice_available_dict";

    public string Path => "/idol/saveFriendshipVoiceAvailable";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        Check.Holds(master.IdolExists(idolId), $"The master data has no idol {idolId}.");
        var switches = Switches(request.RequireArray(MapKey).ToList(), idolId);
        var player = request.Player();
        foreach (var (toIdolId, available) in switches)
        {
            // From idol 12 to idol 34 the key is 12 * 10000 + 34 = 120034; the reverse pair has
            // 340012.
            var key = FriendshipRows.Key(idolId, toIdolId);
            // A row already there keeps its points and levels, as only the switch is replaced.
            var row = FriendshipRows.FindOrNew(player, key);
            row["voice_available"] = available;
            player.Put(new StoredRow(IdolTables.Friendship, key, row));
        }

        return IdolTables.Answer(player);
    }

    private Dictionary<int, bool> Switches(List<JsonElement> flat, int fromIdolId)
    {
        // An even count keeps flat[i + 1] in range; [5, true, 7, false] becomes 5 on, 7 off.
        Check.Holds(flat.Count % 2 == 0, $"The map {MapKey} must hold keys and values in pairs.");
        var switches = new Dictionary<int, bool>();
        for (var i = 0; i < flat.Count; i += 2)
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number; it
            // returns false for fractions and overflow.
            Check.Holds(flat[i].ValueKind == JsonValueKind.Number && flat[i].TryGetInt32(out _), $"The map {MapKey} has a key that is no idol id.");
            Check.Holds(flat[i + 1].ValueKind is JsonValueKind.True or JsonValueKind.False, $"The map {MapKey} has a value that is no switch.");
            var toIdolId = flat[i].GetInt32();
            Check.Holds(toIdolId != fromIdolId && master.IdolExists(toIdolId), $"The idol {toIdolId} is no other idol of the master data.");
            Check.Holds(switches.TryAdd(toIdolId, flat[i + 1].GetBoolean()), $"The idol {toIdolId} is named twice.");
        }

        return switches;
    }
}
