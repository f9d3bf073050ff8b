namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>A detail's gauge: the rank marks and the ability's bands as fractions of the gauge's scale.</summary>
    public sealed class AbilityGauge
    {
        public float RankDScoreRate { get; init; }

        public float RankCScoreRate { get; init; }

        public float RankBScoreRate { get; init; }

        public float RankAScoreRate { get; init; }

        public float RankSScoreRate { get; init; }

        public float CardTotalAbilityRate { get; init; }

        public float AttributeMatchingBonusRate { get; init; }

        public float IdolMatchingBonusRate { get; init; }

        public float SkillBonusRate { get; init; }

        public float EventBonusRate { get; init; }
    }
}
