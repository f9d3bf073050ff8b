namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The master's constant of the most lines a profile message holds.</summary>
    public const int MessageMaxNumLines = 56;

    /// <summary>The feature switch of the rental cards chosen per live attribute.</summary>
    public const int SelectRentalCards = 20;

    /// <summary>The most friends a player of the level may have.</summary>
    /// <exception cref="InvalidDataException">The master data has no such level.</exception>
    public int MaxFriendCount(int level) =>
        Query("SELECT max_friend_count FROM m_user_level WHERE level = $level", reader => (int?)reader.GetInt32(0), ("$level", level)).SingleOrDefault()
        ?? throw new InvalidDataException($"The master data has no user level {level}.");

    /// <summary>What choosing a card to lend needs of its kind, or null when the master data has none of the id.</summary>
    public (int IdolId, int LiveAttribute, bool HasLeaderSkill)? SupporterCard(int cardId) =>
        Query(
            "SELECT idol_id, live_attribute, leader_skill_id FROM m_card WHERE id = $id",
            reader => ((int, int, bool)?)(reader.GetInt32(0), reader.GetInt32(1), !reader.IsDBNull(2)),
            ("$id", cardId)).SingleOrDefault();

    /// <summary>The live and difficulty of every live difficulty, by its id.</summary>
    public Dictionary<int, (int LiveInfoId, int Difficulty)> LiveDifficultyInfos() =>
        Query(
            "SELECT d.id, l.live_info_id, d.difficulty FROM m_live_difficulty d JOIN m_live l ON l.id = d.live_id",
            reader => (Id: reader.GetInt32(0), Info: (reader.GetInt32(1), reader.GetInt32(2)))).ToDictionary(pair => pair.Id, pair => pair.Info);

    /// <summary>The number of songs the lives play.</summary>
    public int LiveInfoCount() => Query("SELECT COUNT(DISTINCT live_info_id) FROM m_live", reader => reader.GetInt32(0)).Single();
}
