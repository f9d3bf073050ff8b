using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>
    /// The song list's achievement states by list index, each made on its first request; a rebuild of the list replaces
    /// them, so an index refers to the current list only. A state made for an earlier list is taken again while the
    /// user's record of its live and difficulty is unchanged. Held for the login.
    /// </summary>
    public static class AchievementInfo
    {
        private static readonly LoopLocal<Cache> Held = new(GameScopes.Login, static () => new());

        /// <summary>Resets the cache for the list: the lives at the difficulty, no state made yet.</summary>
        /// <remarks>A live's difficulty row is read with its state, so a rebuild of a long list reads none.</remarks>
        public static void SetAchievementInfo(IEnumerable<UserLive> userLives, LiveDifficulty difficulty)
        {
            ArgumentNullException.ThrowIfNull(userLives);
            var cache = Held.Value;
            cache.LiveIds = [.. userLives.Select(live => live.LiveId)];
            cache.Difficulty = difficulty;
            cache.AchievementInfos = new UserLiveAchievement?[cache.LiveIds.Length];
        }

        /// <summary>The state of the list entry, made from the user's record on its first request.</summary>
        /// <exception cref="InvalidOperationException">No list is set.</exception>
        /// <exception cref="KeyNotFoundException">The entry's live has no row of the difficulty.</exception>
        public static UserLiveAchievement GetAchivementInfo(int liveIndex)
        {
            var cache = Held.Value;
            if (cache.AchievementInfos is not { } infos || cache.LiveIds is not { } ids)
            {
                throw new InvalidOperationException("The achievements are asked before the song list set them.");
            }

            return infos[liveIndex] ??= cache.Made(ids[liveIndex]);
        }

        public static void ReleaseAchivementInfo()
        {
            Held.Value.LiveIds = null;
            Held.Value.AchievementInfos = null;
            Held.Value.Known.Clear();
        }

        private sealed class Cache
        {
            public int[]? LiveIds { get; set; }

            public LiveDifficulty Difficulty { get; set; }

            public UserLiveAchievement?[]? AchievementInfos { get; set; }

            /// <summary>Every state made since the release, by live and difficulty: a focused song's rewards and conditions take many reads.</summary>
            public Dictionary<(int LiveId, LiveDifficulty Difficulty), UserLiveAchievement> Known { get; } = [];

            /// <summary>The known state of the live at the difficulty while it is current, else a new one, then known.</summary>
            public UserLiveAchievement Made(int liveId)
            {
                if (Known.TryGetValue((liveId, Difficulty), out var known) && known.IsCurrent)
                {
                    return known;
                }

                var made = GetUserLiveAchievement(liveId, Difficulty);
                Known[(liveId, Difficulty)] = made;
                return made;
            }
        }
    }
}
