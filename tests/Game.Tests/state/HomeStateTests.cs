/*
 * Checks how a home state is built from a home-info response, once with nearly everything absent
 * and once with banners, a tip and a shop icon filled in.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class HomeStateTests
{
    [Fact]
    public void AbsentListsAndTipFollowTheirOwnRules()
    {
        var home = new HomeState(new FetchHomeInfoResponse { NoticeInfoUnreadCount = 1, NoticeUpdateUnreadCount = 2, NoticeBugUnreadCount = 3, NoticePersonalUnreadCount = 40 });

        Assert.Empty(home.StampLoginBonus);
        Assert.Null(home.SpecialLoginBonus);
        // Both tip values follow from FixedTipId alone: absent gives false and null, 12 gives true
        // and 12.
        Assert.Equal((false, (int?)null), (home.FixedTip, home.ChosenTipId));
        // The total is 1 + 2 + 3; the 40 personal notices are left out.
        Assert.Equal(6, home.NoticeUnreadCount);
        Assert.Null(home.TopShopAppealBanner);
        Assert.Null(home.SaleInfo);
    }

    [Fact]
    public void BannersTipAndShopIconAreTakenFromTheResponse()
    {
        var home = new HomeState(new FetchHomeInfoResponse
        {
            FixedTipId = 12,
            TopBannerList = [new TopBanner { ImagePath = "a", TransitionParameter = "p" }, null],
            TopShopApealBanner = new TopShopAppealBanner { ImagePath = "shop", Text = "t", Category = (ProductCategory)1 },
        });

        Assert.Equal((true, (int?)12), (home.FixedTip, home.ChosenTipId));
        // Single also proves that the null entry in the response's list was dropped.
        Assert.Equal(("a", (object?)"p"), (home.TopBannerList.Single().ImagePath, home.TopBannerList.Single().TransitionParameter));
        Assert.Equal("shop", home.TopShopAppealBanner?.ImagePath);
        // Without a response this list is present, whereas a response that omits it gives null.
        Assert.NotNull(new HomeState().SpecialLoginBonus);
    }
}
