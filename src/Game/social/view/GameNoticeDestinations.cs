/*
 * Carries out what a tapped notice or banner asks for by forwarding each request to the scene
 * transition, dialog, shop or platform call that performs it. It keeps no state of its own, so the
 * single shared Instance serves every caller.
 */
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Notice;

/// <summary>The notice and banner destinations of the running game.</summary>
public sealed class GameNoticeDestinations : IBannerDestinations
{
    public static readonly GameNoticeDestinations Instance = new();

    private GameNoticeDestinations()
    {
    }

    /// <summary>
    /// Looks the scene up by name in the engine's catalogue, without loading it.
    /// </summary>
    public bool HasScene(SceneInfo scene) => EngineScenes.Catalogue.Contains(scene.Name);

    public void CloseAllDialogs() => Base.CloseAll();

    public void LoadScene(SceneInfo scene, object? parameter) => Transition.LoadScene(scene, parameter);

    public void ResetStack() => Transition.ResetStack();

    public void OpenUrl(string url) => Mirrane.Platform.OpenURL(url);

    public void OpenShop(ProductCategory category) => Shop.ShopDialog.Open(category, null, null, false);

    public void OpenItemShop(MedalProductCategory category) => ItemShop.ItemShopDialog.Open(category, null, null);

    public void OpenBangleShop() => FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath);

    public void SetLiveSelect(int liveId, LiveCategory category) => FeatureProviders.PointLiveSelection(liveId, category);

    public void EnterFlowerStand(int eventId, Action enter) => FeatureProviders.EnterFlowerStand(eventId, enter);

    /// <summary>
    /// The detail dialog needs the notice's content, so it opens from the fetch's callback rather
    /// than directly in this call.
    /// </summary>
    public void OpenNotice(int noticeId) =>
        DM.NoticeDM.FetchNotice(noticeId, notice => CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(notice)));

    public void OpenHowToGuide(int groupId) => HowToGuide.HowToGuideDialogItem.Open(groupId);
}
