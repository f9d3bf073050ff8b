using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>A deck rated against a live: its ability, the bonuses it gets there and the ability each score rank needs.</summary>
    /// <remarks>An event that names its song otherwise derives its own detail from a copy.</remarks>
    public class LiveDeckSelectDetail
    {
        public LiveDeckSelectDetail()
        {
        }

        /// <summary>A copy of <paramref name="origin"/> that names the song by <paramref name="musicDetail"/>.</summary>
        protected LiveDeckSelectDetail(LiveDeckSelectDetail origin, LiveMusicDetail musicDetail)
        {
            ArgumentNullException.ThrowIfNull(origin);
            (CardTotalAbility, CardAbilities, AttributeMatchingBonus, IdolMatchingBonus) = (origin.CardTotalAbility, origin.CardAbilities, origin.AttributeMatchingBonus, origin.IdolMatchingBonus);
            (EventBonus, SkillBonus, RankDScore, RankCScore) = (origin.EventBonus, origin.SkillBonus, origin.RankDScore, origin.RankCScore);
            (RankBScore, RankAScore, RankSScore, SelectMusicDetail) = (origin.RankBScore, origin.RankAScore, origin.RankSScore, musicDetail);
        }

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
