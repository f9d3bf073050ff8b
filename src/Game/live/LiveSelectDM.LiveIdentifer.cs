using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>A chosen live as it travels between screens: the live, the list it was chosen from and the difficulty.</summary>
    /// <remarks>A rally live chosen in the campaign list carries the campaign category while its live's own category is the rally's.</remarks>
    public sealed class LiveIdentifer(UserLive? live, LiveCategory category, LiveDifficulty difficulty)
    {
        /// <summary>Null when only a category and a difficulty are remembered.</summary>
        public UserLive? Live { get; } = live;

        public LiveCategory Category { get; } = category;

        public LiveDifficulty Difficulty { get; } = difficulty;
    }
}
