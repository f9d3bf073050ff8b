namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The start parameters of a live.</summary>
    public sealed class ParamInfo(int poorToSkillMaxPerfectScoreUpRate)
    {
        /// <summary>Any value but 0 switches the poor-to-skill score-up kinds on.</summary>
        public int PoorToSkillMaxPerfectScoreUpRate { get; set; } = poorToSkillMaxPerfectScoreUpRate;
    }
}
