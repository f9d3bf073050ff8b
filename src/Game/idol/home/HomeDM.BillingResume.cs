
namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>
    /// Delivers the purchases the store still holds, once the main-play tutorial is over, the store takes purchases and
    /// no resume has run since the client state last asked for one.
    /// </summary>
    public static void BillingResume()
    {
        if (TutorialMainPlayDM.IsTutorial() || !Wendrel.Billing.IsBillingSupported() || Wendrel.State.Inst is not { IsExecuteBillingResume: false })
        {
            return;
        }

        Wendrel.Billing.Resume(null);
    }
}
