/*
 * Checks what the status bar writes into its labels, gauges and button faces, using a bar
 * assembled from bare parts instead of the template. The constructor opens a small master and the
 * text formats and makes an inactive root; a test then logs a user in, calls Build, and changes
 * the clock, the snapshot or both. Later changes reach the bar by two ways, its own tick once per
 * second and the notifications sent through ViewObserver. User sets the time of full points
 * relative to LoginTime, so the expected countdowns follow from the seconds passed since then.
 */
using Engine;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.View.Common;

/// <summary>A status bar built part by part over a level-1 user whose live points top out at 10 and recover one per 300 s.</summary>
public sealed class UserStatusTests : ClientStateTest
{
    private readonly SceneObject _root;

    public UserStatusTests()
    {
        // Level 1 begins at 0 experience and holds 10 live points, level 2 begins at 100 and holds
        // 12. So 25 experience at level 1 reads as 25.0%, and a change to level 2 raises the
        // maximum to 12.
        OpenMaster(
            [(1, 0, 10, 100, 10), (2, 100, 12, 100, 10)],
            [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);
        // The expected texts are made with these formats: 9 and 10 put through the second one give
        // "9/10".
        Db.OpenDictionary(
            "common",
            ("ui_View_Common_UserStatus_UserStatus_1", "{0}%"),
            ("ui_View_Common_UserStatus_UserStatus_2", "{0}/{1}"),
            ("ui_View_Common_UserStatus_UserStatus_3", "MAX"));
        Db.OpenDictionary(
            "memorial_bangle_shop",
            ("ui_View_MemorialBangleShop_HomeInfomation_ValidPeriod", "until {0}"),
            ("ui_View_MemorialBangleShop_Standard_Date_Format", "{0:yyyy/MM/dd}"));
        Tolvane.Scheduler.Instance.EnsureCreation();
        _root = new SceneObject("UserStatus");
        // Kept inactive until Build has set each part, so the bar does not start with fields still
        // null.
        _root.SetActive(false);
    }

    [Fact]
    public void TheBarShowsLevelExperienceCoinsAndLivePointsWhenItStarts()
    {
        // Full in 59 s at 300 s per point means one point is still missing, hence 9/10, a gauge of
        // 0.9 and a countdown of 0:59.
        LogIn(User(fullIn: 59, exp: 25, coins: 7));
        var bar = Build(bangle: false);

        Assert.Equal(("1", "25.0%", "7"), (bar.UserLevelLabel!.Text, bar.UserExpGuageLabel!.Text, bar.CoinLabel!.Text));
        Assert.Equal(0.25f, bar.ExpGuage!.Value, 5);
        Assert.Equal(("0:59", "9/10"), (bar.LivePointLabel!.Text, bar.LivePointGuageLabel!.Text));
        Assert.Equal(0.9f, bar.LivePointGuage!.Value, 5);
        Assert.Equal((true, false, false), (bar.SpaceLine!.ActiveSelf, bar.KiraLine!.ActiveSelf, bar.MemorialBangleArea!.ActiveSelf));
    }

    [Fact]
    public void LivePointsAboveTheMaximumFillOnlyTheGauge()
    {
        var model = User(fullIn: 0);
        // The points are already full by time, yet the bar shows 12 and not 10 + 12, so this value
        // stands for the whole amount.
        model.UserStatus!.LivePointBroken = 12;
        LogIn(model);

        var bar = Build(bangle: false);

        Assert.Equal(1f, bar.LivePointGuage!.Value);
        Assert.Equal("12/10", bar.LivePointGuageLabel!.Text);
    }

    /// <summary>
    /// Twelve quarter-second frames cover three seconds. The fourth ends at exactly 1.0 s and still
    /// shows 0:59; the fifth, at 1.25 s, shows 0:58.
    /// </summary>
    [Fact]
    public void TheTimeToTheNextPointTicksOncePerSecond()
    {
        LogIn(User(fullIn: 59));
        var bar = Build(bangle: false);
        var seen = new List<string>();

        for (var i = 0; i < 12; i++)
        {
            Pass(0.25);
            seen.Add(bar.LivePointLabel!.Text);
        }

        // A tick runs in the frame after a whole second has passed, so each new value shows one frame late, and only then.
        Assert.Equal("0:59 0:59 0:59 0:59 0:58 0:58 0:58 0:58 0:57 0:57 0:57 0:57", string.Join(" ", seen));
    }

    [Fact]
    public void TheFreeFacesSwitchOffOnceTheSubscriptionNoLongerHealsFullPoints()
    {
        var state = LogIn(User(fullIn: 2));
        // A refill on offer that was last received at 0 turns on the free marker and the
        // subscription face while points are missing.
        state.HomeState.SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true, LastReceivedAt = 0 };
        var bar = Build(bangle: false);
        Assert.Equal((true, true, false), Faces(bar));

        // Ends half a second before the points are full, with one tick already run, which shows
        // that a tick alone does not switch the faces.
        Pass(1.5);
        Assert.Equal((true, true, false), Faces(bar));

        // The points are full from 2 s on; the next tick asks the subscription again and switches the faces.
        Pass(2);
        Assert.Equal((false, false, true), Faces(bar));
    }

