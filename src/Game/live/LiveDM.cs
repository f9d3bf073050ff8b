using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The live flow's shared rules over the client state.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class LiveDM
{
    /// <summary>
    /// Replaces the state's live selection with the live in the category, keeping the previous selection's difficulty,
    /// or the stored difficulty (Easy when none is stored) when there was no selection.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateLiveSelectState(int liveId, LiveCategory category)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The live selection is kept only while a user is logged in.");
        var difficulty = state.LiveSelectState?.Difficulty ?? LiveSelectState.StoredDifficulty;
        state.LiveSelectState = new LiveSelectState(liveId, category, difficulty);
    }

    /// <summary>Points the live selection at the first current live campaign; without one the selection stays as it is, logged.</summary>
    public static void SelectFirstLiveCampaign()
    {
        if (Wendrel.State.Inst?.LiveCampaignList?.FirstOrDefault(campaign => campaign is not null) is { } first)
        {
            UpdateLiveSelectState(first.LiveId, LiveCategory.Campaign);
            return;
        }

        TnLogger.Warn("No live campaign runs; the song select opens on its remembered choice.");
    }

    /// <summary>The label of a score rank.</summary>
    /// <exception cref="ArgumentException">The rank is none of the six.</exception>
    public static string? GetRankString(LiveScoreRank scoreRank) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, scoreRank switch
    {
        LiveScoreRank.RankE => "live_score_rank_e",
        LiveScoreRank.RankD => "live_score_rank_d",
        LiveScoreRank.RankC => "live_score_rank_c",
        LiveScoreRank.RankB => "live_score_rank_b",
        LiveScoreRank.RankA => "live_score_rank_a",
        LiveScoreRank.RankS => "live_score_rank_s",
        _ => throw new ArgumentException($"No label for score rank {scoreRank}.", nameof(scoreRank)),
    });

    /// <summary>Whether the rally the song select was in has closed: every started rally row has closed (also when none started).</summary>
    public static bool IsCloseRallyEvent()
    {
        if (Wendrel.State.Inst?.IsLiveSelectInEvent != true)
        {
            return false;
        }

        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventRallyMasterRows.Where(row => row.StartAt < now).All(row => row.CloseAt < now);
    }

    /// <summary>Whether the live's time or its plays are used up.</summary>
    public static bool IsPlayLimit(LiveSelectDM.UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        return (userLive.EndAt is { } endAt && TimeDM.GetRemainingTime(endAt) == TimeSpan.Zero) || userLive.RemainingPlayCount < 1;
    }
}
