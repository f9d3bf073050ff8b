using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;
using ContentGroup = Tolvane.DM.ContentBoardDM.ContentGroup;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using SkipMode = Tolvane.DM.ContentBoardDM.MemorialBoardUnlockEffectSkipMode;

namespace Tolvane.View.Card;

// The selected stage's buttons, the unlock with items and the unlock's effects up to the refreshed board.
public sealed partial class ContentBoardDialogItem
{
    /// <summary>The stagger between the cells' unlock effects.</summary>
    public const float UnlockDelayTime = 0.2f;

    public SimpleButton? ConsumeSnsCoinButton { get; set; }

    public Label? ConsumeSnsCoinText { get; set; }

    public SimpleButton? ConsumeItemButton { get; set; }

    public Label? ConsumeItemText { get; set; }

    /// <summary>The item button alone, for a stage that coins cannot open.</summary>
    public SimpleButton? ConsumeItemLargeButton { get; set; }

    public Label? ConsumeItemLargeText { get; set; }

    public SimpleButton? UnlockedStoryReadButton { get; set; }

    public SimpleButton? UnlockedSuitTransitionButton { get; set; }

    public SimpleButton? ReplayUnlockImageEffectButton { get; set; }

    public SimpleButton? ReplayUnlockSignEffectButton { get; set; }

    public SimpleButton? ReplayUnlockCommentEffectButton { get; set; }

    public SimpleButton? ReplayUnlockHomeVoiceMotionEffectButton { get; set; }

    /// <summary>Shown for an unlocked stage with nothing to go to or replay.</summary>
    public SceneObject? UnlockedText { get; set; }

    /// <summary>Whether an unlock's effects are playing.</summary>
    public bool IsUnlocking { get; private set; }

    /// <summary>Shows the buttons of the selected stage: what it opened once unlocked, else the unlock with items and, where it may, coins.</summary>
    public void SetupUnlockButtons()
    {
        if (SelectedGroup() is not { } group)
        {
            return;
        }

        var unlocked = group.UnlockStatus == ContentBoardUnlockStatus.Unlocked;
        var contents = group.Contents;
        var story = unlocked && contents.Exists(content => content is ContentBoardDM.SideStoryContent);
        var suit = unlocked && contents.Exists(content => content is ContentBoardDM.SuitContent or ContentBoardDM.AnotherSuitContent);
        var image = unlocked && contents.Exists(content => content is ContentBoardDM.CardImageContent);
        var sign = unlocked && contents.Exists(content => content is ContentBoardDM.IdolSignContent);
        var comment = unlocked && contents.Exists(content => content is ContentBoardDM.IdolCommentContent);
        var voice = unlocked && contents.Exists(content => content is ContentBoardDM.HomeVoiceMotionSetContent);
        UnlockedStoryReadButton?.SceneObject.SetActive(story);
        UnlockedSuitTransitionButton?.SceneObject.SetActive(suit);
        ReplayUnlockImageEffectButton?.SceneObject.SetActive(image);
        ReplayUnlockSignEffectButton?.SceneObject.SetActive(sign);
        ReplayUnlockCommentEffectButton?.SceneObject.SetActive(comment);
        ReplayUnlockHomeVoiceMotionEffectButton?.SceneObject.SetActive(voice);
        UnlockedText?.SetActive(unlocked && !(story || suit || image || sign || comment || voice));
        var coins = !unlocked && group.Requirement.CanUseSnsCoin;
        ConsumeSnsCoinButton?.SceneObject.SetActive(coins);
        ConsumeItemButton?.SceneObject.SetActive(coins);
        ConsumeItemLargeButton?.SceneObject.SetActive(!unlocked && !coins);
        if (unlocked)
        {
            return;
        }

        SetUnlockButtonsClickable(true);
        var bundle = group.UnlockStatus == ContentBoardUnlockStatus.Locked;
        ConsumeSnsCoinText?.Text = bundle ? ContentBoardDM.GetPrismBundleUnlockButtonMessage() : ContentBoardDM.GetPrismUnlockButtonMessage(group.Requirement.SnsCoin);
        var itemLabel = bundle ? ContentBoardDM.GetItemBundleUnlockMessage() : ContentBoardDM.GetItemUnlockButtonMessage();
        ConsumeItemText?.Text = itemLabel;
        ConsumeItemLargeText?.Text = itemLabel;
        OpenTutorial(ShowExtensionEffect);
    }

