namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>
    /// Delivers the purchases the store still holds, once per login: after the main-play tutorial, when the store takes
    /// purchases and no resume has run since the client state last asked for one, under the guarded loading, then runs
    /// <paramref name="callback"/>. In every other case <paramref name="callback"/> runs at once.
    /// </summary>
    public static void BillingResume(Action? callback)
    {
        if (TutorialMainPlayDM.IsTutorial() || !View.FeatureProviders.IsBillingSupported() || Wendrel.State.Inst is not { IsExecuteBillingResume: false } state)
        {
            callback?.Invoke();
            return;
        }

        View.FeatureProviders.ResumeBilling(() =>
        {
            state.IsExecuteBillingResume = true;
            callback?.Invoke();
        });
    }
}
