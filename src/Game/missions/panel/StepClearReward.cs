/*
 * Shows what clearing the current step earns, in one of three exclusive layouts: a group of cards,
 * a single card or an item icon. PanelMissionTop awaits LoadAssets first, so the icon and card
 * views exist when Setup fills them from PanelMissionDM. On a step change the board's callback
 * first calls OnStartChangeStepAnimation; PanelMissionTop then stores the new step in the entry
 * point, runs Setup through its UpdateView and calls OnChangedStep. Setup takes no step argument
 * and reads the entry point, so that order decides which reward slides in.
 */
using Tolvane.View.Common;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using Thumbnail = Tolvane.DM.PanelMissionDM.StepClearRewardGroupCardThumbnail;

namespace Tolvane.View.PanelMission;

/// <summary>
/// The reward of completing the step shown: one item, one card, or the group of cards one is chosen from, grayed once
/// the step is complete; it slides with the board when the step changes.
/// </summary>
/// <remarks>Main thread only. It only shows: the choice of a group card is made in the step-clear popup.</remarks>
public sealed class StepClearReward : ViewBase
{
    private ItemElement? _normalRewardThumbnail;
    private SmallCard? _cardReward;
    /// <summary>
    /// Adaptors of the group now bound to the tile list; null until a group is shown and again
    /// after ClearTiles.
    /// </summary>
    private List<CellAdaptor<Thumbnail>>? _adaptorList;

    public Label? Title { get; set; }

    public RectTransform? RewardThumbnailContainer { get; set; }

    public SceneObject? NormalCardRewardRoot { get; set; }

    public RectTransform? CardSmallContainer { get; set; }

    public SceneObject? NormalCardRewardGrayoutCover { get; set; }

    public SceneObject? SelectableRewardGroupCardListContainer { get; set; }

    public TolvaneTileList? GroupCardList { get; set; }

    public SceneObject? CompleteObject { get; set; }

    public Animator? ChangeStepAnimator { get; set; }

    public AnimationStateMachine? SlideToNextAnimatorController { get; set; }

    public AnimationStateMachine? SlideToPreviousAnimatorController { get; set; }

    public ManualUITransition? ChangeStepUITransition { get; set; }

    public ItemElement? NormalRewardThumbnail => _normalRewardThumbnail;

    public SmallCard? CardReward => _cardReward;

    public EntryPoint? EntryPoint { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Loads the reward icon and the card when missing, and the group's tile template.</summary>
    public IAsyncOperation LoadAssets()
    {
        // An icon already made is kept, since loading again would put a second one in the same
        // container. The null left in its place goes into the mixed operation below.
        var icon = _normalRewardThumbnail is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
        {
            _normalRewardThumbnail = Sized(template, RewardThumbnailContainer).GetComponent<ItemElement>();
        });
        var card = _cardReward is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.SmallCardPath, template =>
        {
            _cardReward = template.Instantiate(CardSmallContainer).GetComponent<SmallCard>();
            _cardReward?.SetSize(CardSmallContainer?.Rect.Size ?? default);
        });
        var tile = GroupCardList?.LoadCellPrefab(AssetPath.StepClearRewardGroupCardCellPath, Transform);
        return new MixedAsyncOperation([icon, card, tile]);
    }

    /// <summary>Shows the reward of the entry point's current step.</summary>
    public void Setup()
    {
        // Without an entry point the invalid id and step are used, so the lookups below still run.
        var (id, step) = (EntryPoint?.CurrentPanelMissionId ?? PanelMissionDM.InvalidPanelMissionId, EntryPoint?.CurrentStep ?? PanelMissionDM.InvalidPanelMissionStep);
        Title?.Text = PanelMissionDM.GetStepClearRewardTitle(step);
        var isComplete = PanelMissionDM.IsCompleteStep(id, step);
        CompleteObject?.SetActive(isComplete);
        if (PanelMissionDM.IsSelectableReward(id, step))
        {
            RewardThumbnailContainer?.SceneObject.SetActive(false);
            NormalCardRewardRoot?.SetActive(false);
            SelectableRewardGroupCardListContainer?.SetActive(true);
            // Cleared before ShowGroup, which returns early when there is no info; otherwise the
            // previous step's cards would stay on show.
            ClearTiles();
            ShowGroup(PanelMissionDM.GetStepClearSelectableRewardInfo(id, step), isComplete);
            return;
        }

        SelectableRewardGroupCardListContainer?.SetActive(false);
        // A card takes precedence; the item icon is the fallback when the step has no reward card.
        if (PanelMissionDM.GetStepClearNormalRewardCard(id, step) is { } card)
        {
            RewardThumbnailContainer?.SceneObject.SetActive(false);
            NormalCardRewardRoot?.SetActive(true);
            _cardReward?.SetCardImage(card);
            NormalCardRewardGrayoutCover?.SetActive(isComplete);
            return;
        }

        RewardThumbnailContainer?.SceneObject.SetActive(true);
        NormalCardRewardRoot?.SetActive(false);
        _normalRewardThumbnail?.ApplyItem(PanelMissionDM.GetStepClearNormalRewardItem(id, step), grayOut: isComplete);
    }

    /// <summary>Slides out with the board, towards the step chosen.</summary>
    public void OnStartChangeStepAnimation(int step)
    {
        // Compares with the step still current, so it must run before the entry point is updated:
        // from step 2, choosing 1 slides to previous and 3 to next. Without an entry point the
        // step is compared with itself, which gives next.
        ChangeStepAnimator?.Controller = step < (EntryPoint?.CurrentStep ?? step) ? SlideToPreviousAnimatorController : SlideToNextAnimatorController;
        ChangeStepUITransition?.FadeOut();
    }

    public void OnChangedStep(int step) => ChangeStepUITransition?.FadeIn();

    /// <inheritdoc/>
    protected override void OnFinish() => ClearTiles();

    /// <summary>An icon of the template under the container, at the container's size.</summary>
    internal static SceneObject Sized(SceneObjectTemplate template, RectTransform? container)
    {
        // Also used by the mission detail dialog for its thumbnail. With no container the instance
        // keeps the template's own size.
        var node = template.Instantiate(container);
        if (container is not null && node.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = container.Rect.Size;
        }

        return node;
    }

    private void ShowGroup(PanelMissionDM.StepClearSelectableRewardInfo? info, bool isComplete)
    {
        if (info is null || GroupCardList is not { } list)
        {
            return;
        }

        var selected = PanelMissionDM.GetSelectedContentsId(info.SelectableRewardId);
        // The flag has three states: null for every card while nothing is chosen, otherwise true
        // for the chosen row and false for the rest. With 12 chosen among 11, 12 and 13, the cells
        // get false, true, false and mask the two others.
        var thumbnails = info.ContentsList.Select(row => new Thumbnail(row.RewardItemId ?? 0, selected is null ? null : row.Id == selected));
        // The rule ignores its argument, so the whole group grays together. It captures completion
        // at binding; a later change shows only after another Setup.
        _adaptorList = CellAdaptor<Thumbnail>.CreateAdaptorList(thumbnails, grayOutRule: _ => isComplete);
        list.BindAdaptors(_adaptorList);
    }

    private void ClearTiles()
    {
        GroupCardList?.ClearAllCells(true);
        _adaptorList?.Clear();
        _adaptorList = null;
    }
}
