using Engine.UI;

namespace Tolvane.View.LiveEvent;

/// <summary>An event's current mission: its goal and its progress.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMission : ViewBase
{
    public Label? MissionText { get; set; }

    public Label? ProgressText { get; set; }

    public void Setup(string missionText, string progressText)
    {
        MissionText?.Text = missionText;
        ProgressText?.Text = progressText;
    }
}