    [Fact]
    public void NotificationsRefreshTheirPartFromANewSnapshot()
    {
        LogIn(User(fullIn: 59, coins: 7));
        var bar = Build(bangle: false);

        // A second login only replaces the snapshot; the running bar keeps its old texts until a
        // notification names the part to refresh.
        LogIn(User(fullIn: 0, exp: 150, coins: 30, level: 2));
        ViewObserver.Instance.Notify(ObserveType.SnsCoin);
        // The coins are new while the level still reads 1, although the snapshot already says 2:
        // each notification touches its own part.
        Assert.Equal(("30", "1"), (bar.CoinLabel!.Text, bar.UserLevelLabel!.Text));

        ViewObserver.Instance.Notify(ObserveType.UserLevel);
        Assert.Equal(("2", "12/12"), (bar.UserLevelLabel!.Text, bar.LivePointGuageLabel!.Text));
    }

    [Fact]
    public void AnEndedBarNeitherTicksNorFollowsNotifications()
    {
        LogIn(User(fullIn: 59, coins: 7));
        var bar = Build(bangle: false);
        // The labels are fetched while the bar is alive, so their last texts can still be read
        // after the root is destroyed.
        var coin = bar.CoinLabel!;
        var time = bar.LivePointLabel!;

        _root.Destroy();
        // Lets a frame run after the destroy, before the new snapshot and the notification try to
        // reach the ended bar.
        Pass(0.25);
        LogIn(User(fullIn: 30, coins: 30));
        ViewObserver.Instance.Notify(ObserveType.SnsCoin);
        Pass(2);

        Assert.Equal(("7", "0:59"), (coin.Text, time.Text));
    }

