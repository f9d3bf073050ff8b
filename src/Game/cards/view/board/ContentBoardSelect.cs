using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using CardContentThumbnail = Tolvane.DM.ContentBoardDM.CardContentThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The board select screen: the player's card kinds in pages of <see cref="MaxCellCount"/> cells, filtered and sorted,
/// each opening its card's board; and the switch of the unlock effects' skip mode.
/// </summary>
/// <remarks>
/// Main thread only. A bag with a card under <see cref="ContentBoardDialogItem.CardIdParamKey"/> (the board's return
/// point) opens on that card's page and opens its board at once. The page lives in the screen object only.
/// </remarks>
public sealed class ContentBoardSelect : SubSceneBase
{
    /// <summary>The cells per page.</summary>
    public const int MaxCellCount = 14;

    private readonly List<ContentBoardCardCell> _cells = [];
    private List<int> _userUniqueCardIds = [];
    private List<CellAdaptor<CardContentThumbnail>> _adaptors = [];
    private SceneObjectTemplate? _cellTemplate;
    private IMemory? _param;
    private EntryPoint? _entryPoint;

    public CardListControlButton? CardListControlButton { get; set; }

    public Label? PageText { get; set; }

    public SimpleButton? NextButton { get; set; }

    public SimpleButton? PrevButton { get; set; }

    /// <summary>The swipe over the grid: to the left the next page, to the right the previous one.</summary>
    public SwipeGestureUmpire? SwipeUmpire { get; set; }

    /// <summary>The grid the cells are made under.</summary>
    public SceneObject? LayoutGroup { get; set; }

    /// <summary>Shown when no card kind matches.</summary>
    public SceneObject? MessageText { get; set; }

    public SimpleButton? UnlockSkipModeChangeButton { get; set; }

    public GameObjectToggle? UnlockSkipModeChangeToggle { get; set; }

    /// <summary>The label of the toggle's on state, which names the mode chosen.</summary>
    public Label? UnlockSkipModeChangeToggleOnText { get; set; }

    /// <summary>The page shown, from 0.</summary>
    public int PageIndex { get; private set; }

    /// <summary>The last page, from 0.</summary>
    public int MaxPageIndex { get; private set; }

    /// <summary>The card kinds of the current filter, in sort order.</summary>
    public IReadOnlyList<int> UserUniqueCardIds => _userUniqueCardIds;

    /// <summary>The cells, made once on the first load.</summary>
    public IReadOnlyList<ContentBoardCardCell> Cells => _cells;

    /// <summary>The cells of the page shown that hold a card kind.</summary>
    public int ViewCellCount => ViewCount(_userUniqueCardIds.Count, PageIndex, MaxPageIndex);

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The last page for a count of card kinds: a full last page adds none.</summary>
    public static int PageCount(int count) => Math.Max(0, (count / MaxCellCount) - (count % MaxCellCount == 0 ? 1 : 0));

    /// <summary>The filled cells of a page for a count of card kinds.</summary>
    public static int ViewCount(int count, int pageIndex, int maxPageIndex)
    {
        if (count == 0)
        {
            return 0;
        }

        return pageIndex == maxPageIndex && count % MaxCellCount > 0 ? count % MaxCellCount : MaxCellCount;
    }

    /// <summary>
    /// The card's still and suit packages still to download; a package the asset database does not list is left out,
    /// as nothing could download it.
    /// </summary>
    public static List<string> PackagesToDownload(int cardId) =>
        [.. new[] { ContentBoardDM.GetStillPackageName(cardId), FeatureProviders.IdolRules.SuitPackageName(cardId) }
            .Where(key => !string.IsNullOrEmpty(key) && Wendrel.AssetMasterData.GetPackageVersion(key) is not null && !PackageManager.IsPackageDownloaded(key))];

    /// <summary>
    /// Runs the callback when the packages fit on the device (or none needs a download); else the low-disk message,
    /// whose button returns to the title, and the callback never runs.
    /// </summary>
    public static void CheckDownloadableCapacity(List<string> packageKeys, Action callback)
    {
        ArgumentNullException.ThrowIfNull(packageKeys);
        ArgumentNullException.ThrowIfNull(callback);
        if (packageKeys.Count == 0)
        {
            callback();
            return;
        }

        PackageManager.CheckDownloadableCapacity(packageKeys, capacity =>
        {
            if (capacity.StorageCapacity >= capacity.DownloadCapacity)
            {
                callback();
                return;
            }

            MessageDialog.Open(ContentBoardDM.GetLowDiskSpaceDialogTitle(), ContentBoardDM.GetLowDiskSpaceDialogMessage(), (_, _) => Transition.BackToTitle(false));
        });
    }

