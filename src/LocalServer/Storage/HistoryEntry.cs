namespace LocalServer.Storage;

/// <summary>
/// One line of a player's history: its type, what it says and when. A card line names the card and, when cards were
/// used up, why; a draw line names the gacha; the client words those from its master rows.
/// </summary>
internal sealed record HistoryEntry(int HistoryType, string Detail, int? CardMasterId, int? Reason, string? GachaName, long CreatedAt);
