using Game.Tests.View.Dialog;
using Tolvane.View.Common.Dialog;
using Wendrel;

namespace Game.Tests.Net.Reactions;

/// <summary>A logged-in client against the local server whose failures open the real dialogs; links and title returns are recorded.</summary>
public abstract class ReactionTest : NetHostTest
{
    protected const string NoopPath = "/noop/noop";
    private const double CoolingOffMilliseconds = DMHttpApi.RetryCoolingOff * 1000;

    protected ReactionTest()
    {
        StartLocalServer();
        LogIn();

        // The real reactions from here on, starting from a clear screen.
        Tolvane.View.SceneBridge.Install();
        HttpReactions.Install();
        BillingCautionDialogs.Install();
        Tolvane.View.Common.Loading.HideAll();
        Mirrane.Platform.UrlOpener = OpenedLinks.Add;
        Tolvane.View.Transition.BackToTitleRequested += OnBackToTitle;
    }

    protected List<string> OpenedLinks { get; } = [];

    protected int TitleReturns { get; private set; }

    protected int Answers { get; set; }

    protected static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    /// <summary>Sends the guarded noop; its answers are counted.</summary>
    protected void SendNoop() => new Wendrel.SVAPI.Noop().Send(_ => Answers++);

    /// <summary>Waits until a dialog is shown, then lets it open.</summary>
    protected void WaitForDialog(string description, Func<CommonDialog, bool>? which = null)
    {
        WaitFor(() => DialogDriver.Top is { } top && (which is null || which(top)), description);
        Host.Settle(Top);
    }

    /// <summary>Waits until the dialog begins its close (an answer may have to come first), then lets it close.</summary>
    protected void WaitForClose(CommonDialog dialog, string description)
    {
        WaitFor(() => !dialog.IdleState, description);
        Host.StepWhileClosing(dialog);
    }

    /// <summary>Lets the cooling-off delay of a failed call pass on the virtual clock.</summary>
    protected void PassCoolingOff()
    {
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(w => w.State != Tolvane.Scheduler.WorkerState.Done), "a pending retry");
        Host.Advance(CoolingOffMilliseconds);
        Host.StepFrame(0);
    }

    protected static string[] Labels(CommonDialog dialog) => dialog.Labels();

    private void OnBackToTitle(bool immediately)
    {
        Assert.True(immediately);
        TitleReturns++;
    }
}