    /// <summary>
    /// The confirmation of an unlock with items: Yes while the items are held; when short, the present box and the item
    /// shop instead, each leaving a return point and reloading the board when it closes.
    /// </summary>
    public void OnConsumeItemsClick()
    {
        if (SelectedGroup() is not { } group)
        {
            return;
        }

        var requirement = group.Requirement;
        var title = ContentBoardDM.GetItemBundleUnlockConfirmTitle();
        var message = requirement.GetItemUnlockConfirmMessage();
        if (requirement.HasEnoughItems)
        {
            MessageDialog.Open(title, message, new Custom(YesButtonText: ContentBoardDM.GetItemBundleUnlockConfirmYesText()), DialogAttribute.YesButton | DialogAttribute.NoButton, (button, _) =>
            {
                if (button == ButtonType.Yes && requirement.HasEnoughItems)
                {
                    UnlockContent(true);
                }
            });
            return;
        }

        var custom = new Custom(WhiteCustomButtonText: ContentBoardDM.GetWhiteCustomButtonText(), SecondWhiteCustomButtonText: ContentBoardDM.GetSecondWhiteCustomButtonText());
        var attribute = DialogAttribute.NoButton | DialogAttribute.HorizonLarge | DialogAttribute.WhiteCustomButton | DialogAttribute.SecondWhiteCustomButton;
        MessageDialog.Open(title, message, custom, attribute, (button, _) =>
        {
            switch (button)
            {
                case ButtonType.WhiteCustom:
                    WriteReturnPoint(CardId, false);
                    CommonDialog.Open(AssetPath.PresentBoxDialogItemPath, (_, _) => SafeReloadContentBoard(true));
                    break;
                case ButtonType.SecondWhiteCustom:
                    WriteReturnPoint(CardId, true);
                    OpenItemShop();
                    break;
            }
        });
    }

    /// <summary>The unlock with coins: the shop's offer when coins are short, else the confirmation whose Yes unlocks.</summary>
    public void OnConsumeSnsCoinButtonClick()
    {
        if (SelectedGroup() is not { } group)
        {
            return;
        }

        var shortage = group.Requirement.GetCoinShotage();
        if (shortage != 0)
        {
            CommonDialog.Open(AssetPath.SnsCoinChargeDialogItem, SnsCoinChargeDialogItem.CreateParameter(shortage));
            return;
        }

        SnsCointUseDialogItem.Open(ContentBoardDM.GetContentSnsCoinUseInfo(group), () => UnlockContent(false));
    }

    /// <summary>Sends the unlock of the selected stage, paid with items or coins, and plays its effects when the server agrees.</summary>
    public void UnlockContent(bool consumeItem)
    {
        if (SelectedGroup() is not { } group)
        {
            return;
        }

        SetUnlockButtonsClickable(false);
        CompoundLessonDM.IsCardUpdate = true;
        ContentBoardDM.UnlockContent(group, consumeItem, ShowCommonUnlockEffect);
    }

    /// <summary>
    /// Plays the cells' unlock effects as the skip mode asks, then the content sequence once the selected stage's cell
    /// has finished; without such a cell the sequence goes on after the last cell that played, or at once.
    /// </summary>
    public void ShowCommonUnlockEffect(List<ContentGroup> contentGroupList)
    {
        ArgumentNullException.ThrowIfNull(contentGroupList);
        IsUnlocking = true;
        Loading.Show(Loading.LoadingType.Guarded);
        var mode = ContentBoardDM.CurrentSkipMode;
        var cells = GetVisiableFlowCells();
        var played = contentGroupList.Select(group => (Group: group, Cell: cells.FirstOrDefault(cell => cell.Stage == group.Stage)))
            .Where(pair => pair.Cell is not null).ToList();
        if (mode == SkipMode.All || played.Count == 0)
        {
            played.ForEach(pair => pair.Cell!.SetActiveUnlockEffect(false));
            FinishCellEffects(contentGroupList);
            return;
        }

        var selected = CarouselFlow?.SelectedCellIndex ?? -1;
        // The cell the sequence waits for: the selected stage's, else the last one started.
        var awaited = played.FindIndex(pair => pair.Cell!.Index == selected) is var at and >= 0 ? at : played.Count - 1;
        for (var k = 0; k < played.Count; k++)
        {
            var (group, cell) = (played[k].Group, played[k].Cell!);
            Action? done = k == awaited ? () => FinishCellEffects(contentGroupList) : null;
            if (mode == SkipMode.NotSkip)
            {
                cell.StartRoutine(cell.PlayUnlockEffect(group, done, UnlockDelayTime * k));
            }
            else
            {
                cell.SetActiveUnlockEffect(false);
                cell.StartRoutine(cell.PlayUnlockEffectFromAbilityUp(group, done));
            }
        }
    }

