namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A record that brings its own cue, played when its popup opens.</summary>
    public interface ICueInfo
    {
        /// <summary>The cue; none plays nothing.</summary>
        SoundCueInfo? CueInfo { get; }
    }
}
