using Engine;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using Part = Tolvane.DM.StorySelectMainDM.MainStoryPart;

namespace Tolvane.View.StorySelect;

/// <summary>A part of a main story chapter: its cast on a button, smaller when the cast takes two lines, and a "new" badge.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MainStoryPartCell : ViewBase, ICell
{
    public const int OneLineFontSize = 26;
    public const int TwoLineFontSize = 22;

    private CellAdaptor<Part>? _adaptor;

    public SimpleButton? CellButton { get; set; }

    public SceneObject? NewIcon { get; set; }

    public SceneObject? NewIconPrefab { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<Part>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } part)
        {
            return;
        }

        CellButton?.SetText(part.StoryIdol);
        CellButton?.Text?.FontSize = part.StoryIdol.Contains('\n', StringComparison.Ordinal) ? TwoLineFontSize : OneLineFontSize;
        NewIcon?.SetActive(part.IsNew);
        SceneObject.Name = $"{part.ChapterNo}_{part.PartNo}";
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CellButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        if (NewIconPrefab is { } prefab && NewIcon is { } holder)
        {
            SceneObject.Instantiate(prefab, holder).SetActive(true);
        }
    }
}
