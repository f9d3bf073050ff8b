/*
 * Checks how a rental card is shown and how a swap between two cards is confirmed or refused. The
 * constructor logs a seeded player in, opens the text dictionaries and installs the card content,
 * and the helpers rely on all of this. Dialog tests go through OpenSwap, which hands the dialog an
 * action that appends to a shared list; they press a button and then read that list. Widget tests
 * build a bare widget by hand and step frames themselves, because the skill text only arrives with
 * a frame.
 */
using Engine;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Game.Tests.Social;

/// <summary>The rental card widget and the swap dialog on the built-in template, over a seeded player's own cards.</summary>
public sealed class RentalCardTests : SampleMasterServerTest
{
    /// <summary>
    /// Expected on the after side when the swap would leave no card; the key ending in 3 is
    /// expected on the before side when no card is set yet.
    /// </summary>
    private const string RemoveText = "ui_View_Card_DialogItem_SwapDeckCardDialogItem_4";
    private const string EmptySlotText = "ui_View_Card_DialogItem_SwapDeckCardDialogItem_3";

    /// <summary>
    /// Collects what the dialog's change action receives. A null entry means the action ran and
    /// asked for removal, while an empty list means it never ran, so the two must not be confused.
    /// </summary>
    private readonly List<CardThumbnail?> _changes = [];

