namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>What a mission cell shows: the goal, the progress against it and its gauge from 0 to 1.</summary>
    public sealed class MapMissionDisplayInfo(string conditionText, string progressText, float progressValue)
    {
        public string ConditionText { get; } = conditionText;

        public string ProgressText { get; } = progressText;

        public float ProgressValue { get; } = progressValue;
    }
}
