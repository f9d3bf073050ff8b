namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The latest score increment of one lane, read by the HUD after each judgement.</summary>
    public sealed class ScoreDelta(int increment, LiveScoreIncrementTrigger trigger)
    {
        public int Increment { get; set; } = increment;

        public LiveScoreIncrementTrigger Trigger { get; set; } = trigger;
    }
}
