namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The reward group a selectable reward offers, or null when the master data has no such reward.</summary>
    public int? SelectableRewardGroup(int selectableRewardId) =>
        Query("SELECT reward_group_id FROM m_selectable_reward WHERE id = $id", reader => (int?)reader.GetInt32(0), ("$id", selectableRewardId)).SingleOrDefault();

    /// <summary>The contents of a reward group in master order, each with its content id.</summary>
    public IReadOnlyList<(int Id, RewardItem Reward)> RewardGroupContents(int rewardGroupId) =>
        Query(
            "SELECT c.id, c.reward_item_type, c.reward_item_id, c.reward_item_amount FROM m_reward_group g JOIN m_reward_contents c ON c.id = g.reward_contents_id WHERE g.id = $id ORDER BY g.rowid",
            reader => (reader.GetInt32(0), Reward(reader, 1)),
            ("$id", rewardGroupId));

    /// <summary>The rule that narrows a selectable reward by an earlier one: that reward and the rule's type, or null when none does.</summary>
    public (int FromSelectableRewardId, int AffectType)? SelectableRewardAffect(int selectableRewardId) =>
        Query(
            "SELECT from_selectable_reward_id, affect_type FROM m_selectable_reward_affect WHERE to_selectable_reward_id = $id",
            reader => ((int, int)?)(reader.GetInt32(0), reader.GetInt32(1)),
            ("$id", selectableRewardId)).SingleOrDefault();

    /// <summary>The cards of a card group in master order.</summary>
    public IReadOnlyList<int> CardGroupCards(int cardGroupId) =>
        Query("SELECT card_id FROM m_card_group_content WHERE group_id = $id ORDER BY rowid", reader => reader.GetInt32(0), ("$id", cardGroupId));
}
