using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// The rules every background path shares: the idol (0 for all of the player's idols), the background a player may
/// choose (released in her worlds and owned; system backgrounds but the multi-colour one always are) and the random
/// set's daily pick.
/// </summary>
internal sealed class BackgroundChoice(MasterRules master)
{
    public const string IdolTable = "user_idol_by_idol_id";

    /// <summary>The idol id that applies a choice to every idol.</summary>
    public const int AllIdols = 0;

    /// <summary>The most backgrounds a random set holds.</summary>
    public const int MaxRandomBackgrounds = 100;

    private const string OwnedTable = "user_background_image_by_id";

    /// <summary>The idol rows the choice applies to: the one named, or all the player's for idol 0.</summary>
    /// <exception cref="BadRequestException">The player has no idol of the id.</exception>
    public static List<StoredRow> Idols(PlayerState player, int idolId) =>
        idolId == AllIdols
            ? [.. player.RowsOf(IdolTable)]
            : [new StoredRow(IdolTable, idolId, Check.Owned(player.Find(IdolTable, idolId), "idol", idolId))];

    /// <summary>A kind or a time of day: 0, 1 or 2.</summary>
    /// <exception cref="BadRequestException">The value is outside 0 to 2.</exception>
    public static int Kind(int value, string what)
    {
        Check.Holds(value is >= 0 and <= 2, $"A background {what} is 0, 1 or 2.");
        return value;
    }

    /// <summary>Checks that the player may choose the background.</summary>
    /// <exception cref="BadRequestException">It is not released in her worlds or she does not own it.</exception>
    public void RequireChoosable(PlayerState player, int backgroundId, long now)
    {
        var background = master.Background(backgroundId, now) ?? throw new BadRequestException($"No background {backgroundId} is released for the player.");
        Check.Holds(
            (background.IsSystem && background.Id != BackgroundRule.MultiColorId) || player.Find(OwnedTable, backgroundId) is not null,
            $"The player does not own the background {backgroundId}.");
    }

    /// <summary>The idol's random set; empty when none is stored.</summary>
    public static List<int> RandomSet(PlayerState player, int idolId) =>
        player.Find(ServerTables.RandomBackgrounds, idolId)?["ids"] is JsonArray ids ? [.. ids.Select(id => id!.GetValue<int>())] : [];

    /// <summary>Stores the idol's random set and makes today's pick her random background.</summary>
    public void StoreRandomSet(PlayerState player, StoredRow idol, List<int> ids, long now)
    {
        player.Put(new StoredRow(ServerTables.RandomBackgrounds, idol.Key, new JsonObject { ["ids"] = new JsonArray([.. ids.Select(id => (JsonNode)id)]) }));
        idol.Row["selected_background_random_image_id"] = DailyPick(player.UserId, (int)idol.Key, ids, now);
        player.Put(idol);
    }

    /// <summary>Today's pick of the set: the same all app day for the player and idol, another the next day.</summary>
    public int DailyPick(int userId, int idolId, List<int> ids, long now)
    {
        var day = (now + master.ConstantInt(MasterRules.AppDateOffsetSecs)) / 86400;
        var mix = unchecked((ulong)((day * 1_000_003) ^ ((long)userId * 7_919) ^ idolId) * 0x9E3779B97F4A7C15UL);
        return ids[(int)((mix >> 33) % (ulong)ids.Count)];
    }
}
