using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Menu;

namespace Tolvane.Features;

/// <summary>The shop's module: the shop hub and the gacha.</summary>
public static class ShopFeature
{
    public static FeatureModule Module { get; } = new(
        "shop",
        new FeatureScene(SceneInfo.ShopSelect, View.ShopSelect.EntryPoint.TemplatePath, View.ShopSelect.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.Gacha, View.Gacha.EntryPoint.TemplatePath, View.Gacha.EntryPoint.RegisterScene))
    {
        ShopDialog = View.Shop.ShopDialog.Open,
        MenuBadges = [new MenuBadge(MenuBadgeKind.ShopPeriodEnding, static () => MemorialBangleShopDM.GetMoneyPeriod(Constant.NumberOfSecondInADay))],
        ItemThumbnail = static (itemType, itemId, grade, amount) => DM.WendrelDM.ItemDM.ToIItem(itemType, itemId, grade, amount).ThumbnailAssetPath,
    };
}
