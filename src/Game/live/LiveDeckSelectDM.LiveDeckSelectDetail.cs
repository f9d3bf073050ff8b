using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>A deck rated against a live: its ability, the bonuses it gets there and the ability each score rank needs.</summary>
    public sealed class LiveDeckSelectDetail
    {
        public int TotalAbility => CardTotalAbility + AttributeMatchingBonus + IdolMatchingBonus + EventBonus + SkillBonus;

        public int CardTotalAbility { get; init; }

        public IReadOnlyDictionary<CardAbilityType, int> CardAbilities { get; init; } = new Dictionary<CardAbilityType, int>();

        public int AttributeMatchingBonus { get; init; }

        public int IdolMatchingBonus { get; init; }

        public int EventBonus { get; init; }

        public int SkillBonus { get; init; }

        public int RankDScore { get; init; }

        public int RankCScore { get; init; }

        public int RankBScore { get; init; }

        public int RankAScore { get; init; }

        public int RankSScore { get; init; }

        public LiveMusicDetail SelectMusicDetail { get; init; } = new();
    }
}
