using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The kinds of local notification and their messages (<c>m_local_notification_setting</c>).</summary>
public static class LocalNotificationSettingMaster
{
    private const string Columns = "SELECT id, type, message_id FROM m_local_notification_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (LocalNotificationType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_local_notification_setting</c>.</summary>
    public sealed class Row(int id, LocalNotificationType type, int messageId)
    {
        public int Id { get; } = id;

        public LocalNotificationType Type { get; } = type;

        public int MessageId { get; } = messageId;
    }
}
