using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The progress of the cards' content boards, from the master tables and the player's data.</summary>
/// <remarks>Main thread only; every answer reads the master database and the client state of the moment.</remarks>
public static class ContentDM
{
    private const string ByFlowInStageOrder = "WHERE flow_id = ? ORDER BY stage";
    private const string ByFlowUpToGradeInStageOrder = "WHERE flow_id = ? AND grade <= ? ORDER BY stage";

    /// <summary>The content-unlock item of the kind that serves the card: its idol's item, or the size of its attribute.</summary>
    public static ContentUnlockItemMaster.Row? GetUnlockItem(ContentUnlockItemType type, CardMaster.Row card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var rows = type == ContentUnlockItemType.Idol
            ? ContentUnlockItemMaster.Select("WHERE content_unlock_item_type = ? AND idol_id = ?", type, card.IdolId)
            : ContentUnlockItemMaster.Select("WHERE content_unlock_item_type = ? AND live_attribute = ?", type, card.LiveAttribute);
        return rows.FirstOrDefault();
    }

    /// <summary>Whether the player holds the items of the card's next content-board stage.</summary>
    /// <remarks>False when the board is complete, and for a card the player never had or the master lacks.</remarks>
    public static bool HasEnoughUnlockItems(int cardId)
    {
        if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId) is not { } cardUnique || CardMaster.Get(cardId) is not { } card)
        {
            return false;
        }

        return HasEnoughUnlockItems(CardContentFlowGroupMaster.Get(card.ContentFlowId, cardUnique.ContentFlowStage + 1));
    }

    /// <summary>Whether the player holds every item the stage costs; false for no stage, true for a stage that costs none.</summary>
    public static bool HasEnoughUnlockItems(CardContentFlowGroupMaster.Row? groupMaster)
    {
        if (groupMaster is null)
        {
            return false;
        }

        var held = UserDM.UserContentUnlockItemById;
        return CardContentFlowRestrictionMaster.Select("WHERE flow_id = ? AND stage = ?", groupMaster.FlowId, groupMaster.Stage)
            .All(restriction => (held.GetValueOrDefault(restriction.ContentUnlockItemId)?.Amount ?? 0) >= restriction.Amount);
    }

    /// <summary>Whether any card has an extension board at all.</summary>
    public static bool IsAdditionalContentBoardUnlocked() => CardAdditionalContentFlowMaster.Select("LIMIT 1").Any();

    /// <summary>The share of the card's reachable stages that are cleared, over its normal, extension and premium boards.</summary>
    /// <remarks>Stages above the card's highest grade count neither way; a card without stages gives 0.</remarks>
    public static float GetRealContentFlowProgress(UserCardUnique cardUnique, CardMaster.Row cardMaster)
    {
        ArgumentNullException.ThrowIfNull(cardUnique);
        ArgumentNullException.ThrowIfNull(cardMaster);
        var progress = Count(CardContentFlowGroupMaster.Select(ByFlowInStageOrder, cardMaster.ContentFlowId).Select(row => row.Stage), cardUnique.ContentFlowStage);

        if (cardMaster.AdditionalContentFlowId is { } additionalFlowId)
        {
            var stages = CardAdditionalContentFlowGroupMaster.Select(ByFlowUpToGradeInStageOrder, additionalFlowId, cardUnique.MaxReachedGrade).Select(row => row.Stage);
            progress = Sum(progress, Count(stages, cardUnique.AdditionalContentFlowStage));
        }

        if (CardPremiumContentFlowSettingMaster.Get(cardMaster.Id) is { } premium)
        {
            var stages = CardPremiumContentFlowGroupMaster.Select(ByFlowUpToGradeInStageOrder, premium.FlowId, cardUnique.MaxReachedGrade).Select(row => row.Stage);
            progress = Sum(progress, Count(stages, UserDM.UserCardPremiumBoardById.GetValueOrDefault(cardMaster.Id)?.PremiumContentFlowStage));
        }

        return progress.Total != 0 && progress.Done != 0 ? (float)progress.Done / progress.Total : 0f;
    }

    /// <summary>The stages, and those of them cleared; without a reached stage none is.</summary>
    private static (int Total, int Done) Count(IEnumerable<int> stages, int? reached)
    {
        var (total, done) = (0, 0);
        foreach (var stage in stages)
        {
            total++;
            if (stage <= reached)
            {
                done++;
            }
        }

        return (total, done);
    }

    private static (int Total, int Done) Sum((int Total, int Done) a, (int Total, int Done) b) => (a.Total + b.Total, a.Done + b.Done);
}
