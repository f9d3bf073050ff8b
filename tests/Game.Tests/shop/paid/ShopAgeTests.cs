/*
 * Checks how the shop works out a player's age, holds a minor to a monthly limit and words its
 * purchase cautions. The constructor opens the constants and the dictionary before each case; a
 * test then logs a player in, which sets the shared state that the static ShopDM methods read, and
 * calls ShopDM directly. Billing facts have to be set on that state after the login and before the
 * call. Callbacks given to ShopDM are recorded in a list, so a test can see which one ran and with
 * what message.
 */
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;

namespace Game.Tests.Shop.Paid;

/// <summary>The age check of money purchases and the purchase limits; the server time is November 2023 (UTC) and adults are 20.</summary>
public sealed class ShopAgeTests : ItemTest
{
    public ShopAgeTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
    }

    /// <summary>
    /// The age is the difference in years, less one unless the birth month is already past, and not
    /// below zero. In November 2023 a birth in 2003-11 gives 20 - 1 = 19 and 2003-10 gives 20;
    /// 2023-11 would come to -1 and shows 0, as does the future 2024-1.
    /// </summary>
    [Theory]
    [InlineData(2003, 11, "19歳")]
    [InlineData(2003, 10, "20歳")]
    [InlineData(2003, 12, "19歳")]
    [InlineData(2023, 11, "0歳")]
    [InlineData(2024, 1, "0歳")]
    public void AnAgeCountsTheBirthMonthOfThisYearAsNotYetReached(int year, int month, string age)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });

        Assert.Equal((2023, 11), (ShopDM.GetCurrentYear(), ShopDM.GetCurrentMonth()));
        Assert.Equal(age, ShopDM.GetAge(year, month));
    }

    /// <summary>
    /// Age 20 skips the limit although 4000 + 5000 is past 5000. A minor's sum may equal the limit:
    /// 4000 + 1000 gets the child warning, 4000 + 1001 the refusal. A minor with no limit is held
    /// to 0, so even a price of 1 is refused. In the last row 10 + int.MaxValue would wrap to a
    /// negative int and pass if it were summed in 32 bits.
    /// </summary>
    public static TheoryData<int?, int?, int, int, string, string> Checks => new()
    {
        // age, limit, purchased this month, price: callback, its messages and numbers
        { null, null, 0, 1000, "input", string.Empty },
        { 20, 5000, 4000, 5000, "bonus", string.Empty },
        { 19, 5000, 4000, 1000, "child", "未成年の方は保護者の同意を得てから購入してください。|今月の購入額が上限に近づいています。|4000|5000" },
        { 19, 5000, 4000, 1001, "limit", "今月の購入上限に達するため購入できません。||4000|5000" },
        { 15, null, 0, 1, "limit", "今月の購入上限に達するため購入できません。||0|0" },
        { 19, int.MaxValue, 10, int.MaxValue, "limit", "今月の購入上限に達するため購入できません。||10|2147483647" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheAgeCheckRunsOneCallbackByAgeAndTheMonthsPurchasesAgainstTheLimit(int? age, int? limit, int purchased, int price, string callback, string shown)
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        state.UserBillingInfo = new UserBillingInfo { Age = age, PurchaseLimit = limit, PurchasedSnsCoinInThisMonth = purchased };
        var runs = new List<(string Callback, ShopDM.CheckChildMessage? Message)>();

        ShopDM.CheckAgeDialog(
            new ShopDM.ShopProduct(Product(ShopBuyType.Money, price), "¥" + price),
            () => runs.Add(("input", null)),
            () => runs.Add(("bonus", null)),
            message => runs.Add(("child", message)),
            message => runs.Add(("limit", message)));

        // Single fails if no callback or more than one ran, so the check must also call back
        // before it returns.
        var (ran, message) = Assert.Single(runs);
        Assert.Equal(callback, ran);
        Assert.Equal(shown, message is null ? string.Empty : string.Join('|', message.Message1, message.Message2, message.PurchasedSnsCoinInThisMonth, message.PurchaseLimit));
        Assert.Equal(age is not null, ShopDM.IsBirthInputed);
    }

    /// <summary>
    /// A missing limit means unlimited here, whereas the age check counts it as 0 for a minor. The
    /// comparison is strict, so 5000 spent of 5000 already blocks.
    /// </summary>
    [Theory]
    [InlineData(null, 100, true)]
    [InlineData(5000, 4999, true)]
    [InlineData(5000, 5000, false)]
    public void APurchaseIsPossibleWithoutALimitOrBelowIt(int? limit, int purchased, bool possible)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } }).UserBillingInfo = new UserBillingInfo { PurchaseLimit = limit, PurchasedSnsCoinInThisMonth = purchased };

        Assert.Equal(possible, ShopDM.CanPurchase());
        Assert.Equal((limit, purchased), (ShopDM.PurchaseLimit, ShopDM.PurchasedSnsCoinInThisMonth));
    }

    [Fact]
    public void TheSignInStartsWithNoLimitYetAndTheLoginsAge()
    {
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { Level = 1, BirthMonth = 4 } }, Age = 17 });
        Wendrel.State.Set(state);

        Assert.Equal((17, int.MaxValue, 0), (state.UserBillingInfo.Age, state.UserBillingInfo.PurchaseLimit, state.UserBillingInfo.PurchasedSnsCoinInThisMonth));
        Assert.Equal(4, ShopDM.GetDefaultMonthInPurchase());
        state.UserModel.UserStatus!.BirthMonth = null;
        Assert.Equal(0, ShopDM.GetDefaultMonthInPurchase());
    }

    /// <summary>
    /// With 250 of 300 live points held, 50 more just fits. Two lots of 30 would each fit alone but
    /// together reach 310, so the amounts must be summed even with another item between them. The
    /// content-unlock item is already at its 1,000 and must not affect this check.
    /// </summary>
    [Fact]
    public void OnlyLivePointsPastTheirLimitStopAPurchaseInTheCell()
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1, LivePointBroken = 250, LivePointFullAt = LoginTime },
            UserContentUnlockItemById = new() { [ItemFixture.Id] = new UserContentUnlockItem { ContentUnlockItemId = ItemFixture.Id, Amount = 1000 } },
        });

        Assert.True(ShopDM.ValidateLivePointItemLimit(new ShopDM.ShopProduct(Product(contents: [Content(ItemType.ContentUnlock, ItemFixture.Id, 1), Content(ItemType.LivePoint, null, 50)]), null)));
        Assert.False(ShopDM.ValidateLivePointItemLimit(new ShopDM.ShopProduct(Product(contents: [Content(ItemType.LivePoint, null, 30), Content(ItemType.ContentUnlock, ItemFixture.Id, 1), Content(ItemType.LivePoint, null, 30)]), null)));
    }

    [Theory]
    [InlineData("d", true)]
    [InlineData("w", true)]
    [InlineData("m", true)]
    [InlineData("t", true)]
    [InlineData("ne", false)]
    public void ALimitedAmountIsAnyPeriodOrTotalLimit(string flags, bool limited)
    {
        // The letters of the case switch the sale flags on; "ne" sets the newcomer and time-limit
        // flags, which do not count as a limited amount.
        var wire = Product();
        (wire.IsDayLimitedSale, wire.IsWeekLimitedSale, wire.IsMonthLimitedSale, wire.IsTotalLimitedSale) = (flags.Contains('d'), flags.Contains('w'), flags.Contains('m'), flags.Contains('t'));
        (wire.IsNewCommerSale, wire.IsExistTimelimit) = (flags.Contains('n'), flags.Contains('e'));
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });

        Assert.Equal(limited, ShopDM.IsLimitedAmountProduct(new ShopDM.ShopProduct(wire, null)));
    }

    [Fact]
    public void TheCautionsAndTheMinorsSubscriptionNoteAreTheShopsTexts()
    {
        Assert.Equal(
            ["購入回数限定", "この商品は購入できる回数が決まっています。購入しますか？", "期間限定", "この商品は期間限定です。購入しますか？", "購入する"],
            [ShopDM.GetLimitedAmountProductTitle(), ShopDM.GetLimitedAmountProductMessage(), ShopDM.GetLimitedTimeProductTitle(), ShopDM.GetLimitedTimeProductMessage(), ShopDM.GetLimitedProductOKButtonText()]);
        Assert.Equal("サブスクリプションの料金も今月の購入額に含まれます。", new ShopDM.CheckChildMessage("a", "b", 1, 2).SubscriptionMessage);
    }
}
