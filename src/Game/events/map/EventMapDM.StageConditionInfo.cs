namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>One unlock condition of a stage and whether the user meets it.</summary>
    public sealed class StageConditionInfo(string conditionText, bool isCleared)
    {
        public string ConditionText { get; } = conditionText;

        public bool IsCleared { get; } = isCleared;
    }
}
