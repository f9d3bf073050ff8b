/*
 * Checks two ways of making a home state: without a response, as at a new login, and from a
 * home-info response. For the first, a table gives the expected value of each property, one test
 * compares them by reflection and another makes sure the table is complete. For the second, the
 * tests follow event banners and the sale popup through their conversion. The sale message is
 * looked up in a dictionary database, which is why the class builds on the master database
 * fixture.
 */
using System.Collections;
using System.Reflection;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The home state of a new login, and the conversions of a home-info response's banners and sale popup.</summary>
public sealed class HomeStateValuesTests : MasterDbTest
{
    /// <summary>
    /// Marks a row whose property must hold a collection with nothing in it, as opposed to null. It
    /// has to be a constant because the test below matches it with a constant pattern.
    /// </summary>
    private const string EmptyCollection = "empty";

    /// <summary>
    /// The difference between null and an empty collection is part of what is checked: LoginBonus
    /// must be null, while StampLoginBonus must exist and be empty. A property added to HomeState
    /// needs a row here.
    /// </summary>
    public static TheoryData<string, object?> EmptyValues => new()
    {
        { nameof(HomeState.TopBannerList), EmptyCollection },
        { nameof(HomeState.EventBanner), EmptyCollection },
        { nameof(HomeState.PresentCount), 0 },
        { nameof(HomeState.HasShortRemainingExpiryPresents), false },
        { nameof(HomeState.NoticeInfoUnreadCount), 0 },
        { nameof(HomeState.NoticeUpdateUnreadCount), 0 },
        { nameof(HomeState.NoticeBugUnreadCount), 0 },
        { nameof(HomeState.NoticePersonalUnreadCount), 0 },
        { nameof(HomeState.FriendApprovalPenddingCount), 0 },
        { nameof(HomeState.TopShopAppealBanner), null },
        { nameof(HomeState.IsNewGacha), false },
        { nameof(HomeState.LoginBonus), null },
        { nameof(HomeState.MemorialLoginBonus), null },
        { nameof(HomeState.StampLoginBonus), EmptyCollection },
        { nameof(HomeState.SpecialLoginBonus), EmptyCollection },
        { nameof(HomeState.ComebackLoginBonus), EmptyCollection },
        { nameof(HomeState.HappyBoxLoginBonusList), EmptyCollection },
        { nameof(HomeState.CompletedHappyBoxLoginBonus), null },
        { nameof(HomeState.IsUserBirthday), false },
        { nameof(HomeState.IdolBirthdayBonus), EmptyCollection },
        { nameof(HomeState.VoiceConditionPeriod), EmptyCollection },
        { nameof(HomeState.VoiceConditionIdolBirthday), EmptyCollection },
        { nameof(HomeState.AppealNotices), EmptyCollection },
        { nameof(HomeState.FixedTip), false },
        { nameof(HomeState.ChosenTipId), null },
        { nameof(HomeState.SaleInfo), null },
        { nameof(HomeState.LiveEventAnnouncementList), EmptyCollection },
        { nameof(HomeState.ExpiredBailoutInfoList), null },
        { nameof(HomeState.RecievedLiveSupportPoint), 0 },
        { nameof(HomeState.IdolBirthdayCelebrationInfoDict), null },
        { nameof(HomeState.SubscriptionLpStatus), null },
        { nameof(HomeState.GachaPointSubscriptionList), EmptyCollection },
        { nameof(HomeState.SubscriptionContinuePayId), 0 },
        { nameof(HomeState.IsReadComebackFirst), false },
        { nameof(HomeState.PanelMissionEnableRewardDict), null },
        { nameof(HomeState.NoticeUnreadCount), 0 },
    };

