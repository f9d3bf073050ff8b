/*
 * Checks small helpers: the aspect factor, the joining of two integers into a long, the world list
 * with the current world and platform, and the random ranges. Only the world list needs a
 * logged-in state.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class ClientUtilityTests : ClientStateTest
{
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1024, 768, 1f)]
    public void TheAspectFactorBlendsWideAndSquareLayouts(float width, float height, float expected) =>
        Assert.Equal(expected, AspectDM.CalculateFreeAspectRatio(width, height), 5);

    [Fact]
    public void AWiderScreenGivesANegativeFactor() => Assert.True(AspectDM.CalculateFreeAspectRatio(2400, 1080) < 0);

    /// <summary>
    /// The high half 1 gives 0x1_0000_0000 and the low half -1 must add just 0xFFFFFFFF; sign
    /// extension would overwrite the high half with ones.
    /// </summary>
    [Fact]
    public void TheLowHalfOfAKeyIsNotSignExtended() => Assert.Equal(0x1_FFFF_FFFFL, UtilityDM.ToQWORD(1, -1));

    [Fact]
    public void TheWorldListAddsTheLoginsWorlds()
    {
        LogIn(new UserModel { UserStatus = new UserStatus() });
        Assert.Equal("9, 0", WorldDM.GetWorldValueListStr());

        Wendrel.State.Inst!.AdditionalAvailableWorlds = [World.Region202205];

        Assert.Equal("9, 0, 11", WorldDM.GetWorldValueListStr());
        Assert.Equal((World.Jp, Tolvane.DM.Dbapi.Platform.Google), (WorldDM.GetWorld(), PlatformDM.GetPlatform()));
    }
    /// <summary>
    /// The upper bound is exclusive, so (3, 4) gives only 3. An empty or reversed range such as (5,
    /// 2) gives min.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void RandomNumbersStayInTheirRange(int min, int max)
    {
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(Wendrel.UIRandom.Range(min, max), min, Math.Max(min, max - 1));
        }

        Assert.InRange(Wendrel.UIRandom.Range(1), 0, 0);
    }
}
