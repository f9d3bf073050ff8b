/*
 * Feeds a ready-made error info to the score battle's error dialog, reads its texts while it
 * stands, then force-closes it and counts the title requests. The count comes from a list that the
 * constructor hooks to a static event and Dispose unhooks.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveScoreBattle;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>The score battle's failure dialog: its texts at once, and after any close the title for an ended event, nothing for a deck outside the regulation.</summary>
public sealed class LiveScoreBattleUtilTests : DialogTest
{
    private readonly List<bool> _titleReturns = [];

    public LiveScoreBattleUtilTests() => Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;

    public override void Dispose()
    {
        // Delegates compare by target and method, so this second method group removes the one
        // added in the constructor.
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, CommonDialog.ButtonType.Yes, 1)]
    [InlineData(true, CommonDialog.ButtonType.Close, 1)]
    [InlineData(false, CommonDialog.ButtonType.Yes, 0)]
    public void TheDialogShowsTheFailureAndOnlyAnEndedEventReturnsToTheTitle(bool backToTitle, CommonDialog.ButtonType button, int titleReturns)
    {
        LiveScoreBattleUtil.OpenCommonErrorDialog(new ScoreBattleErrorDialogInfo("規定外", "このユニットでは挑戦できません", backToTitle, backToHome: false));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(("規定外", "このユニットでは挑戦できません"), (dialog.Title(), dialog.Message()));
        // The request must wait for the close, even when backToTitle is set.
        Assert.Empty(_titleReturns);

        dialog.Close(button, forced: true);
        Host.StepWhileClosing(dialog);

        Assert.Equal(titleReturns, _titleReturns.Count);
        // No follow-up dialog may remain on top, whichever way the close led.
        Assert.Null(DialogDriver.Top);
    }
}
