using Engine;

namespace Tolvane.View.Story;

/// <summary>One entry of the story's history log: a logged choice shows without a speaker plate.</summary>
public class AdvBacklogItemController : Sulvex.NovelKit.AdvBacklogItemController
{
    /// <summary>The label of an entry shown without a speaker.</summary>
    public const string HideLabel = "commad:HideLabel";

    /// <summary>The entry's speaker plate; set in the entry's layout.</summary>
    public SceneObject? LabelRoot { get; set; }

    public override void SetText(AdvWindowTextController.TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        base.SetText(info);
        LabelRoot?.SetActive(info.Label != HideLabel);
    }
}
