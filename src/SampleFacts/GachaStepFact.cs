namespace SampleFacts;

/// <summary>
/// One step of a step-up series: its number from 1, the gacha drawn on it, the item given besides (type, id, amount; none
/// when <paramref name="BonusItemType"/> is null) and a description that replaces the usual one.
/// </summary>
public sealed record GachaStepFact(int Step, int GachaId, int? BonusItemType = null, int? BonusItemId = null, int BonusAmount = 0, string? OverwriteDescription = null);