    /// <summary>Takes the scene's entry point.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <inheritdoc/>
    public override void Setup(object? param) => _param = param as IMemory;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ContentBoardCardCellPath, template => _cellTemplate = template, lifeTime: Scheduler.WorkerLifeTime.Default);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_cells.Count == 0 && _cellTemplate is { } template && LayoutGroup is { } grid)
        {
            for (var i = 0; i < MaxCellCount; i++)
            {
                var cell = template.Instantiate(grid.Transform);
                cell.SetActive(true);
                _cells.Add(cell.GetComponent<ContentBoardCardCell>()!);
            }

            // The grid places children on a rebuild only.
            LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)grid.Transform);
        }

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList);
        CardListControlButton?.Initialize(FilterSorterScene.ContentBoardList, query, OnCloseCardFilterDialog, OnCloseCardFilterDialog);
        OnCloseCardFilterDialog(query);
        if (_param is { } bag && bag.Get(ContentBoardDialogItem.CardIdParamKey, 0) is var target and not 0)
        {
            SetPage(GetPageIndexFromCardId(target));
            RefreshPage();
            SwipeUmpire?.Enabled = MaxPageIndex > 0;
            CheckDownloadableCapacity(PackagesToDownload(target), () =>
            {
                if (_adaptors.Find(adaptor => adaptor.ValueObject.CardId == target) is { } shown)
                {
                    OnClickCard(shown);
                }
                else
                {
                    FullScreenDialog.Open(AssetPath.ContentBoardDialogItemPath, bag);
                }

                FeatureProviders.PushPopups(SceneInfo.Card.Name, SubSceneInfo.ContentBoardSelect.SubSceneName, null);
            });
        }

        ShowSkipMode(ContentBoardDM.CurrentSkipMode);
    }

    /// <summary>Turns to a page, the last one past the end and the first before the start, and sets which page buttons take taps.</summary>
    public void SetPage(int nextIndex)
    {
        if (_userUniqueCardIds.Count < (nextIndex + 1) * MaxCellCount)
        {
            nextIndex = MaxPageIndex;
        }

        PageIndex = Math.Max(0, nextIndex);
        NextButton?.Clickable = PageIndex < MaxPageIndex;
        PrevButton?.Clickable = PageIndex > 0;
    }

    /// <summary>Shows the page's card kinds, the others of the 14 cells empty, and the page label.</summary>
    public void RefreshPage()
    {
        _adaptors = CellAdaptor<CardContentThumbnail>.CreateAdaptorList(ContentBoardDM.GetCardList(PageIds()), OnClickCard);
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].RebindAdaptor(i < _adaptors.Count ? _adaptors[i] : null);
            _cells[i].OnUpdateCell();
        }

        PageText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", PageIndex + 1, MaxPageIndex + 1);
        MessageText?.SetActive(_userUniqueCardIds.Count == 0);
    }

    /// <summary>Saves the query and shows its card kinds, on the same page while it still exists.</summary>
    public void OnCloseCardFilterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.ContentBoardList, query);
        _userUniqueCardIds = ContentBoardDM.GetUniqueCardIDList(query);
        MaxPageIndex = PageCount(_userUniqueCardIds.Count);
        SetPage(PageIndex);
        RefreshPage();
    }

    /// <summary>The page of a card kind; the first for none or a kind the filter hides.</summary>
    public int GetPageIndexFromCardId(int cardId)
    {
        var position = cardId == 0 ? -1 : _userUniqueCardIds.IndexOf(cardId);
        return position < 0 ? 0 : Math.Max(0, position / MaxCellCount);
    }

    /// <summary>Opens the kind's board; a return point left for this card goes with it and leaves the screen's bag.</summary>
    public void OnClickCard(CellAdaptor<CardContentThumbnail>? adaptor)
    {
        if (adaptor?.ValueObject is not { } thumbnail)
        {
            return;
        }

        var cardId = thumbnail.CardId;
        var bag = ContentBoardDialogItem.CreateParameter(cardId);
        if (Transition.GetTopSubScene(SceneInfo.Card)?.Param is IMemory top && top.Get(ContentBoardDialogItem.CardIdParamKey, 0) == cardId)
        {
            MoveReturnValue<bool>(top, bag, ContentBoardDialogItem.IsOpenItemShopKey);
            MoveReturnValue<int>(top, bag, ContentBoardDialogItem.FocusIndexKey);
        }

        CheckDownloadableCapacity(PackagesToDownload(cardId), () => FullScreenDialog.Open(AssetPath.ContentBoardDialogItemPath, bag, _ => OnBoardClosed(cardId)));
    }

    /// <summary>A swipe sounds first; ignored under a dialog.</summary>
    public void OnNextPage(bool isSwipe) => TurnPage(isSwipe, 1);

    public void OnPrevPage(bool isSwipe) => TurnPage(isSwipe, -1);

    /// <summary>Cycles not skipping, skipping the cells' effects and skipping all, keeping the choice.</summary>
    public void OnClickUnlockEffectSkipModeChangeButton()
    {
        var next = ContentBoardDM.CurrentSkipMode switch
        {
            ContentBoardDM.MemorialBoardUnlockEffectSkipMode.NotSkip => ContentBoardDM.MemorialBoardUnlockEffectSkipMode.SkipCellEffect,
            ContentBoardDM.MemorialBoardUnlockEffectSkipMode.SkipCellEffect => ContentBoardDM.MemorialBoardUnlockEffectSkipMode.All,
            _ => ContentBoardDM.MemorialBoardUnlockEffectSkipMode.NotSkip,
        };
        ContentBoardDM.CurrentSkipMode = next;
        ShowSkipMode(next);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        NextButton?.AddEvent(InputEventType.OnClick, () => OnNextPage(false));
        PrevButton?.AddEvent(InputEventType.OnClick, () => OnPrevPage(false));
        GestureDetector.AttachToArea(SwipeUmpire);
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeLeft, _ => OnNextPage(true));
        SwipeUmpire?.AddEvent(SwipeGestureType.SwipeRight, _ => OnPrevPage(true));
        UnlockSkipModeChangeButton?.AddEvent(InputEventType.OnClick, OnClickUnlockEffectSkipModeChangeButton);
        base.OnAwake();
    }

    private static void MoveReturnValue<T>(IMemory from, IMemory to, string key)
    {
        if (from.ContainsKey(key))
        {
            to.Set(key, from.Get(key, default(T)!));
            from.Remove(key);
        }
    }

    private void TurnPage(bool isSwipe, int step)
    {
        if (Base.ExistAnyDialog)
        {
            return;
        }

        if (isSwipe)
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardContentPageEjection));
        }

        SetPage(PageIndex + step);
        RefreshPage();
    }

    // The board may have changed the kind: the page is read again and the tapped cell's row takes its fresh entry.
    private void OnBoardClosed(int cardId)
    {
        var fresh = ContentBoardDM.GetCardList(PageIds()).Find(entry => entry.CardId == cardId);
        RefreshPage();
        if (fresh is not null && _adaptors.Find(adaptor => adaptor.ValueObject.CardId == cardId) is { } tapped)
        {
            tapped.UpdateValueObject(fresh);
        }
    }

    private List<int> PageIds() => _userUniqueCardIds.GetRange(Math.Min(PageIndex * MaxCellCount, _userUniqueCardIds.Count), ViewCellCount);

    private void ShowSkipMode(ContentBoardDM.MemorialBoardUnlockEffectSkipMode mode)
    {
        UnlockSkipModeChangeToggle?.IsOn = mode != ContentBoardDM.MemorialBoardUnlockEffectSkipMode.NotSkip;
        switch (mode)
        {
            case ContentBoardDM.MemorialBoardUnlockEffectSkipMode.SkipCellEffect:
                UnlockSkipModeChangeToggleOnText?.Text = ContentBoardDM.GetSkipModeSkipCellEffectMessage();
                break;
            case ContentBoardDM.MemorialBoardUnlockEffectSkipMode.All:
                UnlockSkipModeChangeToggleOnText?.Text = ContentBoardDM.GetSkipModeAllMessage();
                break;
        }
    }
}
