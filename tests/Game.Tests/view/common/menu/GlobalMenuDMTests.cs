/*
 * Checks the rules by which the global menu decides on its badges: which gacha message to show,
 * whether the shop warns of expiring bangle points, and whether a shop sale is on. No menu is
 * built; each test logs a user in, changes the state, the clock or the stored visit time, and asks
 * GlobalMenuDM directly. The gacha cases are put together by the small factories at the end of the
 * class, which vary cost, limit, payment, discount and step. The alert tests place the server
 * clock a given number of seconds before Expiry.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

using Gacha = Wendrel.Structure.Gacha;
using GachaDiscount = Wendrel.Structure.GachaDiscount;
using GachaGroup = Wendrel.Structure.GachaGroup;
using GachaLimit = Wendrel.Structure.GachaLimit;
using GachaPay = Wendrel.Structure.GachaPay;

namespace Game.Tests.View.Common.Menu;

/// <summary>The badge rules over a logged-in user; every dictionary text reads as its own key.</summary>
public sealed class GlobalMenuDMTests : ClientStateTest
{
    /// <summary>
    /// These keys serve both as dictionary entries and as expected messages, so a failing case
    /// names the message that was picked.
    /// </summary>
    private const string Multiple = "global_menu_drawable_free_multiple_gacha";
    private const string Single = "global_menu_drawable_free_single_gacha";
    private const string PreDay = "global_menu_drawable_subscription_pre_day_gacha";
    private const string Stepup = "global_menu_drawable_free_stepup_gacha";
    private const string StepupLimit = "global_menu_drawable_free_stepup_limit_gacha";
    private const string NewGacha = "global_menu_gacha";
    private const string Point = "global_menu_drawable_subscription_point_gacha";

    /// <summary>The last second of the login's month, when the bangle points of that month expire.</summary>
    private static readonly long Expiry = DateTimeOffset.Parse("2023-11-30T23:59:59Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    public GlobalMenuDMTests()
    {
        OpenMaster([(1, 0, 10, 100, 10)], [(ConstantInt.AppDateOffsetSecs, 0)]);
        // Each key is paired with itself; the cast gives the pair the nullable text type that the
        // dictionary entries take.
        Db.OpenDictionary("global_menu", [.. new[] { Multiple, Single, PreDay, Stepup, StepupLimit, NewGacha, Point }.Select(key => (key, (string?)key))]);
    }

    /// <summary>Gacha groups, the home's new-gacha flag and a gacha-point subscription left in seconds, and the one message the badge shows.</summary>
    public static TheoryData<string, GachaGroup[], bool, long?, string?> GachaCases => new()
    {
        { "free single and multiple draws: the multiple wins", [Group(Free(1), Free(10))], false, null, Multiple },
        { "a paid draw and a free one", [Group(Paid(10), Free(1))], false, null, Single },
        { "a free draw whose limit is used up", [Group(Free(10, remaining: 0))], false, null, null },
        { "a free draw paid with bought coins", [Group(Free(10, pay: PayType.BillingSnsCoin))], false, null, null },
        { "a discount to nothing", [Group(Discounted(10, GachaDiscountType.PerDay))], false, null, Multiple },
        { "a subscription's daily draw beats a free one", [Group(Free(10)), Subscription(purchased: true)], false, null, PreDay },
        { "a subscription not bought gives nothing", [Subscription(purchased: false)], false, null, null },
        { "a free step-up step", [Steps(Free(10))], false, null, Stepup },
        { "a free step-up step with a day count left", [Steps(Free(10, dayCount: 1, dayLeft: 1))], false, null, StepupLimit },
        { "a step-up step with a day count and none left", [Steps(Free(10, dayCount: 1, dayLeft: 0))], false, null, null },
        { "a new gacha comes after the free draws", [Group(Free(1))], true, null, Single },
        { "only a new gacha", [], true, null, NewGacha },
        { "a gacha-point subscription", [], false, 60, Point },
        { "an expired gacha-point subscription", [], false, -60, null },
    };

    /// <summary>
    /// A null expectation means no badge at all, not an empty message. When several kinds apply,
    /// one wins: Free(1) beside Free(10) gives only the multiple message, and a purchased
    /// subscription's daily draw beats both. The free text in because is shown when a case fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(GachaCases))]
    public void TheGachaBadgeShowsTheMostUrgentKind(string because, GachaGroup[] groups, bool isNewGacha, long? pointLeft, string? expected)
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });
        state.GachaGroupList = [.. groups];
        state.HomeState.IsNewGacha = isNewGacha;
        // The time left is relative to the login: 60 expires a minute after it and still counts,
        // -60 ended a minute before it. Null leaves the list empty, so the other cases can't pick
        // up a point badge.
        state.GachaPointSubscriptionList = pointLeft is { } left ? [new GachaPointSubscription { Amount = 1, ExpiredAt = LoginTime + left }] : [];

        var badge = GlobalMenuDM.GetGachaBadge(false);

        // The list pattern demands exactly one message, so a second badge next to the right one
        // fails as well.
        Assert.True(expected is null ? badge is null : badge is [var text] && text == expected, because);
        // Passing true suppresses the badge whatever the state, which is why it is checked for
        // each case.
        Assert.Null(GlobalMenuDM.GetGachaBadge(true));
    }

    /// <summary>
    /// The lower number is the more urgent: the daily subscription draw has 1 and the point gacha
    /// 7. Values without a kind, here 0 and 99, get priority 0 and an empty message instead of an
    /// exception, so 0 must not be read as the most urgent.
    /// </summary>
    [Theory]
    [InlineData(GlobalMenuGachaBadge.SubscriptionPreDayGacha, 1, PreDay)]
    [InlineData(GlobalMenuGachaBadge.SubscriptionPointGacha, 7, Point)]
    [InlineData((GlobalMenuGachaBadge)0, 0, "")]
    [InlineData((GlobalMenuGachaBadge)99, 0, "")]
    public void EachKindHasItsPriorityAndMessage(GlobalMenuGachaBadge kind, int priority, string message)
    {
        LogIn(new UserModel { UserStatus = new UserStatus() });

        Assert.Equal((priority, message), (GlobalMenuDM.GetGachaBadgePriority(kind), GlobalMenuDM.GetGachaBadgeMessage(kind)));
    }

    [Fact]
    public void TheShopAlertRestsADayAfterAVisitWhileTheBanglePeriodIsShort()
    {
        LogIn(Bangle());
        // With no visit on record, the alert depends on the remaining period alone, here one hour.
        TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = null;
        Clock.SetServerTime(Expiry - 3_600, 0, isGuarded: true);
        Assert.True(GlobalMenuDM.IsShopLimitAlert());

        // Passing false records no visit, so the alert stays on; only true stores the time and
        // silences it.
        GlobalMenuDM.UpdateShopLimitAlertRead(false);
        Assert.True(GlobalMenuDM.IsShopLimitAlert());

        GlobalMenuDM.UpdateShopLimitAlertRead(true);
        // The visit is stored as the server's time in seconds, written as plain digits in the
        // invariant culture. A writer using another format would have its value treated as absent.
        Assert.Equal((Expiry - 3_600).ToString(System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt);
        Assert.False(GlobalMenuDM.IsShopLimitAlert());

        // A visit stored more than a day ago alerts again, one exactly a day ago not yet.
        TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = (Expiry - 3_600 - 86_400).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The clock still stands at Expiry - 3,600, so the stored visit is exactly 86,400 s old,
        // the last age that keeps the alert quiet; one second more brings it back.
        Assert.False(GlobalMenuDM.IsShopLimitAlert());
        TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = (Expiry - 3_601 - 86_400).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(GlobalMenuDM.IsShopLimitAlert());
    }

    [Fact]
    public void ALongBanglePeriodNeverAlerts()
    {
        LogIn(Bangle());
        TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = null;
        // The boundary itself: with exactly 86,400 s left the period still counts as long, so the
        // alert needs less than a full day. The cleared visit time rules out a recent visit as the
        // reason for the silence.
        Clock.SetServerTime(Expiry - 86_400, 0, isGuarded: true);

        Assert.False(GlobalMenuDM.IsShopLimitAlert());
    }

    [Fact]
    public void AStoredVisitTimeThatDoesNotParseCountsAsAbsentAndTheNextVisitRewritesIt()
    {
        LogIn(Bangle());
        // Text that is no number must neither throw nor silence the alert for good; it acts like a
        // missing visit until a real one overwrites it.
        TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = "yesterday";
        Clock.SetServerTime(Expiry - 3_600, 0, isGuarded: true);

        Assert.True(GlobalMenuDM.IsShopLimitAlert());
        GlobalMenuDM.UpdateShopLimitAlertRead(true);

        Assert.Equal((Expiry - 3_600).ToString(System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt);
        Assert.False(GlobalMenuDM.IsShopLimitAlert());
    }

    [Fact]
    public void TheShopSaleFollowsTheHomesSaleMessage()
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });
        Assert.False(GlobalMenuDM.IsShopSale());

        Db.OpenDictionary("shop", ("sale", "Half price!"));
        // The message is a key into the shop dictionary, which is why an entry of that name is
        // opened first.
        state.HomeState.SaleInfo = new Tolvane.DM.HomeDM.SaleInfo(new SalePopup { Message = "sale" });

        Assert.True(GlobalMenuDM.IsShopSale());
    }

    /// <summary>A user whose bangle points were stored this month, so they expire at <see cref="Expiry"/>.</summary>
    private static UserModel Bangle() => new() { UserStatus = new UserStatus { MemorialBanglePeriod = LoginTime } };

    /// <summary>
    /// A free draw costs 0 by itself. A null remaining leaves out the limit, which differs from 0,
    /// a limit that is used up. The id equals the draw count, and Steps depends on that: its first
    /// step is Free(1) with id 1, so the gacha passed to it needs another count, as Free(10) has.
    /// </summary>
    private static Gacha Free(int draws, int? remaining = null, PayType pay = PayType.SnsCoin, int? dayCount = null, int? dayLeft = null) => new()
    {
        Id = draws,
        DrawCount = draws,
        Cost = 0,
        GachaPay = new GachaPay { PayType = pay },
        GachaLimit = remaining is { } left ? new GachaLimit { RemainingCount = left } : null,
        StepupDayCount = dayCount,
        StepupRemainingCount = dayLeft,
    };

    /// <summary>
    /// The offset keeps ids apart from those of the free draws in the same group: Paid(10) has 110,
    /// Free(10) has 10.
    /// </summary>
    private static Gacha Paid(int draws) => new() { Id = 100 + draws, DrawCount = draws, Cost = 250, GachaPay = new GachaPay { PayType = PayType.SnsCoin } };

    /// <summary>
    /// Keeps its full cost of 2500 and becomes free only through the enabled discount to 0, so a
    /// rule that looked at the plain cost alone would miss it.
    /// </summary>
    private static Gacha Discounted(int draws, GachaDiscountType type) => new()
    {
        Id = draws,
        DrawCount = draws,
        Cost = 2500,
        GachaPay = new GachaPay { PayType = PayType.SnsCoin },
        GachaDiscount = new GachaDiscount { DiscountType = type, Cost = 0, IsEnabled = true },
    };

    private static GachaGroup Group(params Gacha[] gachas) => new() { GachaList = [.. gachas] };

    /// <summary>
    /// The draw is available in both variants, so the purchase flag alone decides whether the badge
    /// appears.
    /// </summary>
    private static GachaGroup Subscription(bool purchased) => new()
    {
        IsSubscriptionGacha = true,
        IsPurchasedSubscriptionGacha = purchased,
        DrawableSubscriptionGacha = true,
        GachaList = [Discounted(1, GachaDiscountType.Subscription)],
    };

    /// <summary>A step-up group on its second step, whose gacha is the one given; the first step's gacha would be free too.</summary>
    private static GachaGroup Steps(Gacha current) => new()
    {
        GachaList = [Free(1), current],
        GachaStepup = new GachaStepup { Step = 2, GachaStepList = [new GachaStep { Step = 1, GachaId = 1 }, new GachaStep { Step = 2, GachaId = current.Id }] },
    };
}
