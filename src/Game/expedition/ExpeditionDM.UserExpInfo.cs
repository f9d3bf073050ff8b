using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The user experience panel of the first result screen.</summary>
    public sealed class UserExpInfo
    {
        /// <exception cref="InvalidOperationException">No return is recorded.</exception>
        public UserExpInfo()
        {
            var result = RequireResult();
            ExpeditionBeforeLevel = result.BeforUserLevel;
            LevelBeforeExp = result.BeforUserExp;
            GainExp = result.GainExp;
            ExpeditionAfterLevel = UserDM.Level;
            SupportItemConditions = [.. result.SupportItemConditions];
            (GaugeValue, ExpToNextLevel, BeforeExpToNextLevel) = Progress(ExpeditionBeforeLevel, LevelBeforeExp, (long)LevelBeforeExp + GainExp);
        }

        public int ExpeditionBeforeLevel { get; }

        public int LevelBeforeExp { get; }

        public int GainExp { get; }

        /// <summary>The gauge's fill before the return; full at the top level.</summary>
        public float GaugeValue { get; }

        /// <summary>What the new total still lacks to the next threshold above it; 0 at the top level.</summary>
        public int ExpToNextLevel { get; }

        /// <summary>When the return crossed a level: what was missing before it to the next level; else 0.</summary>
        public int BeforeExpToNextLevel { get; }

        public int ExpeditionAfterLevel { get; }

        public List<string> SupportItemConditions { get; }

        private static (float Gauge, int ToNext, int BeforeToNext) Progress(int level, int exp, long total)
        {
            if (UserLevelMaster.Get(level) is not { } current || UserLevelMaster.Get(level + 1) is not { } next)
            {
                return (1f, 0, 0);
            }

            var gauge = GaugeFraction(exp, current.LevelExp, next.LevelExp);
            var toNext = next.LevelExp - total;
            var beforeToNext = 0L;
            for (var step = 2; toNext <= 0; step++)
            {
                if (UserLevelMaster.Get(level + step) is not { } above)
                {
                    return (1f, 0, 0);
                }

                beforeToNext = new LevelUpExpTable(level).NextExpTable - exp;
                toNext = above.LevelExp - total;
            }

            return (gauge, (int)toNext, (int)beforeToNext);
        }
    }
}
