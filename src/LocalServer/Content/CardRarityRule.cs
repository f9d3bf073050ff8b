namespace LocalServer.Content;

/// <summary>
/// What a rarity sets: its top grade, skill and sub-skill levels, the exp one material gives per grade, and what one
/// card exchanges for (a medal type and amount, and the content-unlock item per live attribute with its amount).
/// </summary>
internal sealed record CardRarityRule(
    int Rarity, int MaxGrade, int UseCardExp, int UseFollowerSkillExp, int UseSubSkillExp, int MaxSkillLevel, int MaxSubSkillLevel,
    int? ExchangeMedalType, int? ExchangeMedalAmount, IReadOnlyList<int?> ExchangeItemIds, int? ExchangeItemAmount)
{
    /// <summary>The content-unlock item a card of the live attribute (1 to 3) exchanges for, or null.</summary>
    public int? ExchangeItemId(int liveAttribute) => liveAttribute is >= 1 and <= 3 ? ExchangeItemIds[liveAttribute - 1] : null;
}
