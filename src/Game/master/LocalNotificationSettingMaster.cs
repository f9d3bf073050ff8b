namespace Tolvane.DM.Dbapi;

/// <summary>The kinds of local notification and their messages (<c>m_local_notification_setting</c>).</summary>
public static class LocalNotificationSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, type, message_id FROM m_local_notification_setting ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (LocalNotificationType)row.Int(), row.Int());

    /// <summary>A row of <c>m_local_notification_setting</c>.</summary>
    public sealed class Row(int id, LocalNotificationType type, int messageId)
    {
        public int Id { get; } = id;

        public LocalNotificationType Type { get; } = type;

        public int MessageId { get; } = messageId;
    }
}
