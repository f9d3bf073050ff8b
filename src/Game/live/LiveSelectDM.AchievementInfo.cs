using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>
    /// The song list's achievement states by list index, each made on its first request; a rebuild of the list replaces
    /// them, so an index refers to the current list only. Held for the login.
    /// </summary>
    public static class AchievementInfo
    {
        private static readonly LoopLocal<Cache> Held = new(GameScopes.Login, static () => new());

        /// <summary>Resets the cache for the list: one difficulty row per live, no state made yet.</summary>
        /// <exception cref="KeyNotFoundException">A live of the list has no row of the difficulty.</exception>
        public static void SetAchievementInfo(IEnumerable<UserLive> userLives, LiveDifficulty difficulty)
        {
            ArgumentNullException.ThrowIfNull(userLives);
            var cache = Held.Value;
            cache.LiveDifficultyMasterRows = [.. userLives.Select(live => LiveDifficultyMaster.Get(live.LiveId, difficulty)
                ?? throw new KeyNotFoundException($"The listed live {live.LiveId} has no {difficulty} row in m_live_difficulty."))];
            cache.AchievementInfos = [.. cache.LiveDifficultyMasterRows.Select(_ => (UserLiveAchievement?)null)];
        }

        /// <summary>The state of the list entry, made from the user's record on its first request.</summary>
        /// <exception cref="InvalidOperationException">No list is set.</exception>
        public static UserLiveAchievement GetAchivementInfo(int liveIndex)
        {
            var cache = Held.Value;
            if (cache.AchievementInfos is not { } infos || cache.LiveDifficultyMasterRows is not { } rows)
            {
                throw new InvalidOperationException("The achievements are asked before the song list set them.");
            }

            return infos[liveIndex] ??= GetUserLiveAchievement(rows[liveIndex]);
        }

        public static void ReleaseAchivementInfo()
        {
            Held.Value.LiveDifficultyMasterRows = null;
            Held.Value.AchievementInfos = null;
        }

        private sealed class Cache
        {
            public List<LiveDifficultyMaster.Row>? LiveDifficultyMasterRows { get; set; }

            public List<UserLiveAchievement?>? AchievementInfos { get; set; }
        }
    }
}
