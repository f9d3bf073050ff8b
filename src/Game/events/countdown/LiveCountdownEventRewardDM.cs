using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The countdown's collect-item rewards: the steps by total needed, the player's totals and the step the player has reached.</summary>
/// <remarks>Main thread only. The event's collect item is the first the countdown fetch delivered.</remarks>
public static partial class LiveCountdownEventRewardDM
{
    public static string GetTitleText() => LocaleDM.GetText(LiveCountdownSelectDM.TextTag, "ui_View_LiveCountdown_LiveCountdownEventReward_1") ?? string.Empty;

    public static string GetDetailTitleText() => LocaleDM.GetText(LiveCountdownSelectDM.TextTag, "ui_View_LiveCountdown_LiveCountdownEventReward_2") ?? string.Empty;

    /// <summary>
    /// The player's amounts and the reward steps in ascending order of the total needed, with the first step not yet
    /// reached (the last one once all are). Without a collect item there are no steps and the index is −1.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The master lacks the collect item, or a card reward's card, idol or rarity.</exception>
    public static LiveCountdownEventUserInfo GetLiveEventUserInfo()
    {
        if (LiveCountdownSelectDM.EventCollectItem is null)
        {
            TnLogger.Warn("The countdown delivered no collect item, so its rewards show no steps.");
            return new LiveCountdownEventUserInfo(string.Empty, "0", "0", [], -1);
        }

        var master = CollectItemMaster.Get(LiveCountdownSelectDM.GetCollectItemId())
            ?? throw new KeyNotFoundException($"The master has no collect item {LiveCountdownSelectDM.GetCollectItemId()}.");
        var steps = Steps(master.ThumbnailAssetPath);
        var total = LiveCountdownSelectDM.GetTotalCollectItemAmount();
        var next = steps.FindIndex(step => step.CollectItemCountInt > total);
        return new LiveCountdownEventUserInfo(
            master.ThumbnailAssetPath, Decimal(LiveCountdownSelectDM.GetCollectItemAmount()), Decimal(total), steps, next >= 0 ? next : steps.Count - 1);
    }

    /// <summary>
    /// The player's favourite card when the step at the index is the last one the player's total reaches; none on any
    /// other step, and on every step before the first is reached or without a collect item.
    /// </summary>
    /// <remarks>The step is counted in the ascending list the screen shows, so rows stored out of order still mark the reached step.</remarks>
    /// <exception cref="KeyNotFoundException">The player holds no favourite card, or the master lacks its card.</exception>
    public static CardThumbnailLite? GetPlayerThumbnailLite(int index)
    {
        if (LiveCountdownSelectDM.EventCollectItem is null)
        {
            return null;
        }

        var total = LiveCountdownSelectDM.GetTotalCollectItemAmount();
        var reached = SortedRows().FindLastIndex(row => row.CollectItemCount <= total);
        if (reached < 0 || index != reached)
        {
            return null;
        }

        var userCardId = UserDM.FavoriteUserCardId;
        var card = UserDM.UserCardById.GetValueOrDefault(userCardId) ?? throw new KeyNotFoundException($"The player holds no favourite card {userCardId}.");
        return new CardThumbnailLite(card.CardMasterId, card.Level, card.CurrentCardImageStep, card.Grade, CrownDM.GetMaxCrownStep(userCardId));
    }

    /// <summary>The harvest rows of the event's collect item's period by the total needed, the table's order kept among equal totals.</summary>
    private static List<CollectItemHarvestRewardMaster.Row> SortedRows() =>
        [.. CollectItemHarvestRewardMaster.Select("WHERE collect_item_harvest_id = ?", LiveCountdownSelectDM.EventCollectItem!.HarvestPeriodId).OrderBy(row => row.CollectItemCount)];

    private static List<LiveCountdownEventRewardInfo> Steps(string thumbnail) => [.. SortedRows().Select(row => Step(row, thumbnail))];

    private static LiveCountdownEventRewardInfo Step(CollectItemHarvestRewardMaster.Row row, string thumbnail)
    {
        var item = ItemDM.ToIItem(row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
        var name = row.RewardItemType == ItemType.Card ? CardName(row.RewardItemId) : item.Name;
        return new LiveCountdownEventRewardInfo(name, row.CollectItemCount, thumbnail, item);
    }

    private static string CardName(int? cardId)
    {
        var card = CardMaster.Get(cardId ?? 0) ?? throw new KeyNotFoundException($"The master has no card {cardId} that a countdown reward names.");
        var idol = IdolMaster.Get(card.IdolId) ?? throw new KeyNotFoundException($"The master has no idol {card.IdolId}.");
        var rarity = CardRaritySettingMaster.Get(card.Rarity) ?? throw new KeyNotFoundException($"The master has no rarity {card.Rarity}.");
        var named = ItemDM.GetCardItemNameWithRarity(rarity.RarityText ?? string.Empty, idol.Name ?? string.Empty, card.Name ?? string.Empty);
        return LocaleDM.GetText(LiveCountdownSelectDM.TextTag, "ui_View_LiveCountdown_LiveCountdownEventReward_UserInfo_1", named) ?? string.Empty;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
