/*
 * Exercises the bulk edit screen: which slot is selected, how cards enter and leave slots, how
 * list rows are marked, and what leaving the screen asks and sends. Each test starts with
 * OpenBulkEdit, then acts through Bulk, TapSlot and Back and reads the edited cards with SlotCard.
 * Edits stay in Bulk.EditDeck until the player confirms on the way out, so the leaving tests
 * compare the stored deck and the recorded save requests. Slots are numbered from 1 here, pages
 * from 0.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Game.Tests.Cards.View;

// Bulk edit of the showcase player's decks, opened from the deck edit menu and driven through its slots' and cells'
// buttons and the back button; the one save goes over loopback when the player leaves and confirms.
public sealed partial class DeckEditSceneTests
{
    private static DeckBulkEdit Bulk => Scene.DeckBulkEdit!;

    /// <summary>
    /// Page 0 is the main deck, whose only gap is slot 6, so filling it leaves nothing to select
    /// and the expected next slot is null. Page 3 is the empty deck 4, where slot 1 starts selected
    /// and the selection moves on to slot 2.
    /// </summary>
    [Theory]
    [InlineData(0, 6, null)]
    [InlineData(3, 1, 2)]
    public void TheFirstEmptySlotStartsSelectedAndAFreeCardFillsItMovingTheSelectionOn(int page, int selected, int? next)
    {
        OpenBulkEdit(page);
        Assert.Equal(selected, Bulk.DeckViewSelectedCard?.DeckCardIndex);
        Assert.True(Bulk.DeckView!.CardList[selected - 1].EditSelectedIcon!.ActiveSelf);
        var free = FreeCard(0);

        Bulk.OnClickListCard(free);
        Host.StepFrames(2);

        Assert.Equal(Id(free), SlotCard(selected));
        Assert.Equal(next, Bulk.DeckViewSelectedCard?.DeckCardIndex);
        Assert.True(Bulk.GrayoutRule(free));
        // The list row's data records the slot its card now fills; the comparison test below picks
        // cards outside the deck by the value -1.
        Assert.Equal(selected, ((DeckCardDM.BulkEditListCard)free.ValueObject.Data!).DeckCardIndex);
    }

    /// <summary>
    /// Slot 3 holds an ordinary card and slot 4 the main deck's leader, so both ways of emptying
    /// work on the first and are refused with a message on the second.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(3, false, true)]
    [InlineData(4, true, false)]
    [InlineData(4, false, false)]
    public void ASelectedSlotEmptiesByTheRemoveCellOrASecondTapExceptTheMainLeader(int slot, bool byRemoveCell, bool emptied)
    {
        OpenBulkEdit(0);
        var before = SlotCard(slot);
        TapSlot(slot);
        Assert.Equal(slot, Bulk.DeckViewSelectedCard?.DeckCardIndex);

        if (byRemoveCell)
        {
            // The first list row is the remove cell, not a card; clicking it acts on the selected
            // slot.
            Bulk.OnClickListCard(Bulk.Adaptors[0]);
            Host.StepFrames(2);
        }
        else
        {
            TapSlot(slot);
        }

        Assert.Equal(emptied ? null : before, SlotCard(slot));
        if (!emptied)
        {
            Assert.Equal("メインデッキのリーダーは外せません。", Settled().Message());
        }
    }

    [Fact]
    public void ACardInTheDeckIsGreyedOutAndItsTapChangesNothing()
    {
        // Deck 4 starts empty, so the card goes into slot 1 and the selection moves to slot 2,
        // leaving one greyed row to tap.
        OpenBulkEdit(3);
        Bulk.OnClickListCard(FreeCard(0));
        Host.StepFrames(2);
        var cell = VisibleCells().First(view => view.Adaptor is { } row && Bulk.GrayoutRule(row));
        var deck = Bulk.EditDeck;

        Tap(cell.Button!);

        // The same deck instance and the same selected slot show that the tap was ignored rather
        // than applied to slot 2.
        Assert.Same(deck, Bulk.EditDeck);
        Assert.Equal(2, Bulk.DeckViewSelectedCard?.DeckCardIndex);
        Assert.False(Bulk.GrayoutRule(Bulk.Adaptors[0]));
    }

    [Fact]
    public void AListCardTappedFirstGoesIntoTheSlotTappedNextAndNoSlotStaysSelected()
    {
        OpenBulkEdit(0);
        // Slot 6 starts selected, and tapping it while empty clears the selection. With no slot
        // selected, the next list card is held in CardListSelectedCard until a slot is tapped.
        TapSlot(6);
        var free = FreeCard(0);

        Bulk.OnClickListCard(free);
        Host.StepFrames(2);
        Assert.Same(free, Bulk.CardListSelectedCard);
        TapSlot(2);

        Assert.Equal(Id(free), SlotCard(2));
        Assert.Null(Bulk.DeckViewSelectedCard);
        Assert.Null(Bulk.CardListSelectedCard);
    }

    [Fact]
    public void ASelectionReMarksTheSameCellsAgainstTheSelectedCard()
    {
        OpenBulkEdit(0);
        var rows = Bulk.Adaptors;
        TapSlot(1);
        var selected = CardStatusDM.GetUserCardStatus(9).TotalAbility;

        Assert.Same(rows, Bulk.Adaptors);
        // The remove cell is skipped and cards in the deck are left out. A higher total than user
        // card 9 in slot 1 gives (true, false), a lower one (false, true), and an equal one
        // neither mark.
        Assert.All(rows.Skip(1).Select(row => (DeckCardDM.BulkEditListCard)row.ValueObject.Data!).Where(card => card.DeckCardIndex == -1), card =>
            Assert.Equal((card.CardStatus.TotalAbility > selected, card.CardStatus.TotalAbility < selected), (card.CompareUp, card.CompareDown)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAnUnchangedDeckAsksNothingAndSendsNothing(bool movedAwayAndBack)
    {
        OpenBulkEdit(0);
        if (movedAwayAndBack)
        {
            // Card 9 leaves slot 1 and returns to it, so the deck has been edited but ends with
            // its stored cards; leaving must then stay silent as if nothing had been touched.
            var card = Bulk.Adaptors.First(row => row.ValueObject.Data is Tolvane.DM.CardThumbnail { UserCardId: 9 });
            TapSlot(1);
            TapSlot(1);
            Assert.Null(SlotCard(1));
            Bulk.OnClickListCard(card);
            Host.StepFrames(2);
            TapSlot(1);
            Assert.Equal(9, SlotCard(1));
        }

        Back();

        WaitForScreen("DeckEdit");
        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(Received("/deck/saveBulkDeckCards"));
    }

    [Theory]
    [InlineData(CommonDialog.ButtonType.Yes)]
    [InlineData(CommonDialog.ButtonType.No)]
    public void LeavingWithChangesAsksAndYesStoresTheShownDeckWhileNoDropsIt(CommonDialog.ButtonType answer)
    {
        OpenBulkEdit(3);
        var first = FreeCard(0);
        Bulk.OnClickListCard(first);
        Host.StepFrames(2);
        // The first card is greyed out by now, so asking for free card 0 again yields a different
        // card, which goes into slot 2.
        var second = FreeCard(0);
        Bulk.OnClickListCard(second);
        Host.StepFrames(2);
        var shown = Bulk.EditDeck!;

        Back();
        var dialog = Settled();
        var item = Assert.IsType<BulkEditSaveConfirmDialogItem>(dialog.ItemBase);
        Assert.Equal(("データ更新", "このデッキで保存しますか？"), (item.Title, item.MessageView!.Text));
        // Slots 1 and 2 are filled but the leader's slot 4 is still empty, hence the text for a
        // missing leader.
        Assert.Equal("リーダーが設定されていないため、リーダースキルはありません。", item.MainSkillDescription!.Text);
        Assert.Equal(7, item.ThumbnailList.Count);
        Assert.Equal(N(shown.TotalAbility), item.StatusBar!.TotalParts!.StatusText!.Text);
        dialog.Press(answer);
        WaitForScreen("DeckEdit");
        Host.StepFrames(5);

        // Page index 3 shows the deck with id 4.
        var stored = DeckDM.GetDeckByUserDeckId(4).Cards.Select(slot => slot.CardThumbnail?.UserCardId).ToArray();
        var saved = answer == CommonDialog.ButtonType.Yes;
        Assert.Equal(saved ? 1 : 0, Received("/deck/saveBulkDeckCards").Count);
        // Yes sends one request and stores the two cards in slots 1 and 2; No sends none and
        // leaves seven empty slots.
        Assert.Equal(saved ? [Id(first), Id(second), null, null, null, null, null] : new int?[7], stored);
        Assert.Equal(3, Screen.CurrentDeckIndex);
        Assert.Equal(stored, SlotCards(Page()));
    }

    [Fact]
    public void ARaisedTotalShowsUpThenTakesTurnsWithTheOldValueEveryBlink()
    {
        OpenBulkEdit(0);
        var part = Bulk.StatusBar!.TotalParts!;
        var text = part.StatusText!;

        part.Apply(12000, 12500, true);
        Assert.Equal(("12500", DeckBulkEditStatusAbility.UpColor), (text.Text, text.Color));
        Assert.Equal((true, true, false), (part.Counter!.ActiveSelf, part.UpArrow!.ActiveSelf, part.DownArrow!.ActiveSelf));
        // Elapsed time runs 1450, 1625, 1875, 2125 and 4125: the new value stands opaque, fades,
        // gives way to the old value, which becomes opaque, and later the new value is back.
        Host.Advance(1450);
        Assert.Equal(("12500", 1f), (text.Text, text.Color.A));
        Host.Advance(175);
        Assert.Equal("12500", text.Text);
        Assert.InRange(text.Color.A, 0.2f, 0.8f);
        Host.Advance(250);
        Assert.Equal("12000", text.Text);
        // Alpha is forced to 1 on both sides because the old value is still fading in here; only
        // the hue is compared.
        Assert.Equal(DeckBulkEditStatusAbility.SameColor with { A = 1f }, text.Color with { A = 1f });
        Host.Advance(250);
        Assert.Equal(1f, text.Color.A);
        Host.Advance(2000);

        Assert.Equal(("12500", DeckBulkEditStatusAbility.UpColor), (text.Text, text.Color));
    }

    [Fact]
    public void AnEqualValueShowsTheSameColourWithoutMarksOrTurns()
    {
        OpenBulkEdit(0);
        var part = Bulk.StatusBar!.Ability1Parts!;

        // The last argument is true as in the blinking test, yet equal values must leave
        // IsBlinking false.
        part.Apply(300, 300, true);

        Assert.Equal(("300", DeckBulkEditStatusAbility.SameColor), (part.StatusText!.Text, part.StatusText.Color));
        Assert.Equal((false, false, false, false), (part.Counter!.ActiveSelf, part.UpArrow!.ActiveSelf, part.DownArrow!.ActiveSelf, part.IsBlinking));
    }

    private void OpenBulkEdit(int page)
    {
        // The fixture already stands on page 0, so only other pages need the carousel to move.
        if (page != 0)
        {
            MoveTo(page);
        }

        Tap(Screen.EditMenuButton!);
        var item = Assert.IsType<DeckEditMenuDialogItem>(Settled().ItemBase);
        Tap(item.BulkEditButton!);
        WaitForScreen("DeckBulkEdit");
        Host.StepFrames(5);
    }

    /// <summary>
    /// Turns the slot number into a list index: slot 4 is CardList[3].
    /// </summary>
    private void TapSlot(int slot) => Tap(Bulk.DeckView!.CardList[slot - 1].CardThumbnail!.Button!);

    private void Back() => Tap(Scene.BackButton!.Button!);

    /// <summary>
    /// Reads the deck being edited, not the stored one. An empty slot gives null, while a missing
    /// or repeated slot number makes Single throw.
    /// </summary>
    private static int? SlotCard(int slot) => Bulk.EditDeck!.Cards.Single(card => card.UserDeckCardIndexId == slot).CardThumbnail?.UserCardId;

    private static int Id(CellAdaptor<CardThumbnailObject> row) => ((Tolvane.DM.CardThumbnail)row.ValueObject.Data!).UserCardId;

    // The n-th card cell not in the edited deck.
    private static SingleSelectableAdaptor<CardThumbnailObject> FreeCard(int n) =>
        Bulk.Adaptors.Skip(1).Where(row => !Bulk.GrayoutRule(row)).ElementAt(n);

    /// <summary>
    /// Cells that are inactive or have no row bound are left out, so a tap reaches a cell that is
    /// showing something.
    /// </summary>
    private static List<CardThumbnailView> VisibleCells() =>
        [.. Bulk.TileList!.TileView!.SceneObject.GetComponentsInChildren<CardThumbnailView>().Where(view => view.SceneObject.ActiveInHierarchy && view.Adaptor is not null)];
}
