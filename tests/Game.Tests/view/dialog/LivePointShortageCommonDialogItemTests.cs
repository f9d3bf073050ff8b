/*
 * Checks the plain live-point shortage dialog in its two modes: with the opener's actions, and
 * with the dialog's own fallbacks to the present box and the shop. The constructor logs in the
 * short player, then each test opens the shortage with or without actions and taps a button. The
 * actions append to a list, so the tests can tell a call from a fallback and count the calls.
 */
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Game.Tests.View.Dialog;

/// <summary>The plain live-point shortage: its own openers when the opener gives no actions, only the opener's actions when it does.</summary>
public sealed class LivePointShortageCommonDialogItemTests : LivePointOfferTest
{
    private const string Title = "ライブポイント不足";
    private const string Message = "ライブポイントが足りません。";

    /// <summary>
    /// The base constructor runs first and starts the server and dictionaries that the login needs.
    /// </summary>
    public LivePointShortageCommonDialogItemTests() => LogInShort(subscribed: false);

    [Fact]
    public void TheShortageShowsTheTitleItKeptTheMessageAndThreeLabelledButtonsWithoutAnyOfTheFrames()
    {
        var offer = Open(null, null);
        var item = Assert.IsType<LivePointShortageCommonDialogItem>(offer.ItemBase);

        Assert.Equal((Title, Message, Attr.HorizonLarge), (offer.Title(), item.MessageText!.Text, item.Attribute));
        Assert.Equal(["キャンセル", "プレゼントボックス", "ショップ"], new[] { item.CancelButton, item.PresentBoxButton, item.ShopButton }.Select(Label));
        Assert.Empty(offer.Labels());
    }

    [Fact]
    public void WithoutActionsThePresentBoxButtonOpensThePresentBoxNarrowedToLivePointPresents()
    {
        var offer = Open(null, null);

        Tap(offer, ((LivePointShortageCommonDialogItem)offer.ItemBase!).PresentBoxButton);

        AssertLivePointQuery(SettledPresentBox());
    }

    [Fact]
    public void WithoutActionsTheShopButtonOpensTheLivePointShop()
    {
        var offer = Open(null, null);

        Tap(offer, ((LivePointShortageCommonDialogItem)offer.ItemBase!).ShopButton);

        Assert.Equal(ProductCategory.LivePoint, Host.SettledShop().ProductCategory);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithActionsTheButtonsOnlyCallThemAfterClosing(bool present)
    {
        var calls = new List<string>();
        var offer = Open(() => calls.Add("present"), () => calls.Add("shop"));
        var item = (LivePointShortageCommonDialogItem)offer.ItemBase!;

        Tap(offer, present ? item.PresentBoxButton : item.ShopButton);
        // The extra step would let a fallback dialog open, so the missing top dialog shows that
        // the given action replaced it.
        Host.StepFrame(1000);

        // Equality with a one-element list proves that the tapped button's action ran exactly once
        // and the other did not run.
        Assert.Equal([present ? "present" : "shop"], calls);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void OnlyGivenActionsAreInTheBagSoAMissingOneFallsBackToTheShortagesOwn()
    {
        var calls = new List<string>();
        var bag = LivePointShortageCommonDialogItem.CreateParam(Title, Message, () => calls.Add("present"), null);
        // A null action leaves its key out of the bag altogether, and it is this absence that
        // selects the fallback.
        Assert.True(bag.ContainsKey(LivePointShortageCommonDialogItem.OnClickPresentButtonKey));
        Assert.False(bag.ContainsKey(LivePointShortageCommonDialogItem.OnClickShopButtonKey));

        var offer = OpenSettled(AssetPath.LivePointShortageCommonDialogItemPath, bag);
        Tap(offer, ((LivePointShortageCommonDialogItem)offer.ItemBase!).ShopButton);

        Assert.Equal(ProductCategory.LivePoint, Host.SettledShop().ProductCategory);
        // The present action was supplied but its button was not tapped, so a shop fallback must
        // not set it off.
        Assert.Empty(calls);
    }

    [Fact]
    public void CancelOnlyClosesTheShortage()
    {
        var calls = new List<string>();
        var offer = Open(() => calls.Add("present"), () => calls.Add("shop"));

        Tap(offer, ((LivePointShortageCommonDialogItem)offer.ItemBase!).CancelButton);
        Host.StepFrame(1000);

        Assert.Empty(calls);
        Assert.Null(DialogDriver.TopDialog);
    }

    /// <summary>
    /// Null for either action means that its button uses the dialog's own opener.
    /// </summary>
    private CommonDialog Open(Action? onPresent, Action? onShop) =>
        OpenSettled(AssetPath.LivePointShortageCommonDialogItemPath, LivePointShortageCommonDialogItem.CreateParam(Title, Message, onPresent, onShop));
}
