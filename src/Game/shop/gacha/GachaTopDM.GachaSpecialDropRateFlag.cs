/*
 * Decides which special sections a group has, so that the rules tab and the special tab work from
 * the same answer. The constructor takes the first current draw with an optional rarity list and
 * compares its cards with the group's own pool through OptionalPoolMatches. The first-draw and
 * guarantee flags are read independently of that draw.
 */
namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>Which special sections a group's drop rates have; all false until the group's data sets them.</summary>
    public class GachaSpecialDropRateFlag
    {
        public GachaSpecialDropRateFlag()
        {
        }

        /// <summary>Reads the flags off the current draws and pools of a wire group.</summary>
        public GachaSpecialDropRateFlag(Wendrel.Structure.GachaGroup group)
        {
            ArgumentNullException.ThrowIfNull(group);
            var current = GetGachaStructures(group).ToList();
            if (current.FirstOrDefault(gacha => gacha.OptionalGachaRarityList is not null) is { } optional)
            {
                var optionalRarities = OptionalRarities(optional);
                if (!OptionalPoolMatches(group, optional))
                {
                    SpecialOnlyCard = true;
                }
                else if (optional.OptionalCount != optional.DrawCount)
                {
                    // Reached when the pool matches and just some of the draws are optional. For 1
                    // slot in 10, UltraRare alone sets the Ur flag, while SuperRare with UltraRare
                    // sets the Sr flag; 10 in 10 sets neither.
                    OptionalRarityUrCard = optionalRarities.All(rarity => rarity == Dbapi.CardRarity.UltraRare);
                    OptionalRaritySrCard = !OptionalRarityUrCard;
                }

                if (current.Any(gacha => gacha.IsOptionalSelectIdolGacha))
                {
                    IdolSelectSpecialOnlyCard = !OptionalPoolMatches(group, optional);
                    // Does not depend on the pool comparison, so both idol flags can be true for
                    // one group.
                    IdolSelectSpecialCard = optional.OptionalCount != optional.DrawCount;
                }
            }

            FirstSpecialCard = current.Any(gacha => gacha.DrawCount == FirstSpecialDrawCount && gacha.FirstTimeOptionalGachaCardId is not null);
            // The list's presence counts, even when it is empty.
            RarityGuaranteeCard = group.GuaranteedGachaRarityList is not null;
        }

        public bool SpecialOnlyCard { get; set; }

        public bool IdolSelectSpecialOnlyCard { get; set; }

        public bool IdolSelectSpecialCard { get; set; }

        public bool FirstSpecialCard { get; set; }

        public bool OptionalRarityUrCard { get; set; }

        public bool OptionalRaritySrCard { get; set; }

        public bool RarityGuaranteeCard { get; set; }

        /// <summary>The optional cards are exactly the group's cards of the optional rarities.</summary>
        private static bool OptionalPoolMatches(Wendrel.Structure.GachaGroup group, Wendrel.Structure.Gacha gacha) =>
            IsWholePoolOfRarities(group, [.. OptionalRarities(gacha)], gacha.OptionalGachaCardList ?? []);
    }
}
