/*
 * Drives the live-point offer that includes a subscription recovery, from its opening to what each
 * button leads to. A test logs in a short player, opens the offer and taps one of its buttons
 * through the base class, whose Tap also asserts that the offer has closed. What follows is then
 * read from the top dialog, the requests the local server received and the player's points. The
 * login must come first, because it sets the points and the subscription that the server later
 * judges by.
 */
using ContentBuilder.Master;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Game.Tests.View.Dialog;

/// <summary>The live screens' offer with the subscription's recovery: its four buttons, each closing the offer first, and the recovery over the local server.</summary>
public sealed class LivePointAdditionWithSubscriptionDialogItemTests : LivePointOfferTest
{
    private const string Title = "ライブポイント不足";
    private const string Message = "ライブポイントが足りません。";

    [Fact]
    public void TheOfferShowsItsTitleMessageAndFourLabelledButtonsAndNoneOfTheFrames()
    {
        LogInShort(subscribed: true);
        var offer = Open();
        var item = Assert.IsType<LivePointAdditionWithSubscriptionDialogItem>(offer.ItemBase);

        Assert.Equal((Title, Message, Attr.HorizonExLarge), (offer.Title(), item.MessageText!.Text, item.Attribute));
        Assert.Equal<string>(
            ["キャンセル", "プレゼントボックス", "ショップ", "サブスクで回復"],
            new[] { item.CancelButton, item.PresentBoxButton, item.ShopButton, item.SubscriptionButton }.Select(Label));
        // The frame's own button labels must be empty, since the four buttons belong to the
        // content.
        Assert.Empty(offer.Labels());
        Assert.Same(item.Parameter, offer.ItemBase!.Parameter);
    }

    [Fact]
    public void CancelOnlyClosesTheOffer()
    {
        LogInShort(subscribed: true);
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).CancelButton);
        // Stepping on after the close gives a follow-up dialog or a late request the chance to
        // appear before both are asserted absent.
        Host.StepFrame(1000);

        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(Received("/user/updateSubscriptionLpHeal"));
    }

    [Fact]
    public void ThePresentBoxButtonOpensThePresentBoxNarrowedToLivePointPresents()
    {
        LogInShort(subscribed: true);
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).PresentBoxButton);
        var box = SettledPresentBox();

        AssertLivePointQuery(box);
        Assert.Equal("プレゼントボックス", box.Title);
    }

    [Fact]
    public void TheShopButtonOpensTheLivePointShopThatClosesAfterALivePointPurchase()
    {
        LogInShort(subscribed: true);
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).ShopButton);
        var shop = Host.SettledShop();

        Assert.Equal(ProductCategory.LivePoint, shop.ProductCategory);
        // The category alone would not tell this shop from one opened elsewhere; the flag in its
        // parameter is what asks it to close after a live-point result.
        Assert.True(shop.Parameter!.Get<bool>(Tolvane.View.Shop.ShopDialogItem.IsLPResultCloseWithDialogKey));
    }

    [Fact]
    public void TheRecoveryConfirmedRefillsThePointsOnTheServerAndShowsTheBeforeAndAfter()
    {
        LogInShort(subscribed: true);
        // Read before the recovery, because both expected amounts are worked out from it.
        var before = UserDM.GetLivePoint();
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).SubscriptionButton);
        var confirmation = Settled();
        Assert.Equal("ライブポイント回復", confirmation.Title());
        Assert.Equal("サブスクリプションの特典でライブポイントを回復します。よろしいですか？", confirmation.Message());
        Host.Press(confirmation, CommonDialog.ButtonType.Yes);

        // The result opens only after the server has answered, so the test waits for its content
        // type before settling it; otherwise Settled could take another dialog.
        WaitFor(() => DialogDriver.Top?.ItemBase is LpAddFromSubscriptionResultDialogItem, "the result dialog");
        var result = Settled();
        var shown = (LpAddFromSubscriptionResultDialogItem)result.ItemBase!;
        // The recovery adds a whole maximum to the current points instead of filling up to it, so
        // a player at 90/100 would end at 190/100.
        Assert.Equal(
            ("回復しました", "ライブポイントが回復しました。", $"回復前 {before.LivePoint}/{before.MaxLivePoint}", $"回復後 {before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}"),
            (result.Title(), shown.MessageText!.Text, shown.BeforeAmountText!.Text, shown.AfterAmountText!.Text));
        Assert.Single(Received("/user/updateSubscriptionLpHeal"));
        // The stored points must match the text shown, and the recovery must no longer be
        // available once it is used.
        Assert.Equal(before.LivePoint + before.MaxLivePoint, UserDM.GetLivePoint().LivePoint);
        Assert.False(UserInfoDM.IsCanLPAddFromSubscription());

        Host.Press(result, CommonDialog.ButtonType.Yes);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void ARefusedRecoveryShowsTheServersErrorWithASingleYesAndChangesNoPoints()
    {
        // The opener decides whether the recovery is offered; the offer itself does not check again, so the server refuses.
        LogInShort(subscribed: false);
        // Only the number is kept, for comparison after the refusal.
        var before = UserDM.GetLivePoint().LivePoint;
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).SubscriptionButton);
        Host.Press(Settled(), CommonDialog.ButtonType.Yes);

        // Waits for the refusal's exact message, because the type MessageDialogItem alone would
        // not identify it.
        WaitFor(() => DialogDriver.Top?.ItemBase is MessageDialogItem { Message: DialogSample.NotSubscribedText }, "the refusal");
        var refusal = Settled();
        Assert.Equal(DialogSample.HealErrorTitle, refusal.Title());
        // Comparing the whole label list also proves that there is no second button.
        Assert.Equal([DialogDM.GetCommonYesButtonText()!], refusal.Labels());
        Assert.Equal(before, UserDM.GetLivePoint().LivePoint);
    }

    [Fact]
    public void DecliningTheConfirmationSendsNoRequest()
    {
        LogInShort(subscribed: true);
        var offer = Open();

        Tap(offer, ((LivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).SubscriptionButton);
        Host.Press(Settled(), CommonDialog.ButtonType.No);
        Host.StepFrame(1000);

        // The request is sent on Yes only, so No must leave the server's log empty. No dialog
        // remains either, as the offer had already closed before the confirmation was answered.
        Assert.Empty(Received("/user/updateSubscriptionLpHeal"));
        Assert.Null(DialogDriver.TopDialog);
    }

    private CommonDialog Open() =>
        OpenSettled(AssetPath.LivePointAdditionWithSubscriptionDialogItemPath, LivePointAdditionWithSubscriptionDialogItem.CreateParameter(Title, Message));
}
