using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    private static readonly Color32 Red = new(230, 20, 20);
    private static readonly Color32 Blue = new(20, 40, 230);
    private static readonly Color32 Yellow = new(240, 220, 30);

    private readonly string _directory = Directory.CreateTempSubdirectory("window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// A solid red square at the bottom left, a blue band clipped to its left third beside it, and at the top
    /// right a texture whose top half is blue and bottom half yellow; the screen is 200x100, origin bottom left:
    /// <code>
    /// y=100 +---------------------+
    ///       |             [blue  ]|
    ///       |             [yellow]|
    ///       |[red] [b]            |
    /// y=0   +---------------------+
    /// </code>
    /// </summary>
    [SkippableFact]
    public void SolidAndTexturedRectanglesLandWhereTheDrawListSays()
    {
        Display.Require();
        var path = Path.Combine(_directory, "rectangles.png");
        using var texture = TwoRowTexture(Blue, Yellow);
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 2, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            RenderSettings.AddSource(new Rectangles(texture));
            host.Run();
        }

        var shot = Screenshot.Load(path);
        Screenshot.AssertNear(Red, shot.At(20, 20));
        Screenshot.AssertNear(new Color32(0, 0, 0), shot.At(100, 50));
        Screenshot.AssertNear(Blue, shot.At(65, 20));
        Screenshot.AssertNear(new Color32(0, 0, 0), shot.At(100, 20));
        Screenshot.AssertNear(Blue, shot.At(170, 92));
        Screenshot.AssertNear(Yellow, shot.At(170, 65));
    }

    [SkippableFact]
    public void SlicedMaskedAndTextGraphicsDrawInTheWindow()
    {
        Display.Require();

        var shot = CaptureUi(canvas => SampleScenes.SlicedMaskedAndText(canvas), out var probes);

        AssertProbes(shot, probes);
        var (x, y, width, height) = SampleScenes.TextArea;
        var text = Enumerable.Range(x, width).SelectMany(px => Enumerable.Range(y, height).Select(py => shot.At(px, py)));
        Assert.Contains(text, p => p.R > 200 && p.G > 200);
    }

    [SkippableFact]
    public void RenderTextureDrawnByACameraShowsInTheWindow()
    {
        Display.Require();
        using var target = new RenderTexture(20, 20, "Preview");

        var shot = CaptureUi(canvas => SampleScenes.RenderTexturePreview(canvas, target), out var probes);

        AssertProbes(shot, probes);
    }

    [SkippableFact]
    public void TheGraphicsDeviceIsTheContextsRendererAndVersion()
    {
        Display.Require();
        using var host = new DesktopHost(new DesktopHostOptions { Width = 64, Height = 64, FrameLimit = 1, VirtualClock = true, PersistentDataPath = _directory });

        Assert.NotEmpty(SystemInfo.GraphicsDeviceName);
        Assert.Matches(@"^OpenGL (ES )?[0-9]+\.[0-9]", SystemInfo.GraphicsDeviceVersion);
    }

    [SkippableFact]
    public void SteadyWindowFramesAllocateNothing()
    {
        Display.Require();
        AllocationProbe probe;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 800, Height = 600, FrameLimit = AllocationProbe.LastFrame + 1, VirtualClock = true, PersistentDataPath = _directory }))
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            SampleScenes.ImagesAndLabels(canvas);
            probe = new SceneObject("Probe").AddComponent<AllocationProbe>();
            host.Run();
        }

        Assert.Equal(0, probe.Allocated);
    }

    private static void AssertProbes(Screenshot shot, IReadOnlyList<Probe> probes)
    {
        foreach (var probe in probes)
        {
            Screenshot.AssertNear(probe.Expected, shot.At(probe.X, probe.Y), tolerance: 8);
        }
    }

    /// <summary>Builds a UI scene on a 200x100 black window, runs two frames and reads the capture back.</summary>
    private Screenshot CaptureUi(Func<SceneObject, IReadOnlyList<Probe>> build, out IReadOnlyList<Probe> probes)
    {
        var path = Path.Combine(_directory, "ui.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 2, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            probes = build(canvas);
            host.Run();
        }

        return Screenshot.Load(path);
    }

    /// <summary>Four rows of <paramref name="top"/> above four of <paramref name="bottom"/>, so filtering blends only near the seam.</summary>
    private static Texture2D TwoRowTexture(Color32 top, Color32 bottom)
    {
        var pixels = new byte[2 * 8 * 4];
        for (var i = 0; i < 16; i++)
        {
            var color = i < 8 ? top : bottom;
            pixels[i * 4] = color.R;
            pixels[(i * 4) + 1] = color.G;
            pixels[(i * 4) + 2] = color.B;
            pixels[(i * 4) + 3] = 255;
        }

        return new Texture2D(2, 8, pixels);
    }

    private sealed class Rectangles(Texture2D texture) : IRenderSource
    {
        public int SortOrder => 0;

        public void Draw(DrawList drawList)
        {
            drawList.AddRectangle(new Rect(10, 10, 30, 30), Red);
            drawList.AddRectangle(new Rect(60, 10, 60, 30), Blue, clip: new Rect(60, 10, 20, 30));
            drawList.AddRectangle(new Rect(150, 60, 40, 36), Color32.White, texture);
        }
    }

    /// <summary>Reads the thread's allocation counter in two updates, so whole frames (input, drawing, the swap) lie between.</summary>
    private sealed class AllocationProbe : Component
    {
        // Frames before the first measured one let textures upload and buffers grow.
        public const int FirstFrame = 10;
        public const int LastFrame = FirstFrame + (Blocks * BlockFrames);

        // The quietest of several blocks of frames, as the other allocation probes take the quietest of several tries:
        // a steady allocation shows in every block, while a one-off of the machine's (a display event under load) does not.
        private const int Blocks = 3;
        private const int BlockFrames = 10;

        private int _frame;
        private long _start;

        public long? Allocated { get; private set; }

        protected override void Update()
        {
            _frame++;
            if (_frame < FirstFrame || (_frame - FirstFrame) % BlockFrames != 0)
            {
                return;
            }

            var now = GC.GetAllocatedBytesForCurrentThread();
            if (_frame > FirstFrame)
            {
                Allocated = Math.Min(Allocated ?? long.MaxValue, now - _start);
            }

            _start = now;
        }
    }
}
