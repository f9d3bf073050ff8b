namespace Wendrel.Structure;

/// <summary>The balance breakdown of the paid item named in the request .</summary>
public sealed class GetVirtualMoneyHistoryResponse : IDeserializable
{
    /// <summary>The lines of the breakdown, in display order.</summary>
    public List<VirtualMoneyHistoryItem?>? VirtualMoneyHistory { get; set; }
}
