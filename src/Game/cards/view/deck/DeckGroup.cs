using Engine.Rendering;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Common.CardList;

/// <summary>
/// One page of the deck carousel: the seven slot widgets of a deck with the leader mark, and their swap controls.
/// Widget i shows the slot numbered i + 1, empty when the deck has no such slot.
/// </summary>
/// <remarks>Main thread only. The slot widgets are made once per page object and reused whenever the page shows another deck.</remarks>
public sealed class DeckGroup : ViewBase
{
    /// <summary>The slots of a deck page.</summary>
    public const int SlotCount = 7;

    private readonly List<CardThumbnailLarge> _widgets = [];
    private readonly List<DeckCard> _slots = [];
    private readonly Action<DeckCard> _onClick;
    private readonly Action<DeckCard> _onLongPress;
    private Action<DeckGroup, DeckCard>? _onClickCard;
    private Action<DeckGroup, DeckCard>? _onLongPlessCard;
    private Action<int>? _onSwapSelectCard;
    private Action? _onSwapUnSelectCard;
    private Action<int, int, Action>? _onSwapCard;
    private Func<int, bool>? _isMissionTarget;

    public DeckGroup()
    {
        _onClick = OnClick;
        _onLongPress = OnLongPress;
    }

    /// <summary>The parent of the slot widgets.</summary>
    public RectTransform? CardGroupContainer { get; set; }

    /// <summary>The leader mark over slot 4.</summary>
    public Image? CenterIcon { get; set; }

    public DeckCardSwapController? SwapController { get; set; }

    /// <summary>The deck shown, none before the first.</summary>
    public Deck? Deck { get; private set; }

    /// <summary>The slots shown, one per widget in widget order.</summary>
    public IReadOnlyList<DeckCard> Slots => _slots;

    /// <summary>The slot widgets in slot order.</summary>
    public IReadOnlyList<CardThumbnailLarge> Widgets => _widgets;

    /// <summary>Stores the handlers, any of them none, and shows the deck.</summary>
    public void ApplyCards(Deck deck, Action<DeckGroup, DeckCard>? onClickCard, Action<DeckGroup, DeckCard>? onLongPlessCard, Action<int>? onSwapSelectCard,
        Action? onSwapUnSelectCard, Action<int, int, Action>? onSwapCard, Func<int, bool>? isMissionTarget)
    {
        _onClickCard = onClickCard;
        _onLongPlessCard = onLongPlessCard;
        _onSwapSelectCard = onSwapSelectCard;
        _onSwapUnSelectCard = onSwapUnSelectCard;
        _onSwapCard = onSwapCard;
        _isMissionTarget = isMissionTarget;
        UpdateCards(deck);
    }

    /// <summary>Shows the deck's slots in the widgets and hands them to the swap controls.</summary>
    public void UpdateCards(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        Deck = deck;
        _slots.Clear();
        for (var i = 0; i < _widgets.Count; i++)
        {
            var slot = SlotOf(deck, i + 1);
            _slots.Add(slot);
            var isMission = slot.CardThumbnail is { } card && (_isMissionTarget?.Invoke(card.CardId) ?? false);
            _widgets[i].ApplyValueObject(slot, _onClick, _onLongPress, isMission, slot.GrayOut);
        }

        SwapController?.Setup(_slots, _onLongPress, _onSwapSelectCard, _onSwapUnSelectCard, _onSwapCard);
    }

    /// <summary>Switches the swap controls on or off.</summary>
    public void SetActiveSwapButton(bool active) => SwapController?.SetActive(active);

    /// <summary>Switches the swap controls off and lets go of any selection.</summary>
    public void DisableSwapParts()
    {
        SwapController?.SetActive(false);
        SwapController?.DisableSwapParts();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailLargePath);
        var parent = CardGroupContainer ?? Transform;
        for (var i = 0; i < SlotCount; i++)
        {
            var widget = template.Instantiate(parent).GetComponent<CardThumbnailLarge>()
                ?? throw new InvalidOperationException($"The slot template {AssetPath.CardThumbnailLargePath} has no large thumbnail.");
            _widgets.Add(widget);
        }

        SwapController?.Initialize(_widgets);
        AssetLoader.LoadAsync<Sprite>(Deck.CenterIconAssetPaths, sprite => CenterIcon?.Sprite = sprite);
    }

    // A slot the deck does not hold shows empty: a short recommended deck lists only its filled slots.
    private static DeckCard SlotOf(Deck deck, int number)
    {
        foreach (var card in deck.Cards)
        {
            if (card.UserDeckCardIndexId == number)
            {
                return card;
            }
        }

        return new DeckCard(deck.UserDeckId, number, null, false, false);
    }

    private void OnClick(DeckCard card) => _onClickCard?.Invoke(this, card);

    private void OnLongPress(DeckCard card) => _onLongPlessCard?.Invoke(this, card);
}
