using System.Collections.Immutable;
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>Every feature's module, in one list: the start-up registers their scenes, the content builder writes their templates.</summary>
/// <remarks>A new feature folder declares its module and adds it here; nothing else names the features.</remarks>
public static class FeatureCatalogue
{
    public static ImmutableArray<FeatureModule> Modules { get; } =
    [
        TitleFeature.Module,
        CardsFeature.Module,
        StoryFeature.Module,
        IdolFeature.Module,
        SettingsFeature.Module,
        ShopFeature.Module,
        ExpeditionFeature.Module,
        MissionsFeature.Module,
        LiveFeature.Module,
        EventsFeature.Module,
        SocialFeature.Module,
        PopupsFeature.Module,
    ];

    /// <summary>The billing facade's operations the shop and the subscriptions reach the store through.</summary>
    private static readonly DM.StoreRoad Store = new()
    {
        IsBillingSupported = Wendrel.Billing.IsBillingSupported,
        GetProductList = Wendrel.Billing.GetProductList,
        Purchase = Wendrel.Billing.Purchase,
        Resume = Wendrel.Billing.Resume,
        Restore = Wendrel.Billing.Restore,
        PaymentCashNotice = Wendrel.BillingSubject.PaymentCashPU,
    };

    /// <summary>Hands the shared screens every module, whose badge conditions they then ask, and the layers below what they would read upwards.</summary>
    /// <remarks>Main thread only; the start-up calls it before the first scene.</remarks>
    public static void Provide()
    {
        FeatureProviders.Modules = Modules;
        Loader.Downloader.Transport = Wendrel.Network.Download;
        LogHandler.CrashStatusStore = DM.TitleDM.SetCrashStatus;
        View.Notice.NoticeDialogParameters.DetailMaker = View.Notice.NoticeDetailDialogItem.CreateDialogParameter;
        View.Notice.NoticeDialogParameters.AppealMaker = View.Notice.NoticeAppealDialogItem.CreateDialogParameter;
        View.Home.BannerItem.GameDestinations = View.Notice.GameNoticeDestinations.Instance;
        DM.ShopDM.Store = Store;
        Wendrel.AssetMasterData.PackUrlSource = Wendrel.PackUrls.Request;
        Loader.PackageManager.LatestAssetDbSetting = static () => Wendrel.MasterData.IsLatestAssetDb;
        Wendrel.ServerEventReceiver.MasterLink = new()
        {
            Version = static () => Wendrel.MasterData.MasterVersion,
            LanguageCode = static () => Wendrel.MasterData.LanguageCode,
            Update = Wendrel.MasterData.Update,
        };
        Loader.PackageManager.Screens = View.Common.Dialog.LoaderDialogs.Create();
    }

    /// <summary>Puts every feature's scenes into the current loop's scene catalogue; a scene registered already is left as it is.</summary>
    /// <remarks>Main thread only.</remarks>
    public static void RegisterScenes()
    {
        foreach (var module in Modules)
        {
            module.RegisterScenes();
        }
    }
}
