using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.EventMap;

/// <summary>One unlock condition of a locked stage, masked once met.</summary>
public sealed class StageConditionDialogConditionCell : ViewBase
{
    public TextView? ConditionText { get; set; }

    public SceneObject? ClearMask { get; set; }

    public void Setup(EventMapDM.StageConditionInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ConditionText?.Text = info.ConditionText;
        ClearMask?.SetActive(info.IsCleared);
    }
}
