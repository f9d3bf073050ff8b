namespace Tolvane.DM.Dbapi;

/// <summary>Push-notification settings per region and kind (<c>m_push_notification_setting</c>).</summary>
public static class PushNotificationSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, type, message_id, datetime_condition, play_days_condition, comeback_days_condition FROM m_push_notification_setting ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), (PushNotificationType)row.Int(), row.Int(), row.NullableLong(), row.NullableInt(),
        row.NullableInt());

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
