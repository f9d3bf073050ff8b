/*
 * Walks the entry chain by pressing its buttons: the offer opens the colour choice, whose Yes
 * opens the confirmation, whose Yes stores the colours. Top is the dialog in front, and Choice and
 * Confirm wait until the expected one is there and idle before handing out its item.
 * ColorSelectProcess enters the chain at the choice, without the offer.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventFlowerStand;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Events.FlowerStand;

/// <summary>The entry chain's dialogs on their built-in templates against the local server: the offer, the colour choice and its confirmation.</summary>
public sealed class FlowerStandDialogTests : FlowerStandLoopbackTest
{
    private const int EventId = 901;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with favourite 4, the event
    /// current and no stand in it.
    /// </summary>
    public FlowerStandDialogTests()
    {
        Enter(4);
        Deliver([Event(EventId, -200)]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
    }

    /// <summary>
    /// Throws when nothing is open, so a chain that ended too early fails with a clear message and
    /// not on a null.
    /// </summary>
    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Fact]
    public void ClosingTheOfferCancelsOnceAndClosesItAsClose()
    {
        var (completed, cancelled) = (0, 0);
        ButtonType? result = null;
        EventFlowerStandDialogManager.EntryProcess(() => completed++, () => cancelled++);
        var offer = Top;
        // The callback is set before the offer settles, so that the button it closes with is
        // recorded.
        offer.Callback = (button, _) => result = button;
        Host.Settle(offer);
        var item = Assert.IsType<EventFlowerStandEntryDialogItem>(offer.ItemBase);
        Assert.Equal(LocaleDM.GetText(EventFlowerStandDM.TextCategory, "ui_event_flower_stand_entry_dialog_button_transition"), item.TransitionButtonLabel!.Text);
        Assert.False(item.PopupImage!.SceneObject.ActiveSelf);

        item.CloseButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => !offer.IsOpen(), "the offer's close");

        // Closing counts as a cancel: the completion callback must not run, and the cancel
        // callback runs just once.
        Assert.Equal((0, 1, ButtonType.Close), (completed, cancelled, result));
        Assert.False(Base.ExistAnyDialog);
    }

    [Fact]
    public void NoOnTheConfirmationReturnsToTheChoiceWithBothColoursKeptAndSendsNothing()
    {
        EventFlowerStandDialogManager.EntryProcess(null, null);
        Host.Settle(Top);
        ((EventFlowerStandEntryDialogItem)Top.ItemBase!).TransitionButton!.Execute(InputEventType.OnClick);
        var choice = Choice();
        // Toggles count from zero and idols from one, so index 2 is idol 3 and index 8 is idol 9.
        choice.MainToggleGroup!.SetActive(2);
        choice.SubToggleGroup!.SetActive(8);
        Host.Press(choice.DialogBase, ButtonType.Yes);
        var confirm = Confirm();
        Assert.Equal(LocaleDM.GetText(EventFlowerStandDM.TextCategory, "ui_event_flower_stand_color_confirm_dialog_message_entry", $"フラスタ{EventId}"), confirm.MessageText!.Text);
        Assert.Equal((IdolName(3), IdolName(9)), (confirm.MainIdolNameText!.Text, confirm.SubIdolNameText!.Text));

        Host.Press(confirm.DialogBase, ButtonType.No);

        Assert.Same(choice.DialogBase, Top);
        // Both the idol ids and the toggle indices are checked, since the data and the marks shown
        // could otherwise drift apart.
        Assert.Equal((3, 9), (choice.MainColorIdolId, choice.SubColorIdolId));
        Assert.Equal((2, 8), (choice.MainToggleGroup.ActiveToggleIndex, choice.SubToggleGroup.ActiveToggleIndex));
        Assert.False(UserDM.UserEventFlowerStandById.ContainsKey(EventId));
        // A second No steps back once more, from the choice to the offer, so the chain unwinds one
        // dialog at a time.
        Host.Press(choice.DialogBase, ButtonType.No);
        Assert.IsType<EventFlowerStandEntryDialogItem>(Top.ItemBase);
    }

    [Theory]
    [InlineData(false, "ui_event_flower_stand_color_confirm_dialog_message_entry")]
    [InlineData(true, "ui_event_flower_stand_color_confirm_dialog_message_reset")]
    public void YesStoresTheColoursThenCompletesOnceWithTheEntrysOrTheResetsMessage(bool isReset, string message)
    {
        var completed = 0;
        EventFlowerStandDialogManager.ColorSelectProcess(() => completed++, isReset);
        var choice = Choice();
        // Without a stand both colours are preset to the favourite. Only the sub colour is changed
        // below, to index 0 or idol 1, so the stored pair 4 and 1 shows that main and sub are not
        // swapped.
        Assert.Equal((4, 4), (choice.MainColorIdolId, choice.SubColorIdolId));
        choice.SubToggleGroup!.SetActive(0);
        Host.Press(choice.DialogBase, ButtonType.Yes);
        var confirm = Confirm();
        Assert.Equal(LocaleDM.GetText(EventFlowerStandDM.TextCategory, message, $"フラスタ{EventId}"), confirm.MessageText!.Text);

        confirm.DialogBase.Press(ButtonType.Yes);
        // The confirmation closes only after the server is run, so the callback count and the
        // stored colours are read after this wait.
        RunUntilWithServer(() => !confirm.DialogBase.IsOpen(), "the stored colours");

        Assert.Equal(1, completed);
        Assert.Equal((4, 1), (UserDM.UserEventFlowerStandById[EventId]!.MainColor, UserDM.UserEventFlowerStandById[EventId]!.SubColor));
        // Storing closes the confirmation alone. The choice stays in front here, where the
        // completion callback does nothing but count.
        Assert.Same(choice.DialogBase, Top);
    }

    /// <summary>
    /// Waiting for the idle state matters because the callers press toggles and buttons right away.
    /// One toggle per idol is expected in both groups, which keeps index + 1 equal to the idol id.
    /// </summary>
    private FlowerStandColorSelectDialogItem Choice()
    {
        RunUntilWithServer(() => Top.ItemBase is FlowerStandColorSelectDialogItem && Top.IdleState, "the colour choice");
        var choice = (FlowerStandColorSelectDialogItem)Top.ItemBase!;
        Assert.Equal(11, choice.MainToggleGroup!.Count);
        Assert.Equal(11, choice.SubToggleGroup!.Count);
        return choice;
    }

    /// <summary>
    /// The type is checked together with the idle state, because the choice is still in front until
    /// the confirmation has opened.
    /// </summary>
    private FlowerStandColorConfirmDialogItem Confirm()
    {
        RunUntilWithServer(() => Top.ItemBase is FlowerStandColorConfirmDialogItem && Top.IdleState, "the colour confirmation");
        return (FlowerStandColorConfirmDialogItem)Top.ItemBase!;
    }

    private static string IdolName(int id) => EventFlowerStandDM.GetSelectColorIdolNames(id);
}
