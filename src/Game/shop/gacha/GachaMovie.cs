namespace Tolvane.DM;

/// <summary>One movie of a group.</summary>
public class GachaMovie(Wendrel.Structure.GachaMovie movie)
{
    public string MoviePath { get; set; } = movie.MovieAssetPath ?? string.Empty;

    public bool Loop { get; set; } = movie.IsLoop;

    /// <summary>The cue played with the movie; null when it has none.</summary>
    public SoundCueInfo? Sound { get; set; } = string.IsNullOrEmpty(movie.SoundCue) ? null : SoundCueInfo.WendrelCreate(movie.SoundCue);
}
