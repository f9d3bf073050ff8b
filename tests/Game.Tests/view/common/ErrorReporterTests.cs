/*
 * Checks the ErrorReporter singleton, which keeps a limited list of reports, together with the
 * dialog that pages through them. Add fills the reporter with messages m0, m1 and so on, so a
 * message tells the position of its report. Open then shows the dialog and settles it before a
 * test uses it. The dialog's OnNext, OnExit and OnRestart are called directly, and the effects are
 * read from its labels, the reporter's list and the title requests.
 */
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Common;

/// <summary>The reporter singleton and its dialog of the built-in template, paging through reports made by the test.</summary>
public sealed class ErrorReporterTests : DialogTest
{
    private readonly List<bool> _titles = [];

    /// <summary>
    /// The event is static and would otherwise keep calling into a finished test, so Dispose
    /// removes the handler. Removal works with a newly made delegate because both name the same
    /// method on the same list.
    /// </summary>
    public ErrorReporterTests() => Transition.BackToTitleRequested += _titles.Add;

    public override void Dispose()
    {
        Transition.BackToTitleRequested -= _titles.Add;
        base.Dispose();
    }

    private static ErrorReporter Reporter => ErrorReporter.Instance;

    [Fact]
    public void ARepeatingExceptionKeepsOnlyTheNewestThousandReportsAndAnnouncesEach()
    {
        var announced = 0;
        Reporter.OnReportAdded += _ => announced++;

        Add(1005);

        var kept = Reporter.GetAllErrorReports();
        Assert.Equal(ErrorReporter.MaxReports, kept.Length);
        // Of m0 to m1004 the oldest five, m0 to m4, are dropped, so the kept thousand start at m5.
        // Dropped reports were still announced, which gives 1005 calls.
        Assert.Equal(("m5", "m1004"), (kept[0].Message, kept[^1].Message));
        Assert.Equal(1005, announced);
    }

    [Fact]
    public void HundredTwentyReportsPageAsNinetyNinePlusAndNextStopsAtTheLast()
    {
        Add(120);
        var dialog = Open();

        Assert.Equal("1 / 99+", dialog.PageNumber!.Text);
        Assert.Equal("[ ---------- Exception ---------- ]\nm0", dialog.ErrorText!.Text);
        Assert.Equal((false, true), (dialog.PrevButton!.IsEnableColor, dialog.NextButton!.IsEnableColor));
        for (var i = 0; i < 119; i++)
        {
            dialog.OnNext();
        }

        // Only the total is capped at "99+". The current page keeps its real number, the index
        // plus one, so 119 shows as 120.
        Assert.Equal((119, "120 / 99+"), (dialog.Index, dialog.PageNumber.Text));
        Assert.Equal((true, false), (dialog.PrevButton.IsEnableColor, dialog.NextButton.IsEnableColor));
        // One more call on the last page must leave the index alone rather than wrap or run past
        // the end.
        dialog.OnNext();
        Assert.Equal(119, dialog.Index);
        Assert.False(dialog.ClipboardCopyButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AReportArrivingOnPageThreeGrowsTheCountAndKeepsThePage()
    {
        Add(5);
        var dialog = Open();
        dialog.OnNext();
        dialog.OnNext();

        // The dialog is already open at index 2, so it has to pick up the new report itself: the
        // total goes from 5 to 6 while m2 stays on screen.
        Reporter.AddReport(Report("late"));

        Assert.Equal("3 / 6", dialog.PageNumber!.Text);
        Assert.EndsWith("m2", dialog.ErrorText!.Text, StringComparison.Ordinal);
        Assert.True(dialog.NextButton!.IsEnableColor);
    }

    [Fact]
    public void ExitEmptiesTheListAndTheNextDialogShowsOnlyNewReports()
    {
        Add(3);
        var first = Open();
        // Asking again while the dialog is open must not stack a second one.
        Reporter.OpenDebugDialog(null);
        Assert.Single(Base.VisibleDialogs);

        first.OnExit();
        // Closing takes some frames, and the reporter's state is checked only after they have run.
        Host.StepWhileClosing(first);
        Assert.False(Reporter.IsShowingDialog);
        Assert.Empty(Reporter.GetAllErrorReports());

        Reporter.AddReport(Report("new"));
        var second = Open();
        Assert.Equal("1 / 1", second.PageNumber!.Text);
        Assert.EndsWith("new", second.ErrorText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutReportsThePageButtonsAreOffAndTheTemplatesLabelsStay()
    {
        var dialog = Open();

        // With nothing to page through, the page number and text keep the labels they have in the
        // template.
        Assert.Equal(("0 / 0", "No error reports"), (dialog.PageNumber!.Text, dialog.ErrorText!.Text));
        Assert.Equal((false, false), (dialog.PrevButton!.IsEnableColor, dialog.NextButton!.IsEnableColor));
    }

    [Fact]
    public void RestartClosesEveryDialogEmptiesTheListAndReturnsToTheTitleAtOnce()
    {
        Add(2);
        var other = MessageDialog.Open("other");
        var dialog = Open();

        dialog.OnRestart();

        // No frame is stepped after OnRestart, so both dialogs must count as closed immediately,
        // including the one that does not belong to the reporter.
        Assert.False(dialog.IsOpen());
        Assert.False(other.IsOpen());
        Assert.Empty(Reporter.GetAllErrorReports());
        Assert.Equal([true], _titles);
    }

    private static LoggerReport Report(string message) => new(LogLevel.Error, "Exception", message);

    private static void Add(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Reporter.AddReport(Report("m" + i));
        }
    }

    private ErrorReporterDialog Open()
    {
        Reporter.OpenDebugDialog(null);
        // The reporter's dialog is expected first among the visible ones, even when another dialog
        // was opened before it.
        var dialog = Assert.IsType<ErrorReporterDialog>(Base.VisibleDialogs[0]);
        Host.Settle(dialog);
        return dialog;
    }
}
