namespace LocalServer.Content;

// The card boxes: their sizes by the player's level, the move limits and the cards' rarities.
internal sealed partial class MasterRules
{
    /// <summary>The most cards one move between the card box and the garage takes.</summary>
    public const int MaxCardListSelectCount = 134;

    /// <summary>The cards of rarity super-rare or below the card box keeps.</summary>
    public const int MinimumCardCount = 157;

    /// <summary>The card box's and the garage's sizes at a user level, before the sizes the player bought.</summary>
    /// <exception cref="InvalidDataException">The master data has no such level.</exception>
    public (int CardCase, int Garage) CardCases(int level) =>
        Query(
            "SELECT max_card_case_count, max_card_garage_case_count FROM m_user_level WHERE level = $level",
            reader => (reader.GetInt32(0), reader.GetInt32(1)),
            ("$level", level)).SingleOrDefault() is var (cardCase, garage) and not (0, 0)
            ? (cardCase, garage)
            : throw new InvalidDataException($"The master data has no user level {level}.");

    /// <summary>The rarity of each card master id asked for that the master data has.</summary>
    public Dictionary<int, int> CardRarities(IEnumerable<int> cardIds)
    {
        var ids = cardIds.Distinct().ToList();
        return ids.Count == 0
            ? []
            : Query($"SELECT id, rarity FROM m_card WHERE id IN ({string.Join(',', ids)})", reader => (reader.GetInt32(0), reader.GetInt32(1))).ToDictionary(pair => pair.Item1, pair => pair.Item2);
    }
}
