/*
 * Checks the path of a URL that opens the game, from PlatformMessageBridgePlugin.Deliver to the
 * receiver components on the object that PlatformMessageSetting.Init makes. Deliver may come
 * before Init, and the tests step host frames so that the hand-over can happen. The nested
 * receivers tell the cases apart: FirstReceiver records what arrives, while SecondReceiver only
 * marks which type list was used.
 */
using Game.Tests.Foundation;
using Mirrane;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;

namespace Game.Tests.Platform.Device;

/// <summary>The receiving object of the URLs the game is opened with, and the desktop plug-in that hands them over once it exists.</summary>
public sealed class PlatformMessageTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();

    public PlatformMessageTests() => Logger.AddHandler(_log);

    [Fact]
    public void TheFirstInitKeepsItsReceiversAndALaterListIsIgnored()
    {
        PlatformMessageSetting.Init<FirstReceiver>();
        // SecondReceiver is the only type new to this list, so its absence below shows that the
        // second call added nothing.
        PlatformMessageSetting.Init<FirstReceiver, SecondReceiver>();

        var receiver = PlatformMessageSetting.Receiver!;
        Assert.Equal(PlatformMessageSetting.ReceiverName, receiver.Name);
        Assert.NotNull(receiver.GetComponent<FirstReceiver>());
        Assert.Null(receiver.GetComponent<SecondReceiver>());
    }

    [Fact]
    public void InitWithoutTypesMakesTheObjectWithoutReceivers()
    {
        PlatformMessageSetting.Init(null);

        Assert.True(PlatformMessageSetting.Initialized);
        Assert.Null(PlatformMessageSetting.Receiver!.GetComponent<PlatformMessageReceiverBase>());
    }

    [Fact]
    public void AUrlHandedOverBeforeTheReceiverExistsReachesItOnceItDoesAndStaysTheLastOpenUrl()
    {
        Assert.Null(PlatformMessageSetting.LastOpenUrl);
        PlatformMessageBridgePlugin.Deliver("mirrane://sign-in?code=abc");
        // These frames pass while no receiver exists, so the URL has to outlast them and still be
        // delivered after Init.
        Host.StepFrames(2);

        PlatformMessageSetting.Init<FirstReceiver>();
        Host.StepFrames(2);

        Assert.Equal(["mirrane://sign-in?code=abc"], PlatformMessageSetting.Receiver!.GetComponent<FirstReceiver>()!.Received.Select(static uri => uri.OriginalString));
        Assert.Equal(new Uri("mirrane://sign-in?code=abc"), PlatformMessageSetting.LastOpenUrl);
    }

    [Fact]
    public void ATextThatIsNoAbsoluteUriIsLoggedAndNoReceiverRuns()
    {
        PlatformMessageSetting.Init<FirstReceiver>();

        // Calling the entry point directly skips the plug-in, so no frame is needed: the failed
        // parse has to end in a logged error, without an exception leaving the call.
        PlatformMessageSetting.Receiver!.GetComponent<FirstReceiver>()!.OnLaunchWithUrlScheme("no scheme here");

        Assert.Empty(PlatformMessageSetting.Receiver.GetComponent<FirstReceiver>()!.Received);
        Assert.Contains(_log.Reports, static report => report.LogLevel == LogLevel.Error && report.Message.Contains("no scheme here", StringComparison.Ordinal));
    }

    private sealed class FirstReceiver : PlatformMessageReceiverBase
    {
        public List<Uri> Received { get; } = [];

        protected override void OnUrlSchemeReceived(Uri uri) => Received.Add(uri);
    }

    private sealed class SecondReceiver : PlatformMessageReceiverBase
    {
        protected override void OnUrlSchemeReceived(Uri uri)
        {
        }
    }
}