    /// <summary>Shows the unlocked second picture on the card.</summary>
    public void ApplyAnotherShotCardImage(ContentBoardDM.CardImageContent imageContent)
    {
        ArgumentNullException.ThrowIfNull(imageContent);
        _card?.SetCardImage(imageContent.ImageAfter, false, false);
    }

    /// <summary>Shows the card with the sign or comment now held.</summary>
    public void ApplyAutographCardImage(ContentBoardDM.IdolAutographContent autographContent)
    {
        ArgumentNullException.ThrowIfNull(autographContent);
        _card?.SetCardImage(autographContent.BaseCardImage, autographContent.HasSign, autographContent.HasComment);
    }

    private void AwakeButtons()
    {
        ConsumeSnsCoinButton?.AddEvent(InputEventType.OnClick, OnConsumeSnsCoinButtonClick);
        ConsumeItemButton?.AddEvent(InputEventType.OnClick, OnConsumeItemsClick);
        ConsumeItemLargeButton?.AddEvent(InputEventType.OnClick, OnConsumeItemsClick);
        RankUnreachedButton?.AddEvent(InputEventType.OnClick, OnRankUnreachedButtonClick);
        AwakeContentButtons();
    }

    private void SetUnlockButtonsClickable(bool clickable)
    {
        ConsumeSnsCoinButton?.Clickable = clickable;
        ConsumeItemButton?.Clickable = clickable;
        ConsumeItemLargeButton?.Clickable = clickable;
    }

    // The popups of the unlock first, then the card's new picture or autograph in the effects' order, then the fresh board.
    private void FinishCellEffects(List<ContentGroup> groups)
    {
        Loading.Hide(Loading.LoadingType.Guarded);
        var skipDialogs = ContentBoardDM.CurrentSkipMode == SkipMode.All;
        FeatureProviders.PushPopups(SceneInfo.Card.Name, SubSceneInfo.ContentBoardSelect.SubSceneName, () =>
            ShowUnlockedContents(new Queue<ContentBoardDM.ContentBase?>(ContentBoardDM.UnlockEffectSort(groups).SelectMany(group => group.Contents)), skipDialogs, () =>
            {
                IsUnlocking = false;
                SafeReloadContentBoard(true);
            }));
    }

    // Back from the shop the return point no longer reopens it.
    private void OpenItemShop() => FeatureProviders.OpenItemShop(MedalProductCategory.Piece, null, _ =>
    {
        WriteReturnPoint(ContentBoard?.CardId ?? CardId, false);
        SafeReloadContentBoard(true);
    });

    private void OnRankUnreachedButtonClick()
    {
        DialogBase.Close(false);
        WriteReturnPoint(CardId, null);
        CompoundLessonDM.CurrentLessonType = LessonType.SpecialLesson;
        if (ViewUtility.GetCurrentEntryPoint() is EntryPoint entryPoint)
        {
            entryPoint.LoadSubScene(SubSceneInfo.CompoundLessonBaseCardSelect, null, true);
            return;
        }

        Transition.LoadSceneRemoveStack(SubSceneInfo.CompoundLessonBaseCardSelect, null);
    }

    /// <summary>Leaves in the card scene's top screen what reopens the board on the same stage.</summary>
    private void WriteReturnPoint(int cardId, bool? isOpenItemShop) => Transition.GetTopSubScene(SceneInfo.Card)?.UpdateParam(ReturnPoint(cardId, isOpenItemShop));

    private Mirrane.Memory ReturnPoint(int cardId, bool? isOpenItemShop)
    {
        var bag = CreateParameter(cardId);
        bag.Set(FocusIndexKey, CarouselFlow?.SelectedCellIndex ?? ContentCellIndex);
        if (isOpenItemShop is { } open)
        {
            bag.Set(IsOpenItemShopKey, open);
        }

        return bag;
    }
}
