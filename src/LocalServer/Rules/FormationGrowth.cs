using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// What a clear gives the cards it was played with: experience up to the highest level of each card's grade (the
/// kind's count of cards raised to it, and the master's coins the first time), and bond to each card's idol.
/// </summary>
internal sealed class FormationGrowth(MasterRules master, PlayerState player, long now)
{
    /// <summary>The coins' label in the player's ledger.</summary>
    public const string MaxLevelReward = "カード最大レベル報酬";

    /// <summary>Raises every card of the formation the player still holds.</summary>
    /// <exception cref="InvalidDataException">A card's master rows are missing.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public void Grow(IReadOnlyList<int> userCardIds, int cardExp) => Grow(userCardIds, cardExp, _ => LiveFinishFacts.LovePerCard);

    /// <summary>Raises every card of the formation the player still holds; each card's idol gains the bond of the card's position.</summary>
    /// <exception cref="InvalidDataException">A card's master rows are missing.</exception>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public void Grow(IReadOnlyList<int> userCardIds, int cardExp, Func<int, int> loveOfPosition)
    {
        ArgumentNullException.ThrowIfNull(loveOfPosition);
        foreach (var (userCardId, position) in userCardIds.Select((id, index) => (id, index)))
        {
            if (player.Find("user_card_by_id", userCardId) is not { } card)
                continue;
            var cardMasterId = card["card_master_id"]!.GetValue<int>();
            var kind = master.Card(cardMasterId) ?? throw new InvalidDataException($"The master data has no card {cardMasterId}.");
            GainExp(userCardId, card, cardMasterId, kind.Rarity, cardExp);
            GainLove(kind.IdolId, loveOfPosition(position));
        }
    }

    private void GainExp(int userCardId, JsonObject card, int cardMasterId, int rarity, int gain)
    {
        var grade = card["grade"]!.GetValue<int>();
        var maxLevel = master.MaxCardLevel(rarity, grade) ?? throw new InvalidDataException($"The master data sets no highest level of rarity {rarity} at grade {grade}.");
        var levels = master.CardLevels(cardMasterId).ToDictionary(row => row.Level, row => row.Exp);
        var ceiling = levels.TryGetValue(maxLevel, out var top) ? top : throw new InvalidDataException($"Card {cardMasterId} has no level {maxLevel}.");
        var before = card["level"]!.GetValue<int>();
        var exp = (int)Math.Min((long)card["exp"]!.GetValue<int>() + gain, ceiling);
        var level = levels.Where(row => row.Key <= maxLevel && row.Value <= exp).Select(row => row.Key).DefaultIfEmpty(before).Max();
        card["exp"] = exp;
        card["level"] = Math.Max(level, before);
        player.Put(new StoredRow("user_card_by_id", userCardId, card));
        if (before < maxLevel && level >= maxLevel)
            ReachMaxLevel(cardMasterId);
    }

    private void ReachMaxLevel(int cardMasterId)
    {
        var unique = player.Find("user_card_unique_by_card_id", cardMasterId) ?? throw new InvalidDataException($"The player holds card {cardMasterId} without its kind's row.");
        var count = unique["max_level_count"]!.GetValue<int>();
        unique["max_level_count"] = count + 1;
        player.Put(new StoredRow("user_card_unique_by_card_id", cardMasterId, unique));
        var coins = master.ConstantInt(MasterRules.CardMaxLevelRewardSnsCoin);
        if (count > 0 || coins <= 0)
            return;
        var held = player.Status["free_sns_coin"]!.GetValue<long>();
        Check.Holds(held + coins <= int.MaxValue, "The player's coins would overflow.");
        player.Status["free_sns_coin"] = held + coins;
        CurrencyLedger.Coins(player, MaxLevelReward, coins, now);
    }

    private void GainLove(int idolId, int gain)
    {
        var idol = player.Find("user_idol_by_idol_id", idolId) ?? StarterRows.Idol(idolId);
        var love = idol["love"]!.GetValue<long>() + gain;
        Check.Holds(love <= int.MaxValue, "An idol's bond would overflow.");
        var before = idol["love_level"]?.GetValue<int>() ?? 1;
        var after = master.LoveLevel(love);
        idol["love"] = love;
        idol["love_level"] = after;
        player.Put(new StoredRow("user_idol_by_idol_id", idolId, idol));
        Endpoints.InfoTriggers.LoveStageNotices.Write(player, master, idolId, before, after);
    }
}
