using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Scroll;
using AlbumCardThumbnail = Tolvane.DM.AlbumDM.AlbumCardThumbnail;

namespace Tolvane.View.Common.Card;

/// <summary>The album's cell: the album number over a blank slot, or, for a card the player holds, its rarity frame, attribute and pictures.</summary>
/// <remarks>Main thread only. Unlike the list thumbnail, the blank and content nodes switch by activation.</remarks>
public sealed class AlbumThumbnail : CardThumbnailBase, ICell
{
    private CellAdaptor<AlbumCardThumbnail>? _adaptor;

    /// <summary>The album number.</summary>
    public Label? NoText { get; set; }

    /// <summary>The row the cell shows; none while unbound.</summary>
    public CellAdaptor<AlbumCardThumbnail>? Adaptor => _adaptor;

    /// <summary>Shows the album card, with its number unless <paramref name="isShowNoText"/> is false.</summary>
    public void SetImage(AlbumCardThumbnail thumbnail, bool isShowNoText)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        NoText?.Text = thumbnail.AlbumNo;
        NoText?.SceneObject.SetActive(isShowNoText);
        BlankNode?.SetActive(!thumbnail.Owned);
        ContentNode?.SetActive(thumbnail.Owned);
        if (!thumbnail.Owned)
        {
            return;
        }

        UpdateFrame(thumbnail.Rarity, true);
        UpdateAttribute(thumbnail.Attribute, true);
        LoadImages([thumbnail.ThumbnailAssetPath, thumbnail.ThumbnailBackgroundAssetPath], null, null);
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidCastException">The row is not an album card's.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = (CellAdaptor<AlbumCardThumbnail>)adaptor;
        _adaptor.SetCellEventEnabled(true);
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor is { } adaptor)
        {
            SetImage(adaptor.ValueObject, true);
        }
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
        _adaptor?.InvokeClickEvent();
    }
}
