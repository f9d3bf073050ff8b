namespace Tolvane.DM.Dbapi;

/// <summary>The voice line and its text that the draw animation of a card plays (<c>m_card_special_voice</c>).</summary>
public static class CardSpecialVoiceMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, special_voice_cue, special_voice_text FROM m_card_special_voice ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.DicText());

    /// <summary>A row of <c>m_card_special_voice</c>.</summary>
    public sealed class Row(int id, string specialVoiceCue, string? specialVoiceText)
    {
        public int Id { get; } = id;

        public string SpecialVoiceCue { get; } = specialVoiceCue;

        public string? SpecialVoiceText { get; } = specialVoiceText;
    }
}
