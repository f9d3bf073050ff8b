using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The birth save against the local server on the sample master, in June 2025 (UTC): the answer sets the age and
/// limit, a birth is stored once, and a refused save changes nothing on either side.
/// </summary>
public sealed class ShopBirthLoopbackTests : SampleMasterServerTest
{
    private const string SavePath = "/billing/saveUserBirth";

    public ShopBirthLoopbackTests() => OpenDictionary(SampleFacts.HomeBadgeFacts.ShopTag);

    [Fact]
    public void AMinorsBirthIsStoredOnceAndASecondSaveIsRefusedWithNothingChanged()
    {
        LogInAs(new PlayerSeed());
        Assert.False(ShopDM.IsBirthInputed);

        Assert.True(Save(2010, 3));
        Assert.Equal((15, (int?)PurchaseLimitFacts.MinorMonthlyLimits[0].MonthlyLimit, 0), (Billing.Age, Billing.PurchaseLimit, Billing.PurchasedSnsCoinInThisMonth));
        Assert.Equal("15歳", ShopDM.GetAge(2010, 3));

        Assert.False(Save(1990, 1));
        Assert.Equal((15, (int?)PurchaseLimitFacts.MinorMonthlyLimits[0].MonthlyLimit), (Billing.Age, Billing.PurchaseLimit));
        Assert.Equal(15, LogIn().Age);
        Assert.Equal(2, Received(SavePath).Count);
    }

    [Theory]
    [InlineData(1899, 6)]
    [InlineData(2000, 0)]
    [InlineData(2000, 13)]
    [InlineData(2025, 7)]
    [InlineData(2026, 1)]
    public void ABirthNoPlayerCanHaveIsRefusedAndStoresNothing(int year, int month)
    {
        LogInAs(new PlayerSeed());

        Assert.False(Save(year, month));

        Assert.False(ShopDM.IsBirthInputed);
        Assert.Null(LogIn().Age);
        Assert.True(Save(2005, 6));
        Assert.Equal((19, (int?)PurchaseLimitFacts.MinorMonthlyLimits[1].MonthlyLimit), (Billing.Age, Billing.PurchaseLimit));
    }

    [Fact]
    public void AnAdultHasNoLimitAndABirthThisMonthIsAgeZero()
    {
        LogInAs(new PlayerSeed());
        Assert.True(Save(2005, 5));
        Assert.Equal((20, (int?)null), (Billing.Age, Billing.PurchaseLimit));

        LogInAs(new PlayerSeed());
        Assert.True(Save(2025, 6));
        Assert.Equal(0, Billing.Age);
        Assert.Equal(ShopSample.MinYearValue, Tolvane.DM.Dbapi.MConstant.MinYearValue);
    }

    private static Wendrel.UserBillingInfo Billing => Wendrel.State.Inst!.UserBillingInfo;

    /// <summary>Saves the birth and waits for the answer; true when the callback ran, false when the server refused.</summary>
    private bool Save(int year, int month)
    {
        var sent = Received(SavePath).Count;
        var saved = false;
        ShopDM.SaveAge(year, month, () => saved = true);
        RunUntilWithServer(() => saved || (Received(SavePath).Count > sent && !Wendrel.DMHttpApi.IsGuarded) || Reactions.Terminals > 0, "the birth save's answer");
        Assert.Equal(0, Reactions.Terminals);
        return saved;
    }
}
