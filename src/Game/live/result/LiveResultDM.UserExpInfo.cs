using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The user level panel: the bar before the live and what the live still leaves to the next level.</summary>
    public sealed class UserExpInfo
    {
        private readonly int? _supportItemId;

        internal UserExpInfo(LiveResultState result)
        {
            LiveBeforeLevel = result.UserLevelBeforeLive;
            LevelBeforeExp = result.UserExpBeforeLive;
            GainExp = result.Reward?.UserGainExp ?? 0;
            Bonus = BonusText(result.BoostMagnification);
            LiveAfterLevel = UserDM.Level;
            _supportItemId = result.SupportItemId;
            (GaugeValue, ExpToNextLevel) = Gauge(LiveBeforeLevel, LevelBeforeExp, LevelBeforeExp + GainExp);
        }

        public int LiveBeforeLevel { get; }

        /// <summary>The total experience before the live.</summary>
        public int LevelBeforeExp { get; }

        public int GainExp { get; }

        /// <summary>The boost line; empty when not boosted.</summary>
        public string Bonus { get; }

        /// <summary>The filled fraction of the bar before the live; 1 at the top level.</summary>
        public float GaugeValue { get; }

        /// <summary>The experience still missing after the live to the first level above it; 0 at the top level.</summary>
        public int ExpToNextLevel { get; }

        public int LiveAfterLevel { get; }

        /// <summary>The support item's line; empty without one.</summary>
        public string SupportItemCondition =>
            _supportItemId is { } id && SupportItemMaster.Get(id) is { } item && SupportItemInfoMaster.Get(item.ItemInfoId) is { } info
                ? Text("ui_View_LiveResult_Use_SupportItem", info.SmallInlineImageTag)
                : string.Empty;

        private static (float Gauge, int ToNext) Gauge(int level, int before, int after)
        {
            if (UserLevelMaster.Get(level) is not { } current || UserLevelMaster.Get(level + 1) is not { } next)
            {
                return (1, 0);
            }

            var gauge = (float)(before - current.LevelExp) / (next.LevelExp - current.LevelExp);
            for (var above = level + 1; UserLevelMaster.Get(above) is { } row; above++)
            {
                if (row.LevelExp - after > 0)
                {
                    return (gauge, row.LevelExp - after);
                }
            }

            return (1, 0);
        }
    }
}
