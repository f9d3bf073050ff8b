namespace Wendrel.Structure;

public sealed class SaveLiveRecoveryCountRequest(int transactionId) : ISerializable
{
    public int TransactionId { get; set; } = transactionId;
}
