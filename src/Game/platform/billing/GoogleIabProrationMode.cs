namespace Mirrane.Billing;

/// <summary>How a subscription purchase that replaces another is charged.</summary>
public enum GoogleIabProrationMode
{
    ImmediateWithTimeProration = 0,
    ImmediateAndChargeProratedPrice = 1,
    ImmediateWithoutProration = 2,
    ImmediateAndChargeFullPrice = 3,
    Deferred = 4,
}
