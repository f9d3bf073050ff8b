/*
 * Replaces the static ShopDM.Store with null or with a StoreRoad of recording delegates, then
 * calls ShopDM and SubscriptionDM and checks what reached the delegates. Because the store is
 * static, each test sets it before its first call into the shop.
 */
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Shop;

/// <summary>The shop and the subscriptions reach the store only through the store they are handed, and refuse without one.</summary>
public sealed class ShopStoreTests : FoundationHostTest
{
    /// <summary>
    /// Holds the names of the delegates and callbacks that ran, in order; an unexpected call to the
    /// store shows up as an extra entry.
    /// </summary>
    private readonly List<string> _calls = [];

    public static TheoryData<string> Operations => ["supported", "restore", "resume"];

    [Theory]
    [MemberData(nameof(Operations))]
    public void WithoutAStoreTheShopRefusesByName(string operation)
    {
        ShopDM.Store = null;

        var refused = Assert.Throws<InvalidOperationException>(() => Run(operation));

        Assert.Equal("no store is given to the shop", refused.Message);
    }

    [Fact]
    public void TheShopAsksTheStoreItIsHandedAndHandsItTheCallersCallbacks()
    {
        var supported = true;
        Action? restored = null;
        Action<ShopDM.PurchaseError>? refused = null;
        ShopDM.Store = Store(() => supported, (onSuccess, onFailure) => (restored, refused) = (onSuccess, onFailure));
        Action onSuccess = () => _calls.Add("restored");
        Action<ShopDM.PurchaseError> onFailure = _ => _calls.Add("refused");

        Assert.True(ShopDM.IsBillingSupported);
        // Flipping the captured flag between two reads shows that the shop asks the store each
        // time and keeps no earlier answer. The restore that follows still reaches the store
        // although billing is now reported as unsupported.
        supported = false;
        Assert.False(ShopDM.IsBillingSupported);
        SubscriptionDM.Restore(onSuccess, onFailure);

        Assert.Same(onSuccess, restored);
        Assert.Same(onFailure, refused);
    }

    [Fact]
    public void AStoreThatTakesNoPurchasesIsNeverAskedToResume()
    {
        ShopDM.Store = Store(() => false, (_, _) => _calls.Add("restore"));

        ShopDM.BillingResume(() => _calls.Add("callback"));

        // The caller's callback still runs, so code waiting on the resume is not left hanging; an
        // entry "resume" would mean the store had been asked.
        Assert.Equal(["callback"], _calls);
    }

    private static void Run(string operation)
    {
        switch (operation)
        {
            case "supported":
                _ = ShopDM.IsBillingSupported;
                break;
            case "restore":
                SubscriptionDM.Restore(() => { }, _ => { });
                break;
            // The default branch serves "resume", so a new name in Operations needs its own case
            // here or it would silently test the resume again.
            default:
                ShopDM.BillingResume(null);
                break;
        }
    }

    private StoreRoad Store(Func<bool> isBillingSupported, Action<Action, Action<ShopDM.PurchaseError>> restore) => new()
    {
        IsBillingSupported = isBillingSupported,
        GetProductList = (_, _, _, _) => _calls.Add("prices"),
        Purchase = (_, _, _) => _calls.Add("purchase"),
        Resume = _ => _calls.Add("resume"),
        Restore = restore,
        PaymentCashNotice = _ => _calls.Add("notice"),
    };
}
