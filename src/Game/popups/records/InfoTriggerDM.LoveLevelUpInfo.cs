using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>One love level the idol reached, with the hints of this level and of the next hinted one.</summary>
    public sealed class LoveLevelUpInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The master has no idol of the value.</exception>
        public LoveLevelUpInfo(int idolIdAndAfterRank)
        {
            var coefficient = MConstant.CurrentLoveLevelCoefficient;
            var level = idolIdAndAfterRank / coefficient;
            var idol = IdolRow(idolIdAndAfterRank % coefficient);
            IdolColor = new RGBA(idol.ThemeColor);
            BeforeRank = level - 1;
            AfterRank = level;
            var message = InfoText("ui_View_InfoTrigger_LoveLevelUp_1", idol.Name, level);
            if (IdolLoveLevelStageMaster.Select("WHERE love_level = ?", level).FirstOrDefault(row => !string.IsNullOrEmpty(row.Hint)) is { } here)
            {
                message += InfoText("ui_View_InfoTrigger_LoveLevelUp_2", here.Hint);
            }

            if (IdolLoveLevelStageMaster.Select("WHERE love_level > ? order by love_level", level).FirstOrDefault(row => !string.IsNullOrEmpty(row.Hint)) is { } next)
            {
                message += InfoText("ui_View_InfoTrigger_LoveLevelUp_3", next.LoveLevel);
            }

            Message = message;
            NoticeEffects("05120100", "05110200", "05110201");
            MainEffectTrigger = idol.ResourceIdName;
        }

        public RGBA IdolColor { get; set; }

        public int BeforeRank { get; set; }

        public int AfterRank { get; set; }

        /// <summary>The trigger the popup fires on its main effect.</summary>
        public string MainEffectTrigger { get; set; }
    }
}
