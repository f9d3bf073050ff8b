namespace SampleFacts;

/// <summary>A card of a gacha pool: its card master id, rarity and idol (as the master holds them) and its weight in thousandths of a percent.</summary>
public sealed record GachaCardFact(int CardId, int Rarity, int IdolId, int Weight);
