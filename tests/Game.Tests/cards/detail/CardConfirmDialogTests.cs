/*
 * Opens the card movement and card consumption dialogs from their templates and checks their
 * layout, texts and answers. The constructor opens the dictionaries, logs in the showcase player
 * and installs the card scene content, which all tests rely on. Cards then supplies thumbnails of
 * that player's cards, CommonDialog.Open shows them, and Host drives frames and button presses.
 * Layout happens in steps: the height is read once the dialog settles, the scroll state only some
 * frames later.
 */
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.Master;
using Engine.UI;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.Detail;

/// <summary>
/// The dialogs that ask before the showcase player's cards move or are used up, from their built-in templates: the
/// grid of untappable thumbnails, the dialog fitted to its lines, the scroll decision a frame later, and the answer.
/// </summary>
public sealed class CardConfirmDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// Height that one line of thumbnails adds to the scroll area: a cell and the gap next to it.
    /// </summary>
    private const float Line = CardDialogFamily.Cell + CardDialogFamily.Gap;

    public CardConfirmDialogTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
    }

    /// <summary>Card counts with the dialog's height once fitted and whether it scrolls once laid out; without cards the template stays as it is.</summary>
    public static TheoryData<int, float, bool> Sizes => new()
    {
        { 1, CardDialogFamily.DialogHeight - CardDialogFamily.ScrollHeight + Line, false },
        { 4, CardDialogFamily.DialogHeight - CardDialogFamily.ScrollHeight + Line, false },
        { 5, CardDialogFamily.DialogHeight - CardDialogFamily.ScrollHeight + (2 * Line), false },
        { 16, CardDialogFamily.DialogHeight, false },
        { 17, CardDialogFamily.DialogHeight, true },
        { 0, CardDialogFamily.DialogHeight, true },
    };

    /// <summary>
    /// Four cards make a line, so 1 and 4 cards need one line and 5 need two. Sixteen cards fill
    /// four lines at the template's full height without scrolling, and the seventeenth starts a
    /// fifth line that turns scrolling on. With no cards nothing is fitted, so the template's
    /// height and enabled scrolling remain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheDialogFitsItsLinesAndScrollsOnlyWhenFourOrMoreLinesOverfillTheArea(int count, float height, bool scrolls)
    {
        var cards = Cards(count);

        var dialog = CommonDialog.Open(AssetPath.CardMovementConfirmDialogItemPath, CardMovementConfirmDialogItem.CreateParameter(cards));
        Host.Settle(dialog);
        var item = Assert.IsType<CardMovementConfirmDialogItem>(dialog.ItemBase);
        // The height is compared to one decimal place, before the extra frames that settle the
        // scroll decision.
        Assert.Equal(height, ((RectTransform)item.Transform).Rect.Height, 1);
        Host.StepFrames(2);

        Assert.Equal(count, item.Thumbnails.Count);
        Assert.All(item.Thumbnails, thumbnail => Assert.False(thumbnail.Button!.Enabled));
        // Thumbnails must keep the order of the given cards, including cards that occur twice.
        Assert.Equal(cards.Select(card => card.UserCardId), item.Thumbnails.Select(thumbnail => ((CardThumbnail)thumbnail.Shown!.Data!).UserCardId));
        Assert.Equal((scrolls, scrolls), (item.ScrollRect!.Enabled, item.AutoHideMask!.ShowMaskGraphic));
    }

    /// <summary>
    /// Both buttons must reach the callback unchanged; the title and button text are read before
    /// the press, while the dialog is still open.
    /// </summary>
    [Theory]
    [InlineData(CommonDialog.ButtonType.Yes)]
    [InlineData(CommonDialog.ButtonType.No)]
    public void TheAnswerGoesToTheOpenerWithTheTitleAndYesTextOfTheMove(CommonDialog.ButtonType button)
    {
        CommonDialog.ButtonType? answer = null;
        var dialog = CommonDialog.Open(AssetPath.CardMovementConfirmDialogItemPath, CardMovementConfirmDialogItem.CreateParameter(Cards(2)), (pressed, _) => answer = pressed);
        Host.Settle(dialog);

        Assert.Equal(("カード移動", "移動する"), (dialog.Title(), dialog.ItemBase!.YesButtonText));
        Host.Press(dialog, button);
        Assert.Equal(button, answer);
    }

    /// <summary>
    /// The warning text is read from a static method after No has been pressed, so it must outlive
    /// the answer.
    /// </summary>
    [Fact]
    public void TheUseUpDialogKeepsTheWarningsOfItsCardsUntilTheNextOpens()
    {
        var dialog = CommonDialog.Open(CardConsumeConfirmDialogItem.Path, CardConsumeConfirmDialogItem.CreateParameter(Cards(1)));
        Host.Settle(dialog);
        Host.Press(dialog, CommonDialog.ButtonType.No);

        // Cards(1) picks the same lowest id on each call, so the warnings worked out here belong
        // to the card that was shown.
        Assert.Equal(string.Join("\n", CardConsumeDialogDM.GetCardConsumeWarnings(Cards(1))), CardConsumeConfirmDialogItem.GetWarningText());
        // The first warning has a different text under the new medal rules, so the expected key
        // follows the rule in force.
        Assert.StartsWith(LocaleDM.GetText("card", MedalDM.IsOpenMedalLessonSpeciallesson ? "card_consume_dialog_warning_lost_0" : "card_consume_dialog_warning_lost")!, CardConsumeConfirmDialogItem.GetWarningText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes cards in ascending id order and starts over when they run out: with 10 owned cards,
    /// the eleventh is the first again. A count of 0 gives an empty list.
    /// </summary>
    private static List<CardThumbnail> Cards(int count)
    {
        var ids = UserDM.UserCardById.Keys.Order().ToList();
        return [.. Enumerable.Range(0, count).Select(i => CardListDM.GetCard(ids[i % ids.Count], null, false, false, false))];
    }
}