    public RentalCardTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionaries(["userprofile", "card", "live", "common"]);
        CardSceneContent.Install();
    }

    [Fact]
    public void TheEmptyEntryWhileACardIsSetShowsTheRemovalAndYesPassesNone()
    {
        var current = OwnCard(0);
        var (dialog, item) = OpenSwap(current, null);

        Assert.Equal(LocaleDM.GetText("card", RemoveText), BlankText(item.AfterPreview!));
        Assert.Equal(string.Empty, item.AfterPreview!.MainSkillDetail!.Text);
        Assert.Equal(current.CardId, item.BeforePreview!.Thumbnail!.Shown!.Data!.CardId);
        Assert.Equal(UserDetailDM.GetSwapRentalCardDialogTitle(), dialog.Title());

        Host.Press(dialog, ButtonType.Yes);

        // One null entry proves that the action ran exactly once and passed no card.
        Assert.Equal([null], _changes);
    }

    [Fact]
    public void WithoutACurrentCardTheBeforeSideShowsTheEmptySlotAndYesPassesTheTappedCard()
    {
        var tapped = OwnCard(1);
        var (dialog, item) = OpenSwap(null, tapped);

        Assert.Equal(LocaleDM.GetText("card", EmptySlotText), BlankText(item.BeforePreview!));
        Assert.Equal(UserDetailDM.GetCardSwapInfo(tapped).LeaderSkillDetail ?? string.Empty, item.AfterPreview!.MainSkillDetail!.Text);

        Host.Press(dialog, ButtonType.Yes);

        // Compared by user card id, so the check does not depend on the dialog passing back the
        // same thumbnail object.
        Assert.Equal([tapped.UserCardId], _changes.Select(card => card!.UserCardId));
    }

    [Fact]
    public void NoClosesWithoutTheChangeAction()
    {
        var (dialog, _) = OpenSwap(OwnCard(0), OwnCard(1));

        Host.Press(dialog, ButtonType.No);

        Assert.False(dialog.IsOpen());
        Assert.Empty(_changes);
    }

    [Fact]
    public void TheSkillTextReachesItsViewFromTheFrameAndADisabledWidgetEmptiesIt()
    {
        var widget = Widget(withChangeButton: false);
        var card = Rental(OwnCard(0).CardId);

        // The action fails the test if anything runs it. The widget is built without a change
        // button, so setting it up must neither need that button nor call the action.
        widget.Setup(card, () => Assert.Fail("A display-only widget has no change action."));
        Assert.Equal(string.Empty, widget.MainSkillDetail!.Text);
        // Setup alone leaves the text empty, as the line before shows; the text is written during
        // this frame step. Reading it without stepping would see the old value.
        Host.StepFrame(0);
        Assert.Equal(card.MainSkillDescription, widget.MainSkillDetail.Text);
        Assert.False(widget.BlankContainer!.ActiveSelf);

        // Deactivating empties the text at once, with no frame in between. After reactivation a
        // frame is needed again, and the card given to the earlier Setup is still the one shown.
        widget.SceneObject.SetActive(false);
        Assert.Equal(string.Empty, widget.MainSkillDetail.Text);
        widget.SceneObject.SetActive(true);
        Host.StepFrame(0);
        Assert.Equal(card.MainSkillDescription, widget.MainSkillDetail.Text);

        widget.Setup(null, null);
        Host.StepFrame(0);
        // With no card the skill text is empty, the blank container is on and the thumbnail is
        // off, in the order of the tuple.
        Assert.Equal((string.Empty, true, false), (widget.MainSkillDetail.Text, widget.BlankContainer.ActiveSelf, widget.Thumbnail!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheChangeButtonIsClickableExactlyWithAnAction()
    {
        var widget = Widget(withChangeButton: true);
        var clicks = 0;

        // The same widget is set up twice: without an action the button loses its enabled colour,
        // and the second Setup must make it clickable again. The count of one also shows that a
        // single click runs the action once.
        widget.Setup(Rental(OwnCard(0).CardId), null);
        Assert.False(widget.ChangeButton!.IsEnableColor);
        widget.Setup(Rental(OwnCard(0).CardId), () => clicks++);
        widget.ChangeButton.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Sample card 100004 has no leader skill, so its description must be the fallback text of the
    /// live dictionary and not an empty string.
    /// </summary>
    [Fact]
    public void ARentalCardWithoutLeaderSkillShowsTheNoSkillText() =>
        Assert.Equal(LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSupporterSelect_4"), Rental(100004).MainSkillDescription);

    private static string? BlankText(SwapRentalCardPreview preview) => preview.Thumbnail!.BlankNode!.GetComponentInChildren<Engine.UI.Label>()!.Text;

    /// <summary>
    /// Sorts the user card ids first, so an index names the same card in each run: 0 is the lowest
    /// id, 1 the next. An index beyond the player's cards throws.
    /// </summary>
    private static CardThumbnail OwnCard(int index) =>
        UserDetailDM.GetCardThumbnail(UserDM.UserCardById.Keys.Order().ElementAt(index))!;

    private static UserDetailDM.RentalCard Rental(int cardId) =>
        UserDetailDM.RentalCard.Of(new Wendrel.Structure.LiveSupporterCardInfo { CardId = cardId, Level = 1, ImageStep = Tolvane.DM.Dbapi.CardImageStep.Step1, Grade = 1, LeaderSkillLevel = 1 })!;

    /// <summary>
    /// Wires by hand only the references these tests use. Without the flag ChangeButton stays null,
    /// which is the display-only form.
    /// </summary>
    private static RentalCardInfo Widget(bool withChangeButton)
    {
        var node = new SceneObject("RentalCardInfo");
        // The node is inactive while its fields are filled and is switched on last, so the widget
        // does not become active with its references still missing.
        node.SetActive(false);
        var widget = node.AddComponent<RentalCardInfo>();
        widget.ThumbnailContainer = new SceneObject("ThumbnailContainer").AddComponent<Engine.UI.RectTransform>();
        widget.BlankContainer = new SceneObject("BlankContainer");
        widget.MainSkillDetail = new SceneObject("MainSkillDetail").AddComponent<Sulvex.Components.TextView>();
        if (withChangeButton)
        {
            widget.ChangeButton = new SceneObject("ChangeButton").AddComponent<SimpleButton>();
        }

        node.SetActive(true);
        return widget;
    }

    private (CommonDialog Dialog, SwapRentalCardDialogItem Item) OpenSwap(CardThumbnail? current, CardThumbnail? replace)
    {
        // The list's own Add method is the change action, so each confirmed swap leaves one entry,
        // null included. The dialog is settled before its item is read or a button is pressed.
        var dialog = CommonDialog.Open(AssetPath.SwapRentalCardDialogItemPath, SwapRentalCardDialogItem.GetDialogParameter(current, replace, _changes.Add));
        Host.Settle(dialog);
        return (dialog, Assert.IsType<SwapRentalCardDialogItem>(dialog.ItemBase));
    }
}
