/*
 * Checks that an unknown phase gives an empty step list and one crash report naming it, rather
 * than an exception.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Gacha.Animation;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Shop.Gacha;

public sealed class GachaAnimationPhaseStepsTests : GachaTest
{
    private const int Rare = 100003;

    [Fact]
    public void AnUnknownPhaseReportsItselfAndPlaysNothing()
    {
        // Reporting starts before the bad call, so that its message lands in the folder read
        // below.
        var folder = StartCrashReports();
        var wire = Group(1, Draw(11));
        wire.GachaCardList = [new Wendrel.Structure.GachaCard { CardId = Rare, Rate = "1%" }];
        Begin(null, wire);
        var steps = new GachaAnimationPhaseSteps(GachaAnimationDM.GetGachaAnimationCardList(new GachaGroup(wire), [new(Rare, false, false, false, false)]));

        Assert.Empty(steps.Of((GachaAnimationPhase)6, 0));
        Assert.Equal(["Not supported AnimationPhase: 6"], CrashMessages(folder));
        // The same object still serves a known phase after the report.
        Assert.NotEmpty(steps.Of(GachaAnimationPhase.PhaseResult, 0));
    }
}
