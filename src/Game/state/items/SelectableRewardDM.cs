using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Turns a choose-one reward into the concrete reward the player gets, once that is decided.</summary>
public static class SelectableRewardDM
{
    /// <summary>The player's recorded choice, or else the single reward the affect rule leaves; none while the choice is still free or open.</summary>
    /// <remarks>A rule whose earlier choice the player has not made yet decides nothing, so it resolves to none.</remarks>
    public static SelectableRewardInfo? ResolveRewardInfo(SelectableRewardMaster.Row selectable)
    {
        ArgumentNullException.ThrowIfNull(selectable);
        if (UserDM.UserSelectableRewardById.GetValueOrDefault(selectable.Id) is { } chosen)
        {
            return RewardContentsMaster.Get(chosen.RewardContentId) is { } contents ? MakeSelectableRewardInfo(contents) : null;
        }

        if (SelectableRewardAffectMaster.Get(selectable.Id) is not { } rule
            || UserDM.UserSelectableRewardById.GetValueOrDefault(rule.FromSelectableRewardId) is not { } earlier)
        {
            return null;
        }

        var group = RewardGroupMaster.Select("WHERE id = ?", selectable.RewardGroupId);
        var left = rule.AffectType switch
        {
            SelectAffectType.SameOne => group.Where(row => row.RewardContentsId == earlier.RewardContentId),
            SelectAffectType.DifferentOne => group.Where(row => row.RewardContentsId != earlier.RewardContentId),
            _ => group,
        };
        var rows = left.Take(2).ToList();
        return rows.Count == 1 && RewardContentsMaster.Get(rows[0].RewardContentsId) is { } only ? MakeSelectableRewardInfo(only) : null;
    }

    /// <summary>The reward of a contents row; a group card the player has already narrowed to one card is that card.</summary>
    public static SelectableRewardInfo MakeSelectableRewardInfo(RewardContentsMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.RewardItemType == ItemType.GroupCard && row.RewardItemId is { } groupId
            && UserDM.UserSelectedGroupCardById.GetValueOrDefault(groupId) is { } selected)
        {
            return new SelectableRewardInfo(ItemType.Card, selected.CardId, row.RewardItemGrade, row.RewardItemAmount);
        }

        return new SelectableRewardInfo(row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
    }

    /// <summary>What a selectable reward gives.</summary>
    public sealed class SelectableRewardInfo(ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount)
    {
        public ItemType RewardItemType { get; set; } = rewardItemType;

        public int? RewardItemId { get; set; } = rewardItemId;

        public int? RewardItemGrade { get; set; } = rewardItemGrade;

        public int RewardItemAmount { get; set; } = rewardItemAmount;
    }
}
