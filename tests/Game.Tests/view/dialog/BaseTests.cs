/*
 * Exercises the dialog stacks beneath all the concrete dialogs: parents and drawing order,
 * suspension and reactivation, asset tags, the queue of waiting dialogs, the shared backdrop and
 * failed opens. Test dialogs write their life events to one log as "name event", and the
 * assertions compare that log with the state held statically by Base. Opening only prepares a
 * dialog, so tests step the host before they expect it to be idle or to obey an unforced close.
 */
using Engine;
using Engine.UI;
using Sulvex.SceneTransition;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

public sealed class BaseTests : DialogTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void ThreeDialogsInARowSitUnderTheirParentsAndEachCoveredTopIsSuspendedOnce()
    {
        var a = Open("a");
        Host.StepFrame();
        var b = Open("b");
        Host.StepFrame();
        var c = Open("c");
        Host.StepFrame();

        // The newest dialog lives on the forefront canvas, while the covered ones are moved to one
        // shared container on the semifront canvas.
        Assert.Same(ForefrontCanvas.Instance.Content, c.SceneObject.Parent!.Parent);
        var stackable = a.SceneObject.Parent!;
        Assert.Same(SemifrontCanvas.Instance.Content, stackable.Parent);
        Assert.Same(stackable, b.SceneObject.Parent);
        Assert.True(a.SceneObject.SiblingIndex < b.SceneObject.SiblingIndex, "the older covered dialog is drawn first");
        // The count matters: "a" is covered by "b" and later lies below "c" too, yet it must be
        // suspended just once.
        Assert.Equal(1, _log.Count(line => line == "a suspend"));
        Assert.Equal(1, _log.Count(line => line == "b suspend"));
        Assert.DoesNotContain("c suspend", _log);
    }

    [Fact]
    public void AnOrdinaryDialogUnderAnOpenSystemDialogIsSuspendedBeforeItOpens()
    {
        // The system dialog is already on top, so the ordinary one is covered from birth and its
        // suspend comes between create and open.
        Base.SystemOpen(TestDialog.Template(), TestDialog.Bag(_log, "system"));
        Open("ordinary");
        Host.StepFrames(3);

        Assert.Equal(["ordinary create", "ordinary suspend", "ordinary open"], _log.Where(line => line.StartsWith("ordinary", StringComparison.Ordinal)));
        Assert.DoesNotContain("system suspend", _log);
    }

    [Fact]
    public void AssetTagsAreTakenFromBitSixteenUpAndReusedAfterAClose()
    {
        // Tags are single bits starting at bit 16: 1 << 16 is 65536 and 1 << 17 is 131072. Closing
        // the first frees the lower bit, and the next open takes the lowest free one.
        var first = Open("first");
        var second = Open("second");
        Assert.Equal((65536u, 131072u), (first.AssetTag, second.AssetTag));

        first.CloseDialogImmediately(true);

        Assert.Equal(65536u, Open("third").AssetTag);
    }

    [Fact]
    public void ASeventeenthDialogRunsWithTagZeroAndAllSixteenBitsAreFreedByTheCloses()
    {
        var dialogs = Enumerable.Range(0, 17).Select(i => Open("d" + i)).ToList();

        // Bits 16 to 31 give sixteen tags. The seventeenth dialog finds none free and gets 0,
        // which must not stop it from becoming idle. The shift uses 1u because bit 31 does not fit
        // a positive int.
        Assert.Equal(Enumerable.Range(16, 16).Select(bit => 1u << bit).Append(0u), dialogs.Select(d => d.AssetTag));
        Host.StepFrames(2);
        Assert.Equal(Base.AnimationState.Idle, dialogs[16].State);

        Base.CloseAll();
        Assert.Equal(65536u, Open("again").AssetTag);
    }

    [Fact]
    public void SuspendOrOpenWaitsBehindAVisibleSuspendableDialogAndTheCloseShowsItWithoutReactivatingTheOneBelow()
    {
        Open("below");
        // "below" came from an ordinary open and does not count as suspendable, so "first" opens
        // at once and two dialogs are visible.
        Base.SuspendOrOpen(TestDialog.Template(), TestDialog.Bag(_log, "first"));
        Assert.Equal(2, Base.VisibleDialogs.Count);

        // Now a suspendable dialog is showing, so this one waits in the queue and the visible
        // count stays at 2.
        Base.SuspendOrOpen(TestDialog.Template(), TestDialog.Bag(_log, "queued"));
        Assert.True(Base.ExistAnySuspendDialog);
        Assert.Equal(2, Base.VisibleDialogs.Count);
        Host.StepFrames(2);

        // Index 0 is the topmost dialog, here "first". Its close pulls "queued" in directly, so
        // "below" never becomes the top and must not be reactivated.
        Base.VisibleDialogs[0].CloseDialog(false);

        Assert.False(Base.ExistAnySuspendDialog);
        Assert.Equal(["queued", "below"], Base.VisibleDialogs.Select(d => ((TestDialog)d).DialogName));
        Assert.DoesNotContain("below reactive", _log);
    }

    [Fact]
    public void TheCloseOfACoveringDialogReactivatesTheTopOrdinaryDialog()
    {
        Open("below");
        // Covering "below" suspends it, and with no queued dialog to take the top its reactivation
        // follows the close.
        var system = Base.SystemOpen(TestDialog.Template(), TestDialog.Bag(_log, "system"));
        Host.StepFrames(2);

        system.CloseDialog(false);

        Assert.Contains("below reactive", _log);
    }

    [Fact]
    public void CloseAllEmptiesBothStacksAndTheQueueAndTheLastCloseTakesBackdropAndBlurButNotTheContainers()
    {
        Open("a");
        Base.SuspendOrOpen(TestDialog.Template(), TestDialog.Bag(_log, "suspendable"));
        Base.SuspendOrOpen(TestDialog.Template(), TestDialog.Bag(_log, "queued"));
        Base.SystemOpen(TestDialog.Template(), TestDialog.Bag(_log, "system"));
        Host.StepFrame();
        // The container is fetched while a dialog still points to it, so its survival can be
        // checked after the dialogs are gone.
        var current = Base.VisibleDialogs[0].SceneObject.Parent;

        Base.CloseAll();
        Host.StepFrame();

        Assert.False(Base.ExistAnyDialog);
        Assert.False(Base.ExistAnySuspendDialog);
        // The queued dialog is dropped before it is built; opening it as the others close would
        // leave a create line in the log.
        Assert.DoesNotContain("queued create", _log);
        Assert.Null(DialogDriver.OnForefront("Barrier"));
        Assert.Null(DialogDriver.OnForefront("Blur"));
        Assert.True(SceneObject.IsAlive(current));
        Assert.NotNull(Base.SystemDialogParent);
    }

    [Fact]
    public void AForcedCloseWhilePreparingEndsTheDialogWithItsCloseButNeverItsOpen()
    {
        var dialog = Open("early");
        // An unforced close is ignored during preparation, so the state stays as it was. Only the
        // forced close below ends the dialog, and its log then has no open line.
        dialog.CloseDialog(false);
        Assert.Equal(Base.AnimationState.Preparing, dialog.State);

        dialog.CloseDialog(true);
        Host.StepFrames(3);

        Assert.Equal(Base.AnimationState.Closed, dialog.State);
        Assert.Equal(["early create", "early close"], _log);
        Assert.False(Base.ExistAnyDialog);
    }

    [Fact]
    public void ADialogWithoutPreparationOpensInItsDeferredStepWithoutAnyLoadingScreen()
    {
        var dialog = Open("plain");
        Assert.Equal(Base.AnimationState.Preparing, dialog.State);

        Host.StepFrame();

        Assert.Equal(Base.AnimationState.Idle, dialog.State);
        Assert.Empty(Loading.LoadingList);
        Assert.Null(Download.Current);
    }

    [Theory]
    [InlineData("Default/Prefabs/2DGUI/Common/Dialog/Missing", "Default/Prefabs/2DGUI/Common/DialogItem/MessageDialogItem", "Default/Prefabs/2DGUI/Common/Dialog/Missing")]
    [InlineData("Default/Prefabs/2DGUI/Common/Dialog/CommonDialog", "Default/Prefabs/2DGUI/Common/DialogItem/Missing", "Default/Prefabs/2DGUI/Common/DialogItem/Missing")]
    public void AMissingFrameOrItemTemplateRaisesTheLoadersErrorAndLeavesNothingRegistered(string frame, string item, string missing)
    {
        // The open throws to its caller. The checks after it make sure the half-made dialog left
        // no stack entry, back key handler, backdrop or asset tag behind.
        var error = Assert.Throws<InvalidOperationException>(() => CommonDialog.Open(frame, item, null, null));
        Host.StepFrame();

        Assert.Contains(missing, error.Message, StringComparison.Ordinal);
        Assert.False(Base.ExistAnyDialog);
        // With no handler registered the highest priority is int.MinValue.
        Assert.Equal(int.MinValue, BackKeyManager.Instance.GetPriorityMax(enableOnly: false));
        Assert.Null(DialogDriver.OnForefront("Barrier"));
        Assert.Equal(65536u, Open("next").AssetTag);
    }

    [Fact]
    public void ABackdropWithoutGreyOutStillSwallowsTouchesAndTurnsGreyOnlyWhileADialogAsksForIt()
    {
        Base.Open(TestDialog.Template(grayout: false), TestDialog.Bag(_log, "clear"));
        var barrier = DialogDriver.OnForefront("Barrier")!.GetComponent<RawImage>()!;
        // Zero alpha makes the backdrop invisible, but it remains a raycast target and so still
        // blocks touches to what lies beneath.
        Assert.Equal((0f, true), (barrier.Color.A, barrier.RaycastTarget));

        var grey = Open("grey");
        Assert.Equal(Base.DefaultBackgroundColor, barrier.Color);

        // Without this frame the grey dialog would still be preparing and the unforced close would
        // have no effect.
        Host.StepFrame();
        grey.CloseDialog(false);
        Assert.Equal(0f, barrier.Color.A);
    }

    private TestDialog Open(string name) => (TestDialog)Base.Open(TestDialog.Template(), TestDialog.Bag(_log, name));
}
