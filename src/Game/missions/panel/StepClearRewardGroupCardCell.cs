using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using Thumbnail = Tolvane.DM.PanelMissionDM.StepClearRewardGroupCardThumbnail;

namespace Tolvane.View.PanelMission;

/// <summary>One card of a step reward's group: the card, masked once the step is complete or when another card was chosen, and the chosen one marked.</summary>
/// <remarks>Main thread only. The marks show by scale, so the tile's layout never changes.</remarks>
public sealed class StepClearRewardGroupCardCell : ViewBase, ICell, IRefreshEvent
{
    private CellAdaptor<Thumbnail>? _adaptor;

    public RectTransform? CardContainer { get; set; }

    public Transform? SelectedImage { get; set; }

    public Transform? MaskedSelectedImage { get; set; }

    public Transform? MaskImage { get; set; }

    public SmallCard? Card { get; private set; }

    public CellAdaptor<Thumbnail>? Adaptor => _adaptor;

    /// <inheritdoc/>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<Thumbnail>;
        _adaptor?.SetCellEventEnabled(true);
        _adaptor?.UpdateCellRefreshEvent(OnRefreshCell);
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor is not { ValueObject: { } thumbnail } adaptor)
        {
            return;
        }

        Card?.SetCardImage(thumbnail.Image);
        var (mask, selected, maskedSelected) = MarksOf(thumbnail.IsSelected, adaptor.GrayOut);
        Show(MaskImage, mask);
        Show(SelectedImage, selected);
        Show(MaskedSelectedImage, maskedSelected);
    }

    /// <summary>
    /// The marks a tile shows: the mask over a card not chosen or over every card of a completed step, the selected
    /// mark on the chosen card, and the masked form of it once the step is complete; none while nothing is chosen.
    /// </summary>
    public static (bool Mask, bool Selected, bool MaskedSelected) MarksOf(bool? isSelected, bool grayOut) =>
        (isSelected == false || grayOut, isSelected == true && !grayOut, isSelected == true && grayOut);

    /// <inheritdoc/>
    public void OnRefreshCell() => OnUpdateCell();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (CardContainer is not { } container)
        {
            return;
        }

        Card = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SmallCardPath).Instantiate(container).GetComponent<SmallCard>();
        Card?.SetSize(container.Rect.Size);
        Card?.ShowFrameUi(true, true, false);
        Card?.ResizeAttributeContainer(Vector3.One);
    }

    private static void Show(Transform? mark, bool shown) => mark?.LocalScale = shown ? Vector3.One : Vector3.Zero;
}
