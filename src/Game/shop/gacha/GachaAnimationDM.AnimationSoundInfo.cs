namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>A sound of a step; compared by identity, so each step's set tells its own sounds apart.</summary>
    public sealed class AnimationSoundInfo(SoundCueInfo soundCue, bool waitUntilFinish = false)
    {
        /// <summary>Seconds into the step's state.</summary>
        public float StartTime { get; }

        public SoundCueInfo SoundCue { get; } = soundCue;

        /// <summary>The sound still plays when the playback jumped over its start.</summary>
        public bool IgnoreSkip { get; } = true;

        /// <summary>The step does not end before the sound has.</summary>
        public bool WaitUntilFinish { get; } = waitUntilFinish;
    }
}
