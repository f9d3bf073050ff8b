/*
 * Checks the deck edit screen itself: the shown deck, choosing a single card, swap mode, page
 * caching, renaming and the edit menu. Tests begin on the main deck's page and act through Tap,
 * SwapTap or MoveTo. Results are read from the page, from the stored deck in DeckDM and from the
 * requests the server received, because a change can show on screen before it is saved. Swap mode
 * is such a case: it works on SwapTempDeck and saves when the mode ends.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.View;

/// <summary>
/// The deck edit screen of the card scene and its bulk edit for the showcase player, reached through the card top's
/// deck button and driven through its buttons' events; saves go over loopback. The showcase's main deck 1 holds user
/// cards 9, 5, 14, 1 (leader), 16, none and 3; deck 4 is empty.
/// </summary>
public sealed partial class DeckEditSceneTests
{
    /// <summary>
    /// Index 0 is slot 1, the same offset as in a page's Widgets, so the leader is at index 3 and
    /// the gap at index 5.
    /// </summary>
    private static readonly int?[] MainDeck = [9, 5, 14, 1, 16, null, 3];

    [Fact]
    public void TheDeckButtonOpensTheMainDecksPageWithItsCardsAndTotals()
    {
        var deck = DeckDM.GetDeckByUserDeckId(DeckCardDM.GetMainDeckId());

        // Deck ids start at 1 and page indexes at 0.
        Assert.Equal(DeckCardDM.GetMainDeckId() - 1, Screen.CurrentDeckIndex);
        Assert.Equal(MainDeck, SlotCards(Page()));
        Assert.Equal((N(deck.TotalAbility), N(deck.Ability1), N(deck.Ability3)), (Screen.TotalText!.Text, Screen.AttributeText1!.Text, Screen.AttributeText3!.Text));
        Assert.Equal(deck.LeaderSkillDetail, Screen.SkillDetailText!.Text);
        Assert.Equal((true, false, false), (Screen.MainDeckMark!.ActiveSelf, Screen.SetMainDeckButton!.SceneObject.ActiveSelf, Screen.EndSwapCardButton!.SceneObject.ActiveSelf));
        // The page indicator has one bullet for each deck.
        Assert.Equal(Screen.Decks.Count, Screen.DeckComponent!.Bulletcontroller!.ContentTransform!.SceneObject.Children.Count);
    }

    [Fact]
    public void AnEmptyDeckShowsNoLeaderSkillAndIsRefusedAsMainDeckWithoutARequest()
    {
        MoveTo(3);

        Assert.Equal((3, "リーダーが設定されていないため、リーダースキルはありません。"), (Screen.CurrentDeckIndex, Screen.SkillDetailText!.Text));
        Assert.Equal([null, null, null, null, null, null, null], SlotCards(Page()));
        Tap(Screen.SetMainDeckButton!);

        Assert.Equal(DeckCardDM.GetMessageSaveMainDeckError(), DialogDriver.Top!.Message());
        // The refusal comes from the client: the message appears and no request is made.
        Assert.Empty(Received("/deck/saveMainDeck"));
    }

    [Fact]
    public void ACardChosenInTheCardSelectIsStoredAndShownOnReturn()
    {
        // Index 5 is the empty slot 6. With nothing to take out, the card select lists only cards,
        // which the check on the rows' data confirms.
        Tap(Page().Widgets[5].Button!);
        WaitForScreen("DeckCardSelect");
        Host.StepFrames(5);
        var select = Scene.DeckCardSelect!;
        Assert.All(select.Adaptors, row => Assert.NotNull(row.ValueObject.Data));
        var candidate = select.Adaptors[0];
        var chosen = ((Tolvane.DM.CardThumbnail)candidate.ValueObject.Data!).UserCardId;

        select.OnClickCard(candidate);
        var dialog = Settled();
        Assert.IsType<SwapDeckCardDialogItem>(dialog.ItemBase);
        dialog.Press(CommonDialog.ButtonType.Yes);
        WaitForScreen("DeckEdit");
        Host.StepFrames(10);

        Assert.Single(Received("/deck/saveDeckCard"));
        // The stored deck and the page are checked apart, since either could be updated without
        // the other.
        Assert.Equal(chosen, DeckDM.GetDeckByUserDeckId(1).Cards.Single(slot => slot.UserDeckCardIndexId == 6).CardThumbnail?.UserCardId);
        Assert.Equal(0, Screen.CurrentDeckIndex);
        Assert.Equal(chosen, SlotCards(Page())[5]);
    }

    [Fact]
    public void AFilledSlotOffersTheEmptyCellFirstAndTheMainLeaderCannotBeTakenOut()
    {
        Tap(Page().Widgets[3].Button!);
        WaitForScreen("DeckCardSelect");
        Host.StepFrames(5);
        var select = Scene.DeckCardSelect!;
        // For a filled slot the first row carries no card and stands for emptying the slot.
        Assert.Null(select.Adaptors[0].ValueObject.Data);

        select.OnClickCard(select.Adaptors[0]);

        Assert.Equal("メインデッキのリーダーは外せません。", Settled().Message());
        Assert.Empty(Received("/deck/saveDeckCard"));
    }

    [Fact]
    public void SwapModeExchangesTwoCardsOnTheScreenAndSavesThemOnceAtTheEnd()
    {
        StartSwapMode();
        Assert.Equal((false, true, false), (Screen.EditMenuButton!.SceneObject.ActiveSelf, Screen.EndSwapCardButton!.SceneObject.ActiveSelf, Screen.MainDeckMark!.ActiveSelf));

        // The first tap selects slot 1 and the second exchanges it with slot 2, turning 9, 5 into
        // 5, 9.
        SwapTap(0);
        SwapTap(1);
        Host.StepFrames(30);

        Assert.Equal([5, 9, 14, 1, 16, null, 3], SlotCards(Page()));
        // The page already shows the exchange, but nothing is sent until the end button is
        // pressed.
        Assert.Empty(Received("/deck/saveBulkDeckCards"));
        Tap(Screen.EndSwapCardButton!);
        // SwapTempDeck becomes null once the save is through, which marks the end of swap mode.
        RunUntilWithServer(() => Screen.SwapTempDeck is null, "the swap save");
        Host.StepFrames(5);

        Assert.Single(Received("/deck/saveBulkDeckCards"));
        Assert.Equal(5, DeckDM.GetDeckByUserDeckId(1).Cards.Single(slot => slot.UserDeckCardIndexId == 1).CardThumbnail?.UserCardId);
        Assert.Equal([5, 9, 14, 1, 16, null, 3], SlotCards(Page()));
        Assert.Equal((true, false), (Screen.EditMenuButton!.SceneObject.ActiveSelf, Screen.EndSwapCardButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASwapThatEmptiesTheMainLeaderIsRefusedAndTheSelectionClears()
    {
        StartSwapMode();

        // Exchanging the leader at index 3 with the gap at index 5 would leave the leader's slot
        // empty, so the swap is refused.
        SwapTap(3);
        SwapTap(5);
        var refusal = Settled();
        Assert.Equal(("入れ替えできません", "メインデッキのリーダーは外せません。"), (refusal.ItemBase!.Title, refusal.Message()));
        refusal.Press(CommonDialog.ButtonType.Yes);
        Host.StepFrames(5);

        Assert.Equal(MainDeck, SlotCards(Page()));
        // An index of -1 means that no slot is selected; the swap hint is scheduled again at the
        // same time.
        Assert.Equal(-1, Page().SwapController!.SelectableIndex);
        Assert.True(Screen.DeckComponent!.IsGuideLineScheduled);
    }

    [Fact]
    public void ASelectionDimsTheOtherSlotsToExactlyHalfAndASwapFadesBothSlotsBackToOpaque()
    {
        StartSwapMode();
        SwapTap(0);
        // Widget 1 takes no part in the swap. Its cover shows the dimming while widget 0 is
        // selected and must be gone after the swap.
        var cover = Page().Widgets[1].SceneObject.FindChild("UnSelectableImage")!.GetComponent<Engine.UI.Image>()!;
        Host.Advance(500);
        Assert.Equal((0.5f, false), (cover.Color.A, Page().Widgets[0].SceneObject.FindChild("UnSelectableImage")!.ActiveSelf));

        SwapTap(2);
        var group = Page().Widgets[2].CanvasGroup!;
        // SwapTap has already stepped two frames, so the fade is caught near its start, at about
        // 0.8, and not yet opaque.
        Assert.InRange(group.Alpha, 0.79f, 0.99f);
        Host.Advance(500);

        Assert.Equal((1f, 1f, false), (group.Alpha, Page().Widgets[0].CanvasGroup!.Alpha, cover.SceneObject.ActiveSelf));
    }

    [Fact]
    public void LowMemoryAfterEightPagesKeepsTheSixMostRecentlyShown()
    {
        // Page 0 was shown on opening, so pages 1 to 7 bring the count to eight; low memory then
        // drops the oldest, page 0 among them.
        for (var page = 1; page <= 7; page++)
        {
            MoveTo(page);
        }

        Host.ReportLowMemory();

        var kept = Screen.DeckComponent!.CacheDeckIndexList;
        Assert.Equal(DeckComponent.CacheDeckNum, kept.Count);
        Assert.DoesNotContain(0, kept);
        Assert.Contains(7, kept);
    }

    [Fact]
    public void TheSwapHintShowsThreeSecondsAfterTheLastSwapTap()
    {
        StartSwapMode();
        SwapTap(0);
        // While a slot is selected the hint stays hidden, however long the wait.
        Host.Advance(5000);
        Assert.False(Screen.DeckComponent!.SwapGuideLine!.ActiveSelf);

        // A second tap on the same slot starts the wait. The checks at 2900 and 3100 bracket the
        // three seconds and leave room for the frames SwapTap steps itself.
        SwapTap(0);
        Host.Advance(2900);
        Assert.False(Screen.DeckComponent.SwapGuideLine.ActiveSelf);
        Host.Advance(200);

        Assert.True(Screen.DeckComponent.SwapGuideLine.ActiveSelf);
    }

    /// <summary>
    /// A null stored name means the old one must remain. The empty name is refused with one
    /// message.
    /// </summary>
    [Theory]
    [InlineData("新しいユニット", "新しいユニット", 0)]
    [InlineData("", null, 1)]
    public void RenameStoresAnAcceptedNameAndResetsTheFieldOnARefusal(string typed, string? stored, int messages)
    {
        var before = Screen.Decks[0].Name;
        Tap(Screen.RenameButton!);
        var dialog = Settled();
        var item = Assert.IsType<DeckNameChangeDialogItem>(dialog.ItemBase);
        item.DeckNameField!.Text = typed;

        dialog.Press(CommonDialog.ButtonType.Yes);
        // Both cases reach the server. An accepted name closes the dialog, while a refused one
        // puts a message on top of it, so the wait differs.
        RunUntilWithServer(() => Received("/deck/saveDeckName").Count > 0 && (messages == 0 ? !dialog.IsOpen() : DialogDriver.Top != dialog), "the rename");
        Host.StepFrames(10);

        Assert.Equal(stored ?? before, DeckDM.GetDeckByUserDeckId(1).Name);
        Assert.Equal(stored ?? before ?? string.Empty, Screen.DeckNameText!.Text);
        if (messages > 0)
        {
            Assert.Equal("デッキ名は1文字以上、規定の文字数以内で入力してください。", DialogDriver.Top!.Message());
            Assert.Equal(before ?? string.Empty, item.DeckNameField.Text);
        }
    }

    [Fact]
    public void TheEditMenuRefusesBulkResetAndSwapOnAnEmptyDeck()
    {
        MoveTo(3);
        Tap(Screen.EditMenuButton!);
        var menu = Settled();
        var item = Assert.IsType<DeckEditMenuDialogItem>(menu.ItemBase);

        Assert.Equal((true, true, false, false), (item.RecommandButton!.IsEnableColor, item.BulkEditButton!.IsEnableColor, item.BulkResetButton!.IsEnableColor, item.SwapCardButton!.IsEnableColor));
        // The greyed button still receives the tap; the menu staying open and SwapTempDeck staying
        // null show that it had no effect.
        Tap(item.SwapCardButton);
        Assert.Equal((true, null), (menu.IsOpen(), Screen.SwapTempDeck));
    }

    [Fact]
    public void ALongPressOnAnEmptySlotOpensNothing()
    {
        Raise(Page().Widgets[5].Button!, InputEventType.OnLongPress);

        Assert.Null(DialogDriver.TopDialog);
    }

    private void StartSwapMode()
    {
        Tap(Screen.EditMenuButton!);
        var item = Assert.IsType<DeckEditMenuDialogItem>(Settled().ItemBase);
        Tap(item.SwapCardButton!);
        Host.StepFrames(30);
        // Fails here, rather than in a later swap step, if the mode did not start.
        Assert.NotNull(Screen.SwapTempDeck);
    }

    /// <summary>
    /// Takes an index from 0, unlike TapSlot, and presses the slot's SwapButton child instead of
    /// the button that opens the card select.
    /// </summary>
    private void SwapTap(int slot) => Tap(Page().Widgets[slot].SceneObject.FindChild("SwapButton")!.GetComponent<SimpleButton>()!);
}
