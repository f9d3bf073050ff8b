namespace Tolvane.DM;

public static partial class WhiteDayDM
{
    /// <summary>The event announcement's movie and the cue played with it; no cue when the announcement names none.</summary>
    public sealed class WhiteDayMovie
    {
        internal WhiteDayMovie(Wendrel.Structure.WhitedayGiftEventAnnouncement announcement)
        {
            MoviePath = announcement.MovieAssetPath ?? string.Empty;
            Sound = string.IsNullOrEmpty(announcement.MovieSoundCue) ? null : new SoundCueInfo(announcement.MovieSoundCue);
        }

        public string MoviePath { get; }

        public SoundCueInfo? Sound { get; }
    }
}
