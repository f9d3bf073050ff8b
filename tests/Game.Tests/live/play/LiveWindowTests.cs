using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Foundation;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Intro;
using Tolvane.View.LivePerformance;
using Wendrel;
using Wendrel.Structure;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>A live in the real window against the local server, played with mouse clicks on the buttons of the arc.</summary>
/// <remarks>
/// Six taps, one on each button lane (0, 4, ..., 20), 400 ms apart from 3000 ms; the mouse clicks each button as its
/// note arrives. Halfway through the first note's travel the window is captured: the six buttons on their arc and the
/// notes falling towards them. Just after the third hit the window is captured again: the HUD's score digits, HP
/// bar, combo and accuracy word where its layout puts them. After the last note the live is paused as its button
/// pauses it, and the window is captured a third time with the pause dialog over the dimmed stage.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class LiveWindowTests : FoundationStaticsTest
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int FirstTap = 3000;
    private const int Spacing = 400;

    private static readonly Wire[] Chart = [.. Enumerable.Range(0, 6).Select(i => new Wire { TapTime = FirstTap + (Spacing * i), TrackIndex = 4 * i, SkillNoteType = LiveSkillNoteType.Common })];

    private readonly string _directory = Directory.CreateTempSubdirectory("live-window-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void MouseClicksOnTheButtonsAreJudgedAndTheNotesFallAlongTheirLanesToTheButtonsOnTheArc()
    {
        Display.Require();
        var content = Path.Combine(_directory, "content");
        MasterDataBuilder.Build(content, Game.Tests.State.TestMasterDatabase.CipherKey, MasterContent.Sample());
        var server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = Path.Combine(_directory, "server"),
            ContentDirectory = content,
            CipherKey = Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = true,
        });
        server.StartAsync().GetAwaiter().GetResult();
        try
        {
            var settings = server.GetClientSettings();
            var seeded = server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = 1 } });
            Script script;
            using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 60 * 20, PersistentDataPath = _directory }))
            {
                var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
                Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
                HttpReactions.Install();
                ServerConfig.Use(new ServerSettings { ServerEndpoint = settings.ServerEndpoint, StartupKey = settings.StartupKey, CipherKey = settings.CipherKey, RsaPublicKey = settings.RsaPublicKey });
                var published = Directory.GetDirectories(Path.Combine(content, "static")).Single();
                Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
                Sqlite.Add("live", Path.Combine(published, $"dictionary_{MasterDataBuilder.LanguageCode}_live.db"), Game.Tests.State.TestMasterDatabase.CipherKey);
                UserKey.SetIDPW(seeded.UserId, seeded.Password);
                script = new SceneObject("Script").AddComponent<Script>();
                script.Songs = _directory;
                script.SceneObject.KeepAcrossSceneLoads();
                host.Run();
                Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
            }

            Assert.True(script.Failure is null, script.Failure);
            Assert.Equal(Enumerable.Repeat(true, 6), script.Judged.Select(accuracy => accuracy is not null and not LiveTapAccuracy.Miss));
            AssertThePauseDialogShows(script.Shot!, script.PauseShot!);
            var hud = script.HudShot!;
            Assert.True(hud.Count(script.Hud["score"], 12, p => p.R > 200 && p.G > 200 && p.B > 200) > 20, $"the score digits at {script.Hud["score"]}");
            Assert.True(hud.Count(script.Hud["hp"], 12, p => p.G > 200 && p.R < 150 && p.B < 180) > 40, $"the HP bar at {script.Hud["hp"]}");
            Assert.True(hud.Count(script.Hud["combo"], 12, p => p.R > 200 && p.G > 160 && p.B < 140) > 20, $"the combo at {script.Hud["combo"]}");
            var word = HudFamily.WordColours[(int)script.Judged[2]!.Value - 1];
            Assert.True(hud.Count(script.Hud["word"], 20, p => Near(p, word)) > 30, $"the accuracy word of {script.Judged[2]} at {script.Hud["word"]}");
            var shot = script.Shot!;
            foreach (var (button, lane) in script.Buttons.Select((point, i) => (point, i * 4)))
            {
                Assert.True(shot.Count(button, 14, p => p.R > 200 && p.G > 200 && p.B > 200) > 20, $"the button of lane {lane} at {button}");
            }

            // Notes grow on their way: those at least half grown must show; every one lies on its lane.
            Assert.NotEmpty(script.Notes);
            var grown = script.Notes.Max(note => note.Scale) / 2;
            foreach (var (note, lane, scale) in script.Notes)
            {
                Assert.True(scale < grown || shot.Count(note, 10, p => p.R > 200 && p.G is > 50 and < 140 && p.B is > 110 and < 200) > 4, $"the note of lane {lane} at {note}");
                var (source, target) = (script.Sources[lane], script.Buttons[lane / 4]);
                var across = Math.Abs(Cross(Vector2.Normalize(target - source), note - source));
                Assert.True(across < 6f, $"the note of lane {lane} at {note} lies {across} px off its lane");
            }
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static bool Near((byte R, byte G, byte B) pixel, SkiaSharp.SKColor colour) =>
        Math.Abs(pixel.R - colour.Red) < 40 && Math.Abs(pixel.G - colour.Green) < 40 && Math.Abs(pixel.B - colour.Blue) < 40;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The dialog's light face in the middle with its blue yes and grey no buttons, and the stage around it dimmed by the barrier.</summary>
    private static void AssertThePauseDialogShows(Shot playing, Shot paused)
    {
        var middle = new Vector2(Width / 2f, Height / 2f);
        Assert.True(paused.Count(middle, 30, p => p.R > 225 && p.G > 225 && p.B > 225) > 61 * 61 * 3 / 4, "the dialog's face in the middle");
        Assert.True(paused.Count(middle, 120, p => p.R < 90 && p.G < 90 && p.B < 110) > 150, "the dialog's title and message on its face");
        Assert.True(paused.Count(middle, Width / 2, p => Matches(p, 56, 115, 217)) > 4000, "the blue yes button");
        Assert.True(paused.Count(middle, Width / 2, p => Matches(p, 115, 120, 133)) > 4000, "the grey no button");
        var corner = new Vector2(40, 40);
        Assert.True(paused.Brightness(corner, 20) < playing.Brightness(corner, 20) * 0.6, "the stage dimmed behind the dialog");
    }

    private static bool Matches((byte R, byte G, byte B) pixel, int r, int g, int b) =>
        Math.Abs(pixel.R - r) < 14 && Math.Abs(pixel.G - g) < 14 && Math.Abs(pixel.B - b) < 14;

    /// <summary>Logs in, starts the live, loads the scene, clicks each button as its note arrives and captures the screen.</summary>
    private sealed class Script : Component
    {
        private readonly List<(int Tap, int Lane)> _clicks = [.. Chart.Select(note => (note.TapTime - 8, note.TrackIndex))];
        private int _next;
        private int _captureAt = int.MaxValue;
        private int _hudAt = int.MaxValue;
        private Vector2? _down;

        public string Songs { get; set; } = string.Empty;

        public string? Failure { get; private set; }

        public Shot? Shot { get; private set; }

        public Shot? PauseShot { get; private set; }

        public Shot? HudShot { get; private set; }

        /// <summary>Screen points of the score digits, the HP bar, the combo digits and the accuracy word at the second capture.</summary>
        public Dictionary<string, Vector2> Hud { get; } = [];

        public List<Vector2> Buttons { get; } = [];

        public List<Vector2> Sources { get; } = [];

        public List<(Vector2 Point, int Lane, float Scale)> Notes { get; } = [];

        public List<LiveTapAccuracy?> Judged { get; } = [];

        private static Player? Player => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.LivePerformance.EntryPoint>()?.Player;

        protected override void Start() => StartRoutine(Run());

        protected override void LateUpdate()
        {
            if (Player is not { Enabled: true } player)
            {
                return;
            }

            var time = player.SoundManager.CurrentMusicTime;
            if (_down is { } pressed)
            {
                EngineLoop.Current.Input.PointerUp(0, pressed, Time.RealtimeSinceStartup);
                _down = null;
            }
            else if (_next < _clicks.Count && time >= _clicks[_next].Tap - 10)
            {
                var point = player.NoteCapturers[_clicks[_next].Lane].ScreenPoint;
                EngineLoop.Current.Input.PointerDown(0, point, Time.RealtimeSinceStartup);
                _down = point;
                _next++;
            }

            if (time >= _captureAt && Shot is null)
            {
                Capture(player);
            }

            if (time >= _hudAt && HudShot is null)
            {
                CaptureHud(player);
            }
        }

        private static Shot Screenshot()
        {
            using var texture = ScreenCapture.CaptureScreenshotAsTexture();
            return new Shot(texture.Width, texture.Height, texture.Pixels.ToArray());
        }

        private void Capture(Player player)
        {
            Shot = Screenshot();
            var camera = player.CameraManager!.BgCamera!;
            Buttons.AddRange(Enumerable.Range(0, 6).Select(i => player.NoteCapturers[4 * i].ScreenPoint));
            Sources.AddRange(player.Engine!.NoteLoci.Select(locus => Screen(camera, locus.Source)));
            foreach (var note in player.Engine.NoteManager!.ActiveNotes)
            {
                Notes.Add((Screen(camera, new Vector2(note.Transform.Position.X, note.Transform.Position.Y)), note.Command.TrackIndex, note.Transform.LocalScale.X));
            }
        }

        private void CaptureHud(Player player)
        {
            HudShot = Screenshot();
            var ui = player.UI!;
            var camera = ui.UICamera!;
            Hud["score"] = Screen(camera, Centre(ui.ScoreBoard!.ScoreDisplay!.Container!));
            Hud["hp"] = Screen(camera, Centre(ui.HPBoard!.HpBar!.SceneObject));
            Hud["combo"] = Screen(camera, Centre(ui.ComboBoard!.ComboCount!.Container!));
            Hud["word"] = Screen(camera, Centre(ui.TapAccuracyTextEffect!.TextSpriteRenderer!.SceneObject));
        }

        private static Vector2 Centre(SceneObject node)
        {
            var bounds = node.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
            var min = bounds.Select(bound => bound.Min).Aggregate(Vector3.Min);
            var max = bounds.Select(bound => bound.Max).Aggregate(Vector3.Max);
            return new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        }

        private static Vector2 Screen(Camera camera, Vector2 world)
        {
            var point = camera.WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector2(point.X, point.Y);
        }

        private IEnumerator Run()
        {
            LoginResponse? login = null;
            DMHttpApi.Login(response => login = response);
            while (login is null)
            {
                yield return null;
            }

            Wendrel.State.Set(new StateObject(login));
            StartLiveResponse? answer = null;
            new Wendrel.SVAPI.StartLivePermanent().Send(ScriptedLive.Request, response => answer = response);
            while (answer is null)
            {
                yield return null;
            }

            var state = ScriptedLive.Build(answer, Chart);
            ScriptedLive.AddSong(Songs, state.CueName, 8000);
            _captureAt = FirstTap - (state.LiveSpeed / 2);
            _hudAt = FirstTap + (2 * Spacing) + 100;
            Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => new SceneObject("EntryPoint").AddComponent<Tolvane.View.LivePerformance.EntryPoint>());
            Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LiveResult.Name, static _ => { });
            Intro.LoadIntroScene(SceneInfo.LivePerformance);
            while (Player?.NoteCommandResults.Count is not 6)
            {
                yield return null;
            }

            Judged.AddRange(Player!.NoteCommands.Select(command => Player.NoteCommandResults.TryGetValue(command, out var result) ? result.Accuracy : (LiveTapAccuracy?)null));
            Player.PauseButtonClickEventHandler(this, EventArgs.Empty);
            while (Tolvane.View.Common.Dialog.Base.VisibleDialogs is not [{ IdleState: true }])
            {
                yield return null;
            }

            yield return null;
            PauseShot = Screenshot();
            Application.Quit();
        }
    }

    /// <summary>Captured pixels, rows from the top as the screen capture gives them.</summary>
    private sealed record Shot(int Width, int Height, byte[] Rgba)
    {
        /// <summary>How many pixels of the square of <paramref name="radius"/> around a screen point (origin bottom left) pass the test.</summary>
        public int Count(Vector2 centre, int radius, Func<(byte R, byte G, byte B), bool> test)
        {
            var count = 0;
            for (var x = (int)centre.X - radius; x <= (int)centre.X + radius; x++)
            {
                for (var y = (int)centre.Y - radius; y <= (int)centre.Y + radius; y++)
                {
                    if (x >= 0 && x < Width && y >= 0 && y < Height && test(Pixel(x, Height - 1 - y)))
                    {
                        count++;
                    }
                }
            }

            return count;
        }

        /// <summary>The mean of the channels over the square of <paramref name="radius"/> around a screen point.</summary>
        public double Brightness(Vector2 centre, int radius)
        {
            var (sum, count) = (0.0, 0);
            for (var x = (int)centre.X - radius; x <= (int)centre.X + radius; x++)
            {
                for (var y = (int)centre.Y - radius; y <= (int)centre.Y + radius; y++)
                {
                    var (r, g, b) = Pixel(x, Height - 1 - y);
                    sum += (r + g + b) / 3.0;
                    count++;
                }
            }

            return sum / count;
        }

        private (byte R, byte G, byte B) Pixel(int x, int row)
        {
            var at = ((row * Width) + x) * 4;
            return (Rgba[at], Rgba[at + 1], Rgba[at + 2]);
        }
    }
}
