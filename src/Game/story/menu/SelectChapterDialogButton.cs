using Engine;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;

namespace Tolvane.View.StorySelect;

/// <summary>A chapter in the chooser: an open chapter is a choice of the group; the first locked one after an open one shows a lock and opens its conditions.</summary>
public sealed class SelectChapterDialogButton : ViewBase
{
    public LocalizedText[] Labels { get; set; } = [];

    public SimpleButton? Button { get; set; }

    public GameObjectToggle? Toggle { get; set; }

    public GraphicGroup? GraphicGroup { get; set; }

    public SceneObject? LockIcon { get; set; }

    public void Setup(ToggleGroup toggleGroup, Chapter chapter, bool isEnabled, bool showLockIcon)
    {
        ArgumentNullException.ThrowIfNull(toggleGroup);
        ArgumentNullException.ThrowIfNull(chapter);
        foreach (var label in Labels)
        {
            label.Text = chapter.ChapterName;
        }

        if (showLockIcon)
        {
            Toggle?.Enabled = false;
            Button?.Entries.Clear();
            Button?.AddEvent(InputEventType.OnClick, () => CommonDialog.Open(Tolvane.AssetPath.MainStoryChapterConditionDialogItem, MainStoryChapterConditionDialogItem.CreateParameter(chapter)));
        }
        else if (Toggle is { } toggle)
        {
            toggleGroup.Add(toggle, null);
            Button?.AddEvent(InputEventType.OnClick, () => toggleGroup.SetActive(toggle));
        }

        Button?.Clickable = isEnabled;
        LockIcon?.SetActive(showLockIcon);
    }
}
