using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Push-notification settings per region and kind (<c>m_push_notification_setting</c>).</summary>
public static class PushNotificationSettingMaster
{
    private const string Columns = "SELECT id, world, type, message_id, datetime_condition, play_days_condition, comeback_days_condition FROM m_push_notification_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        (PushNotificationType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableLong(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6));

    /// <summary>A row of <c>m_push_notification_setting</c>.</summary>
    public sealed class Row(int id, World world, PushNotificationType type, int messageId, long? datetimeCondition, int? playDaysCondition, int? comebackDaysCondition)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public PushNotificationType Type { get; } = type;

        public int MessageId { get; } = messageId;

        public long? DatetimeCondition { get; } = datetimeCondition;

        public int? PlayDaysCondition { get; } = playDaysCondition;

        public int? ComebackDaysCondition { get; } = comebackDaysCondition;
    }
}
