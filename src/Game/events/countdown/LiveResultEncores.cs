using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The live result's countdown encore, declared beside the countdown so the live's result names nothing of the countdown.</summary>
public static class LiveResultEncores
{
    extension(LiveResultDM)
    {
        /// <summary>
        /// Whether the countdown's encore production is due after this live: its window is open, nothing of this encore
        /// was shown yet, and the live is the encore live, comes while the live before the encore is still uncleared, or
        /// is that live's first clear on its first difficulty. A yes is recorded, so it is given once per encore.
        /// </summary>
        /// <remarks>An encore live missing from the easy list leaves the first-clear case undecided; it answers no.</remarks>
        /// <remarks>A countdown list that lacks the encore live or the live before it answers no.</remarks>
        public static bool IsEncoreOccurrence()
        {
            if (!IsEncoreDue())
            {
                return false;
            }

            LiveCountdownSelectDM.CompleteEncoreProductionPlayFlag();
            return true;
        }

        /// <summary>The encore announcement movie when the encore production is due now; none otherwise.</summary>
        public static LiveCountdownSelectDM.CountdownLiveMovie? GetCountdownLiveEncoreMoviePath() =>
            LiveResultDM.IsEncoreOccurrence() ? LiveCountdownSelectDM.GetCountdownLiveEncoreMovie() : null;

        /// <inheritdoc cref="LiveCountdownSelectDM.GetCountdownEncoreMissionClearMovie"/>
        public static LiveCountdownSelectDM.CountdownLiveMovie? GetCountdownEncoreMissionClearMovie() => LiveCountdownSelectDM.GetCountdownEncoreMissionClearMovie();
    }

    private static bool IsEncoreDue()
    {
        if (LiveCountdownSelectDM.Countdown is not { EncoreOccurLiveNo: { } liveNo, EncoreMissionId: not null } countdown
            || LiveCountdownSelectDM.EncoreMission(countdown) is not { } mission)
        {
            return false;
        }

        var now = LiveCountdownSelectDM.Now;
        if (!LiveCountdownSelectDM.IsInEncoreMovieWindow(countdown, now))
        {
            return false;
        }

        if (LiveCountdownSelectDM.CountdownLive(countdown, liveNo) is not { } encore || LiveCountdownSelectDM.IsEncoreProductionPlayed() || LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed() || now < encore.StartAt
            || LiveCountdownSelectDM.ReadTime(TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt) >= mission.StartAt)
        {
            return false;
        }

        var liveId = LiveResultDM.Result.LiveId;
        if (liveId == encore.LiveId)
        {
            return true;
        }

        var encoreUserLive = LiveCountdownSelectDM.GetUserLiveList(LiveDifficulty.Easy).FirstOrDefault(live => live.LiveId == encore.LiveId) as LiveCountdownSelectDM.UserLive;
        if (encoreUserLive is not null && !LiveCountdownSelectDM.IsLiveClearPrevious(encoreUserLive))
        {
            return true;
        }

        return encoreUserLive is not null && LiveCountdownSelectDM.CountdownLive(countdown, liveNo - 1) is { } previous && liveId == previous.LiveId
            && LiveCountdownSelectDM.GetPreviousUserLive(encoreUserLive) is { } previousUserLive
            && previousUserLive.DifficultyIds.Keys.Count(previousUserLive.GetCleared) == 1 && LiveResultDM.GetLiveScore().IsFirstClear;
    }
}
