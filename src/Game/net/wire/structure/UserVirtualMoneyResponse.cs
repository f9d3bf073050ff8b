namespace Wendrel.Structure;

/// <summary>What remains of an account's currency after the service has ended.</summary>
public sealed class UserVirtualMoneyResponse : IDeserializable
{
    /// <summary>The player's name.</summary>
    public string? UserName { get; set; }

    /// <summary>The balance of free-issued premium currency, as display text.</summary>
    public string? FreeAmount { get; set; }

    /// <summary>The paid-issued premium currency by category; an empty list is shown as nothing to refund.</summary>
    public List<VirtualMoneyProduct?>? VirtualMoneySnsCoinList { get; set; }

    /// <summary>The paid-issued tickets by category; an empty list is shown as nothing to refund.</summary>
    public List<VirtualMoneyProduct?>? VirtualMoneyTicketList { get; set; }
}
