using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice line and its text that the draw animation of a card plays (<c>m_card_special_voice</c>).</summary>
public static class CardSpecialVoiceMaster
{
    private const string Columns = "SELECT id, special_voice_cue, special_voice_text FROM m_card_special_voice ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2));

    /// <summary>A row of <c>m_card_special_voice</c>.</summary>
    public sealed class Row(int id, string specialVoiceCue, string? specialVoiceText)
    {
        public int Id { get; } = id;

        public string SpecialVoiceCue { get; } = specialVoiceCue;

        public string? SpecialVoiceText { get; } = specialVoiceText;
    }
}
