using Mirrane.Billing;

namespace Wendrel;

public static partial class Billing
{
    /// <summary>One purchase report waiting for the game server, with the engine's steps that end it.</summary>
    public sealed class PurchasedRequestQueue(PurchasedProduct purchasedProduct, Action<PurchasedProduct> onSuccess, Action<PurchaseError> onFailure)
    {
        /// <summary>The store's record of the purchase.</summary>
        public PurchasedProduct PurchasedProduct { get; } = purchasedProduct;

        /// <summary>The engine's finish step.</summary>
        public Action<PurchasedProduct> OnSuccess { get; } = onSuccess;

        /// <summary>The engine's failure step.</summary>
        public Action<PurchaseError> OnFailure { get; } = onFailure;
    }
}
