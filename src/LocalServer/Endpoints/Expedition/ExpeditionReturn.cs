using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Expedition;

/// <summary>
/// Takes a deck back and pays the expedition: user experience (raised by a running experience support item),
/// experience for each card up to its grade's highest level, bond for the cards' idols, and each possible reward the
/// server keeps by its rarity with a bonus for every card the expedition's bonus named at the start. The row stands by
/// again with its deck.
/// </summary>
internal sealed class ExpeditionReturn(MasterRules master, PlayerState player, long now)
{
    /// <summary>The coins' label in the player's ledger.</summary>
    public const string CoinLabel = "お仕事報酬";

    private const string RunningSupportTable = "user_used_support_item_by_support_item_effect_type";
    private const int ExpUpValue = 1;
    private const int ExpUpRate = 2;
    private const int LeaderPosition = 3;
    private const int Rare = 20;
    private const int Premier = 30;

    /// <summary>Pays and stands the row by; gives the answer's reward and the support item used, if any.</summary>
    /// <exception cref="InvalidDataException">A card's or support item's master rows are missing.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public (JsonObject Reward, int? SupportItemId) Pay(int expeditionId, JsonObject row)
    {
        var cards = ExpeditionRow.Cards(row);
        var (userExp, supportItemId) = UserExp();
        UserExperience.Gain(master, player, userExp);
        new FormationGrowth(master, player, now).Grow(cards, ExpeditionFacts.CardExp, position => position == LeaderPosition ? ExpeditionFacts.LeaderLove : ExpeditionFacts.OtherLove);
        var rewards = Rewards(expeditionId, cards, row["start_at"]?.GetValue<long>() ?? now);

        row["status"] = ExpeditionRow.Standby;
        row["start_at"] = null;
        row["finish_at"] = null;
        row["adjust_sec"] = 0;
        ExpeditionRow.Put(player, expeditionId, row);
        player.SaveStatus();
        var reward = new JsonObject
        {
            ["user_gain_exp"] = userExp,
            ["card_gain_exp"] = ExpeditionFacts.CardExp,
            ["love_up_leader_idol_amount"] = ExpeditionFacts.LeaderLove,
            ["love_up_other_idol_amount"] = ExpeditionFacts.OtherLove,
            ["reward_items"] = rewards,
        };
        return (reward, supportItemId);
    }

    /// <summary>The user experience with the first running experience support item applied: a value adds, a rate adds its percentage.</summary>
    private (int Exp, int? SupportItemId) UserExp()
    {
        foreach (var effectType in new[] { ExpUpValue, ExpUpRate })
        {
            if (player.Find(RunningSupportTable, effectType) is not { } running || running["end_at"]!.GetValue<long>() <= now)
                continue;
            var itemId = running["support_item_id"]!.GetValue<int>();
            var value = master.SupportItemEffectValue(itemId) ?? throw new InvalidDataException($"The running support item {itemId} has no master rows.");
            var exp = effectType == ExpUpValue ? ExpeditionFacts.UserExp + value : ExpeditionFacts.UserExp * (100 + value) / 100;
            return (exp, itemId);
        }
        return (ExpeditionFacts.UserExp, null);
    }

    private JsonArray Rewards(int expeditionId, int[] cards, long startAt)
    {
        var bonuses = master.ExpeditionBonuses(expeditionId, startAt);
        var bonusCards = cards.Count(userCardId => userCardId != 0 && player.Find("user_card_by_id", userCardId) is { } card && IsBonus(card, bonuses));
        var list = new JsonArray();
        foreach (var (itemType, itemId, rarity) in master.ExpeditionRewardItems(expeditionId).Where(item => LiveRewards.Keeps(item.ItemType)))
        {
            var amount = rarity switch { Premier => ExpeditionFacts.PremierItemAmount, Rare => ExpeditionFacts.RareItemAmount, _ => ExpeditionFacts.NormalItemAmount };
            var bonus = amount * ExpeditionFacts.BonusRatePerCard * bonusCards / 100;
            LiveRewards.Keep(player, new RewardItem(itemType, itemId, amount + bonus), now, CoinLabel);
            list.Add(new JsonObject { ["item_type"] = itemType, ["item_id"] = itemId, ["amount"] = amount, ["bonus_amount"] = bonus });
        }
        return list;
    }

    private bool IsBonus(JsonObject card, IReadOnlyList<(int IdolId, int? CardId)> bonuses)
    {
        var cardMasterId = card["card_master_id"]!.GetValue<int>();
        var idolId = master.Card(cardMasterId)?.IdolId ?? throw new InvalidDataException($"The master data has no card {cardMasterId}.");
        return bonuses.Any(bonus => bonus.CardId is { } bonusCard ? bonusCard == cardMasterId : bonus.IdolId == idolId);
    }
}
