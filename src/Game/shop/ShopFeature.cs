/*
 * Bundles the shop hub and gacha scenes with the shop's dialogs, billing hooks, menu badge and
 * gacha replay into one module value, whose holder reaches them through delegates.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Menu;

namespace Tolvane.Features;

/// <summary>The shop's module: the shop hub and the gacha.</summary>
public static class ShopFeature
{
    /// <summary>
    /// Built once, so the badge test sits in a lambda that reads user and clock at each call; run
    /// here, it would throw while the server time is unknown. It also holds after expiry: 100
    /// seconds past gives -100, still below a day.
    /// </summary>
    public static FeatureModule Module { get; } = new(
        "shop",
        new FeatureScene(SceneInfo.ShopSelect, View.ShopSelect.EntryPoint.TemplatePath, View.ShopSelect.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.Gacha, View.Gacha.EntryPoint.TemplatePath, View.Gacha.EntryPoint.RegisterScene))
    {
        ShopDialog = View.Shop.ShopDialog.Open,
        MenuBadges = [new MenuBadge(MenuBadgeKind.ShopPeriodEnding, static () => MemorialBangleShopDM.GetMoneyPeriod(Constant.NumberOfSecondInADay))],
        ItemShopDialog = View.ItemShop.ItemShopDialog.Open,
        SupportsBilling = static () => ShopDM.IsBillingSupported,
        ResumesBilling = ShopDM.BillingResume,
        ActsOnSctDisplay = ShopDM.ShouldActOnSctDisplay,
        GachaReplay = new GachaReplayEntry
        {
            Open = static (cardId, onFadeOutComplete) => View.Card.GachaAnimationReplayDialog.Open(ContentBoardDM.GetReplayGachaAnimationCard(cardId), onFadeOutComplete),
            FadeDuration = View.Card.GachaAnimationReplayDialog.FadeDuration,
        },
    };
}
