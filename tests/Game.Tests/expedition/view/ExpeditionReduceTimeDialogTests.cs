/*
 * Drives the dialog in which a player spends live points to shorten a running expedition. Open
 * seeds the player, the expedition and the exchange rate, then shows the dialog and returns its
 * item. The cases work the item's buttons and stepper and read the range, the amount and the
 * texts. An amount confirmed with Yes arrives in _spent through the callback handed to the dialog.
 */
using ContentBuilder.Master;
using Engine.Events;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Expedition;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The reduce-time dialog on its built-in template for expedition 1, running with the seconds left and the exchange
/// given; a live point comes back every five minutes, so the minute a test waits never brings one back.
/// </summary>
public sealed class ExpeditionReduceTimeDialogTests : SampleMasterServerTest
{
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();
    private readonly List<int> _spent = [];

    public ExpeditionReduceTimeDialogTests()
    {
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<EventSystem>();
        // Fixes the wall clock to the Now from which the seeded times are reckoned, so the seconds
        // left come out as given.
        Wendrel.Clock.WallClock = new FakeWallClock(Now);
    }

    /// <summary>
    /// At 60 seconds a point, 720 seconds cost 720 / 60 = 12 points; the maximum is the lower of
    /// that and the points held. In the last row the minimum of 1 lies above the maximum of 0, so
    /// the dialog can't be executed although points are there.
    /// </summary>
    public static TheoryData<int, int, int, int, int, bool> Ranges => new()
    {
        // Fewer points than ending now costs: the points bound the range.
        { 5, 720, 1, 1, 5, true },
        { 30, 720, 1, 1, 12, true },

        // No points: nothing to choose, and the refusal is shown.
        { 0, 720, 0, 0, 0, false },

        // The expedition needs nothing more.
        { 30, 0, 1, 1, 0, false },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TheRangeRunsFromOneToTheCheaperOfThePointsHeldAndThePriceOfEndingNow(int points, int secondsLeft, int amount, int min, int max, bool executable)
    {
        var item = Open(points, secondsLeft, 60);

        Assert.Equal((amount, min, max, executable), (item.CurrentAmount, item.MinLivePoint, item.MaxLivePoint, item.IsExecutable));
        Assert.Equal($"{amount}/{points}", item.Amount!.Text);
        Assert.Equal(points == 0, item.NoExecuteText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMinuteLaterTheRangeFollowsTheFallingPriceAndTheChosenMaximumComesDownWithIt()
    {
        var item = Open(30, 720, 60);
        item.MaxButton!.Execute(InputEventType.OnClick);
        Assert.Equal(12, item.CurrentAmount);

        // A minute in one frame, then the refresh's second.
        Host.StepFrame(60_000);
        Host.Advance(1100);

        // 720 − 60 = 660 seconds are left, which cost 11 points. The amount of 12 now lies above
        // the range and must be pulled down, in the stepper too, or the player could pay for more
        // than is left.
        Assert.Equal((11, 11, 11), (item.MaxLivePoint, item.CurrentAmount, item.Stepper!.Value));
        Assert.Equal("11/30", item.Amount!.Text);
    }

    [Fact]
    public void MinusAfterTheMaximumStepsDownFromItAndYesSpendsTheAmountChosen()
    {
        var item = Open(30, 720, 60);

        // The button has to move the stepper's value along with the amount; otherwise minus would
        // count from the old value of 1 and not from 12.
        item.MaxButton!.Execute(InputEventType.OnClick);
        item.Stepper!.DecrementButton!.Execute(InputEventType.OnClick);
        Assert.Equal(11, item.CurrentAmount);
        Host.Press(DialogDriver.Top!, CommonDialog.ButtonType.Yes);

        Assert.Equal([11], _spent);
    }

    [Fact]
    public void TheMinutesTakenOffCountOnlyTheWholeMinutesOfEachPoint()
    {
        var item = Open(30, 1500, 150);

        // Three points are worth 450 seconds, or 7.5 minutes, but the text says 6: one point's 150
        // seconds count as 2 whole minutes, and 3 × 2 = 6.
        item.Stepper!.Value = 3;

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionReduceTimeMessage(), 6), item.ReduceTimeText!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionConsumeLpMessage(), "3"), item.ConsumeLpText!.Text);
    }

    private ExpeditionReduceTimeDialogItem Open(int points, int secondsLeft, int exchangeSeconds)
    {
        // The exchange rate is a master constant, so the changed master is opened before the login
        // and the dialog.
        OpenSampleMasterWith(ConstantInt.ExpeditionLpExchangeSec, exchangeSeconds);
        OpenDictionary("expedition");
        OpenDictionary(DialogSample.CommonTag);
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["live_point_full_at"] = ServerNow + ((SystemSample.MaxLivePoint - points) * SampleFacts.StarterFacts.LivePointRecoverySeconds) },
            Rows = [Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + secondsLeft, 0, null, 4)],
        });
        ExpeditionSceneContent.Install();
        // The dialog's parameters carry no expedition id, so the current one has to be set before
        // it opens.
        ExpeditionDM.CurrentExpeditionID = 1;
        Assert.Equal(points, ExpeditionDM.GetLivePoint());

        CommonDialog.Open(AssetPath.ExpeditionReduceTimeDialogItemPath, ExpeditionReduceTimeDialogItem.CreateParameter(_spent.Add, new ExpeditionDM.ReduceTimePreview()));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return Assert.IsType<ExpeditionReduceTimeDialogItem>(dialog.ItemBase);
    }
}
