namespace Mirrane.Billing;

/// <summary>Switches of the StoreKit executor.</summary>
public static class ConfigStoreKit
{
    /// <summary>Kept for callers; the StoreKit executor here has no receipt form to switch.</summary>
    public static void EnableUsingDeprecatedReceipt()
    {
    }
}
