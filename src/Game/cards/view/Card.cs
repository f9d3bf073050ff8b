using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.Card;

/// <summary>A card's full picture, tappable while a handler is set.</summary>
/// <remarks>Main thread only. The least picture widget: the frames, marks and overlays come with the full widget.</remarks>
public sealed class Card : ViewBase
{
    private CardImage? _card;
    private Action<Card>? _clickEvent;

    /// <summary>The picture, loaded from the card's bromide.</summary>
    public AsyncImage? Picture { get; set; }

    public SimpleButton? Button { get; set; }

    /// <summary>The card shown; none before the first <see cref="SetCardImage"/>.</summary>
    public CardImage? Shown => _card;

    /// <summary>Shows the card's picture.</summary>
    public void SetCardImage(CardImage cardImage, bool permitSign, bool permitComment)
    {
        ArgumentNullException.ThrowIfNull(cardImage);
        _card = cardImage;
        LoadCardImage(null);
    }

    /// <summary>Loads the card's picture; the callback runs on success and on cancellation alike.</summary>
    public void LoadCardImage(Action? callback) => Picture?.LoadImage(_card?.CardBromideAssetPath, callback, callback);

    /// <summary>Takes its parent's size.</summary>
    public void SetParentSize()
    {
        if (Transform is Engine.UI.RectTransform rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.SizeDelta = System.Numerics.Vector2.Zero;
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }

    /// <summary>Keeps the tap handler; the picture takes taps exactly while one is set.</summary>
    public void SetClickEvent(Action<Card>? onClick)
    {
        _clickEvent = onClick;
        Button?.Clickable = onClick is not null;
    }

    /// <summary>The least widget has no press transition to switch.</summary>
    public void SetTransitionEnabled(bool enabled)
    {
    }

    /// <summary>A tap on the picture.</summary>
    public void OnClick() => _clickEvent?.Invoke(this);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        Button?.Clickable = _clickEvent is not null;
    }
}
