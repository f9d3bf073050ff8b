using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The least shop content: a full-screen page titled with the shop it stands for, with the global menu, naming the product category it opened on.</summary>
/// <remarks>It sells nothing yet, so closing it reports to the purchase callback that nothing was bought.</remarks>
public sealed class ShopDialogItem : FullScreenDialogItemBase
{
    public const string ProductCategoryKey = "ProductCategoryKey";
    public const string CallbackKey = "CallbackKey";
    public const string IsLPResultCloseWithDialogKey = "IsLPResultCloseWithDialogKey";

#pragma warning disable CS0649 // Set by the template.
    private string _shopName = string.Empty;
#pragma warning restore CS0649

    private Action<bool>? _purchaseCallback;

    public override bool IsSceneTitleStyle => true;

    public override string Title => _shopName;

    /// <summary>The category's name; empty on a page opened without one, such as the bangle shop.</summary>
    public override string Description => ProductCategory?.ToString() ?? string.Empty;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures yet, so the frame shows its plain backdrop.</summary>
    public override DM.BackgroundTheme? BackgroundTheme => null;

    public ProductCategory? ProductCategory { get; private set; }

    /// <summary>The bag of the category to open on, the purchase callback and whether a live-point purchase closes the shop.</summary>
    public static Memory CreateParameter(ProductCategory productCategory, Action<bool>? callback, bool isLPResultCloseWithDialog)
    {
        var bag = new Memory();
        bag.Set(ProductCategoryKey, productCategory);
        bag.Set(CallbackKey, callback);
        bag.Set(IsLPResultCloseWithDialogKey, isLPResultCloseWithDialog);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        ProductCategory = parameter is not null && parameter.TryGet<ProductCategory>(ProductCategoryKey, out var category) ? category : null;
        _purchaseCallback = parameter?.Get<Action<bool>?>(CallbackKey);
    }

    public override void OnClose() => _purchaseCallback?.Invoke(false);
}
