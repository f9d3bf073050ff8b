using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>Where a skip lands: a step of a phase and a time into its state (<see cref="Never"/>: its end).</summary>
    public sealed class AnimationSkipInfo(GachaAnimationPhase targetPhase, int targetStep, float seekTime)
    {
        public GachaAnimationPhase TargetPhase { get; } = targetPhase;

        /// <summary>The index in the target phase's step list.</summary>
        public int TargetStep { get; } = targetStep;

        /// <summary>Seconds into the target step's state.</summary>
        public float SeekTime { get; } = seekTime;
    }
}
