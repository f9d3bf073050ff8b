namespace Tolvane.DM;

/// <summary>The home's love table, declared beside the live result's table it hands out so the home names nothing of the live.</summary>
public static class HomeLovePointTables
{
    extension(HomeDM)
    {
        /// <summary>The love thresholds around the card's idol's love level.</summary>
        public static LiveResultDM.IdolLovePointTable GetIdolLovePointTable(int cardId, int level) => new(cardId, level);
    }
}
