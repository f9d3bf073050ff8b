/*
 * Builds one static module description that ties five idol scenes to their template paths and
 * registration methods. It does no idol work itself: most of the rules are method references or
 * lambdas into the DM classes, so their answers come from the state at the time they are invoked,
 * not when the module is built. IdolSceneParameter is handed over the same way and packs an idol
 * for the idol scene.
 */
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The idols' module: the home, the two-idol home, the idol camera, the idol menu and the album.</summary>
public static class IdolFeature
{
    /// <summary>
    /// The badge condition reads the login state at each call and is false while no user is logged
    /// in, because the null-conditional chain then yields null.
    /// </summary>
    public static FeatureModule Module { get; } = new(
        "idol",
        new FeatureScene(SceneInfo.Home, View.Home.EntryPoint.TemplatePath, View.Home.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.CombinationHome, View.CombinationHome.EntryPoint.TemplatePath, View.CombinationHome.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.IdolCamera, View.IdolCamera.EntryPoint.TemplatePath, View.IdolCamera.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.Idol, View.Idol.EntryPoint.TemplatePath, View.Idol.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.Album, View.Album.EntryPoint.TemplatePath, View.Album.EntryPoint.RegisterScene))
    {
        MenuBadges = [new View.Common.Menu.MenuBadge(View.Common.Menu.MenuBadgeKind.ShopSale, static () => !string.IsNullOrEmpty(Wendrel.State.Inst?.HomeState.SaleInfo?.Message))],
        IdolRules = new IdolRules
        {
            FullName = DM.IdolTopDM.GetIdolFullName,
            TapNormalCue = static () => DM.HomeLive2DDM.CueInfoTapNormal,
            TapAddLoveCue = static () => DM.HomeLive2DDM.CueInfoTapAddLove,
            UserIdolBackgroundId = DM.HomeBackgroundDM.GetBackgroundId,
            BackgroundId = DM.HomeBackgroundDM.GetBackgroundId,
            MultiColorBackgroundId = DM.HomeBackgroundDM.MultiColorBackgroundId,
            SuitPackageName = DM.IdolSuitDM.GetSuitPackageNameWithVerification,
        },
        IdolScene = IdolSceneParameter,
    };

    private static Mirrane.Memory IdolSceneParameter(DM.Idol idol)
    {
        var parameter = new Mirrane.Memory();
        // The key is the one the idol scene's entry point declares, so a reader has to look the
        // idol up under that same constant.
        parameter.Set(View.Idol.EntryPoint.IdolKey, idol);
        return parameter;
    }
}
