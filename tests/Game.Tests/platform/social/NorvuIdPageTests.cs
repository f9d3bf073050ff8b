/*
 * Takes the account flow through the bundled identity page and back as a redirect. The constructor
 * wraps the page handler already in place, so each address is recorded and the page still opens.
 * Tests then sign in or cancel with the inherited helpers and compare the recorded addresses with
 * the last redirect or the look-up's answer.
 */
using Game.Tests.Title.Accounts;
using Mirrane;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Platform.Social;

/// <summary>The Norvu ID flow through the bundled identity service's page and back over the URL-scheme road.</summary>
public sealed class NorvuIdPageTests : OutsideAccountTest
{
    private readonly List<string> _pages = [];

    public NorvuIdPageTests()
    {
        NorvuId.Initialize();
        // The handler must already be set here, since the wrapper calls it after recording the
        // address; without that call no page would open and no flow would end.
        var page = Mirrane.Platform.InWindowPage!;
        Mirrane.Platform.InWindowPage = url =>
        {
            _pages.Add(url);
            return page(url);
        };
    }

    [Fact]
    public void TheLinkedStateComesBackAsARedirectWithItsCodeThroughTheReceiver()
    {
        Device();
        var norvu = ServiceDriver.Of("norvuid");
        LookUp<int>(norvu.GetState, "mika");
        Wait(StartDone(done => norvu.Link(done, () => Assert.Fail("the link failed"))), "the link");

        Assert.Equal(ServiceDriver.Linked, LookUp<int>(norvu.GetState, "mika"));

        Assert.All(_pages, page => Assert.StartsWith(NorvuIdAuthPage.EndpointUrl + "/auth?redirect_uri=", page));
        Assert.NotNull(PlatformMessageSetting.Receiver!.GetComponent<Mirrane.Social.NorvuId.PlatformMessageReceiver>());
        var redirect = PlatformMessageSetting.LastOpenUrl!;
        Assert.Equal("com.norvu.lumeri.brassonfall://norvu_id/callback", redirect.GetLeftPart(UriPartial.Path));
        // Look-ups open pages as well as the link, so the last recorded page is the one to match
        // with the last redirect.
        Assert.Equal(QueryParameter.ParseQuery(new Uri(_pages[^1]).Query).GetParam("state"), QueryParameter.ParseQuery(redirect.Query).GetParam("state"));
        Assert.NotEmpty(QueryParameter.ParseQuery(redirect.Query).GetParam("code"));
    }

    [Fact]
    public void CancelOnThePageIsTheErrorRedirectAndAnswersNotConnectedWithoutALookUp()
    {
        Device();
        // The look-up is started without waiting, because it can end only after the cancel below.
        var pending = Start<NorvuIdDM.State>(callback => NorvuIdDM.GetStateForDataLink(callback, null));

        CancelSignIn();

        Assert.Equal(NorvuIdDM.State.NotConnected, Wait(pending, "the cancelled look-up"));
        Assert.Contains("error=access_denied", PlatformMessageSetting.LastOpenUrl!.Query, StringComparison.Ordinal);
        Assert.False(Mirrane.Social.NorvuId.Authorization.IsPending);
        Assert.Empty(Received("/account/getNorvuIdDataAfterLogin"));
    }

    [Fact]
    public void AFreshDeviceNotLinkedAnswersNotLinked()
    {
        FreshDevice();

        Assert.Equal(ServiceDriver.NotLinked, LookUp<int>(ServiceDriver.Of("norvuid").GetState, "yuki"));
    }

    [Fact]
    public void EveryFlowHasAFreshStateOf128RandomBits()
    {
        for (var i = 0; i < 3; i++)
        {
            NorvuId.GetNorvuIdAccount(_ => { });
            CancelSignIn();
            // A start while a flow is pending is dropped, so each cancel must finish before the
            // next round, or fewer than three pages would be recorded.
            WaitFor(() => !Mirrane.Social.NorvuId.Authorization.IsPending, "the cancelled flow");
        }

        var states = _pages.Select(page => QueryParameter.ParseQuery(new Uri(page).Query).GetParam("state")).ToList();
        Assert.Equal(3, states.Count);
        // 32 hexadecimal digits of 4 bits each make the 128 bits.
        Assert.All(states, state => Assert.Matches("^[0-9a-f]{32}$", state));
        Assert.Equal(3, states.Distinct().Count());
    }
}
