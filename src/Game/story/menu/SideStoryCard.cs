using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using StoryCard = Tolvane.DM.StorySelectSideDM.SideStoryCard;

namespace Tolvane.View.StorySelect;

/// <summary>The side story's card list of one idol, filterable once the story-status filter is open; an owned card opens its episodes.</summary>
/// <remarks>
/// Main thread only. The filter is read from the client state each time the list shows and saved on each accepted
/// change; the episode screen pages through the owned cards of the list shown.
/// </remarks>
public sealed class SideStoryCard : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private SceneObject? _cellPrefab;
    private Tolvane.DM.Idol? _idol;
    private List<StoryCard> _storyCardList = [];
    private readonly StoryListFilter _filter;

    public SideStoryCard() => _filter = new StoryListFilter(FilterSorterScene.SideStorySelect, null, static (parameter, accept) => FilterDialogItem.OpenDialog(parameter, accept), Reload);

    public TolvaneTileList? ListView { get; set; }

    public SimpleButton? FilterButton { get; set; }

    /// <summary>The look of an active filter.</summary>
    public GameObjectToggle? FilterToggle { get; set; }

    /// <summary>Shown while no card matches.</summary>
    public SceneObject? NotViewMessage { get; set; }

    /// <summary>The cards shown.</summary>
    public IReadOnlyList<StoryCard> StoryCardList => _storyCardList;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => StoryCellTemplate.Load(_cellPrefab, AssetPath.SideStoryCardCellPath, SceneObject, cell => _cellPrefab = cell);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _idol = param as Tolvane.DM.Idol;
        _entryPoint?.SetTitle(StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisode_1"), StoryText.Get("ui_View_StorySelect_SideStory_SideStoryEpisode_2"));
        FilterButton?.SceneObject.SetActive(StorySelectSideDM.IsOpenStoryStatus);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (ListView is { } list && _cellPrefab is { } prefab)
        {
            list.CellPrefab = prefab;
        }

        _filter.Load();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        ListView?.ClearAllCells(true);
    }

    /// <summary>Opens the card's content board full screen; for the layout to bind.</summary>
    public void OpenContentBoard(int cardId) => FullScreenDialog.Open(AssetPath.ContentBoardDialogItemPath, ContentBoardDialogItem.CreateParameter(cardId));

    public void OnClickFilterButton() => _filter.OpenDialog();

    /// <summary>An accepted filter is shown and kept; a dismissed one changes nothing.</summary>
    public void FilterCallback(IMemory? result) => _filter.Accept(result);

    /// <summary>The card's episodes, paging through the owned cards of the list in its order.</summary>
    public void OnCardClick(CellAdaptor<StoryCard> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var owned = _storyCardList.Where(card => card.Owned).Select(card => card.CardId).ToList();
        _entryPoint?.LoadSubScene(SubSceneInfo.SideStoryEpisode, SideStoryEpisode.CreateParameter(adaptor.ValueObject, owned), true);
    }

    private void Reload(FilterSorterQuery query)
    {
        _storyCardList = _idol is { } idol ? StorySelectSideDM.GetSideStoryCardList(idol.IdolId, query) : [];
        _filter.Light(FilterToggle, query);

        ListView?.BindAdaptors(CellAdaptor<StoryCard>.CreateAdaptorList(_storyCardList, OnCardClick));
        NotViewMessage?.SetActive(_storyCardList.Count == 0);
    }
}
