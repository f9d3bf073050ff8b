using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Sulvex.Tween;
using Tolvane.Extends;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Card;

/// <summary>
/// The swap controls over the seven slot widgets of a deck page: the first tap selects a slot and dims the others, a tap
/// on the same slot lets it go, and a tap on another slot asks the owner to exchange the two.
/// </summary>
/// <remarks>Main thread only. The owner runs the completion of a swap only when it accepted the swap.</remarks>
public sealed class DeckCardSwapController : ViewBase
{
    /// <summary>The opacity a swapped slot starts from.</summary>
    public const float SwapFadeStartAlpha = 0.8f;

    /// <summary>Seconds a swapped slot takes back to opaque.</summary>
    public const float SwapFadeDuration = 0.3f;

    /// <summary>Seconds the dim cover of the other slots takes to come in.</summary>
    public const float UnSelectableFadeDuration = 0.1f;

    /// <summary>The dim cover's final opacity.</summary>
    public const float UnSelectableMaskAlpha = 0.5f;

    /// <summary>The trigger that starts a highlight.</summary>
    public const string OnTrigger = "on";

    /// <summary>The trigger that ends a highlight.</summary>
    public const string OffTrigger = "off";

    private readonly List<CardThumbnailLarge> _widgets = [];
    private readonly List<SimpleButton?> _buttons = [];
    private readonly List<SceneObject?> _selectableEffect = [];
    private readonly List<Image?> _unSelectableImage = [];
    private CardThumbnailLarge? _selectCardThumbnail;
    private int _selectableIndex = -1;
    private Action<int>? _onSwapSelectCard;
    private Action? _onSwapUnSelectCard;
    private Action<int, int, Action>? _onSwapCard;
    private Action<DeckCard>? _onLongPressCard;
    private List<DeckCard> _cardVO = [];

    /// <summary>The highlight effect put under each slot's "SelectableEffect" node.</summary>
    public SceneObjectTemplate? SelectableEffectPrefab { get; set; }

    /// <summary>The selected slot, -1 when none.</summary>
    public int SelectableIndex => _selectableIndex;

    /// <summary>The slot widgets in slot order.</summary>
    public IReadOnlyList<CardThumbnailLarge> Widgets => _widgets;

