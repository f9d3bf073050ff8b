using System.Text.Json.Nodes;
using LocalServer.Endpoints.Home;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Takes seen login bonuses out of the player's home record, so the next home answer no longer reports them.</summary>
internal static class HomeBonusRead
{
    /// <summary>Drops the entries of the record's list that match; a list already without them is left as it is.</summary>
    public static void DropFrom(PlayerState player, string list, Func<JsonObject, bool> seen)
    {
        var record = HomeRecord.Read(player);
        if (record[list] is not JsonArray entries)
            return;
        var kept = new JsonArray([.. entries.Where(entry => entry is not JsonObject bonus || !seen(bonus)).Select(entry => entry?.DeepClone())]);
        if (kept.Count == entries.Count)
            return;
        record[list] = kept;
        HomeRecord.Write(player, record);
    }

    /// <summary>Takes the field out of the record.</summary>
    public static void Clear(PlayerState player, string field)
    {
        var record = HomeRecord.Read(player);
        if (record.Remove(field))
            HomeRecord.Write(player, record);
    }
}
