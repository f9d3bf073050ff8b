/*
 * Checks what the expedition list, its texts and flags, the start and transition checks and the
 * balloons answer for a seeded player at a fixed time. The constructor opens the texts and sets
 * the clock; a test then logs in through LogIn with a level and rows, in places alters the
 * client's data directly, and reads the answer from ExpeditionDM. Row times are offsets in seconds
 * from ServerNow, often set just before, at or just after a limit.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition;

/// <summary>
/// The expedition list on the sample master at its fixed now, in a zone of UTC+9: expeditions 2 (priority 1, two hours,
/// user level 10), 1 (priority 2, one hour, open from the start, a regulation of idol 4 now), 3 (priority 3, three
/// hours, limited to the window of rallies 401 and 402 and map 801, open now) and 4 (priority 4, limited without
/// points, its window long past) are of the client's worlds; 5 is of the Gl world.
/// </summary>
public sealed class ExpeditionListTests : SampleMasterServerTest
{
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each. The zone shows in the limit
    /// text: 08:59 at UTC+9 is 23:59 UTC on the day before.
    /// </summary>
    public ExpeditionListTests()
    {
        OpenDictionary("expedition");
        Wendrel.Clock.WallClock = new FakeWallClock(Now, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
    }

    /// <summary>
    /// Points in marathon 101, rally 401 and map 801; null means no record, 0 a record without
    /// points. One point in the rally or the map suffices, whatever the others hold.
    /// </summary>
    public static TheoryData<int?, int?, int?, ExpeditionStatus> EventPoints => new()
    {
        { null, null, null, ExpeditionStatus.Lock },
        { 0, 0, 0, ExpeditionStatus.Lock },
        // Marathon 101's window is overwritten now to close a day earlier, so it is not the expedition's window.
        { 1, null, null, ExpeditionStatus.Lock },
        { 1, 1, null, ExpeditionStatus.NotAvailable },
        { 0, 1, null, ExpeditionStatus.NotAvailable },
        { null, 0, 1, ExpeditionStatus.NotAvailable },
    };

    [Fact]
    public void ANewPlayersListShowsItsWorldsExpeditionsInDisplayOrderWithStatusesFlagsAndTexts()
    {
        LogIn();

        var list = ExpeditionDM.GetExpeditionList();

        // Priority gives the order 2, 1, 3. Expedition 4 is missing because its window has passed
        // with its deck at home, and 5 because it is of another world.
        Assert.Equal([2, 1, 3], list.Select(cell => cell.Id));
        Assert.Equal([ExpeditionStatus.Lock, ExpeditionStatus.Standby, ExpeditionStatus.Lock], list.Select(cell => cell.Status));
        Assert.Equal(["地方ツアー", "近所のお散歩", "マラソン遠征"], list.Select(cell => cell.Name));
        Assert.Equal(["2時間0分0秒", "1時間0分0秒", "3時間0分0秒"], list.Select(cell => cell.TimeRequiredText));
        Assert.Equal(["プレイヤーランク10で解放", string.Empty, "期間限定"], list.Select(cell => cell.ReleaseConditionText));
        Assert.Equal([null, null, "2037/12/29 08:59まで"], list.Select(cell => cell.LimitedDateTimeText));
        Assert.Equal([false, true, false], list.Select(cell => cell.IsLimitedDeckEdit));
        Assert.Equal([true, false, true], list.Select(cell => cell.IsGrayout));
        Assert.All(list, cell => Assert.True(cell.IsNewIcon));
        Assert.Equal("expedition/banner_1", list[1].BannerAssetPath);
    }

    /// <summary>
    /// Level 10 itself is enough, but it leads to NotAvailable, not Standby: the unlock is still to
    /// be made, so the lock icon stays while the grey goes.
    /// </summary>
    [Theory]
    [InlineData(10, ExpeditionStatus.NotAvailable, true, false)]
    [InlineData(9, ExpeditionStatus.Lock, false, true)]
    public void AUserLevelExpeditionIsUnlockableFromItsLevel(int level, ExpeditionStatus status, bool isUnlockable, bool isGrayout)
    {
        LogIn(level);

        var cell = ExpeditionDM.GetExpeditionList().Single(cell => cell.Id == 2);

        Assert.Equal((status, isUnlockable, true, isGrayout), (cell.Status, cell.IsUnlockable, cell.IsLockIcon, cell.IsGrayout));
    }

    [Theory]
    [MemberData(nameof(EventPoints))]
    public void ALimitedExpeditionOpensForAPointInAMarathonRallyOrMapOfItsWindow(int? marathon, int? rally, int? map, ExpeditionStatus status)
    {
        LogIn();
        var model = Wendrel.State.Inst!.UserModel;
        // Replaced after the login, so that these collections hold no event record but those of
        // the case.
        model.UserEventMarathonById = marathon is { } m ? new() { [101] = new UserEventMarathon { Point = m } } : [];
        model.UserEventRallyById = rally is { } r ? new() { [401] = new UserEventRally { Point = r } } : [];
        model.UserEventMapById = map is { } p ? new() { [801] = new UserEventMap { EventPoint = p } } : [];

        Assert.Equal(status, ExpeditionDM.GetExpeditionList().Single(cell => cell.Id == 3).Status);
    }

    [Theory]
    [InlineData(ExpeditionStatus.Standby, false)]
    [InlineData(ExpeditionStatus.NotAvailable, false)]
    [InlineData(ExpeditionStatus.Running, true)]
    [InlineData(ExpeditionStatus.Finish, true)]
    [InlineData(ExpeditionStatus.ReduceTime, true)]
    public void ALimitedExpeditionOutsideItsWindowIsListedOnlyWhileItsDeckIsAway(ExpeditionStatus status, bool isListed)
    {
        // The window of expedition 4 is long past, so its deck's status alone decides here.
        LogIn(rows: Row(4, status, ServerNow - 100, ServerNow + 100));

        Assert.Equal(isListed, ExpeditionDM.GetExpeditionList().Any(cell => cell.Id == 4));
    }

    [Fact]
    public void AnExpeditionWithoutThePlayersRowIsLeftOutAndCannotStartWhileTheOthersStillShow()
    {
        LogIn();
        // Reports must be collected before the list is read, or the message checked below would
        // not be in the folder.
        var folder = Foundation.CrashReports.StartCrashReports();
        UserDM.UserExpeditionDeckById.Remove(1);

        Assert.Equal([2, 3], ExpeditionDM.GetExpeditionList().Select(cell => cell.Id));
        Assert.Equal(["The expedition 1 has no user row; it is left out of the list."], Foundation.CrashReports.CrashMessages(folder).Select(message => message.Split(": ")[^1]));
        Assert.False(ExpeditionDM.CanStartExpedition(1));
    }

    /// <summary>
    /// With no starts left, a cell in Standby has no next step and turns grey; in Running or Finish
    /// the deck can still be brought back.
    /// </summary>
    [Theory]
    [InlineData(ExpeditionStatus.Standby, true)]
    [InlineData(ExpeditionStatus.Running, false)]
    [InlineData(ExpeditionStatus.Finish, false)]
    public void AUsedUpExpeditionIsGreyOnlyWhileItsDeckIsHome(ExpeditionStatus status, bool isGrayout)
    {
        LogIn(rows: Row(1, status, ServerNow - 100, ServerNow + 100, remainingCount: 0));

        Assert.Equal(isGrayout, ExpeditionDM.GetExpeditionList().Single(cell => cell.Id == 1).IsGrayout);
    }

    /// <summary>
    /// A null count sets no limit, 0 refuses and 1 is enough. Expedition 4 has no such limit and
    /// fails on its window.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(3, null, true)]
    [InlineData(4, null, false)]
    public void AStartNeedsStartsLeftAndNowInsideTheWindow(int expeditionId, int? remainingCount, bool canStart)
    {
        LogIn(rows: Row(expeditionId, ExpeditionStatus.Standby, remainingCount: remainingCount));

        Assert.Equal(canStart, ExpeditionDM.CanStartExpedition(expeditionId));
    }

    [Fact]
    public void TheRemainingTimeCountsDaysIntoTheHoursAndAPassedEndReadsZero()
    {
        // One day, one hour, one minute and one second, less an adjustment of 100 seconds.
        LogIn(rows: [Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 90_161, adjustSec: 100), Row(2, ExpeditionStatus.Running, ServerNow - 10, ServerNow - 5)]);
        var list = ExpeditionDM.GetExpeditionList();
        var away = list.Single(cell => cell.Id == 1);
        var over = list.Single(cell => cell.Id == 2);

        Assert.Equal("25時間1分1秒", ExpeditionDM.GetExpeditionRemainingTimeText(away));
        Assert.False(ExpeditionDM.IsExpeditionRunningEnd(away));
        Assert.Equal("0時間0分0秒", ExpeditionDM.GetExpeditionRemainingTimeText(over));
        Assert.True(ExpeditionDM.IsExpeditionRunningEnd(over));
        Assert.Equal(string.Empty, ExpeditionDM.GetExpeditionRemainingTimeText(list.Single(cell => cell.Id == 3)));
        Assert.Equal(string.Empty, ExpeditionDM.GetExpeditionRemainingTimeText(null));

        // The end time stays as it was and is past, yet the ended check turns false, since it
        // holds for a running cell and not for a finished one.
        var finished = ExpeditionDM.GetRunningToFinishVO(over);
        Assert.Equal((ExpeditionStatus.Finish, over.Name, over.RunningEndAt), (finished.Status, finished.Name, finished.RunningEndAt));
        Assert.False(ExpeditionDM.IsExpeditionRunningEnd(finished));
    }

    /// <summary>
    /// A close at exactly now already refuses, so the window's end is exclusive, and null bounds
    /// mean no window. A deck that is away passes even after the close.
    /// </summary>
    [Theory]
    [InlineData(ExpeditionStatus.Standby, null, null, true)]
    [InlineData(ExpeditionStatus.Standby, -10L, 10L, true)]
    [InlineData(ExpeditionStatus.Standby, -10L, 0L, false)]
    [InlineData(ExpeditionStatus.Running, -10L, 0L, true)]
    [InlineData(ExpeditionStatus.ReduceTime, -10L, -5L, true)]
    public void ATransitionFromTheTopNeedsTheWindowUnlessTheDeckIsAway(ExpeditionStatus status, long? openFromNow, long? closeFromNow, bool succeeds)
    {
        LogIn();
        var cell = new ExpeditionDM.ExpeditionListCellInfo { Status = status, OpenAt = ServerNow + openFromNow, CloseAt = ServerNow + closeFromNow };
        var outcome = "none";

        // Both callbacks write to one string, so the comparison shows which of them ran; it stays
        // at none if neither did.
        ExpeditionDM.CheckTransitionFromTop(cell, () => outcome = "success", error => outcome = $"{error.Title}|{error.Message}|{error.IsReload}");

        Assert.Equal(succeeds ? "success" : "期間終了|このお仕事の開催期間は終了しました|True", outcome);
    }

    [Fact]
    public void TheBalloonsShowTheFinishedTextFirstThenTheSupportItemInUse()
    {
        // A finish time equal to now counts as finished although the row still says Running.
        LogIn(rows: Row(1, ExpeditionStatus.Running, ServerNow - 100, ServerNow));
        Assert.True(ExpeditionDM.GetIsCompleteExpedition());
        Assert.Equal(["お仕事が終わりました！"], ExpeditionDM.GetBalloonTextList());

        UserDM.UserUsedSupportItemBySupportItemEffectType[SupportItemEffectType.UserExpUpValue] = new UserUsedSupportItem { SupportItemId = 1, EndAt = ServerNow + 60 };

        Assert.Equal(["お仕事が終わりました！", SupportItemInfoMaster.Get(1)!.SmallInlineImageTag + "使用中"], ExpeditionDM.GetBalloonTextList());
    }

    [Fact]
    public void NoBalloonShowsWhileEveryDeckIsHomeOrStillAway()
    {
        LogIn(rows: Row(1, ExpeditionStatus.Running, ServerNow - 100, ServerNow + 1));
        // The other side of both limits: the deck has one second left, and an item whose EndAt
        // equals now is no longer in use.
        UserDM.UserUsedSupportItemBySupportItemEffectType[SupportItemEffectType.UserExpUpValue] = new UserUsedSupportItem { SupportItemId = 1, EndAt = ServerNow };

        Assert.False(ExpeditionDM.GetIsCompleteExpedition());
        Assert.Empty(ExpeditionDM.GetBalloonTextList());
    }

    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(1, false, null)]
    public void TheReturnedExpeditionIsNamedForTheResultScreens(int expeditionId, bool isLimitedDateType, int? remainingCount)
    {
        LogIn(rows: Row(3, ExpeditionStatus.Standby, remainingCount: 2));
        // Set by hand instead of by a return: the view takes its expedition from this state, which
        // can be built only after the login because it needs the user model.
        Wendrel.State.Inst!.ExpeditionResultState = new Wendrel.ExpeditionResultState(expeditionId, Wendrel.State.Inst.UserModel, new FinishExpeditionResponse { ExpeditionId = expeditionId });

        var view = ExpeditionDM.GetExpeditionViewInfo();

        Assert.Equal((expeditionId, isLimitedDateType, remainingCount, $"expedition/banner_{expeditionId}"), (view.Id, view.IsLimitedDateType, view.RemainingCount, view.BannerAssetPath));
    }

    /// <summary>
    /// Level 1 is the default and keeps expedition 2 locked; a call that leaves the level out
    /// passes its rows by name.
    /// </summary>
    private void LogIn(int level = 1, params StoredRow[] rows) =>
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = level }, Rows = rows });
}
