using Tolvane.DM;
using State = Tolvane.View.Common.Idol.IdolSingleSelectThumbnail.SelectedState;

namespace Tolvane.View.Common.Idol;

/// <summary>The picker of one idol: its thumbnails laid out in the scene, one per idol, the chosen one marked.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolSingleSelector : ViewBase
{
    private readonly Dictionary<int, IdolSingleSelectThumbnail> _thumbnailByIdolId = [];
    private Action<int>? _onClick;

    /// <summary>The thumbnails, in the order the idols fill them.</summary>
    public List<IdolSingleSelectThumbnail> Thumbnails { get; set; } = [];

    /// <summary>The idol chosen.</summary>
    public int SelectedIdolId { get; private set; }

    /// <summary>Pairs each thumbnail with the idol at its index, the selected one marked; a tap chooses that idol and reports her id.</summary>
    /// <exception cref="ArgumentNullException">No idol list.</exception>
    public void Setup(IReadOnlyList<IIdol> idolList, int selectedIdolId, Action<int>? onClick)
    {
        SelectedIdolId = selectedIdolId;
        IdolThumbnailPairing.Pair(Thumbnails, idolList, idol => idol.IdolId == selectedIdolId ? State.Selected1 : State.Unselected, OnClickThumbnail, _thumbnailByIdolId);
        _onClick = onClick;
    }

    private void OnClickThumbnail(IIdol idol)
    {
        _thumbnailByIdolId.GetValueOrDefault(SelectedIdolId)?.SetSelectedState(State.Unselected);
        SelectedIdolId = idol.IdolId;
        _thumbnailByIdolId.GetValueOrDefault(SelectedIdolId)?.SetSelectedState(State.Selected1);
        _onClick?.Invoke(SelectedIdolId);
    }
}
