/*
 * Enters one GachaTop with different scene parameters and checks the kind, the group and the
 * balance it ends up showing. The constructor makes the screen and logs the showcase player in;
 * each Enter then sets the parameter, runs the screen's list fetch to its end and calls its
 * OnLoad. Tests that enter twice call OnUnload in between on the same screen object, so what it
 * remembers from the first visit takes part in the second.
 */
using Engine;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>Which kind and group the gacha top screen shows on entry, from the scene parameter, over the sample server's list.</summary>
public sealed class GachaTopSelectionTests : SampleMasterServerTest
{
    private readonly GachaTop _top;

    public GachaTopSelectionTests()
    {
        _top = GachaTopEntry.Create(OpenDictionary);
        LogInAsShowcase();
    }

    /// <summary>
    /// Each row is the parameter, the expected kind and the expected group. An id may come as an
    /// int or as its text, and a TabType picks the first group of that kind. An unknown id,
    /// unreadable text, "-3" or a double falls back to the same result as null. The row with "3"
    /// holds only while DailyTicketGroupId is 3.
    /// </summary>
    public static TheoryData<object?, GachaTop.TabType, int> Parameters => new()
    {
        { null, GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
        { GachaFacts.DailyTicketGroupId, GachaTop.TabType.Item, GachaFacts.DailyTicketGroupId },
        { "3", GachaTop.TabType.Item, GachaFacts.DailyTicketGroupId },
        { GachaFacts.LimitedGroupId, GachaTop.TabType.Prism, GachaFacts.LimitedGroupId },
        { GachaTop.TabType.Item, GachaTop.TabType.Item, GachaFacts.DailyTicketGroupId },
        { GachaTop.TabType.Prism, GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
        { 9999, GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
        { "not a number", GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
        { "-3", GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
        { 2.5, GachaTop.TabType.Prism, GachaFacts.CoinGroupId },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void TheFirstVisitShowsTheGroupTheParameterNamesElseTheFirstPaidCurrencyGroup(object? parameter, GachaTop.TabType kind, int groupId)
    {
        Enter(parameter);

        Assert.Equal((kind, groupId), (_top.SelectType, _top.SelectedGroup?.Id));
    }

    [Theory]
    [InlineData(9999)]
    [InlineData("x")]
    [InlineData(null)]
    public void AReturnWithAnIdNoGroupHasKeepsTheGroupShownBefore(object? parameter)
    {
        // The first visit picks a group that is not the default of either kind, so keeping it
        // cannot be confused with falling back to a first group.
        Enter(GachaFacts.CoinTicketGroupId);
        _top.OnUnload();

        Enter(parameter);

        Assert.Equal((GachaTop.TabType.Item, GachaFacts.CoinTicketGroupId), (_top.SelectType, _top.SelectedGroup?.Id));
    }

    [Fact]
    public void TheBalanceShownIsOfWhatTheGroupIsPaidWith()
    {
        // The status objects and labels are attached by hand because the screen sits on a bare
        // object; they must be in place before Enter, which fills them.
        _top.CoinStatus = new SceneObject("CoinStatus");
        _top.ItemStatus = new SceneObject("ItemStatus");
        _top.FreeCoinLabel = new SceneObject("Free").AddComponent<Engine.UI.Label>();
        _top.PayItemLabel = new SceneObject("Item").AddComponent<Engine.UI.Label>();

        Enter(null);
        // Read into a tuple before the second visit, which switches the same objects over to the
        // item balance.
        var coins = (_top.CoinStatus.ActiveSelf, _top.ItemStatus.ActiveSelf, _top.FreeCoinLabel.Text);
        _top.OnUnload();
        Enter(GachaFacts.DailyTicketGroupId);

        Assert.Equal((true, false, Tolvane.DM.WendrelDM.UserDM.FreeSnsCoin.ToString(System.Globalization.CultureInfo.InvariantCulture)), coins);
        Assert.Equal((false, true), (_top.CoinStatus.ActiveSelf, _top.ItemStatus.ActiveSelf));
        // The expected amount is asked for the pay of the group's first draw, so the test follows
        // the sample player's holdings instead of fixing a number.
        Assert.Equal(GachaTopDM.GetGachaPayAmount(_top.SelectedGroup!.GachaList[0].GachaPay).FreeAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), _top.PayItemLabel.Text);
    }

    private void Enter(object? parameter) => GachaTopEntry.Enter(_top, parameter, WaitFor, Reactions);
}
