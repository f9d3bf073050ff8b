namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>A countdown announcement movie and the sound that goes with it.</summary>
    public sealed class CountdownLiveMovie(string moviePath, string? soundCue)
    {
        public string MoviePath { get; } = moviePath;

        /// <summary>The movie's sound; null when the cue is empty.</summary>
        public SoundCueInfo? Sound { get; } = string.IsNullOrEmpty(soundCue) ? null : SoundCueInfo.WendrelCreate(soundCue);
    }
}
