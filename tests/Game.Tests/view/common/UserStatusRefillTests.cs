/*
 * Sends button events to the status bar's template, with the local server answering, and checks
 * the dialogs and shop pages that follow. Each test gets a logged-in user and a started bar from
 * Bar, presses a button and lets the opened dialog settle; a dialog that leads to another is
 * stepped until closed before the next one is looked for. The refill runs from offer to
 * confirmation to result, and declining the confirmation must leave the server without a request.
 * Without the free refill the same button leads to the live point shop.
 */
using ContentBuilder.BuiltIn.Common;
using Engine.Bundles;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using StatusBar = Tolvane.View.Common.UserStatus;

namespace Game.Tests.View.Common;

/// <summary>The status bar's template against the local server on the sample master: its buttons, and the subscription's refill from the bar to the result.</summary>
public sealed class UserStatusRefillTests : LivePointOfferTest
{
    /// <summary>
    /// The refill adds a whole maximum to the points held instead of topping up to it: a user with
    /// 3 of 10 would end at 13/10.
    /// </summary>
    [Fact]
    public void TheSubscriptionRefillRunsFromTheBarsButtonToTheResultAndTheBarShowsTheNewPoints()
    {
        var bar = Bar(subscribed: true);
        var before = UserDM.GetLivePoint();
        // Guards the premise: without a refill to claim, the button would open the shop and the
        // casts below would fail for an unrelated reason.
        Assert.True(UserInfoDM.IsCanLPAddFromSubscription());
        Assert.Equal($"{before.LivePoint}/{before.MaxLivePoint}", bar.LivePointGuageLabel!.Text);
        Assert.True(bar.LpFreeObject!.ActiveSelf);

        bar.LpButton!.Execute(InputEventType.OnClick);
        var offer = Settled();
        var item = Assert.IsType<UserStatusLivePointAdditionWithSubscriptionDialogItem>(offer.ItemBase);
        Assert.Equal("ライブポイント回復", offer.Title());
        Assert.Equal("サブスクリプションの特典でライブポイントを回復しますか？", item.MessageText!.Text);
        Assert.Equal(("キャンセル", "ショップ"), (Label(item.CancelButton), Label(item.ShopButton)));
        Assert.Null(item.PresentBoxButton);

        item.SubscriptionButton!.Execute(InputEventType.OnClick);
        // The offer has to finish closing first, or Settled could hand back the offer instead of
        // the confirmation; NotSame below checks just that.
        Host.StepWhileClosing(offer);
        var confirmation = Settled();
        Assert.NotSame(offer, confirmation);
        Host.Press(confirmation, CommonDialog.ButtonType.Yes);

        // The result dialog depends on the server's answer, so it is awaited by its item type and
        // not after a fixed number of frames.
        WaitFor(() => DialogDriver.Top?.ItemBase is LpAddFromSubscriptionResultDialogItem, "the result dialog");
        var result = Settled();
        var shown = (LpAddFromSubscriptionResultDialogItem)result.ItemBase!;
        Assert.Equal($"回復前 {before.LivePoint}/{before.MaxLivePoint}", shown.BeforeAmountText!.Text);
        Assert.Equal($"回復後 {before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", shown.AfterAmountText!.Text);
        Assert.Equal("回復しました", result.Title());

        Host.StepFrame(1000);
        Host.StepFrame(1000);
        Assert.Equal($"{before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", bar.LivePointGuageLabel.Text);
        // The label shows more than the maximum, but the gauge stops at 1.
        Assert.Equal(1f, bar.LivePointGuage!.Value);
        Assert.False(bar.LpFreeObject.ActiveSelf);
    }

    [Fact]
    public void DecliningTheConfirmationSendsNoRequest()
    {
        var bar = Bar(subscribed: true);
        bar.LpButton!.Execute(InputEventType.OnClick);
        var offer = Settled();

        ((UserStatusLivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).SubscriptionButton!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(offer);
        Host.Press(Settled(), CommonDialog.ButtonType.No);
        // Gives a wrongly sent request, or a dialog opened late, a frame to show up before both
        // are ruled out.
        Host.StepFrame(1000);

        Assert.Empty(Received("/user/updateSubscriptionLpHeal"));
        Assert.Null(DialogDriver.TopDialog);
    }

    /// <summary>
    /// Unsubscribed, the bar's button opens the shop at once; subscribed, the offer comes first and
    /// its shop button leads there. Only the second way sets the flag read at the end, hence its
    /// comparison with subscribed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutTheFreeRefillTheLivePointButtonOpensTheLivePointShopAsDoesTheOffersShopButtonWhichClosesItAfterAPurchase(bool subscribed)
    {
        var bar = Bar(subscribed);
        bar.LpButton!.Execute(InputEventType.OnClick);
        if (subscribed)
        {
            var offer = Settled();
            ((UserStatusLivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).ShopButton!.Execute(InputEventType.OnClick);
            Host.StepWhileClosing(offer);
        }

        var shop = Host.SettledShop();
        Assert.Equal((ProductCategory.LivePoint, Tolvane.DM.ShopDM.DialogTitleText), (shop.ProductCategory, shop.Title));
        Assert.Equal(subscribed, shop.Parameter!.Get<bool>(ShopDialogItem.IsLPResultCloseWithDialogKey));
    }

    [Fact]
    public void TheCoinButtonOpensTheSalesTabElseTheCoinShopWhichReportsNothingWhenClosedWithoutAPurchase()
    {
        var bar = Bar(subscribed: false);
        var purchases = new List<bool>();
        bar.SetupShopPurchasedCallback(purchases.Add);

        bar.CoinButton!.Execute(InputEventType.OnClick);
        var coins = Host.SettledShop();
        Assert.Equal(ProductCategory.VirtualMoney, coins.ProductCategory);
        // Without the store's billing the coin tab says so over the shop.
        Host.Press(DialogDriver.Top!, CommonDialog.ButtonType.Yes);
        Host.PressBack(coins.DialogBase);

        // Only the purchase sequence reports to the callback; a close without a purchase tells it nothing.
        Assert.Empty(purchases);

        // The same bar is pressed again, so the sale set here has to redirect a button that opened
        // the coin tab a moment ago.
        bar.SetupSales(new HomeDM.SaleInfo(new Wendrel.Structure.SalePopup { Category = ProductCategory.Item }));
        bar.CoinButton.Execute(InputEventType.OnClick);
        Assert.Equal(ProductCategory.Item, Host.SettledShop().ProductCategory);
    }

    private StatusBar Bar(bool subscribed)
    {
        // The login comes before the template is made, because the bar fills its labels from the
        // user's state when it starts.
        LogInShort(subscribed);
        var made = AssetLoader.Load<SceneObjectTemplate>(UserStatusFamily.Path).Instantiate(Canvas.Transform);
        made.SetActive(true);
        Host.StepFrame();
        return made.GetComponent<StatusBar>()!;
    }
}
