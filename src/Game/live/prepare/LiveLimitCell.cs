using Engine.UI;

namespace Tolvane.View.LivePrepare;

/// <summary>One limitation line of the focused song: its end time or the plays left.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveLimitCell : ViewBase
{
    public Label? Text { get; set; }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void Setup(string label) => Text?.Text = label;
}
