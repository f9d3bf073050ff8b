using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Sticker;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>One idol's sticker in the sticker choice: a tap selects it, which lights its frame and lifts its white veil.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleStickerSelectCell : ViewBase
{
    private StickerView? _stickerView;

    public ScoreBattleStickerSelectDialogItem? Dialog { get; set; }

    public RectTransform? StickerContainer { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? WhiteFilter { get; set; }

    public SceneObject? SelectedFrame { get; set; }

    public StickerView? StickerView => _stickerView;

    /// <summary>The cell's place in its dialog.</summary>
    public int Index { get; private set; }

    public void Setup(ScoreBattleStickerSelectCellInfo info, int index)
    {
        ArgumentNullException.ThrowIfNull(info);
        EnsureCreated();
        Index = index;
        _stickerView?.UpdateView(info.Sticker);
    }

    public void SetSelected(bool selected)
    {
        SelectedFrame?.SetActive(selected);
        WhiteFilter?.SetActive(!selected);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => EnsureCreated();

    private void EnsureCreated()
    {
        if (_stickerView is not null)
        {
            return;
        }

        Button?.AddEvent(InputEventType.OnClick, () => Dialog?.Select(Index));
        _stickerView = StickerView.Create(StickerContainer ?? Transform);
    }
}
