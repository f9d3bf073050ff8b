using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.LivePrepare;

/// <summary>What the live steps open when the player has too few live points for a start.</summary>
/// <remarks>Main thread only.</remarks>
public static class LivePointShortage
{
    /// <summary>The subscription's offer when it can add points now, else the shortage dialog with the present box and the shop.</summary>
    public static void Open()
    {
        if (LiveSelectDM.IsCanLPAddFromSubscription())
        {
            CommonDialog.Open(AssetPath.LivePointAdditionWithSubscriptionDialogItemPath, LivePointAdditionWithSubscriptionDialogItem.CreateParameter(
                LiveDeckSelectDM.GetLPAddFromSubscriptionDialogTitleText(), LiveDeckSelectDM.GetLPAddFromSubscriptionDialogMessageText()));
            return;
        }

        OpenShortageDialog();
    }

    /// <summary>The shortage dialog: the present box narrowed to live points, and the live-point shop that closes with its dialog.</summary>
    public static void OpenShortageDialog() =>
        CommonDialog.Open(AssetPath.LivePointShortageDialogItemPath, LivePointShortageDialogItem.CreateParam(
            static () => OpenPresentBox(PresentBoxFilterCond.LivePoint),
            static () => ShopDialog.Open(ProductCategory.LivePoint, null, null, true)));

    /// <summary>Opens the present box narrowed to the filter's items.</summary>
    public static void OpenPresentBox(PresentBoxFilterCond filter) => FeatureProviders.OpenPresentBox(filter);
}
