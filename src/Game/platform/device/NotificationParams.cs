namespace Mirrane.Notification;

/// <summary>What a local notification shows and when; every setter returns the same object, so calls chain.</summary>
public sealed class NotificationParams
{
    public NotificationParams(int id, string title, string message)
    {
        Id = id;
        Title = title;
        Message = message;
        FireDate = DateTimeOffset.MinValue;
        DayOfWeek = DayOfWeek.Sunday;
        Badge = -1;
        SoundName = string.Empty;
        AttachmentName = string.Empty;
        UserInfo = [];
        SummaryNotificationId = -1;
    }

    /// <summary>A copy of <paramref name="other"/> (sharing its dictionary); none leaves every field at its zero value.</summary>
    public NotificationParams(NotificationParams? other)
    {
        // Null texts and dictionary, as a record with nothing in it has.
        Title = other?.Title!;
        Message = other?.Message!;
        SoundName = other?.SoundName!;
        AttachmentName = other?.AttachmentName!;
        UserInfo = other?.UserInfo!;
        if (other is null)
        {
            return;
        }

        Id = other.Id;
        FireDate = other.FireDate;
        DayOfWeek = other.DayOfWeek;
        Hour = other.Hour;
        Minutes = other.Minutes;
        Badge = other.Badge;
        SummaryNotificationId = other.SummaryNotificationId;
    }

    public int Id { get; }

    public string Title { get; }

    public string Message { get; }

    /// <summary>When a one-shot notification fires, with the device's offset; the earliest date until set.</summary>
    public DateTimeOffset FireDate { get; private set; }

    public DayOfWeek DayOfWeek { get; private set; }

    public int Hour { get; private set; }

    public int Minutes { get; private set; }

    public int Badge { get; private set; }

    public string SoundName { get; private set; }

    public string AttachmentName { get; private set; }

    public Dictionary<string, string> UserInfo { get; private set; }

    public int SummaryNotificationId { get; private set; }

    /// <summary>Fires <paramref name="seconds"/> from the device's current time.</summary>
    public NotificationParams SetAfterSeconds(double seconds) => SetFireDate(Platform.WallClock.GetLocalNow().AddSeconds(seconds));

    public NotificationParams SetFireDate(DateTimeOffset date)
    {
        FireDate = date;
        return this;
    }

    public NotificationParams SetDayOfWeek(DayOfWeek day)
    {
        DayOfWeek = day;
        return this;
    }

    public NotificationParams SetHour(int hour)
    {
        Hour = hour;
        return this;
    }

    public NotificationParams SetMinutes(int minutes)
    {
        Minutes = minutes;
        return this;
    }

    public NotificationParams SetBadge(int badge)
    {
        Badge = badge;
        return this;
    }

    public NotificationParams SetSoundName(string name)
    {
        SoundName = name;
        return this;
    }

    public NotificationParams SetAttachmentName(string name)
    {
        AttachmentName = name;
        return this;
    }

    public NotificationParams SetUserInfo(Dictionary<string, string> dictionary)
    {
        UserInfo = dictionary;
        return this;
    }

    public NotificationParams SetSummaryNotificationId(int id)
    {
        SummaryNotificationId = id;
        return this;
    }
}
