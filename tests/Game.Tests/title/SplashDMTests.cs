/*
 * Pins SplashDM's model check: the whole name must match, whatever its case, and the overload
 * without an argument gives false on the desktop.
 */
using Tolvane.DM;

namespace Game.Tests.Title;

public sealed class SplashDMTests
{
    [Theory]
    [InlineData("OPPO", true)]
    [InlineData("oppo", true)]
    [InlineData("OpPo", true)]
    [InlineData("OPPO A5", false)]
    [InlineData("", false)]
    public void OnlyTheModelNameOppoInAnyCaseAsksForTheAspectLayout(string device, bool isOppo) => Assert.Equal(isOppo, SplashDM.IsOppo(device));

    [Fact]
    public void TheDesktopIsNoOppo() => Assert.False(SplashDM.IsOppo());
}
