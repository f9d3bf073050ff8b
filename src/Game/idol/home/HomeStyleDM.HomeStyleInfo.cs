namespace Tolvane.DM;

public static partial class HomeStyleDM
{
    /// <summary>The look of the home: the card the idol wears and the background with its effect.</summary>
    public sealed class HomeStyleInfo(int homeStyleId, int cardId, Suit suit, BackgroundTheme backgroundTheme, string backgroundEffectPath)
    {
        public int HomeStyleId { get; set; } = homeStyleId;

        public int CardId { get; set; } = cardId;

        public Suit Suit { get; set; } = suit;

        public BackgroundTheme BackgroundTheme { get; set; } = backgroundTheme;

        /// <summary>The background effect's template; empty for none.</summary>
        public string BackgroundEffectPath { get; set; } = backgroundEffectPath;
    }
}
