/*
 * Passes recording callbacks to the title's two permission steps and checks what reaches them. The
 * tracking answer goes to storage and to the caller, while the push registration finishes directly
 * or waits behind the idol dialog, depending on FirstHomeViewed.
 */
using Tolvane.DM;
using Wendrel;
using Game.Tests.State;

namespace Game.Tests.Title;

/// <summary>The title's asks for the tracking permission and the push registration.</summary>
public sealed class TitlePermissionsTests : ClientStateTest
{
    [Fact]
    public void TheTrackingAnswerIsStoredThenHandedOn()
    {
        var answers = new List<AppTrackingTransparencyService.Status>();

        TitleDM.TryShowTrackingAuthorizationDialog(answers.Add);

        Assert.Equal([AppTrackingTransparencyService.Status.UnsupportedPlatform], answers);
        Assert.Equal(-1, TnLocalStorage.IsShowAppTrackingTransparencyDialog);
        // Cleared so that the next -1 can come only from the second call, which has no callback to
        // answer.
        TnLocalStorage.IsShowAppTrackingTransparencyDialog = null;
        TitleDM.TryShowTrackingAuthorizationDialog(null);
        Assert.Equal(-1, TnLocalStorage.IsShowAppTrackingTransparencyDialog);
    }

    [Fact]
    public void AfterAHomeVisitThePushRegistrationGoesOnWithoutTheIdolDialog()
    {
        TnLocalStorage.FirstHomeViewed = 1;
        var steps = new List<string>();

        TitleDM.InitializeFirebase(_ => steps.Add("dialog"), () => steps.Add("done"));

        Assert.Equal(["done"], steps);
    }

    [Fact]
    public void BeforeTheFirstHomeVisitTheIdolDialogComesFirstAndTheRegistrationFollowsIt()
    {
        var steps = new List<string>();
        // Keeps the dialog's continuation without running it, so the test can see that nothing
        // finishes before it is called.
        Action? afterDialog = null;

        TitleDM.InitializeFirebase(next => afterDialog = next, () => steps.Add("done"));

        Assert.Empty(steps);
        afterDialog!();
        Assert.Equal(["done"], steps);
    }
}
