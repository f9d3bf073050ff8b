/*
 * Opens the rally error dialog for a response with BackToTitle set, force-closes it with Yes or
 * Close, and checks what the static BackToTitleRequested reported. The constructor subscribes a
 * list to that event and Dispose takes it off again, so later tests do not write into a finished
 * test's list.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventRally;
using Wendrel.Structure;

namespace Game.Tests.Events.Rally;

/// <summary>A refused rally request's dialog: shown at once, and a title return only after it closes, when the server asked for one.</summary>
public sealed class EventRallyUtilTests : DialogTest
{
    private readonly List<bool> _titleReturns = [];

    public EventRallyUtilTests() => Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;

    public override void Dispose()
    {
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(CommonDialog.ButtonType.Yes)]
    [InlineData(CommonDialog.ButtonType.Close)]
    public void AnyCloseOfATitleBoundDialogReturnsToTheTitleOnce(CommonDialog.ButtonType button)
    {
        EventRallyUtil.OpenErrorDialog(new EventRallyDM.EventRallyErrorDialogInfo(new EventRallyRecoverableExceptionResponse { BackToTitle = true }));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Empty(_titleReturns);

        dialog.Close(button, forced: true);
        Host.StepWhileClosing(dialog);

        // One entry proves a single request, and its value must be false.
        Assert.Equal([false], _titleReturns);
    }
}
