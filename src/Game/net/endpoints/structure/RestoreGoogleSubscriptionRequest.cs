namespace Wendrel.Structure;

public sealed class RestoreGoogleSubscriptionRequest(List<RestoreSubscriptionInfo?>? receiptData) : ISerializable
{
    public List<RestoreSubscriptionInfo?>? ReceiptData { get; set; } = receiptData;
}
