using Engine;
using Tolvane.Extends;

namespace Tolvane.View.StorySelect;

/// <summary>One live clear that opens a chapter: its text and, when met, the "cleared" mark.</summary>
public sealed class MainStoryChapterConditionCell : ViewBase
{
    public LocalizedText? ConditionText { get; set; }

    public SceneObject? UnlockStatus { get; set; }

    public void Setup(string condition, bool isUnlocked)
    {
        ConditionText?.Text = condition;
        UnlockStatus?.SetActive(isUnlocked);
    }
}
