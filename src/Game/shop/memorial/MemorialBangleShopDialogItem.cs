using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>The least bangle shop: a full-screen page titled with the shop's name, with the global menu.</summary>
public sealed class MemorialBangleShopDialogItem : FullScreenDialogItemBase
{
    /// <summary>The parameter key of the product category the shop opens on.</summary>
    public const string MemorialBangleShopProductCategoryKey = "MemorialBangleShopProductCategoryKey";

#pragma warning disable CS0649 // Set by the template.
    private string _shopName = string.Empty;
#pragma warning restore CS0649

    public override bool IsSceneTitleStyle => true;

    public override string Title => _shopName;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures yet, so the frame shows its plain backdrop.</summary>
    public override DM.BackgroundTheme? BackgroundTheme => null;

    /// <summary>The shop's parameter: the product category it opens on.</summary>
    public static Memory CreateParameter(MemorialBangleShopProductCategory category)
    {
        var bag = new Memory();
        bag.Set(MemorialBangleShopProductCategoryKey, category);
        return bag;
    }
}
