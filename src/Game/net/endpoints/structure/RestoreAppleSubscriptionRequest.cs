namespace Wendrel.Structure;

public sealed class RestoreAppleSubscriptionRequest(List<RestoreSubscriptionInfo?>? receiptData) : ISerializable
{
    public List<RestoreSubscriptionInfo?>? ReceiptData { get; set; } = receiptData;
}
