namespace Tolvane.DM.Dbapi;

/// <summary>The title and body of each local notification message per idol (<c>m_local_notification_message</c>).</summary>
public static class LocalNotificationMessageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT message_id, idol_id, title, text FROM m_local_notification_message ", "WHERE message_id = ? AND idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int message_id, int idol_id) => Table.Get(message_id, idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.DicText(), row.DicText());

    /// <summary>A row of <c>m_local_notification_message</c>.</summary>
    public sealed class Row(int messageId, int idolId, string? title, string? text)
    {
        public int MessageId { get; } = messageId;

        public int IdolId { get; } = idolId;

        public string? Title { get; } = title;

        public string? Text { get; } = text;
    }
}
