/*
 * Runs the static crash-report and attribution layers on top of test settings. The constructor
 * installs a fresh AttributionClient and a ServerConfig whose service keys are recognisable
 * constants. Crash tests start tracking, send errors and then read the JSON files in the offline
 * store, finding a report by its message. Attribution tests set the stored consent first, because
 * StartTracking depends on it, and then inspect the events the client recorded.
 */
using AppsFlyerUtil;
using Game.Tests.Foundation;
using Game.Tests.Net;
using Mirrane;
using Wendrel;

namespace Game.Tests.Platform.Services;

/// <summary>The crash-report layer's client, store and attributes, and the attribution service under the advertising consent.</summary>
public sealed class CrashReportsAndAttributionTests : FoundationHostTest
{
    private const string DevKey = "Ab3dEf6hIj9kLm2nOp5qRs";
    private const string AppId = "com.norvu.secretapp";
    /// <summary>
    /// The run of 64 letters is easy to search for, so a leak shows even when only that piece of
    /// the address is written out.
    /// </summary>
    private static readonly string SubmissionUrl = "https://submit.example/norvu/" + new string('f', 64) + "/json";

    private readonly AttributionClient _attribution = new();
    private readonly TestLogHandler _log = new();

    public CrashReportsAndAttributionTests()
    {
        Logger.AddHandler(_log);
        // The service is static, so a new client for each test keeps events recorded by one test
        // out of the next.
        AppsFlyerService.Client = _attribution;
        // The connection settings are borrowed from DeadServer; only the last three values belong
        // to the services under test.
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = DeadServer.Settings.ServerEndpoint,
            StartupKey = DeadServer.Settings.StartupKey,
            CipherKey = DeadServer.Settings.CipherKey,
            RsaPublicKey = DeadServer.Settings.RsaPublicKey,
            BacktraceServerUrl = SubmissionUrl,
            AppsFlyerDevKey = DevKey,
            AppsFlyerAppID = AppId,
        });
    }

    [Fact]
    public void StartingTwiceKeepsOneClientOnItsObjectWritingToTheOfflineStore()
    {
        BacktraceWendrel.StartTracking();
        // Added between the two starts: a second client would not carry this attribute, so finding
        // it in the report proves that the first one was kept.
        BacktraceWendrel.AddExtraData("first", "client");
        BacktraceWendrel.StartTracking();
        BacktraceWendrel.SendError("broken");

        Assert.NotNull(Engine.SceneObject.Find(BacktraceWendrel.ClientObjectName));
        Assert.Contains("first", Attributes("broken"));
    }

    [Fact]
    public void StoppingBeforeAStartDoesNothingAndAfterOneAStartMakesANewClient()
    {
        BacktraceWendrel.StopTracking();
        BacktraceWendrel.StartTracking();
        BacktraceWendrel.AddExtraData("before", "stop");
        BacktraceWendrel.StopTracking();
        Assert.False(BacktraceWendrel.IsTracking);

        BacktraceWendrel.StartTracking();
        // Stepping a frame gives work left over from the stop a chance to run, so the report also
        // shows that the new client outlives it.
        Host.StepFrame();
        BacktraceWendrel.SendError("after");

        Assert.True(BacktraceWendrel.IsTracking);
        Assert.DoesNotContain("before", Attributes("after"));
    }

    [Fact]
    public void SetupNamesTheUserTheBuildAndTheServerInThatOrder()
    {
        BacktraceWendrel.StartTracking();

        BacktraceWendrel.Setup("123");
        BacktraceWendrel.SendError("with attributes");

        // Exactly one file may exist, so neither starting nor Setup may write a report of its own.
        var report = Report(Assert.Single(Directory.EnumerateFiles(Store(), "crash-*.json")));
        // The first three attributes are the client's own time, os and runtime.
        Assert.Equal(["userId", "buildId", "serverEndpoint"], Attributes(report).Skip(3));
        Assert.Equal("123", report.GetProperty("attributes").GetProperty("userId").GetString());
    }

    [Fact]
    public void NoSecretSettingReachesTheCrashStoreTheLogsOrAnErrorText()
    {
        BacktraceWendrel.StartTracking();
        AppsFlyerService.StartTracking();
        BacktraceWendrel.Setup("123");
        BacktraceWendrel.ReportException(new InvalidOperationException("failed"));
        BacktraceWendrel.SendBreadcrumbsInfo("step", new Dictionary<string, string> { ["id"] = AppsFlyerService.GetAppsFlyerId() });
        BacktraceWendrel.SendError("again");
        // Both altered values, the http address and the key with "!" added, still contain their
        // secrets, so an error text that quoted the rejected setting would be caught below.
        var refused = Assert.Throws<InvalidDataException>(() => ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = DeadServer.Settings.ServerEndpoint,
            StartupKey = DeadServer.Settings.StartupKey,
            CipherKey = DeadServer.Settings.CipherKey,
            RsaPublicKey = DeadServer.Settings.RsaPublicKey,
            BacktraceServerUrl = SubmissionUrl.Replace("https", "http", StringComparison.Ordinal),
            AppsFlyerDevKey = DevKey + "!",
        }));

        // Gathers the text of every file under the persistent directory, not just the crash store,
        // except paths ending in "installation".
        var written = string.Concat(Directory.EnumerateFiles(Mirrane.Platform.GetPersistentDirectoryPath(null), "*", SearchOption.AllDirectories)
            .Where(static path => !path.EndsWith("installation", StringComparison.Ordinal))
            .Select(File.ReadAllText));
        var logged = string.Concat(_log.Reports.Select(static report => report.ToString()));
        foreach (var secret in new[] { new string('f', 64), DevKey, AppId })
        {
            Assert.DoesNotContain(secret, written, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, logged, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, refused.Message, StringComparison.Ordinal);
            // The configuration's own text form is checked too, since it could end up in a log
            // line.
            Assert.DoesNotContain(secret, new CrashReportConfiguration(SubmissionUrl, "x", BreadcrumbType.Manual, BreadcrumbLevel.Info).ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AttributionWithoutConsentNeitherStartsNorRecords()
    {
        TnLocalStorage.HasConsentedAdPurposeOfUse = 0;

        Assert.False(AppsFlyer.StartTracking());
        // Called although the start was refused: the event must be dropped, not kept for a later
        // start.
        AppsFlyerService.TrackTutorialEvent(5);

        Assert.False(AppsFlyerService.IsInitialized || _attribution.IsInitialized);
        Assert.Empty(_attribution.Events);
    }

    [Fact]
    public void AttributionInitialisesOnceAndResumesAfterAStop()
    {
        TnLocalStorage.HasConsentedAdPurposeOfUse = 1;

        Assert.True(AppsFlyer.StartTracking());
        AppsFlyer.StopTracking();
        Assert.False(_attribution.IsCollecting);
        // After a stop, the same client has to collect again; the events below are read from that
        // instance.
        Assert.True(AppsFlyer.StartTracking());

        Assert.True(AppsFlyer.IsTracking && _attribution.IsCollecting);
        AppsFlyerService.TrackPurchaseEvent("120", "Gems", "gem.120", "JPY", -1);
        AppsFlyer.SendTutorialAppsFlyer();
        // The purchase call passes -1 itself and the tutorial call passes nothing, yet both events
        // must carry "-1" as the customer id.
        Assert.Equal(
            [("af_purchase", "-1"), ("af_tutorial_completion", "-1")],
            _attribution.Events.Select(static e => (e.Name, e.Values["af_customer_user_id"])));
        Assert.Equal(("120", "Gems", "gem.120", "JPY"), (_attribution.Events[0].Values["af_revenue"], _attribution.Events[0].Values["af_content_type"], _attribution.Events[0].Values["af_content_id"], _attribution.Events[0].Values["af_currency"]));
        // Two separate calls must agree, so the id can't be made anew on each request.
        Assert.Equal(AppsFlyer.GetAppsFlyerId(), AppsFlyer.GetAppsFlyerId());
    }

    [Fact]
    public void TheTrackingRequestAnswersUnsupportedBeforeItReturns()
    {
        var answers = new List<AppTrackingTransparencyService.Status>();

        AppTrackingTransparencyService.RequestTrackingAuthorization(answers.Add);

        // No frame is stepped after the request, so the answer has to arrive during the call
        // itself, and only once.
        Assert.Equal([AppTrackingTransparencyService.Status.UnsupportedPlatform], answers);
    }

    private static string Store() => Mirrane.Platform.GetPersistentDirectoryPath("backtrace/database");

    /// <summary>
    /// The document is deliberately not disposed here, because the returned element reads from it.
    /// </summary>
    private static System.Text.Json.JsonElement Report(string path) => System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    private static List<string> Attributes(System.Text.Json.JsonElement report) => [.. report.GetProperty("attributes").EnumerateObject().Select(static a => a.Name)];

    /// <summary>
    /// Single throws unless exactly one stored report has this message, so the lookup also proves
    /// that the report was written, and written once.
    /// </summary>
    private static List<string> Attributes(string message) =>
        Attributes(Directory.EnumerateFiles(Store(), "crash-*.json").Select(Report).Single(report => report.GetProperty("message").GetString() == message));
}
