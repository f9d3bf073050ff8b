namespace Tolvane.DM;

/// <summary>The home's countdown announcement movie, declared beside the countdown's movie record so the home names nothing of the countdown.</summary>
public static class HomeCountdownMovies
{
    extension(HomeDM)
    {
        /// <summary>The movie of the new countdown announcement of the smallest display priority; null when none is new.</summary>
        public static LiveCountdownSelectDM.CountdownLiveMovie? GetCountdownLiveAppealMovie() =>
            HomeDM.NewCountdownAnnouncements().OrderBy(announcement => announcement.DisplayPriority).FirstOrDefault() is { } first
                ? new LiveCountdownSelectDM.CountdownLiveMovie(first.MovieAssetPath ?? string.Empty, first.MovieSoundCue)
                : null;
    }
}
