using System.Collections.Frozen;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>Pays the clear rewards of a score rank into the player's rows and lists them as the finish answer's "clear_reward_list".</summary>
internal static class LiveRewards
{
    private const int StickerItemType = 107;

    /// <summary>The reward type of the rank E rows; ranks D to S follow it.</summary>
    private const int ScoreRankERewardType = 21;

    /// <summary>The item types counted in a field of the status row.</summary>
    private static readonly FrozenDictionary<int, string> StatusCounts = new Dictionary<int, string>
    {
        [RewardItem.SnsCoin] = "free_sns_coin",
        [5] = "story_main_point",
        [6] = "story_event_point",
        [7] = "gacha_bonus_point",
        [8] = "memorial_bangle_point",
    }.ToFrozenDictionary();

    /// <summary>The item types held as an amount per item id: the table and the row's id field.</summary>
    internal static readonly FrozenDictionary<int, (string Table, string IdField)> HeldItems = new Dictionary<int, (string, string)>
    {
        [102] = ("user_content_unlock_item_by_id", "content_unlock_item_id"),
        [103] = ("user_card_exp_item_by_id", "card_exp_item_id"),
        [105] = ("user_medal_by_type", "medal_type"),
        [160] = ("user_live_unlock_item_by_id", "live_unlock_item_id"),
        [201] = ("user_collect_item_by_id", "collect_item_id"),
    }.ToFrozenDictionary();

    /// <summary>Whether the server keeps rewards of the item type in the player's rows.</summary>
    public static bool Keeps(int itemType) => StatusCounts.ContainsKey(itemType) || HeldItems.ContainsKey(itemType) || itemType == StickerItemType;

    /// <summary>Pays the items, each amount times the magnification of a boosted play (1 for none).</summary>
    /// <exception cref="InvalidDataException">A reward is of an item type the server cannot keep.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public static JsonArray Pay(PlayerState player, IReadOnlyList<RewardItem> items, int scoreRank, long now, int magnification = 1)
    {
        var list = new JsonArray();
        foreach (var item in items.Select(item => item with { Amount = checked(item.Amount * magnification) }))
        {
            Keep(player, item, now, CurrencyLedger.LiveReward);
            list.Add(new JsonObject
            {
                ["item"] = new JsonObject { ["item_type"] = item.ItemType, ["item_id"] = item.ItemId, ["grade"] = null, ["amount"] = item.Amount },
                ["reward_type"] = ScoreRankERewardType + (scoreRank / 10) - 1,
                ["boosted"] = magnification > 1,
            });
        }
        return list;
    }

    /// <summary>Adds one item to the player's rows; coins go into the ledger under the label.</summary>
    /// <exception cref="InvalidDataException">The item is of a type the server cannot keep.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public static void Keep(PlayerState player, RewardItem item, long now, string coinLabel)
    {
        if (StatusCounts.TryGetValue(item.ItemType, out var field))
        {
            player.Status[field] = Sum(player.Status[field]!.GetValue<long>(), item.Amount);
            if (item.ItemType == RewardItem.SnsCoin)
                CurrencyLedger.Coins(player, coinLabel, item.Amount, now);
        }
        else if (HeldItems.TryGetValue(item.ItemType, out var held))
        {
            var id = Id(item);
            var amount = player.Find(held.Table, id)?["amount"]!.GetValue<long>() ?? 0;
            player.Put(new StoredRow(held.Table, id, new JsonObject { [held.IdField] = id, ["amount"] = Sum(amount, item.Amount) }));
        }
        else if (item.ItemType == StickerItemType)
        {
            for (var k = 0; k < item.Amount; k++)
            {
                var key = player.NextKey("user_sticker_by_id");
                player.Put(new StoredRow("user_sticker_by_id", key, new JsonObject { ["id"] = key, ["sticker_master_id"] = Id(item), ["acquired_at"] = now }));
            }
        }
        else
        {
            throw new InvalidDataException($"The server keeps no reward of item type {item.ItemType}.");
        }
    }

    private static int Id(RewardItem item) =>
        item.ItemId ?? throw new InvalidDataException($"A reward of item type {item.ItemType} names no item.");

    private static long Sum(long held, int amount)
    {
        Check.Holds(held + amount <= int.MaxValue, "A count of the player would overflow.");
        return held + amount;
    }
}