    /// <summary>
    /// With an hour left the amount is shown in the warning colour; with 30 days left it is shown
    /// without a warning. A bar without the bangle option keeps its empty label and dark alert even
    /// with an hour left.
    /// </summary>
    [Theory]
    [InlineData(false, 3_600, "", false)]
    [InlineData(true, 3_600, "500", true)]
    [InlineData(true, 30 * 86_400, "500", false)]
    public void OnlyABangleBarFollowsTheBanglePointsAndWarnsWithinADay(bool bangle, long secondsLeft, string amount, bool warned)
    {
        // Points stored in the login's month last until that month's final second, and secondsLeft
        // is counted back from there.
        var expiry = DateTimeOffset.Parse("2023-11-30T23:59:59Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        LogIn(User(fullIn: 59));
        var bar = Build(bangle);
        var model = User(fullIn: 59);
        // The 500 points exist only in this second snapshot, so the amount can't stem from the
        // bar's start.
        model.UserStatus!.MemorialBanglePoint = 500;
        model.UserStatus.MemorialBanglePeriod = LoginTime;
        LogIn(model);
        Clock.SetServerTime(expiry - secondsLeft, 0, isGuarded: true);

        ViewObserver.Instance.Notify(ObserveType.MemorialBangleShopPoint);

        Assert.Equal(amount, bar.MemorialBangleLabel!.Text);
        Assert.Equal(warned, bar.LimitImageAlertObject!.ActiveSelf);
        if (bangle)
        {
            var colour = warned ? TextStyle.FontColorType.RGBFF3333 : TextStyle.FontColorType.RGB006699;
            Assert.Equal(colour, bar.MemorialBangleLimitTextStyle!.FontColor);
        }
    }

    /// <summary>
    /// The seconds in fullIn count from LoginTime, not from the moment of the call: 30 given after
    /// two seconds have passed leaves 28.
    /// </summary>
    private static UserModel User(long fullIn, int exp = 0, int coins = 0, int level = 1) =>
        new() { UserStatus = new UserStatus { Level = level, Exp = exp, FreeSnsCoin = coins, LivePointFullAt = LoginTime + fullIn } };

    private static (bool Free, bool Subscription, bool Normal) Faces(Tolvane.View.Common.UserStatus bar) =>
        (bar.LpFreeObject!.ActiveSelf, bar.LpSubscriptionButtonImageObject!.ActiveSelf, bar.LpNomalButtonImageObject!.ActiveSelf);

    /// <summary>
    /// Call it once per test and after LogIn, since the bar sits on the shared root and reads the
    /// user when it starts.
    /// </summary>
    private Tolvane.View.Common.UserStatus Build(bool bangle)
    {
        var bar = _root.AddComponent<Tolvane.View.Common.UserStatus>();
        bar.OnMemorialBangleInfo = bangle;
        bar.LpFreeObject = Part("Free", active: false);
        bar.LpSubscriptionButtonImageObject = Part("SubscriptionFace", active: false);
        // The faces begin as those of an ordinary user, so a free or subscription face seen later
        // was switched on by the bar.
        bar.LpNomalButtonImageObject = Part("NormalFace", active: true);
        bar.UserLevelLabel = Text("Level");
        bar.UserExpGuageLabel = Text("ExpText");
        bar.LivePointLabel = Text("LivePointTime");
        bar.LivePointGuageLabel = Text("LivePointText");
        bar.CoinLabel = Text("Coin");
        bar.MemorialBangleLabel = Text("Bangle");
        bar.MemorialBangleLimitLabel = Text("BangleLimit");
        bar.MemorialBangleLimitTextStyle = bar.MemorialBangleLimitLabel.SceneObject.AddComponent<TextStyle>();
        bar.ExpGuage = Part("ExpGauge", active: true).AddComponent<GaugeImage>();
        bar.LivePointGuage = Part("LivePointGauge", active: true).AddComponent<GaugeImage>();
        bar.SpaceLine = Part("SpaceLine", active: false);
        bar.KiraLine = Part("KiraLine", active: false);
        bar.MemorialBangleArea = Part("BangleArea", active: false);
        bar.LimitImageAlertObject = Part("LimitAlert", active: false);
        // Activating the root with its parts in place and running one frame lets the bar start and
        // fill them.
        _root.SetActive(true);
        Host.StepFrame();
        return bar;
    }

    // Quarter-second frames, short enough that the engine passes each frame's time whole.
    private void Pass(double seconds)
    {
        // Time is rounded up to whole quarters: 1.5 gives six frames, while 0.3 would give two and
        // so pass 0.5 s. A quarter is exact in binary, so the countdown gathers no rounding error.
        for (var left = seconds; left > 0; left -= 0.25)
        {
            PassSeconds(0.25);
        }
    }

    private SceneObject Part(string name, bool active)
    {
        var part = new SceneObject(name, _root);
        part.SetActive(active);
        return part;
    }

    private LocalizedText Text(string name) => Part(name, active: true).AddComponent<LocalizedText>();
}
