using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.Net;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.RefundTitle;
using Wendrel;
using RefundEntryPoint = Tolvane.View.RefundTitle.EntryPoint;

namespace Game.Tests.Title;

/// <summary>
/// The service-ended title in the real window at the layout's 1136 x 640 (under Xvfb where no display is there), when
/// the local server says the service has ended: the splash skipped by taps, then the refund notice over the title,
/// scrolled to the player's table.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class RefundTitleWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    private readonly string _directory = Directory.CreateTempSubdirectory("refund-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheNoticeShowsItsTitleRowsAndButtonsOverTheTitle()
    {
        Display.Require();
        var path = Path.Combine(_directory, "refund.png");
        var server = new LocalGameServer(new LocalServerOptions { DataDirectory = Path.Combine(_directory, "server"), IsServiceEnded = true, WithTestControls = true });
        try
        {
            using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
            {
                Waits.For(server.StartAsync(), "the local server's start");
                RenderSettings.ClearColor = Color.Black;
                var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare(askTheServer: true);
                Desktop.WindowRunBound.Add(1200);
                Prepare(server);
                var finger = new SceneObject("Finger");
                finger.KeepAcrossSceneLoads();
                finger.AddComponent<SkipSplash>().Input = host.Loop.Input;
                host.Run();
                Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
                Assert.True(SkipSplash.ReachedNotice, "the notice did not come within the frames");
            }
        }
        finally
        {
            // After the window's loop: its HTTP client no longer holds the server's connections open.
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }

        var shot = Screenshot.Load(path);
        // The notice's pale frame fills the screen but a thin margin; its title, rows and button labels are dark ink
        // on it, in the title band above, the list in the middle and the button band below.
        Assert.True(Count(shot, 200, 250, 700, 200, IsPaper) > 60_000, "the notice's frame");
        Assert.True(Count(shot, 150, Height - 80, 840, 60, IsInk) > 800, "the notice's title");
        Assert.True(Count(shot, 60, 120, 1000, 400, IsInk) > 4000, "the notice's paragraph and rows");
        Assert.True(Count(shot, 100, 15, 936, 80, IsInk) > 300, "the buttons' labels");
        // The player's table: a white row (the id) over a grey one (the name) across the list's middle, and the four
        // corner pieces that open and close the table.
        Assert.True(Enumerable.Range(120, 220).Count(y => shot.At(600, y) is { R: >= 253, G: >= 253, B: >= 253 }) > 30, "the table's white row");
        Assert.True(Enumerable.Range(120, 220).Count(y => shot.At(600, y) is { R: >= 239 and <= 245, G: >= 239 and <= 245, B: >= 239 and <= 245 }) > 30, "the table's grey row");
        // The list opens at its top: the player's table, its four corner pieces with it, stands right under the title.
        Assert.InRange(Count(shot, 30, 360, 20, 140, IsCorner) + Count(shot, Width - 50, 360, 20, 140, IsCorner), 4 * 70, 4 * 110);
        // The splash's white screens are gone: the margin shows the title's dark backdrop beneath.
        Assert.Equal(0, Count(shot, 0, 0, 6, Height, IsPaper));
    }

    private static bool IsPaper(Color32 c) => c is { R: > 225, G: > 225, B: > 225 };

    private static bool IsCorner(Color32 c) => c is { R: >= 125 and <= 155, G: >= 113 and <= 143, B: >= 163 and <= 193 };

    private static bool IsInk(Color32 c) => c is { R: < 90, G: < 90, B: < 110 };

    private static int Count(Screenshot shot, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => shot.At(x, y))).Count(test);

    /// <summary>Points the client at the server and stores a player with paid coins on the device.</summary>
    private static void Prepare(LocalGameServer server)
    {
        HttpSubject.Reactions = new HttpReactions();
        LocalServerFixture.PointClientAt(server);
        var player = server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 300, ["google_sns_coin"] = 1200 } });
        UserKey.SetIDPW(player.UserId, player.Password);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        RefundEntryPoint.RegisterScene();
        Intro.LoadIntroScene(null);
    }

    /// <summary>Taps the middle of the screen every few frames while the splash shows, then lets the notice settle, scrolls it to the player's table and ends the run.</summary>
    private sealed class SkipSplash : Component
    {
        private const int TapEvery = 8;
        private const int ScrollAt = 20;
        private const int NoticeFrames = 45;

        private int _frame;
        private int _noticeFrames;

        public static bool ReachedNotice { get; private set; }

        public InputState Input { get; set; } = null!;

        protected override void Update()
        {
            if (Base.VisibleDialogs.OfType<CommonDialog>().FirstOrDefault(dialog => dialog.ItemBase is RefundMoneyDialogItem) is { IdleState: true } notice)
            {
                ReachedNotice = true;
                switch (++_noticeFrames)
                {
                    // The player's table under the notice's paragraph, its heading at the top of the list.
                    case ScrollAt:
                        ((RefundMoneyDialogItem)notice.ItemBase!).VariableListVertical!.JumpByIndex(1, -1f);
                        break;
                    case NoticeFrames:
                        Application.Quit();
                        break;
                }

                return;
            }

            var splash = ComponentSearch.FindFirst<RefundEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == "RefundSplash";
            var now = Time.RealtimeSinceStartup;
            var middle = new Vector2(Width / 2f, Height / 2f);
            switch (++_frame % TapEvery)
            {
                case 0 when splash:
                    Input.PointerDown(1, middle, now);
                    break;
                case 1 when _frame > 1:
                    Input.PointerUp(1, middle, now);
                    break;
            }
        }
    }
}
