using Game.Tests.Foundation;
using Tolvane.View;
using Tolvane.View.Common.Menu;

namespace Game.Tests.View.Scene;

/// <summary>The shared screens' badge conditions hold only while a given module answering them says so.</summary>
public sealed class FeatureProvidersTests : FoundationHostTest
{
    public static TheoryData<string, bool[], bool> Cases => new()
    {
        { "no module answers", [], false },
        { "the one answer is no", [false], false },
        { "one of two says yes", [false, true], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AConditionHoldsWhileAnyModuleAnsweringItSaysSo(string because, bool[] answers, bool expected)
    {
        FeatureProviders.Modules = [.. answers.Select(answer => new FeatureModule("feature") { MenuBadges = [new MenuBadge(MenuBadgeKind.UnreadStory, () => answer)] })];

        Assert.True(expected == FeatureProviders.IsBadgeLit(MenuBadgeKind.UnreadStory), because);
    }

    [Fact]
    public void AModuleAnsweringAnotherConditionLightsNothing()
    {
        FeatureProviders.Modules = [new FeatureModule("feature") { MenuBadges = [new MenuBadge(MenuBadgeKind.RunningEvent, static () => true)] }];

        Assert.False(FeatureProviders.IsBadgeLit(MenuBadgeKind.UnreadStory));
    }
}
