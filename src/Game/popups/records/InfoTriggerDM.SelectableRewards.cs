using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The selectable reward the record announces; none for a record of another kind or an extra mission no longer listed.</summary>
    public static SelectableRewardMaster.Row? GetSelectableReward(IInfoTrigger trigger) => trigger switch
    {
        PanelMissionStepSelectableRewardInfo step => step.PanelMissionStepRewardMasterRow.ItemId is { } id ? SelectableRewardMaster.Get(id) : null,
        ExtraMissionSelectableRewardInfo extra => ExtraMission(extra.RouteId)?.RewardItemId is { } id ? SelectableRewardMaster.Get(id) : null,
        _ => null,
    };

    /// <summary>
    /// The choices of the reward in master order, narrowed by the reward's rule against the player's choice of the
    /// earlier reward; while that one is unchosen the rule narrows nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">A content of the group is missing, or the rule's type is unknown.</exception>
    public static List<SelectableRewardInfo> GetSelectableRewardInfo(SelectableRewardMaster.Row selectableReward)
    {
        ArgumentNullException.ThrowIfNull(selectableReward);
        var choices = RewardGroupMaster.Select("WHERE id = ?", selectableReward.RewardGroupId)
            .Select(group => new SelectableRewardInfo(Required(RewardContentsMaster.Get(group.RewardContentsId), "m_reward_contents", group.RewardContentsId)))
            .ToList();
        if (SelectableRewardAffectMaster.Get(selectableReward.Id) is not { } rule)
        {
            return choices;
        }

        if (Wendrel.State.Inst?.UserModel.UserSelectableRewardById?.GetValueOrDefault(rule.FromSelectableRewardId) is not { } earlier)
        {
            return choices;
        }

        return rule.AffectType switch
        {
            SelectAffectType.SameOne => [.. choices.Where(choice => choice.SelectableId == earlier.RewardContentId)],
            SelectAffectType.DifferentOne => [.. choices.Where(choice => choice.SelectableId != earlier.RewardContentId)],
            var type => throw new InvalidOperationException("Unknown SelectAffectType: " + type),
        };
    }

    /// <summary>The group choice popup of the record's reward.</summary>
    public static SelectableDialogItemInfo GetSelectableGroupFromGroupCardDialogItemInfo(IInfoTrigger trigger, SelectableRewardMaster.Row selectableReward, List<SelectableRewardInfo> selectableRewardInfos)
    {
        ArgumentNullException.ThrowIfNull(selectableReward);
        return new SelectableDialogItemInfo(
            selectableRewardInfos,
            GetSelectableDialogTitle(trigger),
            selectableReward.SelectMessage ?? string.Empty,
            InfoText("ui_View_InfoTrigger_SelectableDialog_Next"),
            InfoText("ui_View_InfoTrigger_SelectableDialog_Cancel"));
    }

    /// <summary>The title of the choice popups: the panel step's reward title, or the extra mission's title with its condition.</summary>
    public static string GetSelectableDialogTitle(IInfoTrigger trigger) => trigger switch
    {
        PanelMissionStepSelectableRewardInfo step => View.FeatureProviders.MissionRules.StepClearRewardTitle(step.PanelMissionStepRewardMasterRow.Step),
        ExtraMissionSelectableRewardInfo extra when ExtraMission(extra.RouteId) is { } mission => FormatTitle(mission.Title, mission.Condition),
        _ => string.Empty,
    };

    /// <summary>One choice per card of the group; a group whose card the player chose before offers only that card.</summary>
    /// <exception cref="InvalidOperationException">A card of the group, or the card chosen before, is missing from the master.</exception>
    public static List<SelectableRewardInfo> GetSelectableRewardInfoForCardGroup(int cardGroupId)
    {
        var choices = CardGroupContentMaster.Select("WHERE group_id = ?", cardGroupId)
            .Select(content => new SelectableRewardInfo(Required(CardMaster.Get(content.CardId), "m_card", content.CardId)))
            .ToList();
        if (Wendrel.State.Inst?.UserModel.UserSelectedGroupCardById?.GetValueOrDefault(cardGroupId) is not { } chosen)
        {
            return choices;
        }

        return [choices.FirstOrDefault(choice => choice.RewardItemId == chosen.CardId) ?? new SelectableRewardInfo(Required(CardMaster.Get(chosen.CardId), "m_card", chosen.CardId))];
    }

    /// <summary>The idol choice popup of a group card.</summary>
    public static SelectableIdolFromGroupCardDialogItemInfo GetSelectableIdolFromGroupCardDialogItemInfo(IInfoTrigger trigger, int groupCardId, string message) =>
        new(groupCardId, GetSelectableDialogTitle(trigger), message, InfoText("ui_View_InfoTrigger_SelectableIdolDialog_Next"), InfoText("ui_View_InfoTrigger_SelectableIdolDialog_Cancel"));

    /// <summary>The confirmation of the card chosen from a group.</summary>
    public static SelectableIdolConfirmFromGroupCardDialogItemInfo GetSelectableIdolConfirmFromGroupCardDialogItemInfo(IInfoTrigger trigger, int cardId, string message, string caution) =>
        new(cardId, GetSelectableDialogTitle(trigger), message, caution, InfoText("ui_View_InfoTrigger_SelectableIdolConfirmDialog_Decision"), InfoText("ui_View_InfoTrigger_SelectableIdolConfirmDialog_Cancel"));

    /// <summary>The label on the idol currently selected in the idol popup.</summary>
    public static string GetSelectedLabelTextForSelectableIdolFromGroupCardDialog() => InfoText("ui_View_InfoTrigger_SelectableIdolDialog_SelectedLabel");

    /// <summary>The card's name without its rarity.</summary>
    public static string GetCardName(CardMaster.Row card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, card.Name ?? string.Empty);
    }

    /// <summary>The reward popup's message for the chosen item; empty for a record that is neither panel step nor extra mission.</summary>
    public static string GetRewardMessage(IInfoTrigger trigger, SelectableRewardInfo selectableRewardInfo, SelectableRewardInfo? relatedCardInfo)
    {
        ArgumentNullException.ThrowIfNull(selectableRewardInfo);
        var direct = ItemDM.IsDirectReward(selectableRewardInfo.RewardItemType);
        return trigger switch
        {
            PanelMissionStepSelectableRewardInfo step => InfoText(
                direct ? "ui_View_InfoTrigger_PanelMissionStepClear_Direct" : "ui_View_InfoTrigger_PanelMissionStepClear",
                step.PanelMissionStepRewardMasterRow.Step,
                GetRewardItemText(selectableRewardInfo, relatedCardInfo)),
            ExtraMissionSelectableRewardInfo extra when ExtraMission(extra.RouteId) is { } mission => InfoText(
                direct ? "ui_View_InfoTrigger_MissionReward_Direct_Format" : "ui_View_InfoTrigger_MissionReward_Format",
                FormatTitle(View.FeatureProviders.MissionRules.ExtraDetailText(mission), mission.Condition),
                GetRewardItemText(selectableRewardInfo, relatedCardInfo)),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// The chosen item with its amount and unit; a card, or the card chosen from a group card, is named with rarity,
    /// idol and card name and counted by the choice's own amount.
    /// </summary>
    /// <exception cref="InvalidOperationException">A group card comes without its card choice, or the card is missing from the master.</exception>
    public static string GetRewardItemText(SelectableRewardInfo selectableRewardInfo, SelectableRewardInfo? relatedCardInfo)
    {
        ArgumentNullException.ThrowIfNull(selectableRewardInfo);
        var cardInfo = selectableRewardInfo.RewardItemType switch
        {
            ItemType.Card => selectableRewardInfo,
            ItemType.GroupCard => relatedCardInfo ?? throw new InvalidOperationException("A group card reward needs the card chosen from it."),
            _ => null,
        };
        if (cardInfo is null)
        {
            var item = ItemDM.ToIItem(selectableRewardInfo.RewardItemType, selectableRewardInfo.RewardItemId, selectableRewardInfo.RewardItemGrade, selectableRewardInfo.RewardItemAmount);
            var reward = (RewardItem)item;
            return ItemDM.GetItemNameWithUnit(reward.InlineImageTag, reward.Name, reward.Amount, reward.Unit);
        }

        var cardId = cardInfo.RewardItemId ?? 0;
        var card = Required(CardMaster.Get(cardId), "m_card", cardId);
        var name = ItemDM.GetCardItemNameWithRarity(
            CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty,
            IdolMaster.Get(card.IdolId)?.Name ?? string.Empty,
            card.Name ?? string.Empty);
        return ItemDM.GetItemNameWithUnit(string.Empty, name, selectableRewardInfo.RewardItemAmount, ItemDM.GetItemUnit(ItemType.Card, null));
    }

    /// <summary>The reward popup of a choice; a group card shows the chosen card in bromide style.</summary>
    public static CommonSelectableRewardInfo GetCommonSelectableRewardInfo(string message, SelectableRewardInfo selectableRewardInfo, SelectableRewardInfo? relatedCardInfo)
    {
        ArgumentNullException.ThrowIfNull(selectableRewardInfo);
        return selectableRewardInfo.RewardItemType == ItemType.GroupCard
            ? new CommonSelectableRewardInfo(message, relatedCardInfo ?? throw new InvalidOperationException("A group card reward needs the card chosen from it."), true)
            : new CommonSelectableRewardInfo(message, selectableRewardInfo, false);
    }

    private static Wendrel.Structure.ExtraMissionMasterRow? ExtraMission(int missionId) =>
        Wendrel.State.Inst?.ExtraMissionList.FirstOrDefault(mission => mission.Id == missionId);
}