    /// <summary>Finds each widget's swap button, highlight and dim cover and wires the button; once per page.</summary>
    public void Initialize(IReadOnlyList<CardThumbnailLarge> widgets)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        foreach (var widget in widgets)
        {
            var node = widget.SceneObject;
            var button = node.FindChild("SwapButton")?.GetComponent<SimpleButton>();
            var effect = node.FindChild("SelectableEffect");
            if (effect is not null)
            {
                SelectableEffectPrefab?.Instantiate(effect.Transform);
                effect.SetActive(false);
            }

            var cover = node.FindChild("UnSelectableImage")?.GetComponent<Image>();
            cover?.SceneObject.SetActive(false);
            button?.AddEvent(InputEventType.OnClick, () => OnClickCard(widget));
            button?.AddEvent(InputEventType.OnLongPress, () => OnLongPressCard(widget));
            button?.SceneObject.SetActive(false);
            _widgets.Add(widget);
            _buttons.Add(button);
            _selectableEffect.Add(effect);
            _unSelectableImage.Add(cover);
        }
    }

    /// <summary>Takes the slots of the deck the page shows and the handlers.</summary>
    public void Setup(List<DeckCard> cards, Action<DeckCard>? onLongPress, Action<int>? onSwapSelect, Action? onSwapUnSelect, Action<int, int, Action>? onSwap)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _cardVO = cards;
        _onLongPressCard = onLongPress;
        _onSwapSelectCard = onSwapSelect;
        _onSwapUnSelectCard = onSwapUnSelect;
        _onSwapCard = onSwap;
    }

    /// <summary>Shows or hides every swap button.</summary>
    public void SetActive(bool active)
    {
        foreach (var button in _buttons)
        {
            button?.SceneObject.SetActive(active);
        }
    }

    /// <summary>Hides every highlight and dim cover and selects nothing.</summary>
    public void DisableSwapParts()
    {
        foreach (var effect in _selectableEffect)
        {
            effect?.SetActive(false);
        }

        SetUnSelectableImage(false, -1);
        _selectCardThumbnail = null;
        _selectableIndex = -1;
    }

    /// <summary>Selects, lets go of, or asks to swap with the slot of the widget tapped.</summary>
    public void OnClickCard(CardThumbnailLarge widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var index = widget.SceneObject.SiblingIndex;
        if (index == _selectableIndex)
        {
            _selectableIndex = -1;
            EffectAt(index)?.SetActive(false);
            SetUnSelectableImage(false, -1);
            _onSwapUnSelectCard?.Invoke();
            _selectCardThumbnail = null;
            return;
        }

        if (_selectableIndex < 0)
        {
            _selectableIndex = index;
            var effect = EffectAt(index);
            effect?.SetActive(true);
            SetUnSelectableImage(true, index);
            _selectCardThumbnail = widget;
            Trigger(effect, OnTrigger);
            _onSwapSelectCard?.Invoke(index);
            return;
        }

        var selected = _selectableIndex;
        var first = _selectCardThumbnail;
        _onSwapCard?.Invoke(selected, index, () =>
        {
            if (first is not null)
            {
                AnimationSwap(first);
            }

            AnimationSwap(widget);
            var effect = EffectAt(selected);
            Trigger(effect, OffTrigger);
            effect?.SetActive(false);
            SetUnSelectableImage(false, -1);
            _selectableIndex = -1;
            _selectCardThumbnail = null;
        });
    }

    /// <summary>Hands the long-pressed widget's slot to the owner.</summary>
    public void OnLongPressCard(CardThumbnailLarge widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var index = widget.SceneObject.SiblingIndex;
        if (index < _cardVO.Count)
        {
            _onLongPressCard?.Invoke(_cardVO[index]);
        }
    }

    /// <summary>Shows or hides every dim cover but the one at <paramref name="ignoreIndex"/> (-1 ignores none); each shown one fades in.</summary>
    public void SetUnSelectableImage(bool enable, int ignoreIndex)
    {
        for (var i = 0; i < _unSelectableImage.Count; i++)
        {
            if (i == ignoreIndex || _unSelectableImage[i] is not { } image)
            {
                continue;
            }

            image.SceneObject.SetActive(enable);
            if (enable)
            {
                AnimationUnSelectable(image);
            }
        }
    }

    /// <summary>Fades a dim cover in from clear to <see cref="UnSelectableMaskAlpha"/>, its colour kept.</summary>
    public static void AnimationUnSelectable(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = image.Color with { A = 0f };
        var tween = new TweenSingle { Begin = 0f, Final = UnSelectableMaskAlpha, Duration = UnSelectableFadeDuration };
        tween.OnUpdate(t => image.Color = image.Color with { A = t.Value });
        tween.OnComplete(_ => image.Color = image.Color with { A = UnSelectableMaskAlpha });
        tween.Start();
    }

    /// <summary>Fades a swapped widget's group from <see cref="SwapFadeStartAlpha"/> back to opaque.</summary>
    public static void AnimationSwap(CardThumbnailLarge widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        if (widget.CanvasGroup is not { } group)
        {
            return;
        }

        group.Alpha = SwapFadeStartAlpha;
        var tween = new TweenSingle { Begin = SwapFadeStartAlpha, Final = 1f, Duration = SwapFadeDuration };
        tween.OnUpdate(t => group.Alpha = t.Value);
        tween.OnComplete(_ => group.Alpha = 1f);
        tween.Start();
    }

    private static void Trigger(SceneObject? effect, string trigger)
    {
        if (effect is null)
        {
            return;
        }

        foreach (var animator in effect.GetComponentsInChildren<Animator>(true))
        {
            animator.SetTrigger(trigger);
        }
    }

    private SceneObject? EffectAt(int index) => index >= 0 && index < _selectableEffect.Count ? _selectableEffect[index] : null;
}
