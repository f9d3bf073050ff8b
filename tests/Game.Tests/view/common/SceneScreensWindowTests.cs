using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Desktop;
using Game.Tests.Net;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using Tolvane.View.Shop;
using Wendrel;
using Color = Engine.Color;

namespace Game.Tests.View.Common;

/// <summary>
/// The scene screens in the real window (under Xvfb where no display is there), against the local server: a fixture scene
/// with the global menu, the status bar and the full-screen shop open, then the download panel whose gauge follows a real,
/// throttled download of the first launch's package.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class SceneScreensWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The download panel's bar: its middle row and its ends on the 1136 x 640 reference.
    private const int BarRow = 70;
    private const int BarLeft = 168;
    private const int BarWidth = 800;

    // The download lasts about this long at the throttled rate, long enough for several frames on each side of a capture.
    private const int DownloadSeconds = 3;

    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly string _directory = Directory.CreateTempSubdirectory("screens-window-").FullName;
    private readonly Game.Tests.Net.TestHttpReactions _reactions = new();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheMenuStatusBarAndShopShowThenTheDownloadPanelsGaugeGrowsWithARealDownload()
    {
        Display.Require();
        Script script;
        var server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = Path.Combine(_directory, "server"),
            TimeProvider = new Game.Tests.Net.FakeWallClock(Now),
            ContentDirectory = PublishedDemoContent.Folder,
            CipherKey = Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = true,
        });
        try
        {
            using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, VirtualClock = true, PersistentDataPath = _directory }))
            {
                Waits.For(server.StartAsync(), "the local server's start");
                RenderSettings.ClearColor = Color.Black;
                var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
                WindowRunBound.Add(3600);
                script = Prepare(server);
                host.Run();
                Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
                Download.Hide();
                Downloader.AbortDownloader();
                AssetMasterData.Close();
                Sqlite.CloseAll();
            }
        }
        finally
        {
            // After the window's loop: its HTTP client no longer holds the server's connections open.
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }

        Assert.Equal(0, _reactions.Terminals + _reactions.Retries.Count);
        Assert.True(script.Finished, $"the download did not end within the frames; it stood at {script.Shown.LastOrDefault()} %");
        Assert.Equal(script.Shown.Order(), script.Shown);

        var fixture = script.FixtureShot!;
        Assert.True(Count(fixture, Width - 8 - 88, 100, 88, 90, IsMenuPink) > 5000, "the global menu's button in the lower right");
        Assert.True(Count(fixture, Width - 8 - 600, Height - 8 - 40, 600, 40, IsLit) > 4000, "the status bar's plate in the upper right");
        Assert.True(Count(fixture, 100, 100, 800, 400, IsLit) < 100, "the dark fixture elsewhere");

        // The full-screen shop: its scene title's dark bar over the page in the upper left, the page lit over the dark
        // fixture below it, and the frame's own menu button.
        var shop = script.ShopShot!;
        Assert.True(Count(shop, 80, Height - 84, 460, 76, IsTitleBar) > 20_000, "the scene title's bar");
        Assert.True(Count(shop, 100, 100, Width - 200, Height - 200, IsLit) > 20_000, "the shop's page");
        Assert.True(Count(shop, Width - 8 - 88, 100, 88, 90, IsMenuPink) > 5000, "the frame's global menu button");

        var early = FilledWidth(script.EarlyShot!);
        var late = FilledWidth(script.LateShot!);
        Assert.True(late > early + (BarWidth / 5), $"the gauge grows with the download ({early} then {late} of {BarWidth})");
        Assert.InRange(early, BarWidth * 0.05, BarWidth * 0.6);
    }

    private static bool IsMenuPink(Color32 c) => c is { R: > 230, G: > 120 and < 160, B: > 160 and < 200 };

    private static bool IsLit(Color32 c) => c.R + c.G + c.B > 60;

    // The plate's dark blue, at full strength now that the closed global menu dims nothing.
    private static bool IsTitleBar(Color32 c) => c is { R: < 80, G: < 85, B: < 100 } && c.B > c.R + 10;

    private static bool IsInk(Color32 c) => c is { R: < 60, G: < 60, B: < 60 };

    private static int FilledWidth(Capture image) =>
        Enumerable.Range(BarLeft, BarWidth).Count(x => image.At(x, BarRow) is { R: > 220, G: > 110 and < 170, B: > 160 and < 220 });

    private static int Count(Capture image, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => image.At(x, y))).Count(test);

    /// <summary>Opens the published master in the window's loop, points the client at the server, seeds the showcase player and adds the script.</summary>
    private Script Prepare(LocalGameServer server)
    {
        HttpSubject.Reactions = _reactions;
        LocalServerFixture.PointClientAt(server);
        var published = PublishedDemoContent.MasterFolder;
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
        foreach (var tag in new[] { DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, LiveSample.DictionaryTag, SampleFacts.SubscriptionFacts.DictionaryTag })
        {
            Sqlite.Add(tag, Path.Combine(published, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), Game.Tests.State.TestMasterDatabase.CipherKey);
        }

        AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), Game.Tests.State.TestMasterDatabase.CipherKey);
        server.Controls.ShowEveryHomeBadge(true);
        var player = server.Controls.SeedPlayer(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        UserKey.SetIDPW(player.UserId, player.Password);

        var names = AssetMasterData.GetPackNames(DemoPackages.TutorialPackageKey).ToHashSet();
        var bytes = Directory.EnumerateFiles(PublishedDemoContent.Folder, "*", SearchOption.AllDirectories).Where(file => names.Contains(Path.GetFileName(file))).Sum(file => new FileInfo(file).Length);
        server.PackThrottle.BytesPerSecond = Math.Max(1, bytes / DownloadSeconds);

        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var driver = new SceneObject("Driver");
        driver.KeepAcrossSceneLoads();
        return driver.AddComponent<Script>();
    }

    /// <summary>A camera of its own with a screen canvas in a dark colour, the status bar on it, and the global menu shown.</summary>
    private static void BuildFixtureScene()
    {
        var canvasObject = Game.Tests.View.Scene.FixtureCanvas.Create(new Color(0.05f, 0.05f, 0.08f));
        var bar = AssetLoader.Load<SceneObjectTemplate>(UserStatusFamily.Path).Instantiate(canvasObject.Transform);
        bar.SetActive(true);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        GlobalMenuHandler.UpdateActiveSetting(true, false);
    }

    /// <summary>Logs in, fetches the home, shows the fixture scene and the shop, then downloads the first package into the panel, capturing on the way.</summary>
    private sealed class Script : Component
    {
        private const int SettleFrames = 20;

        private readonly Download.ProgressObject _progress = new();
        private Wendrel.Structure.LoginResponse? _login;
        private bool _homed;
        private int _stage;
        private int _settled;
        private PackageManager.DownloadPackageOperation? _operation;
        private Download? _panel;
        private Action<Capture>? _capture;

        public List<float> Shown { get; } = [];

        public Capture? FixtureShot { get; private set; }

        public Capture? ShopShot { get; private set; }

        public Capture? EarlyShot { get; private set; }

        public Capture? LateShot { get; private set; }

        public bool Finished { get; private set; }

        protected override void Update()
        {
            switch (_stage)
            {
                case 0:
                    DMHttpApi.Login(response => _login = response);
                    _stage++;
                    break;
                case 1 when _login is not null:
                    Wendrel.State.Set(new StateObject(_login));
                    HomeDM.FetchHomeInfo(() => _homed = true);
                    _stage++;
                    break;
                case 2 when _homed:
                    // The guarded calls' loading cover would grey the fixture; the screens here wait on nothing.
                    Loading.HideAll();
                    BuildFixtureScene();
                    _stage++;
                    break;
                case 3 when ++_settled == SettleFrames:
                    _capture = shot => FixtureShot = shot;
                    ShopDialog.Open(ProductCategory.LivePoint, null, null, false);
                    _settled = 0;
                    _stage++;
                    break;
                case 4 when Base.VisibleDialogs.FirstOrDefault() is FullScreenDialog { IdleState: true } && ++_settled == SettleFrames:
                    _capture = shot => ShopShot = shot;
                    _stage++;
                    break;
                case 5:
                    // As the title does, the download screen comes alone: the shop closes first.
                    ((FullScreenDialog)Base.VisibleDialogs[0]).CloseImmediately(false);
                    TitleDownloadUtility.CheckDownload(DemoPackages.TutorialPackageKey, false, () => { }, _ =>
                    {
                        _operation = TitleDownloadUtility.StartDownload(DemoPackages.TutorialPackageKey, null);
                        _panel = Download.Show(Download.Type.Title);
                    });
                    _stage++;
                    break;
                case 6 when _operation is not null:
                    Loading.HideAll();
                    _progress.Update(_operation);
                    _panel?.SetProgress(_progress);
                    Shown.Add(_progress.ProgressValue);
                    if (Base.VisibleDialogs.FirstOrDefault() is CommonDialog || Base.SystemDialogs.Count > 0)
                    {
                        Finished = LateShot is not null;
                        Application.Quit();
                    }

                    break;
            }
        }

        protected override void LateUpdate()
        {
            if (_capture is { } keep)
            {
                _capture = null;
                keep(Capture.Take());
            }
            else if (_stage == 6 && _operation is not null)
            {
                if (EarlyShot is null && _progress.ProgressValue > 15f)
                {
                    EarlyShot = Capture.Take();
                }
                else if (LateShot is null && _progress.ProgressValue > 70f)
                {
                    LateShot = Capture.Take();
                }
            }
        }
    }

    /// <summary>Captured pixels, read with the rows counted from the bottom as a screenshot's are.</summary>
    private sealed record Capture(int Width, int Height, byte[] Rgba)
    {
        public static Capture Take()
        {
            using var texture = ScreenCapture.CaptureScreenshotAsTexture();
            return new Capture(texture.Width, texture.Height, texture.Pixels.ToArray());
        }

        public Color32 At(int x, int y)
        {
            var at = ((((Height - 1) - y) * Width) + x) * 4;
            return new Color32(Rgba[at], Rgba[at + 1], Rgba[at + 2], Rgba[at + 3]);
        }
    }
}
