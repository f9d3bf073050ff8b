namespace LocalServer.Content;

/// <summary>
/// A bailout group of the master: the gacha group whose tickets it takes, the ticket kind (1 to 3), its banner and
/// order, the gacha's period, the exchange window and when the tickets expire.
/// </summary>
internal sealed record BailoutRule(
    int GachaGroupId, int BailoutTicket, string ImagePath, int DisplayOrder, long StartAt, long EndAt, long ExchangeStartAt, long ExchangeEndAt, long ExpireAt)
{
    /// <summary>Whether the exchange takes tickets at the moment.</summary>
    public bool IsExchangeOpen(long now) => ExchangeStartAt <= now && now <= ExchangeEndAt;
}
