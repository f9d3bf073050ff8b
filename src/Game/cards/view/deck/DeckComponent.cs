using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Sulvex.Delegatable;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;

namespace Tolvane.View.Card;

/// <summary>
/// The deck carousel: one page per deck with its seven slots, left and right buttons, page bullets and, in swap mode,
/// a hint shown a while after the last swap interaction. It keeps the card pictures of the six most recently shown
/// pages and lets the others go when the engine reports low memory.
/// </summary>
/// <remarks>Main thread only. Every handler and the mission predicate are optional; the page template is set before the decks are loaded.</remarks>
public sealed class DeckComponent : ViewBase
{
    /// <summary>The recently shown pages whose card pictures a low-memory notice keeps.</summary>
    public const int CacheDeckNum = 6;

    private readonly List<int> _cacheDeckIndexList = [];
    private readonly Action _onLowMemory;
    private List<Deck> _decks = [];
    private Action<DeckGroup, DeckCard>? _onClickCard;
    private Action<DeckGroup, DeckCard>? _onLongPlessCard;
    private Action<int>? _onChangeDeck;
    private Action<int>? _onSwapSelectCard;
    private Action? _onSwapUnSelectCard;
    private Action<int, int, Action>? _onSwapCard;
    private Func<int, bool>? _isMissionTarget;
    private IScheduleWorker? _guideLineScheduler;
    private SceneObject? _pagePrefab;
    private SceneObject? _pageHolder;

    public DeckComponent() => _onLowMemory = OnLowMemory;

    public CarouselListViewHorizontal? Carousel { get; set; }

    public OperationScrollRect? OpeScrollRect { get; set; }

    public SimpleButton? LeftButton { get; set; }

    public SimpleButton? RightButton { get; set; }

    /// <summary>The hint shown in swap mode.</summary>
    public SceneObject? SwapGuideLine { get; set; }

    /// <summary>The bullet template; without it or the controller there are no bullets.</summary>
    public SceneObject? BulletItemObject { get; set; }

    public CarouselBulletController? Bulletcontroller { get; set; }

    /// <summary>Jumps to page 0, where the live deck select puts its recommended deck.</summary>
    public SimpleButton? RecommandButton { get; set; }

    /// <summary>Whether the carousel's scrolling is off.</summary>
    public bool DisableScroll
    {
        get => Carousel?.DisableScroll ?? false;
        set => Carousel?.DisableScroll = value;
    }

    /// <summary>The decks shown, page index = list index.</summary>
    public IReadOnlyList<Deck> Decks => _decks;

    /// <summary>Page indices in the order they were last shown, most recent last.</summary>
    public IReadOnlyList<int> CacheDeckIndexList => _cacheDeckIndexList;

    /// <summary>Whether the swap hint timer is running.</summary>
    public bool IsGuideLineScheduled => _guideLineScheduler is not null;

    /// <summary>Takes the page template the pages are copied from; a copy under an inactive holder of this widget, never woken itself, serves as the carousel's cell template.</summary>
    public void SetPageTemplate(SceneObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pagePrefab is not null)
        {
            _pagePrefab.Destroy();
        }

