using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The expedition's module: the expedition scene, its notificator, the routes to its list and its news.</summary>
public static class ExpeditionFeature
{
    public static FeatureModule Module { get; } = new(
        "expedition",
        new FeatureScene(SceneInfo.Expedition, View.Expedition.EntryPoint.TemplatePath, View.Expedition.EntryPoint.RegisterScene))
    {
        Notificators = [static () => View.Common.ExpeditionCompletedNotificator.Instance.EnsureCreation()],
        ExpeditionRoute = View.Expedition.ExpeditionTop.CreateExpeditionParameter,
        ExpeditionNews = DM.ExpeditionDM.GetBalloonTextList,
    };
}
