using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The least shop content: a full-screen page titled with the shop it stands for, with the global menu.</summary>
public sealed class ShopDialogItem : FullScreenDialogItemBase
{
#pragma warning disable CS0649 // Set by the template.
    private string _shopName = string.Empty;
#pragma warning restore CS0649

    /// <summary>The category opened, when the opener named one.</summary>
    public ProductCategory? Category { get; private set; }

    public override string Title => Category is { } category ? category.ToString() : _shopName;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures yet, so the frame shows its plain backdrop.</summary>
    public override DM.BackgroundTheme? BackgroundTheme => null;

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        if (parameter is not null && parameter.ContainsKey(ShopDialog.ProductCategoryKey))
        {
            Category = parameter.Get<ProductCategory>(ShopDialog.ProductCategoryKey);
        }
    }
}
