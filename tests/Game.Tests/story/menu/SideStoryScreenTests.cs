/*
 * Drives the side story's idol grid, card list and episode screen through real scene loads against
 * the local server. A test seeds its player, calls Enter to log in and reach the story menu's top,
 * then moves on with OpenCards or OpenEpisodes, or loads an episode screen directly as the content
 * board does. Each helper waits until the wanted screen is active and its transition is over, and
 * returns the live screen object, which the test then drives by its own methods. Scene and the
 * server are shared with the base class, so clock shifts and sound cues have to be set up before
 * Enter.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Live.Play;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.StorySelect;
using static Tolvane.View.Common.Dialog.CommonDialog;
using StoryCard = Tolvane.DM.StorySelectSideDM.SideStoryCard;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The side story's idol grid, card list and episode screen over the sample: the first idol has two cards with side
/// stories (her first with three episodes, her rare one), the second three, rarest first: her guest card, her first
/// card and her rare card.
/// </summary>
public sealed class SideStoryScreenTests : StoryMenuTest
{
    private const int FirstIdol = 1;
    private const int SecondIdol = 2;
    private const int FirstCard = SampleFacts.StarterFacts.FirstCardMasterId;
    private const int Rare = EventSample.SecondIdolRareCard;
    private const int FirstIdolRareCard = 101007;
    private static readonly int Guest = CardSample.GuestCardId(SecondIdol);
    /// <summary>
    /// The second idol's starter card, whose id follows the first idol's. Owning() already includes
    /// it, so tests on the second idol name just Rare and Guest as extras.
    /// </summary>
    private static readonly int SecondCard = FirstCard + 1;

    /// <summary>
    /// xUnit builds a new instance for every test, so each run has its own folder. Only the unlock
    /// test writes a cue into it.
    /// </summary>
    private readonly string _sounds = Directory.CreateTempSubdirectory("side-story-sound-").FullName;

    public SideStoryScreenTests() => OpenDictionary(CardSample.DictionaryTag);

    public override void Dispose()
    {
        // The base is torn down before the folder is deleted, so the cue files go only after the
        // host that may be using them.
        base.Dispose();
        Directory.Delete(_sounds, recursive: true);
    }

    /// <summary>From the top's button through the grid: the idol's cards, their titles, and the owned card's episodes with its large card.</summary>
    [Fact]
    public void TheTopLeadsThroughTheIdolsCardsToTheEpisodesOfACard()
    {
        Enter(Owning());
        Press(Scene.Top!.SideStoryButton!);
        RunUntilWithServer(() => ActiveScreen() == "SideStoryIdol" && !SceneTransitionManager.Instance.IsTransition, "the idol grid");
        var tiles = Scene.SideIdol!.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>();
        Assert.Equal(SampleFacts.StarterFacts.IdolCount, tiles.Count);

        Scene.SideIdol.OnClickIdol(tiles[0].Idol!);
        var cards = WaitForCards();
        // Ids are sorted before the comparison, so this checks which cards are listed and not
        // their order. The list also holds cards the player lacks: of these three only FirstCard
        // is owned here, which is why the next cell is picked by its id.
        Assert.Equal([FirstCard, FirstIdolRareCard, ContentBuilder.Master.CardSample.ElevenIdolsCardId(1)], cards.StoryCardList.Select(card => card.CardId).Order());
        var cell = CardCells(cards).Single(shown => shown.SideStoryCard!.CardId == FirstCard);
        Assert.Equal((cards.StoryCardList.Single(card => card.CardId == FirstCard).Title, true), (cell.Text!.Text, cell.CellButton!.Clickable));

        Press(cell.CellButton);
        var episodes = WaitForEpisodes(FirstCard);
        Assert.Equal((FirstCard, 3), (episodes.ShownCard!.CardId, episodes.Adaptors.Count));
        Assert.Equal(FirstCard, episodes.CardView!.Shown!.CardId);
        Assert.Equal(episodes.ShownCard.Title, episodes.Title!.Text);
    }

    /// <summary>
    /// With no extra kinds seeded the first idol has a single owned card, so next and previous both
    /// lead back to the card already shown. Neither may start a transition or touch the back stack.
    /// </summary>
    [Fact]
    public void OneOwnedCardPagesNowhere()
    {
        Enter(Owning());
        var episodes = OpenEpisodes(FirstIdol, FirstCard);
        var depth = StackDepth();

        episodes.NextCard();
        episodes.PrevCard();
        // One frame is stepped so that a transition wrongly asked for by the two calls would have
        // begun before the checks below.
        Host.StepFrame();

        Assert.False(SceneTransitionManager.Instance.IsTransition);
        Assert.Equal((FirstCard, depth), (episodes.ShownCard!.CardId, StackDepth()));
    }

    /// <summary>From the middle of three: next, next wraps to the first, previous wraps back to the last; the back stack keeps its depth and its top entry the card shown.</summary>
    [Fact]
    public void ThreeOwnedCardsWrapBothWaysWithoutGrowingTheBackStack()
    {
        Enter(Owning(Rare, Guest));
        var episodes = OpenEpisodes(SecondIdol, SecondCard);
        Assert.Equal([Guest, SecondCard, Rare], episodes.CurrentIdolCardList.Select(card => card.CardId));
        var depth = StackDepth();

        // The order is Guest, SecondCard, Rare and paging starts at index 1: next gives 2 (Rare),
        // next wraps to 0 (Guest), previous wraps back to 2 (Rare). The delegates are bound to the
        // screen object held when the array is built, so assigning episodes inside the loop does
        // not redirect the later calls.
        foreach (var (page, expected) in new (Action, int)[] { (episodes.NextCard, Rare), (episodes.NextCard, Guest), (episodes.PrevCard, Rare) })
        {
            page();
            episodes = WaitForEpisodes(expected);
            Assert.Equal(depth, StackDepth());
            // An unchanged depth alone would also pass if the entry still named the old card, so
            // the parameter of the top entry is read as well.
            Assert.Equal(expected, ((Mirrane.IMemory)Tolvane.View.Transition.GetTopSubScene(SceneInfo.StorySelect)!.Param!).Get<StoryCard?>(SideStoryEpisode.SideStoryCardKey, null)!.CardId);
        }

        // Inactive views are searched too and destroyed ones dropped, so a large card left hidden
        // by an earlier page would be counted and fail the test.
        Assert.Single(Scene.SideEpisode!.CardRoot!.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.Card>(includeInactive: true), view => Engine.SceneObject.IsAlive(view.SceneObject));
    }

    /// <summary>
    /// The board's way in, with no card list: the first time the idol's owned cards; after paging under a rarity filter,
    /// the cards paged through.
    /// </summary>
    [Fact]
    public void TheBoardsWayInKeepsTheEarlierPagingList()
    {
        Enter(Owning(Rare, Guest));
        OpenCards(SecondIdol);
        // The parameter carries only the card, so the screen has to work out the paging list by
        // itself: all three owned cards, as no paging has happened yet.
        Scene.LoadSubScene(SubSceneInfo.SideStoryEpisode, ContentBoardDialogItem.CreateParameter(SecondCard), true);
        var episodes = WaitForEpisodes(SecondCard);
        Assert.Equal([Guest, SecondCard, Rare], episodes.CurrentIdolCardList.Select(card => card.CardId));

        // The filter is saved while the screen is already open and takes effect with the next
        // paging. Guest has neither rarity and drops out, leaving SecondCard and Rare, so next
        // from SecondCard arrives at Rare.
        List<IFilterSorterCondition> rarities = [new CardRarityFilterCondition(CardRarity.SuperRare), new CardRarityFilterCondition(CardRarity.Rare)];
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.SideStorySelect, new FilterSorterQuery(new() { [FilterCondType.CardRarity] = rarities }, null, SortOrder.Desc));
        episodes.NextCard();
        episodes = WaitForEpisodes(Rare);
        Assert.Equal([SecondCard, Rare], episodes.CurrentIdolCardList.Select(card => card.CardId));

        // Guest is outside the kept list. The screen must still show it, while the list stays at
        // the two cards paged through and is not rebuilt around the new card.
        Scene.LoadSubScene(SubSceneInfo.SideStoryEpisode, ContentBoardDialogItem.CreateParameter(Guest), true);
        episodes = WaitForEpisodes(Guest);
        Assert.Equal([SecondCard, Rare], episodes.CurrentIdolCardList.Select(card => card.CardId));
    }

    /// <summary>Before the story-status filter opens: no filter button, and the board's way in pages through every owned card whatever list it names.</summary>
    [Fact]
    public void WithTheStoryStatusClosedThereIsNoFilterAndPagingTakesEveryOwnedCard()
    {
        // The shift is the target time less Now, which puts the server's clock one hour before
        // LiveSample.WindowStart. It comes before Enter so that the login already happens at that
        // time; the assertion after it confirms the precondition.
        Server.Controls.ShiftClock(TimeSpan.FromSeconds(LiveSample.WindowStart - 3600 - Now.ToUnixTimeSeconds()));
        Enter(Owning(Rare, Guest));
        Assert.False(StorySelectSideDM.IsOpenStoryStatus);

        var cards = OpenCards(SecondIdol);
        Assert.False(cards.FilterButton!.SceneObject.ActiveSelf);
        // The parameter names a list of Rare alone. If that list were honoured, the comparison
        // below would see one card instead of three.
        Scene.LoadSubScene(SubSceneInfo.SideStoryEpisode, SideStoryEpisode.CreateParameter(StorySelectSideDM.GetSideStoryCard(Rare)!, [Rare]), true);

        Assert.Equal([Guest, SecondCard, Rare], WaitForEpisodes(Rare).CurrentIdolCardList.Select(card => card.CardId));
    }

    [Fact]
    public void AFilterWithoutAMatchShowsTheMessageAndAnUnownedCardTakesNoTap()
    {
        Enter(Owning(Rare));
        var cards = OpenCards(SecondIdol);
        Assert.True(cards.FilterButton!.SceneObject.ActiveSelf);
        // Only Rare is added to the starter's cards, so the guest card is unowned, yet it keeps a
        // cell in the list.
        var guest = CardCells(cards).Single(cell => cell.SideStoryCard!.CardId == Guest);
        Assert.False(guest.SideStoryCard!.Owned);

        Press(guest.CellButton!);
        Host.StepFrame();
        Assert.Equal("SideStoryCard", ActiveScreen());
        Assert.False(SceneTransitionManager.Instance.IsTransition);

        // The callback is given the dialog's answer directly, without opening the dialog. None of
        // the second idol's cards has the Normal rarity, so the list empties, the message appears
        // and the toggle shows that a filter is set.
        cards.FilterCallback(Accepted(FilterCondType.CardRarity, new CardRarityFilterCondition(CardRarity.Normal)));
        Assert.Empty(cards.StoryCardList);
        Assert.True(cards.NotViewMessage!.ActiveSelf);
        Assert.True(cards.FilterToggle!.IsOn);
    }

    /// <summary>
    /// A locked episode offers the board; the board's first stage, bought there, opens the first episode: when the board
    /// closes its cell's lock opens above the list with the unlock sound.
    /// </summary>
    [Fact]
    public void AnEpisodeOpenedOnTheBoardPlaysItsUnlockWhenTheBoardCloses()
    {
        // The cue is registered under the very name the unlock effect asks for; the IsPlaying
        // check at the end depends on it.
        ScriptedLive.AddCue(_sounds, StorySelectSideDM.GetUnlockEffectCueInfo().CueName, "SE_NORMAL", 1500);
        // The ordinary row for the card is taken and its board stage and side story number set
        // back to 0, so all three episodes start locked.
        var kind = PlayerSeed.CardKind(FirstCard, Now.ToUnixTimeSeconds());
        (kind.Row["content_flow_stage"], kind.Row["story_side_no"]) = (0, 0);
        Enter(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 100 }, Rows = [kind] });
        Tolvane.Sound.Instance.SetActive(true);
        var episodes = OpenEpisodes(FirstIdol, FirstCard);
        Host.StepFrame();
        Assert.All(episodes.Adaptors, adaptor => Assert.True(adaptor.ValueObject.IsLocked));

        episodes.OnClickCell(episodes.Adaptors[0]);
        Game.Tests.Cards.View.CardScreenTest.ReadBoardGuides();
        Host.Press(WaitForDialog("the offer of the board", top => top.Title() == StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisodeCell_3")), ButtonType.Yes);
        var board = WaitForBoard();
        List<ContentBoardDM.ContentGroup>? opened = null;
        // The purchase is made through the data class and not by tapping the board. The callback
        // fills opened, which is what ends the wait.
        ContentBoardDM.UnlockContent(ContentBoardDM.GetContentBoard(FirstCard).ContentGroups[0], false, groups => opened = groups);
        RunUntilWithServer(() => opened is not null, "the board's unlock");
        Assert.Single(Received("/content/unlock"));
        // The server has already accepted the unlock, but the list behind the board still holds
        // its old values. They must change only after the board closes, or the player would miss
        // the effect.
        Assert.True(episodes.Adaptors[0].ValueObject.IsLocked);

        Host.PressBack(board);
        RunUntilWithServer(() => !episodes.Adaptors[0].ValueObject.IsLocked, "the episodes read afresh");

        var cell = EpisodeCells(episodes).Single(shown => shown.Episode!.No == 1);
        // The lock icon has been moved out of its cell to become the cell's sibling, so both now
        // have the same parent.
        Assert.Equal(cell.Transform.Parent, cell.LockIcon!.Transform.Parent);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(StorySelectSideDM.GetUnlockEffectCueInfo()));
        Assert.All(episodes.Adaptors.Skip(1), adaptor => Assert.True(adaptor.ValueObject.IsLocked));
    }

    /// <summary>Another number of episodes than shown is bound afresh, not updated by index past its end or short of it.</summary>
    [Fact]
    public void AnotherNumberOfEpisodesBindsTheListAfresh()
    {
        Enter(Owning());
        var episodes = OpenEpisodes(FirstIdol, FirstCard);
        Host.StepFrame();

        // The first card has three episodes bound and the second card has four, so updating the
        // old entries by index would run past the third.
        episodes.ReloadEpisodes(SecondCard);
        Host.StepFrame();

        Assert.Equal([1, 2, 3, 4], episodes.Adaptors.Select(adaptor => adaptor.ValueObject.No));
        Assert.Equal(Enumerable.Repeat(SecondCard, 4), EpisodeCells(episodes).Select(cell => cell.Episode!.CardId));
    }

    /// <summary>
    /// Compared before and after paging: an equal count means that no entry was pushed or popped on
    /// balance.
    /// </summary>
    private static int StackDepth() => Tolvane.View.Transition.GetSubSceneStack(SceneInfo.StorySelect)!.Count;

    /// <summary>
    /// Inactive cells and cells without a card are left out, so Single in the callers counts only
    /// what is shown. The sequence is lazy and reads the list when it is enumerated.
    /// </summary>
    private static IEnumerable<SideStoryCardCell> CardCells(SideStoryCard cards) =>
        cards.ListView!.SceneObject.GetComponentsInChildren<SideStoryCardCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.SideStoryCard is not null);

    private static List<SideStoryEpisodeCell> EpisodeCells(SideStoryEpisode episodes) =>
        [.. episodes.ListView!.SceneObject.GetComponentsInChildren<SideStoryEpisodeCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Episode is not null)];

    /// <summary>The starter's cards and these card kinds besides, none of their side stories open.</summary>
    private static PlayerSeed Owning(params int[] kinds) =>
        new() { Rows = [.. kinds.Select(card => PlayerSeed.CardKind(card, Now.ToUnixTimeSeconds()))] };

    /// <summary>
    /// Skips the grid and loads the card list with the idol as its parameter. Single throws when
    /// the idol is missing from the side story list or appears twice.
    /// </summary>
    private SideStoryCard OpenCards(int idolId)
    {
        var idol = StorySelectSideDM.GetSideStoryIdolList().Single(entry => entry.Idol.IdolId == idolId).Idol;
        Scene.LoadSubScene(SubSceneInfo.SideStoryCard, idol, true);
        return WaitForCards();
    }

    private SideStoryEpisode OpenEpisodes(int idolId, int cardId)
    {
        var cards = OpenCards(idolId);
        // The list view's adaptors are taken to stand in the same order as StoryCardList. A card
        // that is not listed gives -1, and the indexing below then throws.
        var index = cards.StoryCardList.ToList().FindIndex(card => card.CardId == cardId);
        cards.OnCardClick((Tolvane.View.Common.Scroll.CellAdaptor<StoryCard>)cards.ListView!.Adaptors[index]);
        return WaitForEpisodes(cardId);
    }

    private SideStoryCard WaitForCards()
    {
        RunUntilWithServer(() => ActiveScreen() == "SideStoryCard" && !SceneTransitionManager.Instance.IsTransition, "the card list");
        return Scene.SideCard!;
    }

    /// <summary>Steps until the episode screen shows the card, its episodes bound.</summary>
    private SideStoryEpisode WaitForEpisodes(int cardId)
    {
        // After paging, the screen's name and the finished transition can still be true of the
        // previous card, so the id of the shown card is what tells the new page apart. A null
        // ShownCard never matches.
        RunUntilWithServer(
            () => ActiveScreen() == "SideStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.SideEpisode!.ShownCard?.CardId == cardId && Scene.SideEpisode.Adaptors.Count > 0,
            "the episode screen of card " + cardId);
        return Scene.SideEpisode!;
    }

    private FullScreenDialog WaitForBoard()
    {
        // The type of the dialog's item is checked as well as its idle state, so the offer dialog
        // that led here cannot be mistaken for the board.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem }, "the content board");
        return (FullScreenDialog)DialogDriver.TopDialog!;
    }
}
