namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>One step of a phase: the controller's trigger and layer-0 state, from when it may be skipped and to where, and its sounds.</summary>
    public sealed class AnimationStepInfo(string? triggerName, string stateName, float skippableFrom, AnimationSkipInfo? skipInfo, HashSet<AnimationSoundInfo>? soundList)
    {
        /// <summary>Null when the controller reaches the state by itself.</summary>
        public string? TriggerName { get; } = triggerName;

        public string StateName { get; } = stateName;

        /// <summary>Seconds into the state from which a touch skips; <see cref="Never"/> for not before its end.</summary>
        public float SkippableFrom { get; } = skippableFrom;

        public AnimationSkipInfo? SkipInfo { get; } = skipInfo;

        /// <summary>The sounds not yet played or dropped; the player removes each as it goes.</summary>
        public HashSet<AnimationSoundInfo>? SoundList { get; } = soundList;
    }
}
