namespace LocalServer.Storage;

/// <summary>One movement of a paid-and-free currency: which currency, what moved it, by how much (negative when spent) and when.</summary>
internal sealed record CurrencyMovement(int ItemType, int? ItemId, string Label, long Amount, long MovedAt);
