/*
 * Tests local notifications from the facade down to the schedule on disk. Some tests register a
 * scripted plug-in and inspect the arguments it was sent; others leave the desktop plug-in in
 * place, read its schedule file back and step frames until an entry falls due. All of them run
 * against a fake wall clock set in the constructor, so delays and weekdays are computed from one
 * known moment. The receiver needs a subscriber before it can be registered, and delivery reaches
 * it while the host steps.
 */
using Game.Tests.Foundation;
using Game.Tests.Net;
using Mirrane.DesktopPlugins;
using Mirrane.Notification;

namespace Game.Tests.Platform.Device;

/// <summary>What the notification facade sends the plug-in, the receiver's user information, and the desktop plug-in's schedule and delivery.</summary>
public sealed class NotificationTests : FoundationHostTest
{
    private static readonly DateTimeOffset Now = new(2026, 12, 27, 10, 0, 0, TimeSpan.FromHours(9));

    /// <summary>
    /// The clock holds UTC and a fixed zone of nine hours, so the hours and weekdays expected below
    /// do not depend on the time zone of the machine.
    /// </summary>
    private readonly FakeWallClock _clock = new(Now.ToUniversalTime(), FakeWallClock.FixedZone(TimeSpan.FromHours(9)));

    public NotificationTests() => Mirrane.Platform.WallClock = _clock;

