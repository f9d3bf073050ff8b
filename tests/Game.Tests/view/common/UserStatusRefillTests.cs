using System.Text.Json.Nodes;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.UI;
using Game.Tests.Foundation;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using StatusBar = Tolvane.View.Common.UserStatus;

namespace Game.Tests.View.Common;

/// <summary>The status bar's template against the local server on the sample master: its buttons, and the subscription's refill from the bar to the result.</summary>
[Collection(FoundationStatics.Name)]
public sealed class UserStatusRefillTests : SampleMasterServerTest
{
    // Ten regeneration steps short of full.
    private const int Missing = 10;

    private readonly SceneObject _canvas;

    public UserStatusRefillTests()
    {
        OpenDictionary(SubscriptionFacts.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(LiveSample.DictionaryTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    [Fact]
    public void TheSubscriptionRefillRunsFromTheBarsButtonToTheResultAndTheBarShowsTheNewPoints()
    {
        var bar = Bar(subscribed: true);
        var before = UserDM.GetLivePoint();
        Assert.True(UserInfoDM.IsCanLPAddFromSubscription());
        Assert.Equal($"{before.LivePoint}/{before.MaxLivePoint}", bar.LivePointGuageLabel!.Text);
        Assert.True(bar.LpFreeObject!.ActiveSelf);

        bar.LpButton!.Execute(InputEventType.OnClick);
        var offer = Settled();
        var item = Assert.IsType<UserStatusLivePointAdditionWithSubscriptionDialogItem>(offer.ItemBase);
        Assert.Equal("ライブポイント回復", offer.Title());
        Assert.Equal("サブスクリプションの特典でライブポイントを回復しますか？", item.MessageText!.Text);
        Assert.Equal(("キャンセル", "ショップ"), (Label(item.CancelButton), Label(item.ShopButton)));

        item.SubscriptionButton!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(offer);
        var confirmation = Settled();
        Assert.NotSame(offer, confirmation);
        Host.Press(confirmation, CommonDialog.ButtonType.Yes);

        WaitFor(() => DialogDriver.Top?.ItemBase is LpAddFromSubscriptionResultDialogItem, "the result dialog");
        var result = Settled();
        var shown = (LpAddFromSubscriptionResultDialogItem)result.ItemBase!;
        Assert.Equal($"回復前 {before.LivePoint}/{before.MaxLivePoint}", shown.BeforeAmountText!.Text);
        Assert.Equal($"回復後 {before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", shown.AfterAmountText!.Text);
        Assert.Equal("回復しました", result.Title());

        Host.StepFrame(1000);
        Host.StepFrame(1000);
        Assert.Equal($"{before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", bar.LivePointGuageLabel.Text);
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
        Host.StepFrame(1000);

        Assert.Empty(Received("/user/updateSubscriptionLpHeal"));
        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData(false, ProductCategory.LivePoint)]
    [InlineData(true, ProductCategory.LivePoint)]
    public void WithoutTheFreeRefillTheLivePointButtonOpensTheLivePointShopAsDoesTheOffersShopButton(bool subscribed, ProductCategory expected)
    {
        var bar = Bar(subscribed);
        bar.LpButton!.Execute(InputEventType.OnClick);
        if (subscribed)
        {
            var offer = Settled();
            ((UserStatusLivePointAdditionWithSubscriptionDialogItem)offer.ItemBase!).ShopButton!.Execute(InputEventType.OnClick);
            Host.StepWhileClosing(offer);
        }

        Assert.Equal($"Shop: {expected}", Shop().Title());
    }

    [Fact]
    public void TheCoinButtonOpensTheSalesTabElseTheCoinShopWhichReportsNoPurchaseOnClosing()
    {
        var bar = Bar(subscribed: false);
        var purchases = new List<bool>();
        bar.SetupShopPurchasedCallback(purchases.Add);

        bar.CoinButton!.Execute(InputEventType.OnClick);
        var coins = Shop();
        Assert.Equal("Shop: VirtualMoney", coins.Title());
        Host.Press(coins, CommonDialog.ButtonType.Close);

        // The least shop sells nothing, so its close reports no purchase.
        Assert.Equal([false], purchases);

        bar.SetupSales(new HomeDM.SaleInfo(new Wendrel.Structure.SalePopup { Category = ProductCategory.Item }));
        bar.CoinButton.Execute(InputEventType.OnClick);
        Assert.Equal("Shop: Item", Shop().Title());
    }

    private static string Label(SimpleButton? button) => button!.SceneObject.GetComponentInChildren<Sulvex.Components.TextView>(includeInactive: true)!.Text;

    private CommonDialog Settled()
    {
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }

    private CommonDialog Shop()
    {
        var shop = DialogDriver.Top!;
        Host.Settle(shop);
        return shop;
    }

    private StatusBar Bar(bool subscribed)
    {
        var userId = LogInAs(new Dictionary<string, JsonNode?>
        {
            ["live_point_full_at"] = Now.ToUnixTimeSeconds() + (Missing * MConstant.LivePointRecoverlyAt),
            ["live_point_broken"] = 0,
        });
        Server.Controls.SetSubscription(userId, active: subscribed);
        var fetched = false;
        HomeDM.FetchHomeInfo(() => fetched = true);
        WaitFor(() => fetched, "the home answer");

        var made = AssetLoader.Load<SceneObjectTemplate>(UserStatusFamily.Path).Instantiate(_canvas.Transform);
        made.SetActive(true);
        Host.StepFrame();
        return made.GetComponent<StatusBar>()!;
    }
}
