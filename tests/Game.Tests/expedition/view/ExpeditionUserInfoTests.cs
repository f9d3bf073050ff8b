using Engine;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Expedition;
using Wendrel.Structure;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The user level panel of the expedition result over a logged-in starter player: user level L starts at 5 L (L − 1)
/// experience, up to level 20; the level after the return is the one the model holds then.
/// </summary>
public sealed class ExpeditionUserInfoTests : SampleMasterServerTest
{
    public ExpeditionUserInfoTests()
    {
        OpenDictionary("expedition");
        LogInAs([]);
    }

    public static TheoryData<int, int, int, int, int, int, int> Counts => new()
    {
        // Level and total before, gain, level after: the level shown, the boundaries crossed, the experience still needed.
        { 10, 460, 20, 10, 10, 0, 70 },
        { 10, 460, 90, 11, 11, 1, 110 },
        { 10, 460, 200, 12, 12, 1, 120 },
        { 20, 1900, 10, 20, 20, 0, 0 },
        // The server's level did not rise past the boundary: the count ends there instead of crossing it again.
        { 10, 460, 200, 10, 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void TheCountCrossesBoundariesToTheLevelAfterTheReturnAndEndsOnce(int level, int exp, int gain, int after, int shown, int levelUps, int toNext)
    {
        var view = Returned(level, exp, gain, after);
        var ends = 0;
        var run = view.PlayExpIncrementAnimation();
        run.OnCompleted = () => ends++;

        run.RunTask();
        Host.Advance(ExpeditionUserInfo.ExpAnimationDuration * 4 * 1000);

        Assert.Equal((1, shown, levelUps), (ends, view.ShownLevel, view.LevelUps));
        Assert.Equal(ExpeditionDM.GetToNextExpText(toNext), view.NextExp!.Text);
    }

    [Fact]
    public void AGainWithinTheLevelCountsTheNumberOverItsDurationAndTheGaugeEasesUpOnly()
    {
        var view = Returned(10, 460, 80, 10);
        var run = view.PlayExpIncrementAnimation();

        run.RunTask();
        Assert.Equal(0.1f, view.ExpGauge!.Value, 3);
        Host.Advance(ExpeditionUserInfo.ExpAnimationDuration * 500);
        var midway = int.Parse(view.NextExp!.Text.Where(char.IsDigit).ToArray(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 11, 89);
        Host.Advance(3000);

        Assert.Equal(0.9f, view.ExpGauge.Value, 2);
        Assert.Equal(ExpeditionDM.GetToNextExpText(10), view.NextExp.Text);
    }

    [Fact]
    public void AtTheLastLevelTheGaugeIsFullAtOnce()
    {
        var view = Returned(20, 1900, 10, 20);
        var ended = false;
        var run = view.PlayExpIncrementAnimation();
        run.OnCompleted = () => ended = true;

        run.RunTask();

        Assert.True(ended);
        Assert.Equal(ExpeditionUserInfo.GaugeMax, view.ExpGauge!.Value);
    }

    private static ExpeditionUserInfo Returned(int level, int exp, int gain, int after)
    {
        var before = new UserModel(Wendrel.State.Inst!.UserModel) { UserStatus = new UserStatus { Level = level, Exp = exp } };
        Wendrel.State.Inst.UserModel.UserStatus!.Level = after;
        Wendrel.State.Inst.ExpeditionResultState = new Wendrel.ExpeditionResultState(1, before, new FinishExpeditionResponse { ExpeditionReward = new Wendrel.Structure.ExpeditionReward { UserGainExp = gain } });
        var view = new SceneObject("UserInfo").AddComponent<ExpeditionUserInfo>();
        view.NextExp = new SceneObject("NextExp").AddComponent<Engine.UI.Label>();
        view.ExpGauge = new SceneObject("Gauge").AddComponent<GaugeImage>();
        view.Setup();
        return view;
    }
}
