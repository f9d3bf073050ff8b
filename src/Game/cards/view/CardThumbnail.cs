using System.Numerics;
using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using DeckCardThumbnail = Tolvane.DM.DeckCardDM.DeckCardThumbnail;

namespace Tolvane.View.Common.Card;

/// <summary>
/// The card thumbnail of the game's card lists: the common marks, and the lock, in-deck, compare arrows, deck number,
/// edit selection, mission-idol effect and maximum-level particle of the list it is in.
/// </summary>
/// <remarks>
/// Main thread only. The list-specific marks switch the node itself on and off. Bound to a row, a tap goes to the
/// row's click event and a long press to its long-press event; unbound, to the handlers of <see cref="SetupButtonEvent"/>.
/// </remarks>
public sealed class CardThumbnail : CardThumbnailBase, ICell, IRefreshEvent
{
    /// <summary>The size of a thumbnail in reference units.</summary>
    public static readonly Vector2 DefaultSize = new(94f, 94f);

    /// <summary>The size of a large thumbnail in reference units.</summary>
    public static readonly Vector2 LargeSize = new(120f, 120f);

    private Action? _onClickCard;
    private Action? _onLongPressCard;
    private CellAdaptor<CardThumbnailObject>? _adaptor;
    private ShownNumber _selectedOrder;
    private ShownNumber _deckNumber;

    public SceneObject? LockIcon { get; set; }

    public SceneObject? InDeckIcon { get; set; }

    public SceneObject? UpArrow { get; set; }

    public SceneObject? DownArrow { get; set; }

    public SceneObject? EditSelectedIcon { get; set; }

    public SceneObject? DeckNumberIcon { get; set; }

    public Label? DeckNumberText { get; set; }

    /// <summary>Shows the scene's particle texture over a maximum-level card.</summary>
    public RawImage? ParticleTexture { get; set; }

    public SceneObject? MissionIdolEffect { get; set; }

    /// <summary>The pick's number on the selection mark, in a list where several cards are picked.</summary>
    public Label? SelectedOrderText { get; set; }

    /// <summary>Whether the maximum-level particle may show; the player's game setting.</summary>
    public Func<bool> IsMaxLevelEffectEnabled { get; set; } = static () => GameSettingsDM.GetGameSettings().EnableMaxLevelEffect;

    /// <summary>The display values shown last.</summary>
    public CardThumbnailObject? Shown { get; private set; }

    /// <summary>The row the cell shows; none while unbound.</summary>
    public CellAdaptor<CardThumbnailObject>? Adaptor => _adaptor;

    /// <summary>Draws the card with the marks of its list, then loads its picture and background.</summary>
    /// <exception cref="NotImplementedException">The value under the card is of a type without a drawing.</exception>
    public void ApplyValueObject(CardThumbnailObject valueObject, bool grayOut, bool selected, string? blankNodeText, bool editSelected)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        Shown = valueObject;
        var data = valueObject.Data;
        if (data is Tolvane.DM.CardThumbnail full)
        {
            LockIcon?.SetActive(valueObject.ShowLock && full.IsLocked);
            InDeckIcon?.SetActive(valueObject.ShowDeck && full.InDeck && !(valueObject.ShowDeckOnlyExpendable && !full.IsExpendable));
        }
        else
        {
            LockIcon?.SetActive(false);
            InDeckIcon?.SetActive(false);
        }

        ApplyListMarks(valueObject, data, grayOut, editSelected);
        ApplyValueObject(valueObject, grayOut, selected, blankNodeText);
        // Asking again for the picture shown is refused anyway; asking would only build the path list.
        if (data is not null && data.Image.ThumbnailSmallAssetPath != GetCurrentImagePath())
        {
            LoadImages([data.Image.ThumbnailSmallAssetPath, data.Image.ThumbnailSmallBackgroundAssetPath], null, null);
        }

        if (ParticleTexture is { } particle)
        {
            var texture = valueObject.GetParticleTexture();
            particle.Texture = texture?.Texture;
            particle.SceneObject.SetActive(texture is not null && data is Tolvane.DM.CardThumbnail { IsMaxLevel: true } && IsMaxLevelEffectEnabled());
        }
    }

    /// <summary>The handlers of an unbound thumbnail.</summary>
    public void SetupButtonEvent(Action? onClickCard, Action? onLongPressCard)
    {
        _onClickCard = onClickCard;
        _onLongPressCard = onLongPressCard;
    }

    public void EnableButton(bool enable) => Button?.Enabled = enable;

    /// <inheritdoc/>
    /// <exception cref="InvalidCastException">The row is not a card thumbnail's.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = (CellAdaptor<CardThumbnailObject>)adaptor;
        _adaptor.SetCellEventEnabled(true);
        // Set again, a clickable button showing its normal colours would only recolour its graphics from their defaults, on every bind.
        if (Button is { } button && !(button.Clickable && button.IsEnableColor))
        {
            button.Clickable = true;
        }
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor is not { } adaptor)
        {
            return;
        }

        var selected = false;
        if (adaptor is ISelectableAdaptor numbered)
        {
            selected = numbered.SelectedMark;
            _selectedOrder.Write(SelectedOrderText, numbered.SelectedOrder);
        }

        var editSelected = adaptor is ISingleSelectableAdaptor single && single.SelectedMark;
        ApplyValueObject(adaptor.ValueObject, adaptor.GrayOut, selected, null, editSelected);
    }

    public void OnRefreshCell() => OnUpdateCell();

    /// <inheritdoc/>
    protected override void OnClick()
    {
        if (_adaptor is { } adaptor)
        {
            adaptor.InvokeClickEvent();
            return;
        }

        _onClickCard?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnLongPress()
    {
        if (_adaptor is { } adaptor)
        {
            adaptor.InvokeLongPressEvent();
            return;
        }

        _onLongPressCard?.Invoke();
    }

    private void ApplyListMarks(CardThumbnailObject valueObject, ICardThumbnail? data, bool grayOut, bool editSelected)
    {
        if (data is DeckCardThumbnail deckEdit)
        {
            UpArrow?.SetActive(valueObject.ShowCompareArrow && deckEdit.CompareUp && !deckEdit.InDeck);
            DownArrow?.SetActive(valueObject.ShowCompareArrow && deckEdit.CompareDown && !deckEdit.InDeck);
            MissionIdolEffect?.SetActive(deckEdit.IsTargetEffect);
        }
        else
        {
            UpArrow?.SetActive(false);
            DownArrow?.SetActive(false);
        }

        switch (data)
        {
            case IBulkEditListMarks listed:
                ShowDeckNumber(listed.DeckCardIndex);
                EditSelectedIcon?.SetActive(listed.IsSelect || editSelected);
                UpArrow?.SetActive(valueObject.ShowCompareArrow && listed.ShowsUpArrow);
                DownArrow?.SetActive(valueObject.ShowCompareArrow && listed.ShowsDownArrow);
                Button?.Clickable = !grayOut;
                break;
            default:
                DeckNumberIcon?.SetActive(false);
                break;
        }
    }

    private void ShowDeckNumber(int deckCardIndex)
    {
        if (DeckNumberIcon is not { } icon)
        {
            return;
        }

        icon.SetActive(deckCardIndex != -1);
        _deckNumber.Write(DeckNumberText, deckCardIndex);
    }
}
