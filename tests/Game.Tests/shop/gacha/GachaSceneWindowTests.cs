/*
 * Plays one long visit to the gacha scene in a real window and judges it afterwards. The test
 * hands Road.Play to the window harness as a coroutine; Play waits for a condition, clicks, and
 * stores what it saw in Road's properties, which the test asserts once the run is over. Step names
 * the stage reached, so a run that stalls can say where. The stages depend on one another:
 * balances are read before the draw, the tabs are scrolled back before the first one is clicked,
 * and the shop is closed before the limited group's story is opened.
 */
using System.Collections;
using ContentBuilder.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.Desktop;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The gacha scene in the real window at 1136 x 640 against the local server with the showcase player: the home's Gacha
/// button opens the top screen on the first paid-currency group with its tabs, banner, balances and draw buttons; a
/// draw through its confirmation lowers the coins by the draw's price and the result shows the drawn cards; back
/// returns to the top; the drop-rate dialog's normal tab lists card rows, the next arrow scrolls the tabs by one and
/// the bailout counter's button opens the exchange on the group. Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GachaSceneWindowTests : IDisposable
{
    /// <summary>
    /// A directory of its own for the run's data, removed with its contents after the test.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("gacha-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheGachaButtonOpensTheTopWhoseDrawShowsTheDrawnCardsAndBackReturnsToTheTop()
    {
        Road road = null!;
        // Road can only be built once the harness has a server, so it is made inside the factory
        // and kept in the outer variable for the assertions below.
        var player = WindowHarness.Run(_directory, GachaWindow.Options, server => (road = new Road(server)).Play);

        // Checked first, because after a failure the values below are only partly filled in and
        // would mislead.
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal(GachaFacts.CoinGroupId, road.FirstGroupId);
        Assert.True(road.TabCount >= 2, $"{road.TabCount} tabs");
        Assert.True(road.BannerShown, "the banner stayed empty");
        Assert.Equal((3, true, true), (road.CounterCount, road.CounterShown, road.HelpShown));
        // Both sides are sums of free and paid coins, so the check holds whichever of the two
        // balances pays.
        Assert.Equal(road.CoinsBefore - road.Price, road.CoinsAfter);
        Assert.Equal(road.DrawCount, road.DrawnCards.Count);
        Assert.All(road.DrawnCards, card => Assert.Contains(card, road.OwnedAfter));
        Assert.True(road.BackOnTop, "back did not return to the top screen");
        Assert.True(road.NormalRatesShown, "the drop-rate dialog's normal tab showed no card rows");
        // The property starts at -1, so a scroll that never happened cannot pass for a tab index.
        Assert.Equal(1, road.ScrolledTabIndex);
        Assert.Equal(GachaFacts.CoinGroupId, road.BailoutShopGroupId);
        Assert.Equal(GachaSample.Texts()["m_gacha_draw_balloon_discount_per_day"], road.BalloonText);
        Assert.True(road.BalloonInk > 0.5, $"{road.BalloonInk:P0} of the balloon in its colour");
        Assert.True(road.StoryShown, "the limited group's story appeal did not open before its movie");
        Assert.True(road.MovieInk > 0.5, $"{road.MovieInk:P0} of the banner showed the movie");
    }

    /// <summary>The script: log in, enter the home, press Gacha, draw the first group's first draw, and go back.</summary>
    private sealed class Road(LocalGameServer server)
    {
        /// <summary>
        /// Set ahead of a stage and read for the failure messages. Some waits pass a narrower label
        /// of their own while Step keeps the name of the whole stage.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public int FirstGroupId { get; private set; }

        public int TabCount { get; private set; }

        public bool BannerShown { get; private set; }

        public int CounterCount { get; private set; }

        public bool CounterShown { get; private set; }

        public bool HelpShown { get; private set; }

        public int Price { get; private set; }

        public int DrawCount { get; private set; }

        public int CoinsBefore { get; private set; }

        public int CoinsAfter { get; private set; }

        public List<int> DrawnCards { get; private set; } = [];

        public HashSet<int> OwnedAfter { get; private set; } = [];

        /// <summary>
        /// Set only after its wait has come to an end, so it stays false when the screen does not
        /// return; NormalRatesShown works the same way.
        /// </summary>
        public bool BackOnTop { get; private set; }

        public bool NormalRatesShown { get; private set; }

        public int ScrolledTabIndex { get; private set; } = -1;

        public int BailoutShopGroupId { get; private set; }

        public string? BalloonText { get; private set; }

        /// <summary>The share of the balloon's left edge, beside its text, in the balloon's colour.</summary>
        public double BalloonInk { get; private set; }

        public bool StoryShown { get; private set; }

        /// <summary>The share of the banner's top band in a colour of the movie's frames once the movie plays.</summary>
        public double MovieInk { get; private set; }

        /// <summary>
        /// Each yield hands control back to the player until the wait, click or capture is done.
        /// Most waits ask for IsTopHit before a click, because a widget that is active but still
        /// covered would not receive it.
        /// </summary>
        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the top screen";
            GachaTop top = null!;
            yield return GachaWindow.EnterTop(server, player, shown => top = shown);
            // The first draw button that is shown and uncovered; its price and the group's first
            // draw count are the expected values later on, so the two have to describe the same
            // draw.
            var draw = top.DrawButtons.First(button => button.SceneObject.ActiveInHierarchy && button.Button is { } face && WindowPlayer.IsTopHit(face));
            FirstGroupId = top.SelectedGroup!.Id;
            TabCount = top.Tabs.Count(tab => tab.SceneObject.ActiveInHierarchy);
            BannerShown = top.ImageTexture!.SceneObject.ActiveInHierarchy;
            CounterCount = top.Counters.Count;
            CounterShown = top.CounterBase!.ActiveInHierarchy && top.Counters[top.FrontIndex].SceneObject.ActiveInHierarchy;
            HelpShown = top.HelpButton is { } help && WindowPlayer.IsTopHit(help);
            Price = draw.GachaDrawInfo!.Cost;
            DrawCount = top.SelectedGroup.GachaList[0].DrawCount;
            // Must be read before the draw is confirmed, as the later difference is compared with
            // the price.
            CoinsBefore = ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin;
            // With no visible balloon the text stays null and the share 0, and the test's
            // assertions then fail.
            if (draw.Balloon is { SceneObject.ActiveInHierarchy: true } balloon)
            {
                BalloonText = balloon.TextView!.Text;
                // A narrow strip at the left edge, 3% of the width and 80% of the height, keeps
                // the text's own pixels out of the count.
                yield return player.Capture(shot => BalloonInk = Share(shot, Part(balloon, 0.01f, 0.04f, 0.1f, 0.9f), color => Near(color, BalloonColor)));
            }

            Step = "the draw";
            GachaAnimation animation = null!;
            yield return GachaWindow.DrawToTheAnimation(player, draw, shown => animation = shown);
            // The animation waits for a touch first; the skip button is looked for only after it.
            yield return player.Click(animation.TouchController!.TouchButton!, Step);
            Step = "the animation's skip";
            yield return WindowPlayer.Until(() => animation.TouchController?.SkipButton is { SceneObject.ActiveInHierarchy: true } skip && WindowPlayer.IsTopHit(skip), Step, 60 * 30);
            yield return player.Click(animation.TouchController!.SkipButton!, Step);

            Step = "the result";
            GachaResult? result = null;
            // The screen is searched for anew on each poll, and the match is kept in result by the
            // condition itself. Cards must be present and the back button reachable, since the
            // object can exist before it is filled.
            yield return WindowPlayer.Until(
                () => GachaWindow.IsIdle(SceneInfo.Gacha) && (result = ComponentSearch.FindFirst<GachaResult>()) is { Cards.Count: > 0, BackButton: { } back }
                    && result.SceneObject.ActiveInHierarchy && WindowPlayer.IsTopHit(back),
                Step,
                60 * 30);
            DrawnCards = [.. result!.Cards.Select(card => card.CardId)];
            CoinsAfter = ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin;
            // A key can be there with a null value, which does not count as an owned card.
            OwnedAfter = [.. Wendrel.State.Inst!.UserModel.UserCardUniqueByCardId!.Where(pair => pair.Value is not null).Select(pair => pair.Key)];
            yield return player.Click(result.BackButton!, "the result's back button");

            Step = "back on the top screen";
            // Polls the same top object that was captured at the start, so going back is expected
            // to show it again and not to build another.
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.SceneObject.ActiveInHierarchy && top.SelectedGroup is not null, Step, 60 * 30);
            BackOnTop = true;

            Step = "the drop-rate button";
            yield return WindowPlayer.Until(() => top.DropRateButton is { } rates && WindowPlayer.IsTopHit(rates), Step, 60 * 10);
            yield return player.Click(top.DropRateButton!, Step);
            Step = "the drop-rate dialog";
            GachaDropRateDialogItem? dropRates = null;
            SimpleButton? normalTab = null;
            // The condition also fills dropRates and normalTab, which the following steps use. An
            // idle dialog is asked for so that the click does not land during its opening.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: GachaDropRateDialogItem item } && (dropRates = item) is not null
                    && (normalTab = Button(DialogDriver.Top, "Tab2")) is not null && WindowPlayer.IsTopHit(normalTab),
                Step,
                60 * 20);
            yield return player.Click(normalTab!, "the normal tab");
            Step = "the normal rates";
            // The current tab can change before its rows exist, so at least one visible row is
            // needed as well.
            yield return WindowPlayer.Until(
                () => dropRates!.CurrentTab == GachaDropRateDialogItem.GachaRateCategory.NormalRateTab
                    && dropRates.SceneObject.GetComponentsInChildren<GachaCardDropRateTemplate>().Any(row => row.SceneObject.ActiveInHierarchy),
                Step,
                60 * 10);
            NormalRatesShown = true;
            var close = Button(DialogDriver.Top!, "Yes")!;
            yield return player.Click(close, "the drop-rate dialog's close");

            Step = "the tabs' next arrow";
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.TabNextButton is { } next && WindowPlayer.IsTopHit(next), Step, 60 * 10);
            yield return player.Click(top.TabNextButton!, Step);
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.ScrollTabIndex == 1, "the scroll by one tab", 60 * 10);
            ScrolledTabIndex = top.ScrollTabIndex;

            Step = "the bailout shop";
            // Undoes the scroll by one, as the first tab has to be in reach for the click that
            // selects the coin group again.
            yield return WindowPlayer.Until(() => top.TabPrevButton is { } previous && WindowPlayer.IsTopHit(previous), "the tabs' previous arrow", 60 * 10);
            yield return player.Click(top.TabPrevButton!, "the tabs' previous arrow");
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.Tabs[0].Button is { } first && WindowPlayer.IsTopHit(first), "the first tab", 60 * 10);
            yield return player.Click(top.Tabs[0].Button!, "the first tab");
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.SelectedGroup?.Id == GachaFacts.CoinGroupId, "the coin group again", 60 * 10);
            // The counters take turns in one frame: the bailout counter's button is tapped on its turn, once faded in.
            yield return WindowPlayer.Until(
                () => top.Counters.Count > 1 && top.Counters[top.FrontIndex].SceneObject == top.BailoutShopObject && top.Counters[top.FrontIndex].Alpha >= 1f
                    && top.BailoutShopButton is { } exchange && WindowPlayer.IsTopHit(exchange),
                "the bailout counter's button",
                60 * 20);
            yield return player.Click(top.BailoutShopButton!, "the bailout counter's button");
            Tolvane.View.BailoutShop.BailoutShopDialogItem? opened = null;
            // Each poll stores the shop's group id and asks for a value above 0, so the wait ends
            // with both opened and BailoutShopGroupId filled.
            yield return WindowPlayer.Until(
                () => (opened = OpenShop()) is { } shop && (BailoutShopGroupId = shop.GachaGroupId) > 0,
                Step,
                60 * 20);

            Step = "the bailout shop's back";
            SimpleButton? shopBack = null;
            // The cast gives null for another kind of dialog, and the wait then goes on instead of
            // throwing.
            yield return WindowPlayer.Until(
                () => (shopBack = (opened!.DialogBase as Tolvane.View.Common.Dialog.FullScreenDialog)?.BackButton) is not null && WindowPlayer.IsTopHit(shopBack),
                Step,
                60 * 10);
            yield return player.Click(shopBack!, Step);

            // The list fetched on the return still holds the new-gacha appeal, which the first movie group shown opens.
            Step = "the limited group's story";
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha), "the top screen again", 60 * 20);
            // Selected by a direct call, with no click, so the tab need not be scrolled into view.
            // The index is the group's place among the paid groups, which has to match the order
            // of the tabs.
            top.OnClickTab(PaidGroups().FindIndex(group => group.Id == GachaFacts.LimitedGroupId));
            SimpleButton? storyClose = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.Dialog.BackgroundImageDialogItem } story
                    && (storyClose = Button(story, "CloseButton")) is not null && WindowPlayer.IsTopHit(storyClose),
                Step,
                60 * 20);
            // Has to be read while the story is still open: the movie player must exist and not be
            // playing yet. A missing player gives false.
            StoryShown = top.MoviePlayer is { IsPlaying: false };
            yield return player.Click(storyClose!, "the story's close");

            Step = "the banner movie";
            // Playing alone is not enough; the first player must have moved past frame 0, so that
            // a decoded picture can be on the banner.
            yield return WindowPlayer.Until(() => GachaWindow.IsIdle(SceneInfo.Gacha) && top.MoviePlayer is { IsPlaying: true, MoviePlayers: [{ Player.FrameIndex: > 0 }, ..] }, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            // The band from 80% to 95% of the height lies clear of the bar, which keeps between
            // 25% and 75%.
            yield return player.Capture(shot => MovieInk = Share(shot, Part(top.MoviePlayer!, 0.05f, 0.95f, 0.8f, 0.95f), IsMovieFrame));
            // Ends the run once the script is through.
            Application.Quit();
        }

        private static readonly Color32 BalloonColor = new(250, 77, 77, 255);

        /// <summary>
        /// A group counts as paid by the pay type of its first gacha alone, so a group with an
        /// empty list would throw here.
        /// </summary>
        private static List<Tolvane.DM.GachaGroup> PaidGroups() =>
            [.. GachaTopDM.GetGachaGroupList().Where(group => group.GachaList[0].GachaPay.PayType is Tolvane.DM.Dbapi.PayType.SnsCoin or Tolvane.DM.Dbapi.PayType.BillingSnsCoin)];

        // A part of the component's rectangle, between the given shares of its width and of its height.
        private static Engine.Rect Part(Component shown, float left, float right, float bottom, float top)
        {
            // The height shares count upwards from the rectangle's Y, so 0.8 to 0.95 is a band
            // near the top.
            var rect = Engine.UI.RectTransformUtility.ScreenRect((Engine.UI.RectTransform)shown.Transform);
            // With X 100 and width 200, the shares 0.01 and 0.04 give a strip from 102 that is 6
            // wide.
            return new Engine.Rect(rect.X + (rect.Width * left), rect.Y + (rect.Height * bottom), rect.Width * (right - left), rect.Height * (top - bottom));
        }

        // A movie frame is one colour of the demo movie's scale; its sliding bar keeps to the middle half of the height.
        private static bool IsMovieFrame(Color32 color) =>
            Enumerable.Range(0, ContentBuilder.Sound.DemoMovie.GachaBannerFrameCount).Any(frame => ContentBuilder.Sound.SynthesizedMovie.FrameColor(frame) is var (r, g, b) && Near(color, new Color32(r, g, b, 255)));

        /// <summary>
        /// Gives the share of pixels that pass the test, from 0 to 1. The rectangle is cut to whole
        /// pixels and to the picture, with the far edges left out: X 102 to 108 covers columns 102
        /// to 107, and 48 hits in 60 pixels give 0.8.
        /// </summary>
        private static double Share(Screenshot shot, Engine.Rect rect, Func<Color32, bool> test)
        {
            var (count, all) = (0, 0);
            for (var x = Math.Max(0, (int)rect.X); x < Math.Min(shot.Width, (int)rect.XMax); x++)
            {
                for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(shot.Height, (int)rect.YMax); y++)
                {
                    count += test(shot.At(x, y)) ? 1 : 0;
                    all++;
                }
            }

            // A rectangle wholly outside the picture has no pixels; 0 then stands in for a
            // division by zero, and the checks for more than half fail.
            return all == 0 ? 0 : (double)count / all;
        }

        /// <summary>
        /// Allows 12 steps of difference per channel and ignores alpha. For the balloon's green of
        /// 77 that means 65 to 89.
        /// </summary>
        private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 12 && Math.Abs(a.G - b.G) <= 12 && Math.Abs(a.B - b.B) <= 12;

        /// <summary>
        /// Looks at the first visible full-screen dialog only, and gives null while it holds
        /// another item or is not idle yet, so callers can poll it.
        /// </summary>
        private static Tolvane.View.BailoutShop.BailoutShopDialogItem? OpenShop() =>
            Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<Tolvane.View.Common.Dialog.FullScreenDialog>().FirstOrDefault()?.ItemBase as Tolvane.View.BailoutShop.BailoutShopDialogItem is { } shop
                && shop.DialogBase.IdleState ? shop : null;

        /// <summary>
        /// The first button whose object has exactly this name, or null, which lets a wait go on
        /// until the dialog has built it.
        /// </summary>
        private static SimpleButton? Button(Tolvane.View.Common.Dialog.Base dialog, string name) =>
            dialog.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name);
    }
}
