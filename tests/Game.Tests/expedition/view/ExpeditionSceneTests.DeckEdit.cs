/*
 * Drives the deck edit of expedition 2 through list taps and position taps, and checks the
 * selection, the greyed-out rows and the save question on leaving. OpenDeckEdit seeds the deck
 * cache, opens the detail with Open and presses the formation button; the small helpers then tap
 * positions and read the edited deck. Positions count from 1, while CardList and CardVO are
 * indexed from 0. DeckEdit searches the scene at each use, so it can be used only once that screen
 * exists.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Expedition;
using static Game.Tests.Expedition.ExpeditionSeed;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Game.Tests.Expedition.View;

/// <summary>The deck edit of expedition 2, opened from its detail with the formation button, on the starter's ten cards.</summary>
public sealed partial class ExpeditionSceneTests
{
    private static ExpeditionDeckEdit? DeckEdit => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDeckEdit>();

    /// <summary>
    /// A 0 in the cached ids is an empty position, so the second case selects 3, the first of its
    /// two gaps. The empty array stores no cache at all, which leaves the whole deck empty and
    /// selects position 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, null)]
    [InlineData(new[] { 1, 2, 0, 4, 0, 6, 7 }, 3)]
    [InlineData(new int[0], 1)]
    public void TheFirstEmptyPositionStartsSelected(int[] cached, int? selected)
    {
        OpenDeckEdit(cached);

        Assert.Equal(selected, DeckEdit!.SelectedCardFromDeckView?.DeckCardIndex);
        // The icon has to agree with the selection: with nothing selected, no position may show
        // it.
        Assert.Equal(selected is not null, DeckEdit.DeckView!.CardList.Any(position => position.EditSelectedIcon!.ActiveSelf));
    }

    [Fact]
    public void ListTapsFillTheEmptyPositionsInTurnAndNoneStaysSelectedOnceTheDeckIsFull()
    {
        OpenDeckEdit([1, 2, 0, 4, 0, 6, 7]);
        var edit = DeckEdit!;
        // Both cards are picked before the first tap. FreeCard skips greyed-out rows, so asking
        // for the second one after the first is placed would pass over a card.
        var first = FreeCard(0);
        var second = FreeCard(1);

        edit.OnClickListCard(first);
        // Position 4 already holds a card, so the selection jumps from 3 to the next gap, 5.
        Assert.Equal((Id(first), 5), (PositionCard(3), edit.SelectedCardFromDeckView?.DeckCardIndex));
        edit.OnClickListCard(second);

        Assert.Equal(Id(second), PositionCard(5));
        Assert.Null(edit.SelectedCardFromDeckView);
        Assert.True(edit.GrayoutRule(first) && edit.GrayoutRule(second));
        // Row 0 is the one the card searches here skip; it must stay usable even when the deck is
        // full.
        Assert.False(edit.GrayoutRule(edit.Adaptors[0]));
    }

    [Fact]
    public void TheSelectedPositionTappedAgainEmptiesAndAListCardTappedFirstReplacesAPositionsCard()
    {
        OpenDeckEdit([1, 2, 3, 4, 5, 6, 7]);
        var edit = DeckEdit!;
        // The first tap selects position 2 and the second, on the selected position, takes its
        // card out.
        TapPosition(2);
        TapPosition(2);
        Assert.Null(PositionCard(2));

        var free = FreeCard(0);
        // Emptying the position left nothing selected, so the tapped card is held as the list
        // selection until a position is tapped.
        edit.OnClickListCard(free);
        Assert.Same(free, edit.SelectedCardFromList);
        TapPosition(4);

        Assert.Equal(Id(free), PositionCard(4));
        Assert.Null(edit.SelectedCardFromList);
        Assert.Null(edit.SelectedCardFromDeckView);

        // The card taken out is free for the list again.
        Assert.False(edit.GrayoutRule(edit.Adaptors.Skip(1).First(row => Id(row) == 4)));
    }

    [Fact]
    public void ACardInTheDeckOrAwayOnARunningExpeditionIsGreyedOutAndCannotBeTapped()
    {
        // This covers both reasons for greying out: card 1 sits in the edited deck, and card 8 is
        // away on the running expedition 1.
        OpenDeckEdit([1, 0, 0, 0, 0, 0, 0], Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 600, 0, null, 8));
        var edit = DeckEdit!;

        Assert.True(edit.GrayoutRule(edit.Adaptors.Skip(1).First(row => Id(row) == 1)));
        Assert.True(edit.GrayoutRule(edit.Adaptors.Skip(1).First(row => Id(row) == 8)));
        // The button of a real cell is pressed, so the row must be on screen; cells whose data is
        // null are passed over.
        var grey = VisibleCells().First(view => view.Adaptor is CellAdaptor<CardThumbnailObject> row && row.ValueObject.Data is not null && edit.GrayoutRule(row));
        var deck = edit.EditDeck;

        grey.Button!.Execute(InputEventType.OnClick);
        Host.StepFrames(2);

        // The comparison is by reference: a refused tap must leave the same deck object in place,
        // not an equal new one.
        Assert.Same(deck, edit.EditDeck);
        // Only position 1 is filled, so the selection made on opening is still the first gap, 2.
        Assert.Equal(2, edit.SelectedCardFromDeckView?.DeckCardIndex);
    }

    [Fact]
    public void ALongPressOnAnEmptyPositionOpensNothing()
    {
        OpenDeckEdit([]);

        DeckEdit!.OnLongPressDeckCard(DeckEdit.DeckView!.CardVO![0]);
        Host.StepFrames(4);

        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingUnchangedAsksNothing(bool replacedBySameCard)
    {
        OpenDeckEdit([1, 2, 3, 4, 5, 6, 7]);
        if (replacedBySameCard)
        {
            // Emptied, selected again and given the same card back.
            TapPosition(1);
            TapPosition(1);
            TapPosition(1);
            DeckEdit!.OnClickListCard(DeckEdit.Adaptors.Skip(1).First(row => Id(row) == 1));
            Assert.Equal(1, PositionCard(1));
        }

        // Taking card 1 out and putting it back gives the deck it started with, so changes have to
        // be judged by the deck's content and not by the number of taps.
        BackToDetail();

        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("no")]
    [InlineData("back key")]
    public void LeavingWithChangesAsksOnceAndOnlyYesKeepsTheDeck(string answer)
    {
        OpenDeckEdit([]);
        var free = FreeCard(0);
        DeckEdit!.OnClickListCard(free);

        // Two quick back-key presses, before the question is up.
        Scene.OnEscapeEvent();
        Scene.OnEscapeEvent();
        Host.RunUntil(() => DialogDriver.Top is not null, 100, "the save question");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.IsType<ExpeditionDeckBulkEditSaveConfirmDialogItem>(dialog.ItemBase);
        Assert.Equal(ExpeditionDM.GetExpeditionDeckBulkEditSaveConfirmDialogTitle(), dialog.Title());
        if (answer == "back key")
        {
            Host.BackKey();
        }
        else
        {
            Host.Press(dialog, answer == "yes" ? CommonDialog.ButtonType.Yes : CommonDialog.ButtonType.No);
        }

        RunUntilWithServer(() => Detail is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the detail");
        // One answer must leave no dialog behind, which shows that the second back key press did
        // not queue another question.
        Assert.Null(DialogDriver.TopDialog);
        var shown = ((Tolvane.DM.CardThumbnail?)Detail!.CardList[0].Shown!.Data)?.UserCardId;
        // An empty deck starts with position 1 selected, so the free card went there and index 0
        // is the slot to read. After "no" or the back key it must be empty again.
        Assert.Equal(answer == "yes" ? Id(free) : null, shown);
    }

    private static Tolvane.View.Expedition.EntryPoint Scene => Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Expedition.EntryPoint>()!;

    private void OpenDeckEdit(int[] cached, params LocalServer.Storage.StoredRow[] rows)
    {
        // The cache is written by the action Open runs before the tap on the list, so the deck is
        // already set when the detail opens. The standby row of expedition 2 comes first and a
        // test's extra rows follow.
        Open(2, cached.Length == 0 ? null : () => ExpeditionDM.SetDeckCache(2, cached, false), [Row(2, ExpeditionStatus.Standby), .. rows]);
        Assert.True(Detail!.FormationButton!.Execute(InputEventType.OnClick));
        RunUntilWithServer(() => DeckEdit is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the deck edit");
        Host.StepFrames(3);
    }

    private void BackToDetail()
    {
        Scene.Back();
        RunUntilWithServer(() => Detail is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the detail");
    }

    private void TapPosition(int position)
    {
        DeckEdit!.DeckView!.CardList[position - 1].CardThumbnail!.Button!.Execute(InputEventType.OnClick);
        Host.StepFrames(1);
    }

    /// <summary>
    /// Gives null for an empty position; Single throws unless exactly one entry has this position
    /// number.
    /// </summary>
    private static int? PositionCard(int position) => DeckEdit!.EditDeck!.Cards.Single(card => card.DeckCardIndexId == position).CardThumbnail?.UserCardId;

    private static int Id(CellAdaptor<CardThumbnailObject> row) => ((Tolvane.DM.CardThumbnail)row.ValueObject.Data!).UserCardId;

    // The n-th card that can go into the deck.
    private static SingleSelectableAdaptor<CardThumbnailObject> FreeCard(int n) =>
        DeckEdit!.Adaptors.Skip(1).Where(row => !DeckEdit.GrayoutRule(row)).ElementAt(n);

    /// <summary>
    /// Inactive cells and cells without an adaptor are left out, since they stand for no row on
    /// screen.
    /// </summary>
    private static List<CardThumbnailView> VisibleCells() =>
        [.. DeckEdit!.TileList!.TileView!.SceneObject.GetComponentsInChildren<CardThumbnailView>().Where(view => view.SceneObject.ActiveInHierarchy && view.Adaptor is not null)];
}
