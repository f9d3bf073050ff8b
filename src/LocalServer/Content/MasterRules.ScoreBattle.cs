namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The ticket limit, the seconds a ticket takes to return, the life limit and the shortest win streak worth points.</summary>
    public const int UserLimitEventScoreBattleTicket = 80;

    public const int EventScoreBattleMaxHp = 82;

    public const int EventScoreBattleMinConsecutiveWins = 84;

    public const int EventScoreBattleTicketRecoverlyAt = 109;

    /// <summary>The score battle, or null when the master data has none of the id.</summary>
    public ScoreBattleRule? ScoreBattle(int id) =>
        Query(
            "SELECT start_at, close_at, end_at, bonus_type, regulation_type FROM m_event_score_battle_client WHERE id = $id",
            reader => new ScoreBattleRule(id, reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), NullableInt(reader, 3), reader.GetInt32(4)),
            ("$id", id)).SingleOrDefault();

    /// <summary>The battle ranks with the points from which each holds, lowest first.</summary>
    public IReadOnlyList<(int Rank, int Points)> ScoreBattleRanks() =>
        Query("SELECT battle_rank, battle_point FROM m_event_score_battle_rank_setting ORDER BY battle_point", reader => (reader.GetInt32(0), reader.GetInt32(1)));

    /// <summary>The sticker master id of the battle's sticker of the rank for the idol; null when it has none.</summary>
    public int? ScoreBattleSticker(int eventId, int rank, int idolId) =>
        Query(
            "SELECT id FROM m_sticker_event_score_battle WHERE event_score_battle_id = $event AND battle_rank = $rank AND idol_id = $idol",
            reader => (int?)reader.GetInt32(0),
            ("$event", eventId),
            ("$rank", rank),
            ("$idol", idolId)).FirstOrDefault();

    /// <summary>The idols who sing the live's song and the live's attribute; null when the master has no such live.</summary>
    public (IReadOnlySet<int> Idols, int Attribute)? LiveCast(int liveId)
    {
        var attribute = Query("SELECT attribute FROM m_live WHERE id = $id", reader => (int?)reader.GetInt32(0), ("$id", liveId)).FirstOrDefault();
        if (attribute is not { } value)
            return null;
        var idols = Query(
            "SELECT s.idol_id FROM m_live l JOIN m_live_idol_set s ON s.live_info_id = l.live_info_id WHERE l.id = $id", reader => reader.GetInt32(0), ("$id", liveId));
        return (idols.ToHashSet(), value);
    }

    /// <summary>The score thresholds of the live difficulty's ranks, lowest first.</summary>
    public IReadOnlyList<int> ScoreConditions(int liveDifficultyId) =>
        Query("SELECT condition FROM m_live_score_condition WHERE live_difficulty_id = $live ORDER BY condition", reader => reader.GetInt32(0), ("$live", liveDifficultyId));
}
