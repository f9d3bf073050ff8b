/*
 * Drives the present box dialog through its buttons and rows and checks what it shows, saves and
 * sends to the local server. The constructor logs in a player who owns the sample presents and
 * prepares the dictionaries and card content; Open then shows the dialog and waits until its page
 * is there. Top looks up the uppermost dialog at each use, so it moves on to a confirmation as
 * soon as one opens. Time and frames advance only as the tests step them through Host or
 * RunUntilWithServer, so the state in between can be checked too.
 */
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using SampleFacts;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.PresentBox;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Social;

/// <summary>The present box on its built-in template against the local server over a player with the sample presents: checks, the confirmation, the order and a filter that hides everything.</summary>
public sealed class PresentBoxDialogTests : SampleMasterServerTest
{
    public PresentBoxDialogTests()
    {
        LogInAs(new PlayerSeed { Presents = PresentFacts.Samples });
        OpenDictionaries([ContentBuilder.Master.PresentBoxSample.PresentTag, ContentBuilder.Master.InfoRecordSample.DictionaryTag, "card", "item", "system", "common", "filter_sorter_cond"]);
        CardSceneContent.Install();

        // The login's guarded indicator waits for a scene to take it down; no scene loads here, and the close's own guard is under test.
        Loading.HideAll();
    }

