using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The idol reached a new love stage: its model speaks the stage's line.</summary>
    public sealed class LoveLevelStageChangeInfo : IdolModelInfo
    {
        /// <exception cref="InvalidOperationException">The idol is missing from the master or the player's idols.</exception>
        public LoveLevelStageChangeInfo(int idolIdAndAfterRank)
            : base(
                SelectedCard(idolIdAndAfterRank % MConstant.CurrentLoveLevelCoefficient),
                true,
                WendrelDM.Live2DDM.GetLoveLevelStageChangeVoiceMotion(idolIdAndAfterRank % MConstant.CurrentLoveLevelCoefficient, idolIdAndAfterRank / MConstant.CurrentLoveLevelCoefficient))
        {
            IdolIdAndAfterRank = idolIdAndAfterRank;
            Message = InfoText("ui_View_InfoTrigger_LeveLevel_Stage_Change_Info", IdolRow(idolIdAndAfterRank % MConstant.CurrentLoveLevelCoefficient).Name);
        }

        public int IdolIdAndAfterRank { get; set; }
    }
}
