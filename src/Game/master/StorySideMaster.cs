namespace Tolvane.DM.Dbapi;

/// <summary>The side-story episodes of the cards (<c>m_story_side</c>).</summary>
public static class StorySideMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, card_id, episode_no, file_name, display_priority, idol_love, is_debug_tool_active FROM m_story_side ", "WHERE card_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int episode_no) => Table.Get(card_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_story_side</c>.</summary>
    public sealed class Row(int id, int cardId, int episodeNo, string fileName, int displayPriority, int idolLove, bool isDebugToolActive)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public int DisplayPriority { get; } = displayPriority;

        public int IdolLove { get; } = idolLove;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
