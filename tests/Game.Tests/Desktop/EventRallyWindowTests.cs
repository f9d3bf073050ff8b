/*
 * Drives the event rally's screens through a scripted click road and checks afterwards what the
 * road recorded. The test method hands WindowHarness.Play a factory for the nested Road; Road.Play
 * is an iterator whose yielded waits, clicks and shots run in sequence, and the harness returns
 * the Road with its properties filled. The asserts come only after that, so each value is read on
 * the screen where it is valid and kept in a property. The steps depend on each other: the shop
 * needs the open top, the purchase needs the nearly filled box, and the ranking needs the dialogs
 * closed.
 */
using System.Collections;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.EventRally;
using Tolvane.View.Home;
using Tolvane.View.Shop;
using EngineScenes = Engine.Scenes.SceneManager;
using RallyEntryPoint = Tolvane.View.EventRally.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The rally in the real window at 1136 x 640 against the local server with the showcase player, who holds rally
/// money: from the home the rally banner's scene opens on its top; its shop lists the products; the quantity dialog
/// of a product for the present box reaches one unit past the box's room, where it warns and Yes stays unclickable;
/// one unit is bought and its result shown; the ranking shows its four tabs. Each screen is saved as a shot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EventRallyWindowTests
{
    /// <summary>
    /// Both the tile to click and the expected price are looked up by this id, so the product must
    /// be listed in EventRallyFacts and sell for at least one free place in the present box.
    /// </summary>
    private const int ItemProductId = 4;

    [SkippableFact]
    public void TheRallyTopLeadsToItsShopWhoseQuantityStopsPastTheBoxAndToItsRankingTabs()
    {
        Display.Require();
        // The tags add the rally's, the items' and the live texts to those of the home, and
        // Prepare hands over the registration of the rally scene, which the road later loads by
        // its banner.
        var road = WindowHarness.Play("event-rally-window-", new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, EventRallyFacts.TextCategory, "item", "live"],
            Prepare = RallyEntryPoint.RegisterScene,
        }, server => new Road(server));

        // BoardMoney is the label's text, not a number, so the expected amount is formatted with
        // the invariant culture, which puts in no group separators.
        Assert.Equal(EventRallyFacts.ShowcaseMoney.ToString(System.Globalization.CultureInfo.InvariantCulture), road.BoardMoney);
        Assert.Equal(EventRallyFacts.Products.Count, road.Tiles);
        // With room for one present, the dialog starts at 1 and a single increment gives 2: the
        // amount moves, the warning shows and Yes is not payable.
        Assert.Equal((2, true, false), (road.PastRoomAmount, road.PastRoomWarns, road.PastRoomPayable));
        Assert.True(road.Bought, "The purchase showed no result.");
        // Exactly one unit is paid for, because the road steps back from 2 to 1 before it presses
        // Yes.
        Assert.Equal(EventRallyFacts.ShowcaseMoney - EventRallyFacts.Find(ItemProductId)!.Price, road.MoneyAfter);
        Assert.Equal([0, 1, 2, 3], road.TabsShown);
    }

    /// <summary>
    /// Holds the findings of one run; the setters are private, so the test can only read what Play
    /// recorded.
    /// </summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public int Tiles { get; private set; }

        public string? BoardMoney { get; private set; }

        public int PastRoomAmount { get; private set; }

        public bool PastRoomWarns { get; private set; }

        /// <summary>
        /// Starts as true, the opposite of the expected value, so the check passes only if the road
        /// really read a Yes that does not pay.
        /// </summary>
        public bool PastRoomPayable { get; private set; } = true;

        public bool Bought { get; private set; }

        public int MoneyAfter { get; private set; }

        public List<int> TabsShown { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home with its popups closed";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));

            Step = "the rally top";
            // Where the home's rally banner leads.
            Tolvane.View.Transition.LoadScene(BannerTransition.SceneOf(BannerTransitionType.RallyTop)!, null);

            // The first visit opens the rally's guide over the top.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem }, "the rally's guide", 60 * 30);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "guide");
            // The condition assigns the board on each check, so the variable holds the found one
            // when the wait ends; the same board serves again for the ranking button after the
            // shop.
            EventRallyScoreBoard? board = null;
            yield return WindowPlayer.Until(
                () => (board = Engine.Scenes.ComponentSearch.FindFirst<EventRallyScoreBoard>()) is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(board.ShopButton!),
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(20);
            BoardMoney = board!.OwnedEventMoneyValue!.Text;
            yield return Shot(player, "top");

            Step = "the shop";
            yield return player.Click(board!.ShopButton!, "the shop button");
            // The tile is looked up anew on each check, as neither the dialog nor its list need
            // exist yet; TileOf then gives null and the wait goes on.
            yield return WindowPlayer.Until(() => TileOf(ItemProductId) is { } tile && WindowPlayer.IsTopHit(tile.SelectButton!) && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(30);
            // Counts the list's adaptors and not its tile objects, to be compared with the number
            // of products in the facts.
            Tiles = Engine.Scenes.ComponentSearch.FindFirst<EventRallyShopDialogItem>()!.ListView!.Adaptors.Count;
            yield return Shot(player, "shop");

            Step = "the quantity past the present box";
            // The box, holding what the home counted, is filled to take one present more; the stepper reaches one past that.
            var home = Wendrel.State.Inst!.HomeState;
            // Leaves exactly one free place. With a limit of 100 and 3 presents held, for example,
            // filled is 99 and the server gives 96 more. Server and client state are both set to
            // it before the dialog opens.
            var filled = MConstant.MaxPresentsCount - 1;
            server.Controls.GivePresents(UserDM.UserId, filled - home.PresentCount);
            home.PresentCount = filled;
            yield return player.Click(TileOf(ItemProductId)!.SelectButton!, "the item product");
            EventRallyShopPurchaseBulkDialogItem? bulk = null;
            yield return WindowPlayer.Until(() => (bulk = Engine.Scenes.ComponentSearch.FindFirst<EventRallyShopPurchaseBulkDialogItem>()) is not null && DialogDriver.TopDialog is { IdleState: true }, Step, 60 * 20);
            yield return player.Click(bulk!.AmountStepper!.IncrementButton!, "the stepper's increment");
            yield return WindowPlayer.Frames(10);
            // The three values are read together while the amount is still past the room; the
            // decrement below ends that state.
            PastRoomAmount = bulk.CurrentAmount;
            PastRoomWarns = bulk.WarningText!.SceneObject.ActiveInHierarchy;
            // A greyed Yes stays touchable to sound its refusal; its colour tells whether it buys.
            PastRoomPayable = Yes(bulk) is { IsEnableColor: true };
            yield return Shot(player, "bulk-past-room");

            Step = "the purchase";
            yield return player.Click(bulk.AmountStepper.DecrementButton!, "the stepper's decrement");
            // Yes must have its enabled colour back before it is clicked, otherwise the press
            // would only sound the refusal.
            yield return WindowPlayer.Until(() => Yes(bulk) is { IsEnableColor: true }, "Yes clickable again", 60 * 5);
            yield return player.Click(Yes(bulk)!, "the purchase's Yes");
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Common.ShopPurchaseResultDialogItem>() is not null && DialogDriver.TopDialog is { IdleState: true }, Step, 60 * 20);
            Bought = true;
            MoneyAfter = EventRallyDM.GetEventMoney();
            yield return Shot(player, "result");
            yield return player.Click(ShowcaseLogin.GoOnButton(DialogDriver.TopDialog!)!, "the result's close");
            // The result has to be gone before the next step closes the remaining dialogs and
            // returns to the board.
            yield return WindowPlayer.Until(() => Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Common.ShopPurchaseResultDialogItem>() is null && ShowcaseLogin.Settled(), "the result closed", 60 * 20);

            Step = "the ranking";
            var entryPoint = Engine.Scenes.ComponentSearch.FindFirst<RallyEntryPoint>()!;
            // The shop is still open over the top; closing it uncovers the ranking button, which
            // the next wait needs as its top hit.
            Tolvane.View.Common.Dialog.Base.CloseAll();
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(board.RankingButton!) && ShowcaseLogin.Settled(), "the top again", 60 * 20);
            yield return player.Click(board.RankingButton!, "the ranking button");
            var ranking = entryPoint.EventRallyRanking!;
            yield return WindowPlayer.Until(() => ranking.SceneObject.ActiveInHierarchy && ShowcaseLogin.Settled(), Step, 60 * 30);
            for (var tab = 0; tab < ranking.Tabs.Length; tab++)
            {
                yield return player.Click(ranking.Tabs[tab].GetComponent<SimpleButton>()!, $"the ranking tab {tab}");
                yield return WindowPlayer.Frames(10);
                // A tab counts only if its toggle is the active one and its content is visible:
                // tab 0 shows the rewards, the others share the ranking view. Indexes are added in
                // loop order, so a missing or a fifth tab would break the expected 0, 1, 2, 3.
                if (ranking.TabGroup!.ActiveToggleIndex == tab && (tab == 0 ? ranking.RankingReward!.SceneObject.ActiveInHierarchy : ranking.Ranking!.SceneObject.ActiveInHierarchy))
                    TabsShown.Add(tab);
                yield return Shot(player, $"ranking-tab-{tab}");
            }
        }

        /// <summary>
        /// Gives null while the shop, its list or an active tile of that product is missing, so
        /// waits can call it at any time.
        /// </summary>
        private static ShopItem? TileOf(int productId) =>
            Engine.Scenes.ComponentSearch.FindFirst<EventRallyShopDialogItem>()?.ListView?.SceneObject.GetComponentsInChildren<ShopItem>()
                .FirstOrDefault(tile => tile.SceneObject.ActiveInHierarchy && tile.Product?.Id == productId);

        /// <summary>
        /// Searches from the dialog's base object by name and takes only an active button.
        /// </summary>
        private static SimpleButton? Yes(EventRallyShopPurchaseBulkDialogItem bulk) =>
            bulk.DialogBase.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject is { Name: "Yes", ActiveInHierarchy: true });

        /// <summary>
        /// Prefixes the name, so "ranking-tab-0" is saved as "event-rally-ranking-tab-0".
        /// </summary>
        private static IEnumerator Shot(WindowPlayer player, string name) => player.Capture(shot => WindowShots.Save(shot, "event-rally-" + name));
    }
}
