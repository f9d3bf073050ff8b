/*
 * Tests the Android side of the platform facade by scripting what the device bridge answers. A
 * test that needs a particular answer takes a plug-in from the helper at the end of the class,
 * adds its replies, registers it and only then calls the static platform entry points, because a
 * directory is kept once it has been chosen. Log reports go to a handler added in the constructor.
 * Questions and replies that cross threads are settled on the main thread, so those tests have to
 * step the host before they look at the result.
 */
using Engine.Interop;
using Game.Tests.Foundation;
using Mirrane;
using Mirrane.DesktopPlugins;

namespace Game.Tests.Platform.Device;

/// <summary>The Android implementation over the device bridge: its directories and their failures, cached values, the reroll identifier, the review prompt and the hash map.</summary>
public sealed class AndroidPlatformTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test sees only the reports its
    /// own handler collected.
    /// </summary>
    public AndroidPlatformTests() => Logger.AddHandler(_log);

    /// <summary>
    /// The trailing slash is cut so that expected paths can be built by appending "/files/..."
    /// without a doubled separator.
    /// </summary>
    private static string Internal => Engine.Application.PersistentDataPath.TrimEnd('/');

    /// <summary>
    /// Null and the empty string both count as "not reported", whichever of the two directories
    /// gives them.
    /// </summary>
    public static TheoryData<string?, string?> UnreportedBases => new()
    {
        { string.Empty, string.Empty },
        { null, string.Empty },
        { string.Empty, null },
    };

    [Theory]
    [MemberData(nameof(UnreportedBases))]
    public void WithoutAnyReportedDirectoryTheBaseFailsClearlyAndNothingIsMadeAtTheRoot(string? internalPath, string? externalPath)
    {
        var bridge = Bridge().On("getInternalPersistentDirectoryPath", internalPath).On("getExternalPersistentDirectoryPath", externalPath).Register();

        var failure = Assert.Throws<InvalidOperationException>(() => Mirrane.Platform.GetPersistentDirectoryPath("saves"));

        Assert.Contains("persistent data directory", failure.Message, StringComparison.Ordinal);
        // An empty base joined with "/files" and the suffix would give the absolute path
        // /files/saves, so its absence shows that the call failed before it created a directory.
        Assert.False(Directory.Exists("/files/saves"));

        // The empty answer was not kept: once the bridge reports a directory it is used.
        bridge.On("getInternalPersistentDirectoryPath", Internal);
        Assert.Equal(Internal + "/files/saves", Mirrane.Platform.GetPersistentDirectoryPath("saves"));
    }

    [Fact]
    public void AWritableExternalDirectoryIsTheBaseAndTheChoiceStaysForTheLoop()
    {
        // External storage is played by a path below the test's own data directory, so that it can
        // be created and written on the machine running the test.
        var external = Path.Combine(Internal, "sdcard");
        var bridge = Bridge().On("getExternalPersistentDirectoryPath", external).Register();

        Assert.Equal(external + "/files/a/b", Mirrane.Platform.GetPersistentDirectoryPath("a/b"));
        Assert.True(Directory.Exists(external + "/files/a/b"));

        // The bridge now withdraws its answer, yet the next call still builds on the external
        // directory, which shows that the choice was kept and not asked for again. A null suffix
        // gives the "/files" directory itself, without a trailing slash.
        bridge.On("getExternalPersistentDirectoryPath", string.Empty);
        Assert.Equal(external + "/files", Mirrane.Platform.GetPersistentDirectoryPath(null));
    }

    [Fact]
    public void ACacheDirectoryTheBridgeDoesNotReportFailsClearly()
    {
        // The cast makes null the scripted value. The method also accepts a function, as other
        // tests here use it, and a bare null could select that form.
        Bridge().On("getCacheDirectory", (object?)null).Register();

        Assert.Contains("cache directory", Assert.Throws<InvalidOperationException>(() => Mirrane.Platform.GetCacheDirectoryPath(null)).Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists("/files"));
    }

    [Fact]
    public void TheCacheDirectoryIsTheBridgesCacheWithFilesAndTheSuffix()
    {
        // Slashes around the suffix are dropped: "/img/" ends up as ".../cache/files/img", with
        // neither a doubled nor a trailing separator.
        Assert.Equal(Internal + "/cache/files/img", Mirrane.Platform.GetCacheDirectoryPath("/img/"));
        Assert.True(Directory.Exists(Internal + "/cache/files/img"));
    }

    [Fact]
    public void AnEmptyCachedBundleIdentifierIsFetchedAgainAndAnEmptyTagIsTheIdentifier()
    {
        // The cache is primed with an empty identifier, so a lookup that accepted any cached value
        // would log with an empty tag. The assertion on the cache below shows that the fetched
        // package name replaced it.
        ApplicationCache.Instance!.Set(AndroidPlatform.BundleIdentifierKey, string.Empty);
        var log = new ScriptedPlugin("android.util.Log").Register();

        Mirrane.Platform.Log("hello", string.Empty);
        Mirrane.Platform.Log("tagged", "Tag");
        Mirrane.Platform.Log(null);

        Assert.Equal(PlayerPlugin.PackageName, ApplicationCache.Instance.Get<string>(AndroidPlatform.BundleIdentifierKey));
        // Tag comes first and message second in each call. There are two calls for three log
        // requests, so the null message sent nothing.
        Assert.Equal([[PlayerPlugin.PackageName, "hello"], ["Tag", "tagged"]], log.CallsOf("d"));
    }

    [Fact]
    public void TheDesktopAnswersItsDeviceFiguresThroughTheBridge()
    {
        // Replacing the reader makes the figure independent of the disk of the machine that runs
        // the test.
        Mirrane.Platform.DiskFreeSpaceReader = static () => 1234;

        Assert.Equal(1234, Mirrane.Platform.GetDiskFreeSpace());
        // With no battery reading to give, the status Unknown goes together with the level -1.
        Assert.Equal((BatteryStatusKind.Unknown, -1), (Mirrane.Platform.GetBatteryStatus(), Mirrane.Platform.GetBatteryLevel()));
        Assert.False(Mirrane.Platform.LaunchApp("other://", "com.example.other"));
        Assert.Equal(Mirrane.Version.Of(EngineBridgePlugin.OsRelease), Mirrane.Platform.GetOSVersion());
        Assert.Equal(TimeZoneInfo.Local.Id, Mirrane.Platform.GetDeviceTimeZone());
        Assert.True(Mirrane.Platform.IsWritable(Internal));
    }

    [Fact]
    public void AWorkersQuestionWaitsForTheMainThreadsAnswer()
    {
        var asked = new List<bool>();
        Bridge().On("getDefaultLocaleString", _ =>
        {
            asked.Add(MainThreadDispatcher.IsMainThread);
            return "ja_JP";
        }).Register();
        string? answer = null;

        // The worker blocks until the main thread has asked the bridge, so the main thread must
        // keep stepping frames while it waits. A plain join here would leave both threads waiting
        // for each other.
        Threads.StepUntilJoined(Host, Threads.Start(() => answer = Mirrane.Platform.GetLocaleIdentifier()));

        Assert.Equal(("ja_JP", true), (answer, Assert.Single(asked)));
    }

    /// <summary>
    /// Kind 0 delivers the identifier, while 1, 3 and 4 still call back but with the empty text.
    /// For 5 and -1 the callback does not run, which the null in the data stands for.
    /// </summary>
    [Theory]
    [InlineData(0, "device-id")]
    [InlineData(1, "")]
    [InlineData(3, "")]
    [InlineData(4, "")]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    public void TheRerollIdentifierReachesTheMainThreadAsTheKindSays(int kind, string? delivered)
    {
        Threads? answering = null;
        Bridge().On("getResemaraDetectionId", args =>
        {
            var listener = (JavaProxy)args[0]!;
            // The reply comes from another thread, so a callback that ran directly inside it would
            // record false for the main-thread flag.
            answering = Threads.Start(() => listener.Invoke("onReceived", "device-id", kind));
            return new object();
        }).Register();
        var received = new List<(string, bool)>();

        Mirrane.Platform.LoadResemaraDetectionIdentifier(id => received.Add((id, MainThreadDispatcher.IsMainThread)));
        // The field is set by now because the scripted function runs during the load call. Joining
        // first ensures that the reply has been given before the single frame that delivers it.
        answering!.Join();
        Host.StepFrame();

        Assert.Equal(delivered is null ? [] : [(delivered, true)], received);
    }

    [Fact]
    public void AnAnswerWhoseArgumentsCannotBeReadIsLoggedAndDeliversTheEmptyText()
    {
        Threads? answering = null;
        Bridge().On("getResemaraDetectionId", args =>
        {
            var listener = (JavaProxy)args[0]!;
            // A text stands where the kind is expected, so the arguments cannot be converted. The
            // caller still gets its callback, with the empty text, and is not left waiting for
            // one.
            answering = Threads.Start(() => listener.Invoke("onReceived", "id", "not a kind"));
            return new object();
        }).Register();
        var received = new List<string>();

        Mirrane.Platform.LoadResemaraDetectionIdentifier(received.Add);
        answering!.Join();
        Host.StepFrame();

        Assert.Equal([string.Empty], received);
        Assert.Contains(_log.Reports, report => report.LogLevel == LogLevel.Error && report.Message.Contains("onReceived", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("4.4", false)]
    [InlineData("5.0", true)]
    public void TheReviewPromptNeedsAndroidFive(string osVersion, bool opened)
    {
        Bridge().On("getOsVersion", osVersion).Register();

        Assert.Equal(opened, Mirrane.Platform.StoreReview());
        // Return value and warning exclude each other: 4.4 gives false and the warning, 5.0 gives
        // true and no such warning.
        Assert.Equal(!opened, _log.Reports.Any(report => report.LogLevel == LogLevel.Warn && report.Message == "unsupported android version"));
    }

    [Fact]
    public void ADictionaryBecomesAHashMapOfItsPairsAndNoneAnEmptyOne()
    {
        // Null is accepted like an empty dictionary: both give a real map of size 0, which the
        // size calls below could not be made on otherwise.
        using var none = AndroidUtility.DictionaryToHashMap(null);
        using var empty = AndroidUtility.DictionaryToHashMap(new Dictionary<string, string>());
        using var pairs = AndroidUtility.DictionaryToHashMap(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });

        Assert.Equal((0, 0, 2), (none.Call<int>("size"), empty.Call<int>("size"), pairs.Call<int>("size")));
        Assert.Equal(("1", "2"), (pairs.Call<string>("get", "a"), pairs.Call<string>("get", "b")));
    }

    /// <summary>
    /// The result is not registered yet: the caller adds its answers and then calls Register.
    /// Answers may also be replaced after registration, as the directory tests do.
    /// </summary>
    private static ScriptedPlugin Bridge() => new(AndroidPlatform.BridgeClassName, new EngineBridgePlugin());
}
