using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>
/// What a selectable reward offers the player: its group's contents narrowed by the choice of an earlier reward, a
/// group card's cards (only the stored one once a card of the group was chosen), and the choices the player made.
/// </summary>
internal sealed class SelectableChoices(MasterRules master, PlayerState player)
{
    public const int SelectableReward = 10;
    public const int GroupCard = 11;
    public const int Card = 101;

    private const string ChosenTable = "user_selectable_reward_by_id";
    private const string GroupCardTable = "user_selected_group_card_by_id";
    private const int SameOne = 1;
    private const int DifferentOne = 2;

    /// <summary>Whether the player has chosen a content of the reward.</summary>
    public bool IsChosen(int selectableRewardId) => player.Find(ChosenTable, selectableRewardId) is not null;

    /// <summary>
    /// The contents offered in master order; while the earlier reward of the reward's rule is unchosen the rule
    /// narrows nothing, as the client then decides nothing either.
    /// </summary>
    /// <exception cref="InvalidDataException">The rule's type is neither of the two the game knows.</exception>
    public IReadOnlyList<(int Id, RewardItem Reward)> Offered(int selectableRewardId)
    {
        if (!master.IsPublished || master.SelectableRewardGroup(selectableRewardId) is not { } group)
            return [];
        var contents = master.RewardGroupContents(group);
        if (master.SelectableRewardAffect(selectableRewardId) is not { } rule
            || player.Find(ChosenTable, rule.FromSelectableRewardId)?["reward_content_id"]?.GetValue<int>() is not { } earlier)
            return contents;
        return rule.AffectType switch
        {
            SameOne => [.. contents.Where(content => content.Id == earlier)],
            DifferentOne => [.. contents.Where(content => content.Id != earlier)],
            var type => throw new InvalidDataException($"The selectable reward {selectableRewardId} has an affect type {type} the game does not know."),
        };
    }

    /// <summary>The content a reward settles to without the player: its one offered content when that is no group card.</summary>
    public (int Id, RewardItem Reward)? Settled(int selectableRewardId) =>
        Offered(selectableRewardId) is [var only] && only.Reward.ItemType != GroupCard ? only : null;

    /// <summary>The cards a group card offers: the card chosen before for the group, else every card of the group.</summary>
    public IReadOnlyList<int> GroupCards(int cardGroupId) =>
        player.Find(GroupCardTable, cardGroupId)?["card_id"]?.GetValue<int>() is { } chosen ? [chosen] : master.CardGroupCards(cardGroupId);

    /// <summary>Stores the content chosen, and for a group card the card taken from its group.</summary>
    public void Record(int selectableRewardId, int rewardContentId, (int CardGroupId, int CardId)? groupCard)
    {
        player.Put(new StoredRow(ChosenTable, selectableRewardId, new JsonObject { ["selectable_reward_id"] = selectableRewardId, ["reward_content_id"] = rewardContentId }));
        if (groupCard is { } taken)
            player.Put(new StoredRow(GroupCardTable, taken.CardGroupId, new JsonObject { ["card_group_id"] = taken.CardGroupId, ["card_id"] = taken.CardId }));
    }
}
