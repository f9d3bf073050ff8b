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
        /// <remarks>
        /// A live's difficulty row is read with its state, so a rebuild of a long list reads none. A list is held as it
        /// is, not copied: the song list replaces its list on a rebuild and changes an entry only for the same live.
        /// </remarks>
        public static void SetAchievementInfo(IEnumerable<UserLive> userLives, LiveDifficulty difficulty)
        {
            ArgumentNullException.ThrowIfNull(userLives);
            var cache = Held.Value;
            var lives = userLives as IReadOnlyList<UserLive> ?? [.. userLives];
            if (cache.AchievementInfos is { } infos && infos.Length == lives.Count)
            {
                // A list of the same length, as after a difficulty change, takes the array again.
                Array.Clear(infos);
            }
            else
            {
                cache.AchievementInfos = new UserLiveAchievement?[lives.Count];
            }

            cache.Lives = lives;
            cache.Difficulty = difficulty;
        }

        /// <summary>The state of the list entry, made from the user's record on its first request.</summary>
        /// <exception cref="InvalidOperationException">No list is set.</exception>
        /// <exception cref="KeyNotFoundException">The entry's live has no row of the difficulty.</exception>
        public static UserLiveAchievement GetAchivementInfo(int liveIndex)
        {
            var cache = Held.Value;
            if (cache.AchievementInfos is not { } infos || cache.Lives is not { } lives)
            {
                throw new InvalidOperationException("The achievements are asked before the song list set them.");
            }

            return infos[liveIndex] ??= cache.Made(lives[liveIndex].LiveId);
        }

        public static void ReleaseAchivementInfo()
        {
            Held.Value.Lives = null;
            Held.Value.AchievementInfos = null;
            Held.Value.Known.Clear();
        }

        private sealed class Cache
        {
            public IReadOnlyList<UserLive>? Lives { get; set; }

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
