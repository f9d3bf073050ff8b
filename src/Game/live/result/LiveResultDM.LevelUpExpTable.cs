using Tolvane.DM.Dbapi;
namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The experience thresholds around one user level.</summary>
    public sealed class LevelUpExpTable
    {
        public LevelUpExpTable(int level)
        {
            CurrentExpTable = UserLevelMaster.Get(level)?.LevelExp ?? 0;
            NextExpTable = UserLevelMaster.Get(level + 1)?.LevelExp ?? 0;
        }

        /// <summary>The experience that reaches the level; 0 when the level has no row.</summary>
        public int CurrentExpTable { get; }

        /// <summary>The experience that reaches the next level; 0 at the top level.</summary>
        public int NextExpTable { get; }
    }
}
