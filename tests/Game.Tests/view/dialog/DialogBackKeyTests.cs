/*
 * Checks how the back key picks a dialog and how often it may act. The first three tests open real
 * dialogs, settle each one, press the key through the host and read which dialogs are still open.
 * The last two call the gate, EscapeEventTriggerable, directly: a true answer starts an interval
 * during which the next call gets false.
 */
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>The back key on open dialogs through the engine's input, the back-key manager and the one-second gate.</summary>
public sealed class DialogBackKeyTests : DialogTest
{
    [Fact]
    public void OnePressClosesOnlyTheTopOfThreeDialogs()
    {
        var dialogs = Enumerable.Range(0, 3).Select(i => MessageDialog.Open("dialog " + i)).ToList();
        dialogs.ForEach(Host.Settle);

        Host.BackKey();

        // The list is in opening order, so the last entry is the top dialog.
        Assert.Equal([true, true, false], dialogs.Select(d => d.IsOpen()));
    }

    [Fact]
    public void TwoPressesHalfASecondApartActOnceAndAPressASecondAfterTheFirstActsAgain()
    {
        var below = MessageDialog.Open("below");
        var top = MessageDialog.Open("top");
        Host.Settle(below);
        Host.Settle(top);
        var first = Host.ElapsedMilliseconds;

        Host.BackKey();
        // The first press already spent frames on the close, so only the remainder is advanced:
        // after 300 ms of closing, 200 more.
        Host.Advance(first + 500 - Host.ElapsedMilliseconds);
        Host.BackKey();
        Assert.Equal((false, true), (top.IsOpen(), below.IsOpen()));

        Host.Advance(first + 1000 - Host.ElapsedMilliseconds);
        // Two further frames carry the clock past the one-second mark, so the third press does not
        // land on its edge.
        Host.StepFrames(2);
        Host.BackKey();
        Assert.False(below.IsOpen());
    }

    [Fact]
    public void UnderTheLoadingGuardOnlyASystemDialogAnswers()
    {
        var ordinary = MessageDialog.Open("ordinary");
        Host.Settle(ordinary);
        Loading.Show(Loading.LoadingType.GuardedText);
        Host.StepFrame();
        Assert.True(Loading.IsGuarded);

        Host.BackKey();
        Assert.True(ordinary.IsOpen());

        var system = SystemMessageDialog.Open("system", null);
        Host.Settle(system);
        Host.BackKey();

        Assert.Equal((false, true), (system.IsOpen(), ordinary.IsOpen()));
    }

    [Fact]
    public void AnIntervalThatAFadeOutStoppedCountsAsEndedSoTheKeyStaysAlive()
    {
        Assert.True(EntryPointBase.EscapeEventTriggerable(false));
        Assert.False(EntryPointBase.EscapeEventTriggerable(false));

        // Stopping the worker ends the interval before its second has run out.
        Tolvane.Scheduler.Instance.StopAll(Tolvane.Scheduler.WorkerLifeTime.Default);

        Assert.True(EntryPointBase.EscapeEventTriggerable(false));
    }

    [Fact]
    public void AnImmediateReturnToTheTitleOpensTheKeyAgain()
    {
        Assert.True(EntryPointBase.EscapeEventTriggerable(false));

        Transition.BackToTitle(true);

        Assert.Null(EntryPointBase.BackkeyIntervalScheduler);
        Assert.True(EntryPointBase.EscapeEventTriggerable(false));
    }
}
