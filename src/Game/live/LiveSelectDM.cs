using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The live-select screens' view of the user's lives.</summary>
public static partial class LiveSelectDM
{
    /// <summary>One of the user's lives, listed per category and difficulty.</summary>
    public sealed class UserLive(int liveId, LiveUnlockItemInfoMaster.Row? unlockItemInfo = null, IReadOnlyDictionary<LiveDifficulty, int>? difficultyIds = null)
    {
        public int LiveId { get; } = liveId;

        /// <summary>The item that unlocks the live; null when the live needs none.</summary>
        public LiveUnlockItemInfoMaster.Row? UnlockItemInfo { get; } = unlockItemInfo;

        /// <summary>The live's difficulty ids by difficulty.</summary>
        public IReadOnlyDictionary<LiveDifficulty, int> DifficultyIds { get; } = difficultyIds ?? new Dictionary<LiveDifficulty, int>();
    }

    /// <summary>A live the player picked: the live, the category it is played in and the difficulty.</summary>
    public sealed class LiveIdentifer(UserLive live, LiveCategory category, LiveDifficulty difficulty)
    {
        public UserLive Live { get; } = live;

        public LiveCategory Category { get; } = category;

        public LiveDifficulty Difficulty { get; } = difficulty;
    }
}
