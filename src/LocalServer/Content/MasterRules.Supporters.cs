namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The card's leader skill id; null when the card has none or the master data has no such card.</summary>
    public int? LeaderSkillId(int cardId) =>
        Query("SELECT leader_skill_id FROM m_card WHERE id = $id", reader => reader.IsDBNull(0) ? null : (int?)reader.GetInt32(0), ("$id", cardId)).SingleOrDefault();
}
