/*
 * Opens the live-point shortage dialog and checks its texts, its buttons and what a tap leaves
 * behind. The constructor logs in a player short of points before each test. Open then hands back
 * both the dialog and the item inside it, and the tests drive them either by taps or through the
 * item's public handlers.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.View.LivePrepare;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Game.Tests.Live.Prepare;

/// <summary>The song select's live-point shortage: each button closes it first, then runs the opener's action, if any.</summary>
public sealed class LivePointShortageDialogItemTests : LivePointOfferTest
{
    public LivePointShortageDialogItemTests() => LogInShort(subscribed: false);

    [Fact]
    public void TheShortageShowsItsOwnTitleMessageAndThreeLabelledButtonsWithoutAnyOfTheFrames()
    {
        var (offer, item) = Open(null, null);

        Assert.Equal(("ライブポイント不足", "ライブポイントが足りません。", Attr.HorizonLarge), (offer.Title(), item.MessageText!.Text, item.Attribute));
        Assert.Equal(["キャンセル", "プレゼントボックス", "ショップ"], new[] { item.CancelButton, item.PresentBoxButton, item.ShopButton }.Select(Label));
        Assert.Empty(offer.Labels());
    }

    /// <summary>The button tapped (cancel, present box, shop), then the actions that ran.</summary>
    [Theory]
    [InlineData("cancel", new string[0])]
    [InlineData("present", new[] { "present" })]
    [InlineData("shop", new[] { "shop" })]
    public void EachButtonClosesTheShortageAndThenRunsOnlyItsOwnAction(string button, string[] expected)
    {
        var calls = new List<string>();
        var (offer, item) = Open(() => calls.Add("present"), () => calls.Add("shop"));
        // The cancel row falls to the default arm. Its expected list is empty because Open takes
        // actions for the other two buttons only.
        var target = button switch
        {
            "present" => item.PresentBoxButton,
            "shop" => item.ShopButton,
            _ => item.CancelButton,
        };

        Tap(offer, target);
        // One frame of 1000 ms gives the close time to finish, after which no dialog may be left
        // on top.
        Host.StepFrame(1000);

        Assert.Equal(expected, calls);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutActionsTheButtonsOnlyClose(bool present)
    {
        // With both actions null, a tap must neither throw nor keep the dialog open.
        var (offer, item) = Open(null, null);

        Tap(offer, present ? item.PresentBoxButton : item.ShopButton);
        Host.StepFrame(1000);

        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void ThePublicHandlersRunTheActionsAndLeaveTheShortageOpen()
    {
        var calls = new List<string>();
        var (offer, item) = Open(() => calls.Add("present"), () => calls.Add("shop"));

        // Calling the handlers directly bypasses the tap that closes the dialog, so both can run
        // on one item, in call order.
        item.OnClickPresent();
        item.OnClickShop();
        Host.StepFrame(1000);

        Assert.Equal(["present", "shop"], calls);
        Assert.True(offer.IsOpen());
    }

    private (Tolvane.View.Common.Dialog.CommonDialog Offer, LivePointShortageDialogItem Item) Open(Action? onPresent, Action? onShop)
    {
        var offer = OpenSettled(AssetPath.LivePointShortageDialogItemPath, LivePointShortageDialogItem.CreateParam(onPresent, onShop));
        return (offer, Assert.IsType<LivePointShortageDialogItem>(offer.ItemBase));
    }
}
