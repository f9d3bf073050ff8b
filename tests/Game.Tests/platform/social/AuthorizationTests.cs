/*
 * Follows one authorisation flow from the page it opens to the code it hands back. The constructor
 * sets the configuration and records opened addresses in place of showing them, while the codes
 * the caller receives gather in a second list. Most tests start a flow with a known state and pass
 * redirects straight to HandleUriScheme; the last two go through the platform message receiver.
 * The flow is static and holds one pending request at a time, so the order of starts, aborts and
 * redirects decides each result.
 */
using Game.Tests.Foundation;
using Mirrane;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;
using Mirrane.Social.NorvuId;

namespace Game.Tests.Platform.Social;

/// <summary>The account service's authorisation: the page's address, the redirect's checks and the receiver that feeds it.</summary>
public sealed class AuthorizationTests : FoundationHostTest
{
    private const string Endpoint = "https://id.norvu.example";
    /// <summary>
    /// The scheme equals the third value given to Config.Set, and the page address must carry this
    /// same redirect in escaped form.
    /// </summary>
    private const string Redirect = "com.norvu.lumeri.brassonfall://norvu_id/callback";

    private readonly List<string> _opened = [];
    private readonly List<string> _codes = [];

    public AuthorizationTests()
    {
        Mirrane.Platform.UrlOpener = _opened.Add;
        Config.Set(Endpoint, "brassonfall", "com.norvu.lumeri.brassonfall");
    }

    [Fact]
    public void ThePageAddressHoldsTheFiveParametersInOrderEscapedButTheScope()
    {
        // The state has a dot to show that dots are escaped too: 0.25 becomes 0%2e25.
        // Uri.EscapeDataString would leave the dot alone and write its hex digits in upper case.
        Authorization.Start(_codes.Add, "0.25");

        Assert.Equal(
            Endpoint + "/auth?redirect_uri=com%2enorvu%2elumeri%2ebrassonfall%3a%2f%2fnorvu_id%2fcallback&response_type=code&state=0%2e25"
                + "&client_id=brassonfall&scope=transfer_user_data",
            Assert.Single(_opened));
    }

    [Theory]
    [InlineData(null, "transfer_user_data+reference_user_id", "")]
    [InlineData("ja", "", "&lang=ja")]
    public void BothScopesGoWithALiteralPlusAndALanguageOnlyWhenGiven(string? lang, string scope, string tail)
    {
        // An empty scope text stands for an empty scope list; the address then still has "scope=",
        // with nothing after it.
        Config.Set(Endpoint, "brassonfall", "com.norvu.lumeri.brassonfall", lang, scope.Length == 0 ? [] : [ScopeType.TransferUserData, ScopeType.ReferenceUserId]);

        Authorization.Start(_codes.Add, "s");

        Assert.EndsWith("&client_id=brassonfall&scope=" + scope + tail, Assert.Single(_opened));
    }

    /// <summary>Each case: the redirects delivered in turn after a start with state "s", and the codes the caller gets.</summary>
    public static TheoryData<string, string[], string[]> Redirects => new()
    {
        { "the right state", [Redirect + "?code=abc&state=s"], ["abc"] },
        { "no code", [Redirect + "?state=s"], [""] },
        { "no state", [Redirect + "?code=abc", Redirect + "?code=def&state=s"], ["def"] },
        { "a wrong state", [Redirect + "?code=abc&state=t"], [] },
        { "twice", [Redirect + "?code=abc&state=s", Redirect + "?code=abc&state=s"], ["abc"] },
        { "another address", ["com.norvu.lumeri.brassonfall://friends-invitation/code/X?state=s"], [] },
    };

    [Theory]
    [MemberData(nameof(Redirects))]
    public void OnlyARedirectWithTheFlowsStateDeliversItsCodeOnce(string description, string[] redirects, string[] codes)
    {
        _ = description;
        // A refused redirect leaves the flow pending, so in the "no state" case the second one
        // still delivers "def". An accepted one ends it, so "twice" gives one "abc". A missing
        // code arrives as an empty string.
        Authorization.Start(_codes.Add, "s");

        foreach (var redirect in redirects)
        {
            Authorization.HandleUriScheme(new Uri(redirect));
        }

        Assert.Equal(codes, _codes);
    }

    [Fact]
    public void AfterAbortALateRedirectIsRefusedAndANewFlowMayStart()
    {
        Authorization.Start(_codes.Add, "s");
        Authorization.Abort();
        Authorization.HandleUriScheme(new Uri(Redirect + "?code=abc&state=s"));
        Assert.Empty(_codes);

        // This start is accepted only because Abort ended the first flow; while one is pending, a
        // second start is dropped.
        Authorization.Start(_codes.Add, "u");
        Authorization.HandleUriScheme(new Uri(Redirect + "?code=def&state=u"));
        Assert.Equal(["def"], _codes);
    }

    [Fact]
    public void ASecondStartWhilePendingIsDroppedWithoutOpeningAPage()
    {
        var second = new List<string>();
        Authorization.Start(_codes.Add, "s");
        Authorization.Start(second.Add, "t");
        // State "t" belongs to the dropped start, so its redirect is refused and the first flow
        // still waits for "s".
        Authorization.HandleUriScheme(new Uri(Redirect + "?code=abc&state=t"));
        Authorization.HandleUriScheme(new Uri(Redirect + "?code=abc&state=s"));

        Assert.Single(_opened);
        Assert.Empty(second);
        Assert.Equal(["abc"], _codes);
    }

    [Fact]
    public void ARedirectBeforeAnyFlowIsIgnored()
    {
        Authorization.HandleUriScheme(new Uri(Redirect + "?code=abc&state=s"));

        Assert.Empty(_codes);
        Assert.False(Authorization.IsPending);
    }

    [Fact]
    public void TheReceiverHandsAUrlOpeningTheGameToTheFlow()
    {
        PlatformMessageSetting.Init<PlatformMessageReceiver>();
        Authorization.Start(_codes.Add, "s");

        // Delivery goes through the bridge to the receiver's scene object, and the frames give the
        // message time to arrive.
        PlatformMessageBridgePlugin.Deliver(Redirect + "?code=abc&state=s");
        Host.StepFrames(2);

        Assert.Equal(["abc"], _codes);
    }

    [Fact]
    public void TheReceiversLogNeverHoldsTheCode()
    {
        var log = new TestLogHandler();
        Logger.AddHandler(log);
        PlatformMessageSetting.Init<PlatformMessageReceiver>();
        Authorization.Start(_codes.Add, "s");

        // The receiver is called directly, so no frame is needed. The code must reach the caller
        // whole while the log shows "(hidden)" in its place.
        PlatformMessageSetting.Receiver!.GetComponent<PlatformMessageReceiver>()!.OnLaunchWithUrlScheme(Redirect + "?code=c0de5ecret&state=s");

        Assert.Equal(["c0de5ecret"], _codes);
        Assert.Contains(log.Reports, report => report.Message.Contains("code=(hidden)", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Reports, report => report.Message.Contains("c0de5ecret", StringComparison.Ordinal));
    }
}
