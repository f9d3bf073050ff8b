namespace Tolvane.DM.WendrelDM;

public static partial class DeckDM
{
    /// <summary>The four bonus numbers of a card or a deck for a live.</summary>
    public sealed class CardBonusParam(int attributeMatchingBonus, int idolMatchingBonus, int eventBonus, int leaderSkillBonus)
    {
        /// <summary>For cards whose attribute matches the live.</summary>
        public int AttributeMatchingBonus { get; } = attributeMatchingBonus;

        /// <summary>For cards whose idol sings in the live.</summary>
        public int IdolMatchingBonus { get; } = idolMatchingBonus;

        /// <summary>For the live's card ability type, on event lives.</summary>
        public int EventBonus { get; } = eventBonus;

        /// <summary>From the leaders' skills; 0 for a single card.</summary>
        public int LeaderSkillBonus { get; } = leaderSkillBonus;

        public int TotalBonus => AttributeMatchingBonus + IdolMatchingBonus + EventBonus + LeaderSkillBonus;
    }
}
