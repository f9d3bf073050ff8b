namespace Tolvane.View.Story;

/// <summary>The story's choice panel: a taken choice is written into the history log.</summary>
public class AdvSelectManager : Sulvex.NovelKit.AdvSelectManager
{
    /// <summary>Logs a line in the history log.</summary>
    public void SetBacklogText(AdvWindowTextController.TextInfo info) => UIManager?.BacklogManager.SetText(info);
}
