namespace Tolvane.DM.Dbapi;

/// <summary>The voice cues of the card cut-ins of a live, with their conditions and draw weights (<c>m_voice_live_cutin</c>).</summary>
public static class VoiceLiveCutinMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, rarity, min_cutin_count, max_cutin_count, singer_only, cue_name, weight FROM m_voice_live_cutin ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (CardRarity)row.Int(), row.Int(), row.Int(), row.Bool(), row.String(), row.Int());

    /// <summary>A row of <c>m_voice_live_cutin</c>.</summary>
    public sealed class Row(int id, int idolId, CardRarity rarity, int minCutinCount, int maxCutinCount, bool singerOnly, string cueName, int weight)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        /// <summary>The lowest card rarity that may use the cue.</summary>
        public CardRarity Rarity { get; } = rarity;

        /// <summary>The first cut-in number, counted from 1, at which the cue may play.</summary>
        public int MinCutinCount { get; } = minCutinCount;

        /// <summary>The last cut-in number at which the cue may play.</summary>
        public int MaxCutinCount { get; } = maxCutinCount;

        /// <summary>The cue plays only when the card's idol sings the song.</summary>
        public bool SingerOnly { get; } = singerOnly;

        public string CueName { get; } = cueName;

        public int Weight { get; } = weight;
    }
}