    /// <summary>
    /// Dates in the past, down to the smallest possible one, give 0 and never a negative delay. A
    /// fraction is rounded up, 1.2 seconds becoming 2, so that the notification does not fire
    /// early.
    /// </summary>
    public static TheoryData<DateTimeOffset, int> Delays => new()
    {
        { DateTimeOffset.MinValue, 0 },
        { Now.AddSeconds(-5), 0 },
        { Now, 0 },
        { Now.AddSeconds(1.2), 2 },
        { Now.AddSeconds(600), 600 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void AOneShotNotificationIsSentAsWholeSecondsFromNowRoundedUp(DateTimeOffset fireDate, int delay)
    {
        var plugin = Plugin();

        Notification.SetLocalNotification(new NotificationParams(1, "t", "m").SetFireDate(fireDate));

        Assert.Equal(delay, Assert.Single(plugin.CallsOf("setLocalNotification"))[3]);
    }

    /// <summary>
    /// .NET numbers Sunday 0 and Saturday 6, while the plug-in is sent 1 to 7, so one is added.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Sunday, 1)]
    [InlineData(DayOfWeek.Saturday, 7)]
    public void ARepeatableNotificationSendsSundayAsOneAndNeverItsSummaryId(DayOfWeek day, int sent)
    {
        var plugin = Plugin();

        Notification.SetLocalNotificationRepeatable(new NotificationParams(2, "t", "m").SetDayOfWeek(day).SetHour(8).SetMinutes(30).SetSummaryNotificationId(9));

        var args = Assert.Single(plugin.CallsOf("setLocalNotificationRepeatable"));
        // The summary id 9 was set, yet the last value checked is -1: the repeatable call does not
        // pass it on.
        Assert.Equal((sent, 8, 30, -1), ((int)args[3]!, (int)args[4]!, (int)args[5]!, (int)args[10]!));
    }

    [Fact]
    public void UserInformationGoesAsMatchingKeyAndValueArraysAndNoneAsTwoEmptyOnes()
    {
        var plugin = Plugin();

        // The pairs are split into two arrays matched by index. With no dictionary the plug-in
        // gets two empty arrays, not null.
        AndroidNotification.SetLocalNotification(1, "t", "m", Now, -1, string.Empty, string.Empty, new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, -1);
        AndroidNotification.SetLocalNotification(2, "t", "m", Now, -1, string.Empty, string.Empty, null, -1);

        Assert.Equal(
            [(new[] { "a", "b" }, new[] { "1", "2" }), ([], [])],
            plugin.CallsOf("setLocalNotification").Select(static args => ((string[])args[6]!, (string[])args[7]!)));
    }

    /// <summary>
    /// Only members whose value is a string are kept, so the number, the boolean and the object are
    /// dropped. A missing or non-object "user_info", a root that is an array and text that is not
    /// JSON all give an empty dictionary without an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"user_info":{"k":"v","n":3,"b":true,"o":{}}}""", "k=v")]
    [InlineData("""{"message":"m"}""", "")]
    [InlineData("""{"user_info":"text"}""", "")]
    [InlineData("""["user_info"]""", "")]
    [InlineData("not json", "")]
    public void TheUserInformationIsTheStringMembersOfUserInfo(string json, string expected) =>
        Assert.Equal(expected, string.Join(",", NotificationReceiver.GetUserInfoDic(json).Select(static pair => $"{pair.Key}={pair.Value}")));

    [Fact]
    public void TheCombinedRegistrationKindsHaveTheirSumAndOneName()
    {
        var all = IosNotificationType.Badge | IosNotificationType.Sound | IosNotificationType.Alert;

        // The kinds are bit flags, so the sum 7 can be masked back to Sound, which is 2. A
        // combination carries the type's name, not a list of its parts.
        Assert.Equal((7, "NotificationType"), (all.Value, all.Name));
        Assert.Equal(2, (all & IosNotificationType.Sound).Value);
    }

    [Fact]
    public void RegisteringWithoutASubscriberFailsAndSendsNothing()
    {
        var plugin = Plugin();
        var receiver = NotificationReceiver.Instance;

        // The failing call must stop before it reaches the plug-in; the single "initialize"
        // counted below belongs to the second attempt.
        Assert.Throws<InvalidOperationException>(() => receiver.Register(IosNotificationType.Alert));
        receiver.ReceiveNotification += static (_, _) => { };
        receiver.Register(IosNotificationType.Alert);

        Assert.Single(plugin.CallsOf("initialize"));
        Assert.Same(receiver, NotificationReceiver.Instance);
    }

    [Fact]
    public void ANotificationFallingDueWhileTheProgramRunsReachesTheReceiverWithItsUserInformation()
    {
        var received = new List<(string Title, Dictionary<string, string> Info)>();
        var receiver = NotificationReceiver.Instance;
        receiver.ReceiveNotification += (message, info) => received.Add((System.Text.Json.JsonDocument.Parse(message).RootElement.GetProperty("title").GetString()!, info));
        receiver.Register(IosNotificationType.Alert);
        Notification.SetLocalNotification(new NotificationParams(4, "due", "m").SetAfterSeconds(30).SetUserInfo(new Dictionary<string, string> { ["kind"] = "live" }));

        Host.StepFrame();
        Assert.Empty(received);
        // The clock is moved to exactly the due time, which already counts as due. The frame after
        // the delivering one shows that the entry is not delivered again, and it is gone from the
        // schedule too.
        _clock.Now = _clock.Now.AddSeconds(30);
        Host.StepFrame();
        Host.StepFrame();

        var (title, info) = Assert.Single(received);
        Assert.Equal(("due", "live"), (title, info["kind"]));
        Assert.Empty(NotificationSchedule.Read());
    }

    [Fact]
    public void AScheduleFileWithoutUserInformationIsStillRead()
    {
        // The entry has no user information member, and reading it must give an empty dictionary,
        // not null.
        File.WriteAllText(NotificationSchedule.SchedulePath, """[{"id":1,"title":"t","message":"m","fireDate":"2026-12-27T11:00:00.0000000+09:00"}]""");

        var entry = Assert.Single(NotificationSchedule.Read());

        Assert.Equal((1, "t", "m", Now.AddHours(1), 0), (entry.Id, entry.Title, entry.Message, entry.FireDate, entry.UserInfo.Count));
    }

    [Fact]
    public void TheDesktopPluginKeepsOneEntryPerIdAndAWeeklyOneAtItsNextDay()
    {
        Notification.SetLocalNotification(new NotificationParams(1, "first", "m").SetAfterSeconds(60));
        // The same id replaces the earlier entry, so only "second" remains in the schedule.
        Notification.SetLocalNotification(new NotificationParams(1, "second", "m").SetAfterSeconds(60));

        // Now is a Sunday at ten; Monday 08:30 comes next.
        Notification.SetLocalNotificationRepeatable(new NotificationParams(2, "weekly", "m").SetDayOfWeek(DayOfWeek.Monday).SetHour(8).SetMinutes(30));

        Assert.Equal(
            [(1, "second", Now.AddSeconds(60), false), (2, "weekly", new DateTimeOffset(2026, 12, 28, 8, 30, 0, TimeSpan.FromHours(9)), true)],
            NotificationSchedule.Read().Select(static entry => (entry.Id, entry.Title, entry.FireDate, entry.Weekly)));
        // Cancelling removes the entry with that id and leaves the weekly one alone.
        Notification.CancelLocalNotification(1);
        Assert.Equal([2], NotificationSchedule.Read().Select(static entry => entry.Id));
        Assert.True(Notification.IsEnabledByUser());
    }

    /// <summary>
    /// Unlike a bare scripted plug-in, this one comes back already registered, with both scheduling
    /// calls answering true.
    /// </summary>
    private static ScriptedPlugin Plugin() => new ScriptedPlugin(AndroidNotification.PluginClassName).On("setLocalNotification", true).On("setLocalNotificationRepeatable", true).Register();

    [Fact]
    public void TheEditorsNotificationsTakeEveryCallAndScheduleNothing()
    {
        // The plug-in is registered only to show that nothing reaches it. Scheduling reports
        // success all the same, so callers carry on as usual, but notifications count as not
        // enabled by the user.
        var plugin = Plugin();
        EditorNotification.RegisterNotification(IosNotificationType.Alert);

        Assert.True(EditorNotification.SetLocalNotification(new NotificationParams(1, "t", "m").SetAfterSeconds(60)));
        Assert.True(EditorNotification.SetLocalNotificationRepeatable(new NotificationParams(2, "t", "m").SetDayOfWeek(DayOfWeek.Monday)));
        EditorNotification.SetApplicationIconBadgeNumber(3);
        EditorNotification.CancelLocalNotification(1);
        EditorNotification.CancelAllLocalNotifications();

        Assert.False(EditorNotification.IsEnabledByUser());
        Assert.Empty(NotificationSchedule.Read());
        Assert.Empty(plugin.CallsOf("initialize"));
    }
}
