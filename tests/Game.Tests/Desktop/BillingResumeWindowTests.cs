using System.Collections;
using Engine;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Faults;
using Mirrane.Billing;
using Mirrane.DesktopPlugins;
using SampleFacts;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Wendrel;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// A coin pack bought in the real window whose purchase was left at the local store, granted but never consumed, as
/// when the program stops before the store finishes it; the next visit to the home delivers it with its success
/// dialog. Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BillingResumeWindowTests : IDisposable
{
    private const string GooglePurchasePath = "/billing/googlePurchase";

    private readonly string _directory = Directory.CreateTempSubdirectory("billing-resume-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void APurchaseLeftAtTheStoreIsDeliveredOnEnteringTheHomeWithItsSuccessDialog()
    {
        var reactions = new StoppedRetries();
        Road? road = null;
        var options = new WindowHarnessOptions
        {
            Start = WindowStart.ShopHost,
            FrameLimit = 60 * 90,
            QuickClicks = true,
            // The road plays the program's stop and next start itself, from the loop's first scene.
            TrackCrashReports = false,
            Reactions = reactions,
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, SubscriptionFacts.DictionaryTag],
            SetUp = static _ =>
            {
                Game.Tests.Idol.Home.HomeContent.Install();
                Tolvane.View.Home.EntryPoint.RegisterScene();
            },
            Prepare = static () => new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>(),
        };
        var player = WindowHarness.Run(_directory, options, server => (road = new Road(server, reactions)).Play);

        Assert.NotNull(road);
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal((road.ResumeSuccessTitle, "未完了だった購入を受け取りました。"), road.Shown);
        Assert.Equal(StoreFacts.CoinPack610.PaidCoins, road.PaidCoins);
        Assert.Equal((2, false), (road.Reports, road.IsHeld));
    }

    /// <summary>The script: log in, buy the pack with the server's answer lost, stop the store, enter the home and close its dialog.</summary>
    private sealed class Road(LocalGameServer server, StoppedRetries reactions)
    {
        private readonly List<string> _outcomes = [];

        public string Step { get; private set; } = "the start";

        /// <summary>The title and message of the dialog the home showed.</summary>
        public (string Title, string Message) Shown { get; private set; }

        /// <summary>The shop's title of the resume's success dialog.</summary>
        public string? ResumeSuccessTitle { get; private set; }

        /// <summary>The paid coins the pack added, counted once the dialog closed.</summary>
        public int PaidCoins { get; private set; }

        /// <summary>How often the client reported the purchase to the game server.</summary>
        public int Reports { get; private set; }

        /// <summary>Whether the store still held the purchase at the end.</summary>
        public bool IsHeld { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            var saved = false;
            ShopDM.SaveAge(1990, 1, () => saved = true);
            yield return Answered(() => saved);

            yield return StartStore();
            Step = "the coin list";
            List<ShopDM.IShopProduct>? products = null;
            ShopDM.GetProductList(ProductCategory.VirtualMoney, list => products = list, error => _outcomes.Add("query " + error), _ => _outcomes.Add("regulated"));
            yield return Answered(() => products is not null);
            var paidBefore = ShopDM.BillingSnsCoin;
            var pack = products!.Single(product => product.Id == ShopFacts.Coins610.Id);

            Step = "the purchase sheet";
            server.Faults.Set(GooglePurchasePath, Fault.DropAnswer(), 1);
            ShopDM.BuyInMoney(pack, message => _outcomes.Add("success"), error => _outcomes.Add("failure " + error), null, null);
            yield return WindowPlayer.Until(() => StorePurchaseSheet.Shown is { BuyButton: { } buy } && WindowPlayer.IsTopHit(buy), Step, 60 * 10);
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
            yield return player.Click(StorePurchaseSheet.Shown!.BuyButton!, "the sheet's Buy button");

            // The grant is made, its answer lost: the program stops before the store finishes the purchase.
            Step = "the lost answer's retry offer";
            yield return WindowPlayer.Until(() => reactions.Offered > 0 || _outcomes.Count > 0, Step, 60 * 20);
            Assert.Empty(_outcomes);
            // What the stop takes with it: the store's service and the lost call's loading guard.
            BillingService.Instance.SceneObject.Destroy();
            Tolvane.View.Common.Loading.Hide();
            yield return null;
            yield return StartStore();

            Step = "the home's resume dialog";
            // The next start goes through the start-up into the home, as the title would.
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            // The arrival's popups (login bonus, review request) are closed as they come, until the resume's dialog shows.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && IsResumeDialog(DialogDriver.Top) && DialogDriver.Top!.IdleState,
                Step,
                60 * 20,
                () => IsResumeDialog(DialogDriver.Top) ? null : ShowcaseLogin.CloseTopDialog(player));
            var dialog = DialogDriver.Top!;
            Shown = (dialog.Title() ?? string.Empty, dialog.Message());
            ResumeSuccessTitle = ShopDM.GetResumeSuccessTitle();
            var yes = dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().First(button => button.SceneObject.Name == "Yes");
            // The home's own arrival popups may still come over the dialog (the start-up and the store race): each is
            // closed, and the OK is pressed once the dialog is on top again.
            yield return WindowPlayer.Until(
                () => !dialog.IsOpen(),
                "the dialog's closing",
                60 * 5,
                () => DialogDriver.Top != dialog ? ShowcaseLogin.CloseTopDialog(player)
                    : dialog.IdleState && WindowPlayer.IsTopHit(yes) ? player.Click(yes, "the dialog's OK button") : null);

            PaidCoins = ShopDM.BillingSnsCoin - paidBefore;
            Reports = server.ReceivedRequests.Count(request => request.Path == GooglePurchasePath);
            IsHeld = server.StoreControls.Purchases(StoreFacts.CoinPack610.Id).Single().IsHeld;
            Application.Quit();
        }

        private static bool IsResumeDialog(Tolvane.View.Common.Dialog.CommonDialog? dialog) =>
            dialog is { ItemBase: MessageDialogItem } && dialog.Title() == ShopDM.GetResumeSuccessTitle();

        /// <summary>Starts the billing facade on the local store and waits until it takes purchases.</summary>
        private IEnumerator StartStore()
        {
            Step = "the store's set-up";
            Wendrel.Billing.Initialize();
            yield return WindowPlayer.Until(Wendrel.Billing.IsBillingSupported, Step, 60 * 10);
        }

        /// <summary>Waits for a server answer; a terminal failure or a failed outcome ends the road.</summary>
        private IEnumerator Answered(Func<bool> answered)
        {
            yield return WindowPlayer.Until(() => answered() || _outcomes.Count > 0, Step, 60 * 10);
            Assert.Empty(_outcomes);
        }
    }

    /// <summary>The program's reactions, but a retry offer is only counted: the program stops there, so nobody answers it.</summary>
    private sealed class StoppedRetries : HttpReactions
    {
        public int Offered { get; private set; }

        public override void OnRetry(string message, bool isGuarded, Action? action) => Offered++;
    }
}
