using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Story;
using StoryCard = Tolvane.DM.StorySelectSideDM.SideStoryCard;
using CardView = Tolvane.View.Common.Card.Card;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using Episode = Tolvane.DM.StorySelectSideDM.SideStoryEpisode;

namespace Tolvane.View.StorySelect;

/// <summary>
/// One card shown large with its side-story episodes: an open one plays, a locked one offers the card's content board;
/// the next and previous buttons page through the idol's owned cards without growing the back stack.
/// </summary>
/// <remarks>Main thread only. The paging list and the card shown belong to the screen object and outlive its loads.</remarks>
public sealed class SideStoryEpisode : SubSceneBase
{
    public const string SideStoryCardKey = "SideStoryCard";
    public const string CardIdListKey = "CardIdList";

    private EntryPoint? _entryPoint;
    private StoryCard? _sideStoryCard;
    private List<CellAdaptor<Episode>> _adaptors = [];
    private List<StoryCard>? _currentIdolCardList;
    private SceneObjectTemplate? _cardPrefab;
    private CardView? _card;

    /// <summary>The rectangle that holds the large card.</summary>
    public RectTransform? CardRoot { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public Label? Title { get; set; }

    public SimpleButton? NextButton { get; set; }

    public SimpleButton? PrevButton { get; set; }

    /// <summary>The card shown; none before the first set-up.</summary>
    public StoryCard? ShownCard => _sideStoryCard;

    /// <summary>The adaptors of the episodes shown.</summary>
    public IReadOnlyList<CellAdaptor<Episode>> Adaptors => _adaptors;

    /// <summary>The cards the next and previous buttons page through.</summary>
    public IReadOnlyList<StoryCard> CurrentIdolCardList => _currentIdolCardList ?? [];

    /// <summary>The large card view; none before the first load.</summary>
    public CardView? CardView => _card;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The screen's parameter: the card and, when given, the card ids that bound the paging list.</summary>
    public static Memory CreateParameter(StoryCard card, List<int>? cardIdList)
    {
        var bag = new Memory();
        bag.Set(SideStoryCardKey, card);
        if (cardIdList is not null)
        {
            bag.Set(CardIdListKey, cardIdList);
        }

        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        _cardPrefab is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardPath, template => _cardPrefab = template),
        StoryCellTemplate.Load(ListView, AssetPath.SideStoryEpisodeCellPath, SceneObject),
    ]);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var bag = param as IMemory;
        _sideStoryCard = bag?.Get<StoryCard?>(SideStoryCardKey, null)
            ?? (bag?.Get(ContentBoardDialogItem.CardIdParamKey, 0) is > 0 and var cardId ? StorySelectSideDM.GetSideStoryCard(cardId) : null);
        if (_sideStoryCard is { } card)
        {
            var owned = StorySelectSideDM.GetSideStoryCardOwnedList(card.IdolId);
            if (!StorySelectSideDM.IsOpenStoryStatus)
            {
                _currentIdolCardList = owned;
            }
            else if (bag?.Get<List<int>?>(CardIdListKey, null) is { } ids)
            {
                _currentIdolCardList = [.. owned.Where(entry => ids.Contains(entry.CardId))];
            }
            else
            {
                _currentIdolCardList ??= owned;
            }
        }

        _entryPoint?.SetTitle(StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisode_1"), StoryText.Get("ui_View_StorySelect_SideStory_SideStoryCard_2"));
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_sideStoryCard is not { } card)
        {
            TnLogger.Warn("The side story's episode screen opened without its card.");
            return;
        }

        ShowLargeCard(card);
        _adaptors = CellAdaptor<Episode>.CreateAdaptorList(StorySelectSideDM.GetSideStoryEpisodeList(card.CardId), OnClickCell);
        ListView?.BindAdaptors(_adaptors);
        Title?.Text = card.Title;
        StorySelectSideDM.IsRequiredAppReview();
    }

    /// <inheritdoc/>
    public override void OnUnload() => ListView?.ClearAllCells(false);

    /// <summary>A locked episode offers the content board; an open one plays.</summary>
    public void OnClickCell(CellAdaptor<Episode> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (adaptor.ValueObject.IsLocked)
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
            var custom = new Custom(YesButtonText: StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisodeCell_4"));
            MessageDialog.Open(
                StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisodeCell_3"),
                StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisodeCell_2"),
                custom,
                CommonDialog.YesNoDialogAttribute,
                (button, _) =>
                {
                    if (button == CommonDialog.ButtonType.Yes)
                    {
                        OnOpenContentBoardDetail();
                    }
                });
            return;
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart));
        var story = StorySelectSideDM.GetStorySideParam(adaptor.ValueObject);
        StorySubScene.OpenDownloadCapacityDialog(story, () => StorySubScene.Open(story), null);
    }

    /// <summary>The card's content board; when it closes, the card and its episodes are read afresh and an episode opened there plays its unlock.</summary>
    public void OnOpenContentBoardDetail()
    {
        if (_sideStoryCard is not { } shown)
        {
            return;
        }

        FullScreenDialog.Open(AssetPath.ContentBoardDialogItemPath, ContentBoardDialogItem.CreateParameter(shown.CardId), _ => ReloadEpisodes(shown.CardId));
    }

    public void NextCard() => Page(+1);

    public void PrevCard() => Page(-1);

    /// <summary>Shows <paramref name="target"/> in place of the card shown; the back stack's entry is given it, so a return shows it.</summary>
    public void ReloadSubScene(StoryCard target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var idolId = _sideStoryCard?.IdolId ?? target.IdolId;
        var ids = StorySelectSideDM.GetSideStoryCardList(idolId, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.SideStorySelect)).Select(card => card.CardId).ToList();
        var parameter = CreateParameter(target, ids);
        (Transition.GetTopSubScene(SceneInfo.StorySelect)?.Param as IMemory)?.Set(SideStoryCardKey, target);
        _entryPoint?.LoadSubScene(SubSceneInfo.SideStoryEpisode, parameter, false);
    }

    /// <summary>Reads the card and its episodes afresh; the cells of episodes opened since play their unlock, and another number of episodes binds the list anew.</summary>
    public void ReloadEpisodes(int cardId)
    {
        _sideStoryCard = StorySelectSideDM.GetSideStoryCard(cardId);
        if (_sideStoryCard is { } card)
        {
            _card?.SetCardImage(card.CardImage.Image, true, true);
        }

        var episodes = StorySelectSideDM.GetSideStoryEpisodeList(cardId);
        if (episodes.Count != _adaptors.Count)
        {
            // Updating by index would run past a shorter list and hide the episodes of a longer one: the list is bound afresh.
            TnLogger.Error("更新情報がおかしいです");
            _adaptors = CellAdaptor<Episode>.CreateAdaptorList(episodes, OnClickCell);
            ListView?.BindAdaptors(_adaptors);
            return;
        }

        for (var i = 0; i < episodes.Count; i++)
        {
            _adaptors[i].UpdateValueObject(episodes[i]);
        }
    }

    /// <summary>Runs the one-time review check; for the layout to bind.</summary>
    public void CheckAppReview() => StorySelectSideDM.IsRequiredAppReview();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        NextButton?.AddEvent(InputEventType.OnClick, NextCard);
        PrevButton?.AddEvent(InputEventType.OnClick, PrevCard);
    }

    private void Page(int step)
    {
        var list = CurrentIdolCardList;
        var i = _sideStoryCard is { } shown ? list.ToList().FindIndex(card => card.CardId == shown.CardId) : -1;
        if (i < 0)
        {
            TnLogger.Error("選択中のカードが、選択中のアイドルのカードではありません");
            return;
        }

        if (list.Count > 1)
        {
            ReloadSubScene(list[(i + step + list.Count) % list.Count]);
        }
    }

    // The card view made on an earlier load goes first, so repeated loads do not pile card views up.
    private void ShowLargeCard(StoryCard card)
    {
        if (CardRoot is not { } root || _cardPrefab is not { } prefab)
        {
            return;
        }

        if (root.SceneObject.GetComponentInChildren<CardView>(includeInactive: true) is { } earlier)
        {
            earlier.SceneObject.Destroy();
        }

        var node = prefab.Instantiate(root);
        node.Transform.LocalScale = System.Numerics.Vector3.One;
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = root.Rect.Size;
        }

        _card = node.GetComponent<CardView>();
        _card?.SetCardImage(card.CardImage.Image, true, true);
        _card?.SetParentSize();
    }
}
