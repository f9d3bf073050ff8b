/*
 * Checks that a feature opens by comparing its opening times in the master database with the
 * server clock, and that the table readers find rows by key. The base class sets the clock to
 * LoginTime; OpenMaster supplies the rows and PassSeconds moves time on.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.State;

public sealed class CheckFunctionalRestrictionDMTests : ClientStateTest
{
    [Fact]
    public void AFeatureOpensOnceOneOfItsMomentsHasPassed()
    {
        // Expedition opens exactly at LoginTime, so the limit is inclusive. One past moment is
        // enough for CardGarage despite its later one, and SupportItem has no row, so it stays
        // closed.
        OpenMaster(
            [],
            [],
            (FunctionalRestriction.Expedition, LoginTime),
            (FunctionalRestriction.CardGarage, LoginTime + 100),
            (FunctionalRestriction.CardGarage, LoginTime - 100),
            (FunctionalRestriction.LiveStop, LoginTime + 1));

        Assert.True(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition));
        Assert.True(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CardGarage));
        Assert.False(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveStop));
        Assert.False(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem));
        PassSeconds(1);
        Assert.True(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveStop));
    }

    [Fact]
    public void WithoutAMasterDatabaseEveryFeatureIsClosedAndWithoutTheClockNoneCanBeTested()
    {
        Assert.False(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition));
        // Up to here the clock is set and the answer is false; once it is reset the same call
        // throws.
        Clock.Reset();
        Assert.Throws<InvalidOperationException>(() => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition));
    }

    [Fact]
    public void TheTableReadersReadTheirKeys()
    {
        OpenMaster([(3, 40, 70, 100, 10)], [], (FunctionalRestriction.Bailout, 12));

        Assert.Equal(40, UserLevelMaster.Get(3)?.LevelExp);
        Assert.Null(UserLevelMaster.Get(4));
        Assert.Equal(12, FunctionalRestrictionMaster.Get(FunctionalRestriction.Bailout)?.OpenAt);
        Assert.Equal([3], UserLevelMaster.Select("WHERE live_point_limit > ?", 60).Select(row => row.Level));
    }
}
