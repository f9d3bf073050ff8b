/*
 * Runs one scripted visit to the present box inside the real game window and checks afterwards
 * what the visit recorded. The harness builds a Road around the local server and plays its
 * coroutine, which alternates between waiting for a condition and clicking, and stores texts,
 * kinds and counts in its properties as it goes. The test method reads those properties only once
 * the harness has returned, so a value has to be captured at the moment the screen shows it. The
 * steps depend on each other: each receive changes the page the next one works on, and the last
 * badge reading is compared with the first.
 */
using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PresentBox;
using Tolvane.View.Shop;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The present box in the real window at 1136 x 640 against the local server over the showcase player: the home's
/// present button opens page 1 of 3 with card, item and sticker presents, an expiry mark and the pager; one checked
/// present is received, then the whole page; the count and the home's badge fall, and the history lists what came.
/// Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PresentBoxWindowTests
{
    /// <summary>
    /// Goes into both the seeded player and the favourite choice after the login, so the two name
    /// the same idol.
    /// </summary>
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    [SkippableFact]
    public void TheHomesPresentButtonOpensTheBoxWhoseReceivedPresentsLeaveItAndReachTheHistory()
    {
        Display.Require();
        // The limit of 60 * 150 = 9000 frames spans the whole road; the waits inside it carry
        // smaller limits of their own.
        var road = WindowHarness.Play("present-box-window-", new WindowHarnessOptions { FrameLimit = 60 * 150, DictionaryTags = null }, server => new Road(server));

        var all = PresentFacts.Samples.Count;
        var perPage = PresentFacts.PresentsPerPage;
        Assert.Equal("1/3", road.FirstPager);
        Assert.Equal(perPage, road.FirstPage.Count);
        Assert.Contains(road.FirstPage, kind => kind == "card");
        Assert.Contains(road.FirstPage, kind => kind == "item");
        Assert.Contains(road.FirstPage, kind => kind == "sticker");
        // Only rows in view are recorded, so they are compared with as many kinds from the start
        // of the page: with four rows showing, the first four. The road waits for at least one
        // row, so this never compares two empty lists.
        Assert.Equal(road.FirstPage.Take(road.ShownRows.Count), road.ShownRows);
        Assert.True(road.ExpiryMarkShown, "No present near its expiry showed its mark.");
        // One, then a whole rebuilt page.
        var left = all - 1 - perPage;
        // Three pages mean more than two full ones, so after one present is gone the rebuilt first
        // page is still full and the second receive takes exactly perPage. With 25 presents at 10
        // a page the counts would be 25, 24 and 14.
        Assert.Equal([all, all - 1, left], road.Counts);
        // The badge is a label, so the numbers are turned into text for the comparison. It ties
        // the home's own display to the counts read inside the box.
        Assert.Equal((all.ToString(System.Globalization.CultureInfo.InvariantCulture), left.ToString(System.Globalization.CultureInfo.InvariantCulture)), (road.BadgeBefore, road.BadgeAfter));
        // Must stay beside the next check, which would pass on an empty list.
        Assert.NotEmpty(road.HistoryLines);
        Assert.All(road.HistoryLines, line => Assert.EndsWith("を受け取りました", line, StringComparison.Ordinal));
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the part of the road being played. It is set before the waits of that part,
        /// because some of them take its current value as their description.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public string? FirstPager { get; private set; }

        /// <summary>The kinds of the first page's presents, in page order.</summary>
        public List<string> FirstPage { get; } = [];

        /// <summary>The kinds the first page's rows in view show by their thumbnails.</summary>
        public List<string> ShownRows { get; } = [];

        public bool ExpiryMarkShown { get; private set; }

        /// <summary>
        /// One entry before any receive, one after the single present and one after the whole page;
        /// the test compares them in this order.
        /// </summary>
        public List<int> Counts { get; } = [];

        public string? BadgeBefore { get; private set; }

        public string? BadgeAfter { get; private set; }

        /// <summary>The receive history's lines in view.</summary>
        public List<string> HistoryLines { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);

            Step = "the home top";
            // The condition does work as well as testing: on every look it refreshes Step and may
            // close a popup, so several popups in a row are put away over successive looks.
            yield return WindowPlayer.Until(
                () =>
                {
                    // Rewritten at every look so that a wait that runs out tells what was last on
                    // screen. The null-conditional calls keep it printable before the home exists.
                    Step = $"the home top (scene {Engine.Scenes.SceneManager.ActiveScene.Name}, top {(DialogDriver.TopDialog as CommonDialog)?.ItemBase?.GetType().Name ?? DialogDriver.TopDialog?.SceneObject.Name}, barrier {Home()?.TouchBarrier?.ActiveSelf}, settled {ShowcaseLogin.Settled()})";

                    // The showcase's login popups (its crowns' choice among them) are not this road's: each is put away as it settles.
                    if (Home() is not null && DialogDriver.Top is { IdleState: true } popup)
                    {
                        // Only a popup at rest is closed, and only once the home is found, so
                        // dialogs of an earlier scene are left alone.
                        popup.Close(CommonDialog.ButtonType.Close, true);
                    }

                    // A null home, view, menu or barrier makes the pattern false, which is what
                    // lets the code after the wait use the null-forgiving operator.
                    return Home() is { HomeView.SubMenuView: not null, TouchBarrier.ActiveSelf: false } && ShowcaseLogin.Settled();
                },
                "the home top",
                60 * 40);
            // Kept for the whole road: the box opens over the home as a dialog, and the same menu
            // gives the badge's count at the end.
            var menu = Home()!.HomeView!.SubMenuView!;
            yield return WindowPlayer.Until(() => menu.PresentBadge is { ActiveInHierarchy: true }, "the present badge", 60 * 10);
            BadgeBefore = menu.PresentCount!.Text;

            Step = "the present box";
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(menu.PresentButton!), "the present button free", 60 * 10);
            yield return player.Click(menu.PresentButton!, "the present button");
            PresentBoxDialogItem? box = null;
            // The dialog can be at rest before its list is filled, so both are awaited. The
            // assignment comes first in the condition because Rows needs the box.
            yield return WindowPlayer.Until(() => (box = Top<PresentBoxDialogItem>()) is not null && Rows(box).Count > 0, Step, 60 * 20);
            yield return WindowPlayer.Frames(3);
            FirstPager = box!.Pager!.PagerLabel!.Text;
            // Kinds come from the page's data here and from the visible thumbnails in Kind, so
            // comparing the lists checks the drawing against the data. Both test the sticker
            // first, then the card, and take the rest as items.
            FirstPage.AddRange(box.PresentBox!.Presents.Select(present => present.Present.Sticker is not null ? "sticker" : present.Present.Card is not null ? "card" : "item"));
            ShownRows.AddRange(Rows(box).Select(Kind));
            ExpiryMarkShown = Rows(box).Any(row => row.ExclamationBadge is { ActiveSelf: true });
            Counts.Add(box.PresentBox!.UnreceivedCount);

            Step = "receiving one";
            var first = Rows(box)[0];
            yield return player.Click(first.ReceiveCheckButton!, "the first present's check box");
            // Checking a present is what makes the button usable, so the road waits for its
            // enabled colour before Receive presses it.
            yield return WindowPlayer.Until(() => box.ReceiveButton!.IsEnableColor, "the receive button clickable", 60 * 5);
            yield return Receive(player, box);
            Counts.Add(box.PresentBox!.UnreceivedCount);

            Step = "receiving the page";
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(box.AllCheckButton!), "the all-check free", 60 * 10);
            yield return player.Click(box.AllCheckButton!, "the all-check");
            yield return WindowPlayer.Until(() => box.AllCheckToggle!.IsOn, "the page checked", 60 * 5);
            yield return Receive(player, box);
            Counts.Add(box.PresentBox!.UnreceivedCount);

            Step = "the history";
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(box.LogButton!), "the history button free", 60 * 10);
            yield return player.Click(box.LogButton!, "the history button");
            HistoryDetailDialogItem? history = null;
            // Waits for a row that already has its line, since the dialog may be on top before its
            // rows are filled.
            yield return WindowPlayer.Until(() => (history = Top<HistoryDetailDialogItem>()) is not null && history.ScrollList!.SceneObject.GetComponentsInChildren<Tolvane.View.UserItem>().Any(row => row.Line is not null), Step, 60 * 20);
            HistoryLines.AddRange(history!.ScrollList!.SceneObject.GetComponentsInChildren<Tolvane.View.UserItem>().Where(row => row.SceneObject.ActiveInHierarchy && row.Line is not null).Select(row => row.Line!.Detail));
            yield return Close(player, history, "the history's close button");

            Step = "back home";
            yield return WindowPlayer.Until(() => Top<PresentBoxDialogItem>() is not null, "the box again", 60 * 10);
            yield return Close(player, box, "the box's close button");
            // Waiting for a text other than the old one avoids reading the badge before it is
            // refreshed. The exact number is left to the test's assertion.
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null && menu.PresentCount!.Text != BadgeBefore, "the badge's new count", 60 * 20);
            BadgeAfter = menu.PresentCount!.Text;
            Application.Quit();
        }

        private static string Kind(PresentItem row) =>
            row.StickerThumbnailContainer!.SceneObject.ActiveSelf ? "sticker" : row.CardThumbnailContainer!.SceneObject.ActiveSelf ? "card" : "item";

        /// <summary>
        /// Rows that are hidden or hold no present are dropped, and the rest sorted from the
        /// highest position down, so index 0 is the top row whatever the order of the children.
        /// </summary>
        private static List<PresentItem> Rows(PresentBoxDialogItem box) =>
            [.. box.ScrollList!.SceneObject.GetComponentsInChildren<PresentItem>()
                .Where(row => row.SceneObject.ActiveInHierarchy && row.Present is not null)
                .OrderByDescending(row => row.Transform.Position.Y)];

        /// <summary>
        /// Gives null while the top dialog is still moving or is of another type, so waits on it
        /// also wait for a dialog to come to rest.
        /// </summary>
        private static T? Top<T>()
            where T : CommonDialogItemBase =>
            DialogDriver.Top is { IdleState: true, ItemBase: T item } ? item : null;

        /// <summary>
        /// Compares the scene's name first, so the component search runs only in the home scene.
        /// </summary>
        private static HomeEntryPoint? Home() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Home.Name ? ComponentSearch.FindFirst<HomeEntryPoint>() : null;

        /// <summary>Taps the receive button, the confirmation's Yes and the result's Yes; the page is then the rebuilt one.</summary>
        private IEnumerator Receive(WindowPlayer player, PresentBoxDialogItem box)
        {
            var step = Step;
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(box.ReceiveButton!), $"{step}: the receive button free", 60 * 10);
            yield return player.Click(box.ReceiveButton!, $"{step}: the receive button");
            // Confirmation and result are both message dialogs with a Yes button, told apart only
            // by their order; the description passed in shows which one a failed wait was for.
            yield return Yes(player, $"{step}: the confirmation");
            yield return Yes(player, $"{step}: the result");
            yield return WindowPlayer.Until(() => Top<PresentBoxDialogItem>() is not null, $"{step}: the box again", 60 * 10);
        }

        private static IEnumerator Yes(WindowPlayer player, string what)
        {
            SimpleButton? yes = null;
            // The button is looked up again at every look, and the hit test stands last because it
            // needs the button found.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } top
                    && (yes = top.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy && button.SceneObject.Name == "Yes")) is not null
                    && WindowPlayer.IsTopHit(yes),
                what,
                60 * 20);
            yield return player.Click(yes!, what);
        }

        private static IEnumerator Close(WindowPlayer player, CommonDialogItemBase item, string what)
        {
            // Searched in the dialog's frame, which holds the button, rather than in the item. It
            // is looked up once, so the dialog must already be open; a missing button throws at
            // once instead of using up the wait.
            var close = item.DialogBase.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy && button.SceneObject.Name == "CloseButton")
                ?? throw new InvalidOperationException($"{item.GetType().Name} has no close button.");
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(close), what, 60 * 10);
            yield return player.Click(close, what);
        }
    }
}
