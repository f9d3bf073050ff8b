using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>What the last returned expedition brought, with the rows the result screens compare against.</summary>
/// <remarks>Built after the return's answer was merged; "now" is the merged user model.</remarks>
public sealed class ExpeditionResultState
{
    /// <exception cref="InvalidDataException">The before-model has no row of the expedition, or its used support item has no master rows.</exception>
    public ExpeditionResultState(int expeditionId, UserModel beforeUserModel, FinishExpeditionResponse response)
    {
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        ArgumentNullException.ThrowIfNull(response);
        ExpeditionId = expeditionId;
        var deck = beforeUserModel.UserExpeditionDeckById?.GetValueOrDefault(expeditionId)
            ?? throw new InvalidDataException($"The player had no row of the returned expedition {expeditionId}.");
        ResultCardId = LeadingCardId(expeditionId, deck);
        var status = beforeUserModel.UserStatus;
        BeforUserLevel = status?.Level ?? 0;
        BeforUserExp = status?.Exp ?? 0;
        GainExp = response.ExpeditionReward?.UserGainExp ?? 0;
        foreach (var line in (response.ExpeditionReward?.RewardItems ?? []).OfType<ExpeditionRewardItem>())
        {
            var reward = ExpeditionClearReward.From(line);
            IsBonusCard |= reward.BonusAmount > 0;
            RewardItem.Add(reward);
        }

        int[] slots = [deck.UserCardId1 ?? 0, deck.UserCardId2 ?? 0, deck.UserCardId3 ?? 0, deck.UserCardId4 ?? 0, deck.UserCardId5 ?? 0, deck.UserCardId6 ?? 0, deck.UserCardId7 ?? 0];
        for (var index = 0; index < MConstant.MaxDeckCardNum; index++)
        {
            var userCardId = index < slots.Length ? slots[index] : 0;
            var thumbnail = userCardId != 0 ? new CardThumbnail(userCardId) : null;
            DeckCards.Add(new ExpeditionDeckCard(expeditionId, index + 1, thumbnail, false, true));
            if (userCardId != 0 && beforeUserModel.UserCardById?.GetValueOrDefault(userCardId) is { } before)
            {
                BeforeUserCardById[userCardId] = before;
            }
        }

        foreach (var idol in IdolMaster.Select(string.Empty))
        {
            if (beforeUserModel.UserIdolByIdolId?.GetValueOrDefault(idol.Id) is { } before)
            {
                BeforeUserIdolByIdolId[idol.Id] = before;
            }
        }

        foreach (var (cardId, unique) in UserDM.UserCardUniqueByCardId)
        {
            if (unique?.MaxLevelCount == 1 && beforeUserModel.UserCardUniqueByCardId?.GetValueOrDefault(cardId) is not { MaxLevelCount: not 0 })
            {
                LevelMaxCards.Add(cardId);
            }
        }

        if (response.UsedSupportItemId is { } supportItemId)
        {
            SupportItemIds.Add(supportItemId);
            if (ExpeditionDM.FindSupportItemTag(supportItemId) is { } tag)
            {
                SupportItemConditions.Add(LocaleDM.GetText("live", "ui_View_LiveResult_Use_SupportItem", tag) ?? string.Empty);
            }
        }
    }

    /// <summary>The expedition that was returned.</summary>
    public int ExpeditionId { get; }

    /// <summary>The card master id of the deck's fourth card, whose idol voices a level-up; 0 when that slot was empty.</summary>
    public int ResultCardId { get; }

    public int BeforUserLevel { get; }

    public int BeforUserExp { get; }

    /// <summary>The user experience the return paid.</summary>
    public int GainExp { get; }

    /// <summary>Whether a reward line carries a bonus.</summary>
    public bool IsBonusCard { get; }

    /// <summary>The reward lines in the answer's order, each with its bonus counted in.</summary>
    public List<ExpeditionClearReward> RewardItem { get; } = [];

    /// <summary>One position per deck slot, from the first.</summary>
    public List<ExpeditionDeckCard> DeckCards { get; } = [];

    /// <summary>The deck's cards as they were before the return.</summary>
    public Dictionary<int, UserCard> BeforeUserCardById { get; } = [];

    /// <summary>Every idol's row as it was before the return.</summary>
    public Dictionary<int, UserIdol> BeforeUserIdolByIdolId { get; } = [];

    /// <summary>The cards that reached their highest level for the first time.</summary>
    public List<int> LevelMaxCards { get; } = [];

    /// <summary>The support item the return used; at most one.</summary>
    public List<int> SupportItemIds { get; } = [];

    /// <summary>One display line per used support item.</summary>
    public List<string> SupportItemConditions { get; } = [];

    private static int LeadingCardId(int expeditionId, UserExpeditionDeck deck)
    {
        if (deck.UserCardId4 is { } userCardId and not 0 && UserDM.UserCardById.GetValueOrDefault(userCardId) is { } card)
        {
            return card.CardMasterId;
        }

        // The server has already paid; the result still shows, only without a level-up voice.
        TnLogger.Warn("The returned expedition {0} has no card in its fourth slot; its result has no leading idol.", expeditionId);
        return 0;
    }
}