    /// <summary>
    /// A test that has to watch the box's own frame while it closes keeps it in a local first,
    /// because this may answer with another dialog or throw once that frame is gone.
    /// </summary>
    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Fact]
    public void ChecksSetTheReceiveButtonAndTheAllCheckFollowsTheWholePage()
    {
        var box = Open();
        // Nothing is checked on a fresh page, so there is nothing to receive.
        Assert.False(box.ReceiveButton!.IsEnableColor);

        Check(box, 0);
        Assert.Equal((true, false), (box.ReceiveButton.IsEnableColor, box.AllCheckToggle!.IsOn));

        box.AllCheckButton!.Execute(InputEventType.OnClick);
        Assert.True(box.PresentBox!.Presents.All(present => present.IsReceive));
        Assert.True(box.AllCheckToggle.IsOn);

        // The row is already checked by the all check, so this click clears it: the receive button
        // stays on for the remaining rows, but the all check must drop.
        Check(box, 1);
        Assert.Equal((true, false), (box.ReceiveButton.IsEnableColor, box.AllCheckToggle.IsOn));

        // Two clicks, because the page is only partly checked: the first checks every row again
        // and the second clears them all.
        box.AllCheckButton.Execute(InputEventType.OnClick);
        box.AllCheckButton.Execute(InputEventType.OnClick);
        Assert.Equal((false, false), (box.ReceiveButton.IsEnableColor, box.AllCheckToggle.IsOn));
    }

    [Fact]
    public void AFullPageAsksWithThePageLimitsLine()
    {
        var box = Open();
        box.AllCheckButton!.Execute(InputEventType.OnClick);

        box.ReceiveButton!.Execute(InputEventType.OnClick);
        // By now Top is the confirmation that the receive button opened, no longer the box.
        Host.Settle(Top);

        var confirmation = Assert.IsType<MessageDialogItem>(Top.ItemBase);
        // Expects the sample presents to fill the first page; with fewer, the message would be
        // built for a smaller count.
        Assert.Equal(PresentBoxDM.GetAllReceiveDialogMessage(PresentFacts.PresentsPerPage), confirmation.Message);
        Assert.Contains("\n", confirmation.Message, StringComparison.Ordinal);
        Host.Press(Top, ButtonType.No);
        // Answering No must not reach the server.
        Assert.Empty(Received("/present/receive"));
    }

    [Fact]
    public void TheOrderFlipsBackAndIsSavedEachTime()
    {
        var box = Open();
        // The box opens newest first, so the first row is the newest present.
        var newest = box.PresentBox!.Presents[0].Present.Id;

        box.SorterButton!.Execute(InputEventType.OnClick);
        // Taken as one tuple before the second click, since that click changes the saved order,
        // the label and the icon again. The icon is mirrored, with an X scale of -1, for the
        // ascending order.
        var flipped = (FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox).Order, box.SorterButtonLabel!.Text, box.SortOrderIcon!.LocalScale.X);
        var oldest = box.PresentBox!.Presents[0].Present.Id;
        box.SorterButton.Execute(InputEventType.OnClick);

        Assert.Equal((SortOrder.Asc, PresentBoxDM.GetPresentBoxSortText(true), -1f), flipped);
        Assert.Equal((SortOrder.Desc, 1f), (FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox).Order, box.SortOrderIcon.LocalScale.X));
        // Guards the next check: were both ends the same present, finding the first one back would
        // prove nothing.
        Assert.NotEqual(newest, oldest);
        Assert.Equal(newest, box.PresentBox!.Presents[0].Present.Id);
    }

    [Fact]
    public void AFilterThatHidesEverythingSaysSoWhileTheCountStaysFull()
    {
        // The category filter is there but names no category, which lets nothing through.
        var empty = new FilterSorterQuery(new() { [FilterCondType.PresentBox] = [] }, null, SortOrder.Desc);

        var box = Open(PresentBoxDialogItem.CreateParameter(empty));

        Assert.Empty(box.PresentBox!.Presents);
        Assert.Equal(PresentBoxDM.GetPresentBoxEmptyFromFilterText(), box.EmptyLabel!.Text);
        Assert.True(box.EmptyLabel.SceneObject.ActiveSelf);
        // The count is that of the whole list, not of the filtered page.
        Assert.Equal(PresentBoxDM.GetPresentCountAndMaxText(PresentFacts.Samples.Count, MConstant.MaxPresentsCount), box.UnreceivedCountLabel!.Text);
        Assert.False(box.AllCheckButton!.IsEnableColor);
    }

    [Fact]
    public void AnExpiryLabelIsFormattedAgainOnlyWhenItsMinutesChange()
    {
        var box = Open();
        // Takes a cell whose remaining time is told in minutes, as one told in another unit need
        // not change within the loop below. Of these it picks the latest expiry, which has the
        // most minutes left to count down. The samples must hold at least one such present on the
        // first page.
        var cell = box.SceneObject.GetComponentsInChildren<PresentItem>()
            .Where(item => item.Present?.Present.ExpiredAt is { } expiry && PresentBoxDM.GetExpiredAtFigure(expiry).TextId == "m_present_remaining_time_per_minute")
            .MaxBy(item => item.Present!.Present.ExpiredAt)!;
        var expiry = cell.Present!.Present.ExpiredAt!.Value;
        var figure = PresentBoxDM.GetExpiredAtFigure(expiry);
        // Kept as a reference: Assert.Same in the loop fails even for an equal text if it was
        // formatted anew.
        var shown = cell.ExpiredAt!.Text;

        // Each second's refresh keeps the very text while the minutes stay; the first change formats a new one.
        for (var second = 0; second <= 60 && PresentBoxDM.GetExpiredAtFigure(expiry) == figure; second++)
        {
            Assert.Same(shown, cell.ExpiredAt.Text);
            Host.Advance(1000);
        }

        // A minute figure changes within 60 seconds. Should it not, the loop ends by its bound and
        // this check fails instead of running on.
        Assert.Equal(figure.Value - 1, PresentBoxDM.GetExpiredAtFigure(expiry).Value);
        // One more second gives the cell a refresh after the figure has changed.
        Host.Advance(1000);
        Assert.Equal(PresentBoxDM.GetExpiredAtText(expiry), cell.ExpiredAt.Text);
        Assert.NotEqual(shown, cell.ExpiredAt.Text);
    }

    [Fact]
    public void ClosingWithNothingWaitingForTheHomeClosesAtOnceWithoutAsking()
    {
        Open();
        var frame = Top;
        ((PresentBoxDialogItem)frame.ItemBase!).OnCloseButton();

        // No guard means that the close is not waiting for an answer; the request list below
        // confirms that none was asked for.
        Assert.False(Loading.IsGuarded);
        Host.StepWhileClosing(frame);
        Assert.False(frame.IsOpen());
        Assert.Empty(Received("/home/fetchPresentCount"));
    }

    /// <summary>
    /// A song unlocked for good waits for the home: the close asks the count behind the guard, then pushes the home's
    /// popups and closes, so the home's badge and popups follow what was received.
    /// </summary>
    [Fact]
    public void ClosingWithAHomePopupWaitingRefreshesTheCountBehindTheGuardThenPushesThePopupsAndCloses()
    {
        var box = Open();
        var frame = Top;
        var unlock = new InfoTriggerSettingMaster.Row(Tolvane.DM.Dbapi.InfoTrigger.LivePermanentUnlock);
        // Saved after the box is open and before it closes, so that the close finds a popup
        // waiting.
        InfoTriggerCoreDM.SaveValuesOverwrite([LiveListFacts.FirstPartLiveId], unlock);

        box.OnCloseButton();

        // The state right after the click, before the server has answered: the guard is up, the
        // box is still open and no popup has been pushed.
        Assert.True(Loading.IsGuarded);
        Assert.True(frame.IsOpen());
        Assert.False(InfoTriggerPopups.IsActive);
        RunUntilWithServer(() => !frame.IsOpen(), "the close after the present count");
        Assert.Single(Received("/home/fetchPresentCount"));
        Assert.True(InfoTriggerPopups.IsActive);

        // The popup's own preparation guards the screen while it loads; once it is open no guard is left.
        RunUntilWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true }, "the home's popup");
        Assert.Empty(Loading.LoadingList);
        // Showing the popup uses up the saved values, so it would not come a second time.
        Assert.Empty(InfoTriggerCoreDM.GetValues(unlock, single: false));
    }

    /// <summary>
    /// Opens the box, by default with an empty parameter, and returns its item. The wait asks for a
    /// loaded PresentBox as well as an idle dialog, because the callers read the page straight
    /// away.
    /// </summary>
    private PresentBoxDialogItem Open(Mirrane.Memory? parameter = null)
    {
        CommonDialog.Open(AssetPath.PresentBoxDialogItemPath, parameter ?? new Mirrane.Memory());
        RunUntilWithServer(() => Top is { IdleState: true, ItemBase: PresentBoxDialogItem { PresentBox: not null } }, "the present box");
        return (PresentBoxDialogItem)Top.ItemBase!;
    }

    /// <summary>
    /// Clicks the row at this index of the scroll list, counted from 0. The click toggles, so the
    /// same call on a checked row clears it.
    /// </summary>
    private static void Check(PresentBoxDialogItem box, int row) =>
        ((CellAdaptor<PresentBoxDM.PresentDecoretor>)box.ScrollList!.Adaptors[row]).InvokeClickEvent();
}
