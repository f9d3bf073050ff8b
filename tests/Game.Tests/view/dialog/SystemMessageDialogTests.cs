/*
 * Opens the game's system message dialogs through SystemMessageDialog and checks what each button
 * or the back key sets off. A test takes the dialog from DialogDriver or from the call that opened
 * it, lets Host settle it, then presses a button and looks at the side effects. Those are gathered
 * in two fields: requests to return to the title, recorded by an event handler, and retries,
 * counted by the callback. The last test opens no dialog and checks the default sounds and button
 * texts in DialogDM.
 */
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Dialog;

public sealed class SystemMessageDialogTests : DialogTest
{
    /// <summary>
    /// Holds the flag passed with each title request, so a test can check both how many came and
    /// what they carried.
    /// </summary>
    private readonly List<bool> _titleReturns = [];
    private int _retries;

    public SystemMessageDialogTests() => Transition.BackToTitleRequested += _titleReturns.Add;

    public override void Dispose()
    {
        // Delegates made from the same method on the same object compare equal, so this removes
        // the handler the constructor added although the method group is converted anew.
        Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    /// <summary>
    /// The "back key" row has no case of its own in the switch: it falls to the default branch, and
    /// its expected counts equal those of "no".
    /// </summary>
    [Theory]
    [InlineData("yes", 1, 0)]
    [InlineData("no", 0, 1)]
    [InlineData("back key", 0, 1)]
    public void TheConnectionErrorRetriesOnYesAndOtherwiseReturnsToTheTitle(string how, int retries, int titleReturns)
    {
        SystemMessageDialog.ConnectionErrorRetry(() => _retries++);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(("通信エラー", "通信エラーが発生しました\n通信環境の良いところでリトライしてください。"), (dialog.Title(), dialog.Message()));
        Assert.Equal(["タイトルへ", "リトライ"], dialog.Labels());

        switch (how)
        {
            case "yes":
                Host.Press(dialog, ButtonType.Yes);
                break;
            case "no":
                Host.Press(dialog, ButtonType.No);
                break;
            default:
                Host.BackKey();
                break;
        }

        Assert.Equal((retries, titleReturns), (_retries, _titleReturns.Count));
    }

    [Fact]
    public void EverySystemMessageDialogSuspendsTheTutorialAndEachCloseResumesIt()
    {
        // The counts checked below are absolute, so the test relies on the manager starting with
        // no suspension. Two opens give 2, and the closes then step it to 1 and 0.
        var tutorial = Tolvane.View.Tutorial.MainTutorialManager.Instance;
        var first = SystemMessageDialog.Open("first", null);
        var second = SystemMessageDialog.Open("second", null);
        Assert.Equal(2, tutorial.SuspendCount);

        Host.Settle(first);
        Host.Settle(second);
        Host.Press(second, ButtonType.Yes);
        Assert.Equal(1, tutorial.SuspendCount);
        Host.Press(first, ButtonType.Yes);

        Assert.Equal(0, tutorial.SuspendCount);
    }

    [Fact]
    public void TheQuitConfirmationAsksTheEngineToQuitOnYesOnly()
    {
        SystemMessageDialog.ApplicationQuitDialog();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(("注意", "アプリを終了しますか？"), (dialog.Title(), dialog.Message()));
        Host.Press(dialog, ButtonType.No);
        Assert.False(Host.Loop.IsQuitRequested);

        // The No press ended the first confirmation, so a new one is opened to try Yes. The quit
        // request is checked as false in between, which ties it to the Yes press alone.
        SystemMessageDialog.ApplicationQuitDialog();
        Host.Settle(DialogDriver.Top!);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);

        Assert.True(Host.Loop.IsQuitRequested);
    }

    [Fact]
    public void TheBackKeyNoticeOnlyClosesAndTheDateChangeReturnsToTheTitle()
    {
        SystemMessageDialog.NoBackKeyDialog();
        Host.Settle(DialogDriver.Top!);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        Assert.Empty(_titleReturns);

        SystemMessageDialog.DayStraddleDialog();
        Host.Settle(DialogDriver.Top!);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        Assert.Equal([true], _titleReturns);
    }

    [Fact]
    public void TheDefaultCuesAreNewObjectsEachReadAndTheDefaultLabelsAreTheBuiltInTexts()
    {
        // Two reads give different objects that still compare equal, so cues must be compared by
        // value and not by reference.
        Assert.NotSame(DialogDM.YesButtonSE, DialogDM.YesButtonSE);
        Assert.Equal(DialogDM.YesButtonSE, DialogDM.YesButtonSE);
        Assert.Equal(
            ["se_0623", "se_0624", "se_0623", "se_0624", "se_0602", "se_0604", "se_0604"],
            new[] { DialogDM.OpenSE, DialogDM.CloseSE, DialogDM.FullScreenOpenSE, DialogDM.FullScreenCloseSE, DialogDM.YesButtonSE, DialogDM.NoButtonSE, DialogDM.CloseButtonSE }.Select(cue => cue.CueName));
        Assert.Equal(
            new string?[] { "OK", "OK", "OK", "キャンセル", "いいえ", "はい", "閉じる" },
            new[] { DialogDM.GetCommonCustomButtonText(), DialogDM.GetCommonWhiteCustomButtonText(), DialogDM.GetCommonYesButtonText(), DialogDM.GetCommonNoButtonText(),
                DialogDM.GetCommonNoText(), DialogDM.GetCommonYesText(), DialogDM.GetCommonCloseButtonText() });
    }
}
