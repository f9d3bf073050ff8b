using Part = Tolvane.DM.StorySelectMainDM.MainStoryPart;

namespace Tolvane.View.StorySelect;

/// <summary>A part of a main story chapter: its cast on a button, smaller when the cast takes two lines, and a "new" badge.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MainStoryPartCell : StoryListCell<Part>
{
    public const int OneLineFontSize = 26;
    public const int TwoLineFontSize = 22;

    /// <inheritdoc/>
    protected override void Show(Part value)
    {
        CellButton?.SetText(value.StoryIdol);
        CellButton?.Text?.FontSize = value.StoryIdol.Contains('\n', StringComparison.Ordinal) ? TwoLineFontSize : OneLineFontSize;
        NewIcon?.SetActive(value.IsNew);
        SceneObject.Name = $"{value.ChapterNo}_{value.PartNo}";
    }
}
