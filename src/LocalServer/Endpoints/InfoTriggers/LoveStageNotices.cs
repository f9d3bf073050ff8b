using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Writes an unread notice for every love stage an idol's love level passed, so the client shows its popup once.</summary>
internal static class LoveStageNotices
{
    public static void Write(PlayerState player, MasterRules master, int idolId, int oldLevel, int newLevel)
    {
        if (newLevel <= oldLevel)
            return;
        var coefficient = master.ConstantInt(MasterRules.CurrentLoveLevelCoefficient);
        foreach (var stage in master.LoveStagesPassed(oldLevel, newLevel))
        {
            var key = idolId + ((long)stage * coefficient);
            if (key > int.MaxValue || player.Find(ReadLoveLevelStageUpEndpoint.Table, key) is not null)
                continue;
            player.Put(new StoredRow(ReadLoveLevelStageUpEndpoint.Table, key, new JsonObject { ["idol_id_and_love_level_stage"] = key, ["is_read"] = false }));
        }
    }
}
