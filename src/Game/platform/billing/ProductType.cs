namespace Mirrane.Billing;

/// <summary>The store's product type texts: a one-time product or a subscription.</summary>
public static class ProductType
{
    public const string Inapp = "inapp";
    public const string Subscription = "subs";
}
