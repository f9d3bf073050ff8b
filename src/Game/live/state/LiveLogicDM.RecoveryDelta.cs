namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The HP recovery of the latest judgement, read by the HUD.</summary>
    public sealed class RecoveryDelta(int increment, LiveScoreIncrementTrigger trigger)
    {
        public int Increment { get; set; } = increment;

        public LiveScoreIncrementTrigger Trigger { get; set; } = trigger;
    }
}
