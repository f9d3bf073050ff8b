namespace SampleFacts;

/// <summary>One thing a shop product gives: the item type and id (the wire's numbers), the amount, and whether the price pays for it.</summary>
public sealed record ShopContentFact(string Name, int ItemType, int? ItemId, int Amount, bool IsPaid);
