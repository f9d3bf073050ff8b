using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>Pays the clear rewards of a score rank into the player's rows and lists them as the finish answer's "clear_reward_list".</summary>
internal static class LiveRewards
{
    private const int MedalItemType = 105;

    private const int StickerItemType = 107;

    /// <summary>The reward type of the rank E rows; ranks D to S follow it.</summary>
    private const int ScoreRankERewardType = 21;

    /// <exception cref="InvalidDataException">A reward is of an item type the server cannot keep.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public static JsonArray Pay(PlayerState player, IReadOnlyList<RewardItem> items, int scoreRank, long now)
    {
        var list = new JsonArray();
        foreach (var item in items)
        {
            switch (item.ItemType)
            {
                case RewardItem.SnsCoin:
                    player.Status["free_sns_coin"] = Sum(player.Status["free_sns_coin"]!.GetValue<long>(), item.Amount);
                    break;
                case MedalItemType:
                    var medal = Id(item);
                    var held = player.Find("user_medal_by_type", medal)?["amount"]!.GetValue<long>() ?? 0;
                    player.Put(new StoredRow("user_medal_by_type", medal, new JsonObject { ["medal_type"] = medal, ["amount"] = Sum(held, item.Amount) }));
                    break;
                case StickerItemType:
                    for (var k = 0; k < item.Amount; k++)
                    {
                        var key = player.NextKey("user_sticker_by_id");
                        player.Put(new StoredRow("user_sticker_by_id", key, new JsonObject { ["id"] = key, ["sticker_master_id"] = Id(item), ["acquired_at"] = now }));
                    }
                    break;
                default:
                    throw new InvalidDataException($"The server keeps no reward of item type {item.ItemType}.");
            }
            list.Add(new JsonObject
            {
                ["item"] = new JsonObject { ["item_type"] = item.ItemType, ["item_id"] = item.ItemId, ["grade"] = null, ["amount"] = item.Amount },
                ["reward_type"] = ScoreRankERewardType + (scoreRank / 10) - 1,
                ["boosted"] = false,
            });
        }
        return list;
    }

    private static int Id(RewardItem item) =>
        item.ItemId ?? throw new InvalidDataException($"A reward of item type {item.ItemType} names no item.");

    private static long Sum(long held, int amount)
    {
        Check.Holds(held + amount <= int.MaxValue, "A count of the player would overflow.");
        return held + amount;
    }
}