        _pageHolder ??= NewPageHolder();
        _pagePrefab = template.Instantiate(_pageHolder.Transform);
    }

    /// <summary>Shows the decks, one page each, with the handlers given; any of them may be none.</summary>
    public void LoadDeck(List<Deck> decks, Action<DeckGroup, DeckCard>? onClickCard, Action<DeckGroup, DeckCard>? onLongPlessCard, Action<int>? onChangeDeck,
        Action<int>? onSwapSelectCard, Action? onSwapUnSelectCard, Action<int, int, Action>? onSwapCard, Func<int, bool>? isMissionTarget)
    {
        ArgumentNullException.ThrowIfNull(decks);
        _decks = decks;
        _onClickCard = onClickCard;
        _onLongPlessCard = onLongPlessCard;
        _onChangeDeck = onChangeDeck;
        _onSwapSelectCard = onSwapSelectCard;
        _onSwapUnSelectCard = onSwapUnSelectCard;
        _onSwapCard = onSwapCard;
        _isMissionTarget = isMissionTarget;
        if (Carousel is { } carousel)
        {
            carousel.VirtualCellCount = decks.Count;
            carousel.RefreshAllCells(_pagePrefab, false);
            if (BulletItemObject is { } bullet && Bulletcontroller is { } bullets)
            {
                bullets.RemoveAllBullet();
                bullets.Initialize(carousel, bullet, MoveToDeck);
                bullets.Relayout();
                bullets.ChangeBulletAt(0);
            }
        }

        SetActiveGuideLine(false);
    }

    /// <summary>Replaces the decks and redraws every page.</summary>
    public void UpdateDecks(List<Deck> decks)
    {
        ArgumentNullException.ThrowIfNull(decks);
        _decks = decks;
        if (Carousel is { } carousel)
        {
            carousel.VirtualCellCount = decks.Count;
            carousel.RefreshAllCells(_pagePrefab, false);
        }
    }

    /// <summary>Replaces one deck, redraws the pages and comes back to its page.</summary>
    public void UpdateDeck(Deck deck, int index)
    {
        ArgumentNullException.ThrowIfNull(deck);
        _decks[index] = deck;
        Carousel?.RefreshAllCells(_pagePrefab, false);
        MoveToDeck(index);
    }

    /// <summary>Clears the pages and the bullets and forgets the decks and every handler.</summary>
    public void UnloadDeck()
    {
        Carousel?.ClearAllCells();
        Bulletcontroller?.RemoveAllBullet();
        _decks = [];
        _cacheDeckIndexList.Clear();
        _onClickCard = null;
        _onLongPlessCard = null;
        _onChangeDeck = null;
        _onSwapSelectCard = null;
        _onSwapUnSelectCard = null;
        _onSwapCard = null;
        _isMissionTarget = null;
    }

    /// <summary>Jumps to page <paramref name="index"/>.</summary>
    public void MoveToDeck(int index) => Carousel?.JumpByIndex(index);

    public void MoveToRecommandDeck() => MoveToDeck(0);

    /// <summary>Switches the swap controls of the selected deck's page on or off; nothing when no page shows that deck.</summary>
    public void SetActiveSwapButton(bool active) => ForSelectedPages(page => page.SetActiveSwapButton(active));

    /// <summary>Switches the selected page's swap controls off and lets go of its selection.</summary>
    public void DisableSwapParts() => ForSelectedPages(page => page.DisableSwapParts());

    public void SetActiveMoveButton(bool active)
    {
        LeftButton?.SceneObject.SetActive(active);
        RightButton?.SceneObject.SetActive(active);
    }

    public void SetActiveBulletController(bool active) => Bulletcontroller?.SceneObject.SetActive(active);

    public void SetActiveGuideLine(bool active) => SwapGuideLine?.SetActive(active);

    /// <summary>Shows the swap hint after <see cref="Constant.DeckEditGuideLineDelaySeconds"/>, restarting any running wait.</summary>
    public void StartGuideLineScheduler()
    {
        StopGuideLineScheduler();
        _guideLineScheduler = Scheduler.DelaySeconds(Constant.DeckEditGuideLineDelaySeconds, () =>
        {
            _guideLineScheduler = null;
            SetActiveGuideLine(true);
        });
    }

    /// <summary>Hides the hint and stops its wait.</summary>
    public void StopGuideLineScheduler()
    {
        SetActiveGuideLine(false);
        Scheduler.Stop(_guideLineScheduler);
        _guideLineScheduler = null;
    }

    /// <summary>Shows deck <paramref name="index"/> on a page the carousel recycled, and marks the page as the most recently shown.</summary>
    public void OnUpdateCell(SceneObject page, int index)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (index < 0 || index >= _decks.Count)
        {
            return;
        }

        _cacheDeckIndexList.Remove(index);
        _cacheDeckIndexList.Add(index);
        page.GetComponent<DeckGroup>()?.ApplyCards(_decks[index], _onClickCard, _onLongPlessCard, _onSwapSelectCard, _onSwapUnSelectCard, _onSwapCard, _isMissionTarget);
    }

    /// <summary>Reports the page that came to rest and lights its bullet.</summary>
    public void OnSelectedCell(int index)
    {
        _onChangeDeck?.Invoke(index);
        Bulletcontroller?.ChangeBulletAt(index);
    }

    /// <summary>Lets go of the card pictures of pages outside the six most recently shown, then of every unreferenced asset.</summary>
    public void OnLowMemory()
    {
        if (_cacheDeckIndexList.Count > CacheDeckNum && _decks.Count > 0)
        {
            var dropped = _cacheDeckIndexList.Count - CacheDeckNum;
            var released = _cacheDeckIndexList.GetRange(0, dropped);
            _cacheDeckIndexList.RemoveRange(0, dropped);
            var kept = new HashSet<string?>();
            foreach (var index in _cacheDeckIndexList)
            {
                kept.UnionWith(CardsOf(index).Select(card => card.Image.CardAssetPath));
            }

            var paths = released.SelectMany(CardsOf).Select(card => card.Image.CardAssetPath).Where(path => path is not null && !kept.Contains(path)).Distinct().ToList();
            AssetCache.Clear(paths);
        }

        Resources.UnloadUnusedAssets();
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Application.LowMemory += _onLowMemory;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Carousel is { } carousel)
        {
            carousel.AddUpdateEvent(OnUpdateCell);
            carousel.OnUpdateSelectedCellDelegates.Add(new SelectedCellDelegate(OnSelectedCell));
            LeftButton?.AddEvent(InputEventType.OnClick, carousel.ChangePrevCell);
            RightButton?.AddEvent(InputEventType.OnClick, carousel.ChangeNextCell);
        }

        RecommandButton?.AddEvent(InputEventType.OnClick, MoveToRecommandDeck);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Application.LowMemory -= _onLowMemory;
        StopGuideLineScheduler();
    }

    // The carousel repeats its pages, so every visible copy of the selected deck's page is switched alike.
    private void ForSelectedPages(Action<DeckGroup> action)
    {
        if (Carousel is not { } carousel)
        {
            return;
        }

        var deckId = carousel.SelectIndex + 1;
        foreach (var cell in carousel.GetVisibleCells().Values)
        {
            if (cell.GetComponent<DeckGroup>() is { Deck.UserDeckId: var id } page && id == deckId)
            {
                action(page);
            }
        }
    }

    private IEnumerable<CardThumbnail> CardsOf(int index)
    {
        if (index < 0 || index >= _decks.Count)
        {
            yield break;
        }

        foreach (var slot in _decks[index].Cards)
        {
            if (slot.CardThumbnail is { } card)
            {
                yield return card;
            }
        }
    }

    private SceneObject NewPageHolder()
    {
        var holder = new SceneObject("PageTemplate", SceneObject);
        holder.SetActive(false);
        return holder;
    }

    private sealed class SelectedCellDelegate(EventDelegate<int>.Callback callback) : EventDelegate<int>(callback);
}
