/*
 * Names the unprocessed transaction to be recovered with SNS coins.
 */
namespace Wendrel.Structure;

public sealed class UseSnsCoinForUnprocessedRecoveryRuquest(int transactionId) : ISerializable
{
    public int TransactionId { get; set; } = transactionId;
}
