namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The toggle of one step above the board.</summary>
    public sealed class StepToggleInfo(int step, string labelText, bool isSelectable)
    {
        public int Step { get; } = step;

        public string LabelText { get; } = labelText;

        public bool IsSelectable { get; } = isSelectable;
    }
}
