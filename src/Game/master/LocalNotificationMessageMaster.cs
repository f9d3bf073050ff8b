using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The title and body of each local notification message per idol (<c>m_local_notification_message</c>).</summary>
public static class LocalNotificationMessageMaster
{
    private const string Columns = "SELECT message_id, idol_id, title, text FROM m_local_notification_message ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int message_id, int idol_id) =>
        MasterQuery.Get(Columns + "WHERE message_id = ? AND idol_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, message_id);
            Sqlite.BindInt(stmt, 2, idol_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3));

    /// <summary>A row of <c>m_local_notification_message</c>.</summary>
    public sealed class Row(int messageId, int idolId, string? title, string? text)
    {
        public int MessageId { get; } = messageId;

        public int IdolId { get; } = idolId;

        public string? Title { get; } = title;

        public string? Text { get; } = text;
    }
}
