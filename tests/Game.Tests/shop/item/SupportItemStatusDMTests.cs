/*
 * Checks the support item in use, and the expiry of stocked ones, against the server clock. The
 * constructor logs in with one item whose effect ends 100 seconds after login. xUnit builds a new
 * instance for each case, so the clock starts again at login time and time passed in one case does
 * not reach another.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Shop.Item;

/// <summary>The support item in use as the status widget and the item list read it.</summary>
public sealed class SupportItemStatusDMTests : ItemTest
{
    private const long EndAt = LoginTime + 100;

    public SupportItemStatusDMTests()
    {
        OpenItems();
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserUsedSupportItemBySupportItemEffectType = new() { [SupportItemEffectType.UserExpUpRate] = new UserUsedSupportItem { SupportItemId = ItemFixture.Id, EndAt = EndAt } },
        });
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void TheEffectIsAvailableStrictlyBeforeItsEnd(long secondsFromEnd, bool available)
    {
        // For -1 this passes 99 seconds, leaving one second of effect; for 0 it lands exactly on
        // the end, which already counts as over.
        PassSeconds(EndAt + secondsFromEnd - LoginTime);

        var info = new SupportItemStatusDM.SupportItemStatusInfo(new RewardItem(), EndAt);

        Assert.Equal(available, info.IsAvailable);
        // This reads the end time from the logged-in model, not from the info built above, so both
        // routes must agree on the boundary.
        Assert.Equal(available, ItemListDM.IsAvailableSupportItem());
    }

    [Fact]
    public void TheItemInUseIsShownWithoutAmountAndItsTimeLeftKeepsWholeDays()
    {
        var info = SupportItemStatusDM.GetSupportItemStatusInfo();

        Assert.Equal(("boost", null, EndAt), (info.Item!.Name, info.Item.Amount, info.EffectExpiredAt));
        Assert.True(ItemListDM.IsUsingSupportItemWithMattchedId(ItemFixture.Id));
        Assert.False(ItemListDM.IsUsingSupportItemWithMattchedId(ItemFixture.Id + 1));
        // 90,061 seconds are one day, one hour, one minute and one second; the day is folded into
        // the hours, giving 25.
        Assert.Equal("25:01:01", SupportItemStatusDM.GetDiscriptionForUsedItem(LoginTime + 90_061));
        Assert.Equal("0:01:40", ItemListDM.GetUsingSupportItemRemainingTime());
    }

    /// <summary>
    /// The end time is still 100 seconds ahead, so the missing item alone makes this unavailable.
    /// </summary>
    [Fact]
    public void WithoutAnItemNothingIsAvailable() => Assert.False(new SupportItemStatusDM.SupportItemStatusInfo(null, EndAt).IsAvailable);

    /// <summary>
    /// Exactly one day left is still short, and zero seconds left is short but not yet expired.
    /// </summary>
    [Theory]
    [InlineData(86_400L, true)]
    [InlineData(86_401L, false)]
    [InlineData(0L, true)]
    [InlineData(-1L, false)]
    public void AStockExpiringWithinADayIsShortAndAPastOneHasExpired(long secondsLeft, bool isShort)
    {
        Assert.Equal(isShort, ItemListDM.IsShortExpirationDateSupportItem(LoginTime + secondsLeft));
        Assert.Equal(secondsLeft < 0, ItemListDM.IsExpirationDateCurrentTimePast(LoginTime + secondsLeft));
        Assert.False(ItemListDM.IsShortExpirationDateSupportItem(null));
    }
}
