/*
 * Checks that HomeDM.BillingResume runs at most once for a login and is skipped before the
 * tutorial is cleared. The flag IsExecuteBillingResume in the client state records that it ran,
 * and a new login starts with the flag unset. The caller's callback runs in each of these cases,
 * so the home can go on.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;

namespace Game.Tests.Idol.Home;

/// <summary>The home's resume of purchases left at the local store: once per login, and only after the main tutorial.</summary>
public sealed class HomeBillingResumeTests : SampleMasterServerTest
{
    [Fact]
    public void TheResumeRunsOncePerLoginAndTheSecondCallsBackAtOnce()
    {
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        // The store is set up first and reports its support some frames later; the resume is asked
        // for after that.
        Wendrel.Billing.Initialize();
        WaitFor(Wendrel.Billing.IsBillingSupported, "the store's set-up");

        var first = false;
        HomeDM.BillingResume(() => first = true);
        WaitFor(() => first, "the first resume");
        Assert.True(Wendrel.State.Inst!.IsExecuteBillingResume);

        var second = false;
        // No frames are pumped between the call and the assertion, so the second callback has to
        // run inside the call.
        HomeDM.BillingResume(() => second = true);
        Assert.True(second);

        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        Assert.False(Wendrel.State.Inst!.IsExecuteBillingResume);
    }

    [Fact]
    public void BeforeTheMainTutorialIsClearedNothingResumes()
    {
        // The default seed sets no tutorial end, which keeps the resume from starting. The
        // callback still runs at once and the flag stays unset, so a later call in the same login
        // is not used up.
        LogInAs(new PlayerSeed());
        var called = false;

        HomeDM.BillingResume(() => called = true);

        Assert.True(called);
        Assert.False(Wendrel.State.Inst!.IsExecuteBillingResume);
    }
}
