/*
 * Drives a scripted player through the card scene's deck screens and checks both what the page
 * displays and what the deck data holds. The test hands a Road to the window harness, which plays
 * its coroutine; the Road records each leg's outcome in a flag, and the test asserts the flags
 * once the play has returned. The legs run in a fixed order because each starts from the deck and
 * screen the one before left behind. Static helpers look the scene, page and cells up anew on each
 * call, so no view is held across a screen change.
 */
using System.Collections;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.CardList;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The deck screens in the real window at 1136 x 640 against the local server with the showcase player: the card top's
/// deck button opens the main deck's page; swap mode exchanges two cards and saves them; a swap that would empty the
/// leader slot is refused and keeps the deck; a card chosen in deck card select is stored and shown on return; bulk
/// edit fills the empty deck 4 and saves it after the confirmation. Every click a press and release at the target's
/// middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DeckEditWindowTests
{
    private const int FavoriteIdolId = 1;
    /// <summary>
    /// Goes into the login's seed as the selected card, next to the idol id that the favourite step
    /// chooses again.
    /// </summary>
    private const int FavoriteCardId = 100001;

    // The showcase's empty deck, and the main deck's empty slot.
    private const int EmptyDeckId = 4;
    /// <summary>
    /// Counted from one, like EmptyDeckId, so code that indexes takes one off: slot 6 is widget 5
    /// and entry 5 of Cards.
    /// </summary>
    private const int EmptySlot = 6;

    /// <summary>
    /// The flags start false and turn true through the checks in Road.Play. They are asserted in
    /// the order the script sets them, so the first message to fail names the earliest leg that
    /// went wrong.
    /// </summary>
    [SkippableFact]
    public void TheDeckScreensSwapChooseAndBulkEditCardsThatTheServerStores()
    {
        Display.Require();
        // RegisterScene is handed over as a delegate for the harness to call, not run here.
        // FrameLimit is 60 * 300 = 18,000, against limits of 300 to 1,800 passed to the single
        // waits in Road.
        var options = new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, CardSample.DictionaryTag, SampleFacts.DeckFacts.TextCategory],
            Prepare = CardEntryPoint.RegisterScene,
            FrameLimit = 60 * 300,
        };
        var road = WindowHarness.Play("deck-edit-window-", options, server => new Road(server));

        Assert.True(road.MainPageShown, "The deck button did not open the main deck's page with its cards and totals.");
        Assert.True(road.Swapped, "Swap mode did not store the two cards exchanged.");
        Assert.True(road.RefusalKeptDeck, "The refused leader swap did not keep the deck.");
        Assert.True(road.ChosenShown, "The card chosen in the card select was not stored and shown on return.");
        Assert.True(road.BulkSaved, "Bulk edit did not store the filled deck after the confirmation.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card scene, then walk the deck screens.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Set before a leg's first yield, so it names the leg in progress; several waits also pass
        /// it on as their own description.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public bool MainPageShown { get; private set; }

        public bool Swapped { get; private set; }

        /// <summary>
        /// Needs two checks to hold: the page right after the refusal, and the stored deck after
        /// swap mode has been left.
        /// </summary>
        public bool RefusalKeptDeck { get; private set; }

        public bool ChosenShown { get; private set; }

        public bool BulkSaved { get; private set; }

        /// <summary>
        /// As an iterator it runs piece by piece while the player enumerates it. The lines after a
        /// yield rely on the yielded routine having finished, since they read the screen it waited
        /// for.
        /// </summary>
        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "CardButton", "the menu's Card button");
            Step = "the card top";
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.CardTop!.DeckEditButton!, "the card top's deck button");

            Step = "the deck edit";
            yield return UntilDeckEdit();
            // Read before any edit and kept as the "before" state that the swap is compared with.
            var main = MainDeck();
            // Deck ids count from one and the carousel index from zero, so deck 1 is expected at
            // index 0. Requiring each widget to be the top hit also proves that nothing covers the
            // page.
            MainPageShown = Screen().CurrentDeckIndex == main.UserDeckId - 1 && SlotCards(Page()).SequenceEqual(Cards(main))
                && Screen().TotalText!.Text == N(main.TotalAbility) && Page().Widgets.All(WindowPlayer.IsTopHit);

            Step = "the swap";
            yield return StartSwapMode(player);
            yield return player.Click(SwapButton(0), "the first slot's swap button");
            yield return WindowPlayer.Frames(10);
            yield return player.Click(SwapButton(1), "the second slot's swap button");
            // Gives the exchange time to play out before the next click, which needs its target
            // uncovered.
            yield return WindowPlayer.Frames(60);
            yield return player.Click(Screen().EndSwapCardButton!, "the end of swap mode");
            // SwapTempDeck is set while swap mode is on, so its return to null, together with a
            // settled scene, marks the end of the save.
            yield return WindowPlayer.Until(() => Screen().SwapTempDeck is null && ShowcaseLogin.Settled(), "the swap's save", 60 * 20);
            yield return WindowPlayer.Frames(10);
            var swapped = Cards(MainDeck());
            // Compares crosswise: a deck that began [a, b] must now be stored as [b, a], and the
            // page must match the stored deck in every slot.
            Swapped = swapped[0] == Cards(main)[1] && swapped[1] == Cards(main)[0] && SlotCards(Page()).SequenceEqual(swapped);

            Step = "the refused swap";
            yield return StartSwapMode(player);
            // Pairing the leader with the empty slot would leave the deck without a leader, which
            // is what provokes the refusal.
            yield return player.Click(SwapButton(Constant.DeckLeaderCardIndexId - 1), "the leader's swap button");
            yield return WindowPlayer.Frames(10);
            yield return player.Click(SwapButton(EmptySlot - 1), "the empty slot's swap button");
            yield return ShowcaseLogin.ClickYes(player, "the refusal");
            yield return WindowPlayer.Frames(30);
            // Looks at the page while swap mode is still on, before leaving it could redraw the
            // deck.
            RefusalKeptDeck = SlotCards(Page()).SequenceEqual(swapped);
            yield return player.Click(Screen().EndSwapCardButton!, "the end of swap mode");
            yield return WindowPlayer.Until(() => Screen().SwapTempDeck is null && ShowcaseLogin.Settled(), "the unchanged save", 60 * 20);
            yield return WindowPlayer.Frames(10);
            // Uses &= so that a wrong page seen earlier stays a failure even if the stored deck is
            // right.
            RefusalKeptDeck &= Cards(MainDeck()).SequenceEqual(swapped);

            Step = "the card select";
            // Relies on the refused swap having left this slot empty.
            yield return player.Click(Page().Widgets[EmptySlot - 1].Button!, "the empty slot");
            // The active screen alone is not enough: the list must also have a cell that can be
            // clicked, or the [0] below would throw.
            yield return WindowPlayer.Until(() => ActiveScreen() == "DeckCardSelect" && ShowcaseLogin.Settled() && Cells(Scene()!.DeckCardSelect!.TileList!.SceneObject).Count > 0, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            var candidate = Cells(Scene()!.DeckCardSelect!.TileList!.SceneObject)[0];
            // Taken before the click, while the cell is still on screen and bound to its card.
            var chosen = UserCardId(candidate);
            yield return player.Click(candidate.Button!, "the first candidate");
            yield return ShowcaseLogin.ClickYes(player, "the swap dialog");
            yield return UntilDeckEdit();
            ChosenShown = Cards(MainDeck())[EmptySlot - 1] == chosen && SlotCards(Page())[EmptySlot - 1] == chosen;

            Step = "the empty deck";
            // Starts from the main deck at index 0, so EmptyDeckId - 1 = 3 clicks lead to index 3,
            // which the wait after the loop confirms.
            for (var page = 0; page < EmptyDeckId - 1; page++)
            {
                yield return player.Click(Screen().DeckComponent!.RightButton!, "the carousel's right arrow");
                yield return WindowPlayer.Frames(60);
            }

            yield return WindowPlayer.Until(() => Screen().CurrentDeckIndex == EmptyDeckId - 1, Step, 60 * 5);
            yield return ClickMenu(player, item => item.BulkEditButton!, "the menu's bulk edit");

            Step = "the bulk edit";
            // Two free cards are needed because two are picked below.
            yield return WindowPlayer.Until(() => ActiveScreen() == "DeckBulkEdit" && ShowcaseLogin.Settled() && FreeCells().Count >= 2, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            var first = FreeCells()[0];
            var picked = new List<int?> { UserCardId(first) };
            yield return player.Click(first.Button!, "the first free card");
            yield return WindowPlayer.Frames(10);
            // The free cells are asked for again because the first pick changes what GrayoutRule
            // excludes; the old list could offer the same card twice.
            var second = FreeCells()[0];
            picked.Add(UserCardId(second));
            yield return player.Click(second.Button!, "the second free card");
            yield return WindowPlayer.Frames(10);
            // Leaving the screen with unsaved picks brings up the confirmation answered next.
            yield return player.Click(Scene()!.BackButton!.Button!, "the back button");
            yield return ShowcaseLogin.ClickYes(player, "the save confirmation");
            yield return UntilDeckEdit();
            var stored = Cards(DeckDM.GetDeckByUserDeckId(EmptyDeckId));
            // The picks must fill the deck from its first slot in the order they were clicked:
            // [first, second] followed by five nulls, seven slots in all.
            BulkSaved = stored.SequenceEqual([.. picked, null, null, null, null, null]) && Screen().CurrentDeckIndex == EmptyDeckId - 1 && SlotCards(Page()).SequenceEqual(stored);
            yield return WindowPlayer.Frames(10);
            Application.Quit();
        }

        /// <summary>
        /// Shared by every arrival on the deck edit screen. Waiting for a visible page is what
        /// makes Page() usable afterwards, and the extra frames let the screen come to rest.
        /// </summary>
        private static IEnumerator UntilDeckEdit()
        {
            yield return WindowPlayer.Until(() => ActiveScreen() == "DeckEdit" && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null && VisiblePage() is not null, "the deck edit screen", 60 * 30);
            yield return WindowPlayer.Frames(30);
        }

        /// <summary>
        /// Needs the deck edit screen to be showing. It returns once the temporary deck exists and
        /// the menu has closed, so the swap buttons can be clicked.
        /// </summary>
        private static IEnumerator StartSwapMode(WindowPlayer player)
        {
            yield return ClickMenu(player, item => item.SwapCardButton!, "the menu's swap mode");
            yield return WindowPlayer.Until(() => Screen().SwapTempDeck is not null && DialogDriver.TopDialog is null, "swap mode", 60 * 10);
            yield return WindowPlayer.Frames(30);
        }

        /// <summary>
        /// Takes a selector instead of a button because the menu's item does not exist until the
        /// dialog has opened.
        /// </summary>
        private static IEnumerator ClickMenu(WindowPlayer player, Func<DeckEditMenuDialogItem, SimpleButton> button, string description)
        {
            yield return player.Click(Screen().EditMenuButton!, "the edit menu button");
            DeckEditMenuDialogItem? menu = null;
            // The condition also assigns: menu stays null until the top dialog is an idle edit
            // menu, then holds its item for the click.
            yield return WindowPlayer.Until(() => (menu = DialogDriver.Top is { IdleState: true, ItemBase: DeckEditMenuDialogItem item } ? item : null) is not null, "the edit menu", 60 * 10);
            yield return WindowPlayer.Frames(5);
            yield return player.Click(button(menu!), description);
        }

        /// <summary>
        /// Gives null while another scene's root is in place, which lets wait conditions poll it
        /// during a load.
        /// </summary>
        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        /// <summary>
        /// Throws if the card scene is not loaded, so call it after a wait has confirmed the
        /// screen.
        /// </summary>
        private static DeckEdit Screen() => Scene()!.DeckEdit!;

        /// <summary>
        /// Null outside the card scene, so comparing it with a screen's name is simply false during
        /// a transition.
        /// </summary>
        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;

        private static Deck MainDeck() => DeckDM.GetDeckByUserDeckId(DeckCardDM.GetMainDeckId());

        /// <summary>
        /// Sorted by slot id so that entry 0 is the first slot whatever order the deck lists them
        /// in; an empty slot gives null and keeps its place.
        /// </summary>
        private static int?[] Cards(Deck deck) => [.. deck.Cards.OrderBy(slot => slot.UserDeckCardIndexId).Select(slot => slot.CardThumbnail?.UserCardId)];

        private static int?[] SlotCards(DeckGroup page) => [.. page.Slots.Select(slot => slot.CardThumbnail?.UserCardId)];

        /// <summary>
        /// The carousel can hold several cells, so the page is matched by deck id: index 3 looks
        /// for deck 4. Null until the active cell for the current index is bound to its deck.
        /// </summary>
        private static DeckGroup? VisiblePage() => Scene()?.DeckEdit?.DeckComponent?.Carousel?.GetVisibleCells().Values.Select(cell => cell.GetComponent<DeckGroup>()!)
            .FirstOrDefault(page => page.SceneObject.ActiveInHierarchy && page.Deck?.UserDeckId == Screen().CurrentDeckIndex + 1);

        private static DeckGroup Page() => VisiblePage()!;

        /// <summary>
        /// The widget index counts from zero.
        /// </summary>
        private static SimpleButton SwapButton(int widget) => Page().Widgets[widget].SceneObject.FindChild("SwapButton")!.GetComponent<SimpleButton>()!;

        private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// The casts require a cell that is bound to a card, as those returned by Cells are.
        /// </summary>
        private static int UserCardId(CardThumbnailView cell) => ((CardThumbnail)cell.Adaptor!.ValueObject.Data!).UserCardId;

        // The cells shown whole under the list's top, with a card, each the top hit at its middle.
        private static List<CardThumbnailView> Cells(SceneObject list) =>
            [.. list.GetComponentsInChildren<CardThumbnailView>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject.Data is CardThumbnail && WindowPlayer.IsTopHit(cell.Button!))];

        /// <summary>
        /// Narrows Cells to those the bulk edit's own rule does not gray out, evaluated at the
        /// moment of the call.
        /// </summary>
        private static List<CardThumbnailView> FreeCells()
        {
            var bulk = Scene()!.DeckBulkEdit!;
            return [.. Cells(bulk.TileList!.SceneObject).Where(cell => !bulk.GrayoutRule(cell.Adaptor!))];
        }
    }
}