    [Theory]
    [MemberData(nameof(EmptyValues))]
    public void TheHomeStateOfANewLoginHoldsItsEmptyValue(string property, object? expected)
    {
        // Each row makes its own state, so no case sees changes made by another.
        var value = typeof(HomeState).GetProperty(property)!.GetValue(new HomeState());

        if (expected is EmptyCollection)
        {
            // The non-generic ICollection covers lists, arrays and dictionaries alike, so the rows
            // need not name element types. A null value fails at the type check, before the
            // emptiness check.
            Assert.Empty(Assert.IsAssignableFrom<ICollection>(value));
        }
        else
        {
            Assert.Equal(expected, value);
        }
    }

    [Fact]
    public void EveryMemberOfTheHomeStateHasItsEmptyValueInTheTable()
    {
        var listed = EmptyValues.Select(row => (string)row[0]!).Order();
        // Only public instance properties count, so static or non-public ones need no row. Sorting
        // both sides leaves just the sets of names to compare.
        Assert.Equal(typeof(HomeState).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(property => property.Name).Order(), listed);
    }

    [Fact]
    public void TheEmptyStatesOfTwoLoginsShareNoList()
    {
        var (first, second) = (new HomeState(), new HomeState());
        // Fills lists of the first state only. If the empty lists were one shared static instance,
        // the entries would turn up in the second state as well, and one login's banners would
        // reach the next.
        first.EventBanner.Add(new HomeDM.Banner("a", BannerTransitionType.Url, null));
        first.StampLoginBonus.Add(null);

        Assert.Empty(second.EventBanner);
        Assert.Empty(second.StampLoginBonus);
    }

    [Fact]
    public void EventBannersAreConvertedInOrderIndependentlyOfTheTopBanners()
    {
        // The two banner lists get different paths, so a mix-up between them would show. The null
        // between the two event banners must be skipped without disturbing the order of its
        // neighbours, and the null parameter of the second must stay null.
        var home = new HomeState(new FetchHomeInfoResponse
        {
            TopBannerList = [new TopBanner { ImagePath = "top", TransitionType = BannerTransitionType.Url, TransitionParameter = "https://example.invalid" }],
            TopEventBanner =
            [
                new TopBanner { ImagePath = "event/a", TransitionType = BannerTransitionType.EventTop, TransitionParameter = "31" },
                null,
                new TopBanner { ImagePath = "event/b", TransitionType = BannerTransitionType.Gacha, TransitionParameter = null },
            ],
        });

        Assert.Equal(
            [("event/a", BannerTransitionType.EventTop, (object?)"31"), ("event/b", BannerTransitionType.Gacha, null)],
            home.EventBanner.Select(banner => (banner.ImagePath, banner.TransitionType, banner.TransitionParameter)));
        Assert.All(home.EventBanner, banner => Assert.IsType<HomeDM.Banner>(banner));
        Assert.Equal(["top"], home.TopBannerList.Select(banner => banner.ImagePath));
        // A response without an event banner list still gives an empty list, so readers can loop
        // over it without a null check.
        Assert.Empty(new HomeState(new FetchHomeInfoResponse()).EventBanner);
    }

    [Theory]
    [InlineData("sale_spring", "Spring sale: half price!", ProductCategory.VirtualMoney)]
    [InlineData("sale_unknown", null, ProductCategory.LivePoint)]
    [InlineData(null, null, ProductCategory.Item)]
    public void TheSaleMessageIsTheShopTextOfThePopupsKey(string? key, string? message, ProductCategory category)
    {
        // The same key gets a different text in the common dictionary, so a lookup in the wrong
        // one is noticed. The key sale_unknown exists only in common and must therefore give no
        // message.
        Db.OpenDictionary("shop", ("sale_spring", "Spring sale: half price!"));
        Db.OpenDictionary("common", ("sale_spring", "Not the shop's text"), ("sale_unknown", "Not the shop's text"));

        var sale = new HomeState(new FetchHomeInfoResponse { SalePopup = new SalePopup { Message = key, Category = category } }).SaleInfo;

        // A popup with no key or an unknown key still gives a sale with its category; just the
        // message is null.
        Assert.NotNull(sale);
        Assert.Equal((message, category), (sale.Message, sale.Category));
    }
}
