using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using State = Tolvane.View.Common.Idol.IdolDoubleSelectThumbnail.SelectedState;

namespace Tolvane.View.Common.Idol;

/// <summary>
/// The picker of a pair: the first idol (the favourite) and an optional second one, marked on thumbnails laid out in the
/// scene, one per idol; the apply button reports the pair.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolDoubleSelector : ViewBase
{
    private readonly Dictionary<int, IdolDoubleSelectThumbnail> _thumbnailByIdolId = [];
    private Action<int, int>? _onClickApply;

    /// <summary>The thumbnails, in the order the idols fill them.</summary>
    public List<IdolDoubleSelectThumbnail> Thumbnails { get; set; } = [];

    public SimpleButton? ApplyButton { get; set; }

    public TextView? ApplyButtonLabel { get; set; }

    /// <summary>The first idol of the pair.</summary>
    public int FavoriteIdolId { get; private set; }

    /// <summary>The second idol of the pair; 0 for none.</summary>
    public int SecondaryIdolId { get; private set; }

    /// <summary>Pairs each thumbnail with the idol at its index, the pair marked; the apply button shows the label and reports the pair.</summary>
    /// <exception cref="ArgumentNullException">No idol list.</exception>
    public void Setup(IReadOnlyList<IIdol> idolList, int favoriteIdolId, int secondaryIdolId, string applyButtonLabel, Action<int, int>? onClickApply)
    {
        FavoriteIdolId = favoriteIdolId;
        SecondaryIdolId = secondaryIdolId;
        IdolThumbnailPairing.Pair(Thumbnails, idolList, StateOf, OnClickThumbnail, _thumbnailByIdolId);
        ApplyButtonLabel?.Text = applyButtonLabel ?? string.Empty;
        _onClickApply = onClickApply;
    }

    /// <summary>
    /// The pair rule: the second idol tapped is removed; another idol becomes the second; the first tapped with a second
    /// hands the first place to the second; the first alone stays.
    /// </summary>
    public void OnClickThumbnail(IIdol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        var clicked = idol.IdolId;
        if (clicked == SecondaryIdolId)
        {
            Mark(SecondaryIdolId, State.Unselected);
            SecondaryIdolId = 0;
        }
        else if (clicked != FavoriteIdolId)
        {
            Mark(SecondaryIdolId, State.Unselected);
            SecondaryIdolId = clicked;
            Mark(SecondaryIdolId, State.Selected2);
        }
        else if (SecondaryIdolId != 0)
        {
            Mark(FavoriteIdolId, State.Unselected);
            FavoriteIdolId = SecondaryIdolId;
            SecondaryIdolId = 0;
            Mark(FavoriteIdolId, State.Selected1);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => ApplyButton?.AddEvent(InputEventType.OnClick, () => _onClickApply?.Invoke(FavoriteIdolId, SecondaryIdolId));

    private State StateOf(IIdol idol) =>
        idol.IdolId == FavoriteIdolId ? State.Selected1 : idol.IdolId == SecondaryIdolId && SecondaryIdolId != 0 ? State.Selected2 : State.Unselected;

    private void Mark(int idolId, State state) => _thumbnailByIdolId.GetValueOrDefault(idolId)?.SetSelectedState(state);
}
