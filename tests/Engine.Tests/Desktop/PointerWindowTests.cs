using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Input;
using Raylib_cs;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>The window's mouse as the X server's test extension moves and clicks it, as a pointer tool or a touchpad's tap does.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class PointerWindowTests : IDisposable
{
    private const int ClickFrame = 3;

    private readonly string _directory = Directory.CreateTempSubdirectory("pointer-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAndReleaseSentTogetherArriveAsAPressThenAReleaseAtThePointer(bool heldAcrossFrames)
    {
        Display.Require();
        var seen = new List<(int Frame, PointerPhase Phase, Vector2 Position)>();
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = ClickFrame + 4, PersistentDataPath = _directory }))
        {
            new SceneObject("Clicker").AddComponent<Clicker>().Set(seen, heldAcrossFrames);
            host.Run();
        }

        var expected = heldAcrossFrames
            ? new[] { (ClickFrame + 1, PointerPhase.Began), (ClickFrame + 2, PointerPhase.Stationary), (ClickFrame + 3, PointerPhase.Ended) }
            : [(ClickFrame + 1, PointerPhase.Began), (ClickFrame + 1, PointerPhase.Ended)];
        Assert.Equal(expected, seen.Select(entry => (entry.Frame, entry.Phase)));
        Assert.All(seen, entry => Assert.Equal(new Vector2(120, 70), entry.Position));
    }

    // Waits until the server has handled the fakes, so their events are on their way before the frame ends.
    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotion(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButton(nint display, uint button, int isPress, nuint delay);

    /// <summary>Moves the pointer to (120, 30) from the window's top left and clicks, then records each frame's pointer events.</summary>
    private sealed class Clicker : Component
    {
        private List<(int Frame, PointerPhase Phase, Vector2 Position)> _seen = [];
        private bool _held;
        private nint _display;

        public void Set(List<(int, PointerPhase, Vector2)> seen, bool held) => (_seen, _held) = (seen, held);

        protected override void Update()
        {
            foreach (var pointer in Engine.Input.Input.PointerEvents)
            {
                _seen.Add((Time.FrameCount, pointer.Phase, pointer.Position));
            }

            if (Time.FrameCount == ClickFrame)
            {
                _display = X11Native.OpenDisplay(0);
                var window = Raylib.GetWindowPosition();
                FakeMotion(_display, -1, (int)window.X + 120, (int)window.Y + 30, 0);
                FakeButton(_display, 1, 1, 0);
                if (!_held)
                {
                    FakeButton(_display, 1, 0, 0);
                }

                Sync(_display, 0);
            }
            else if (_held && Time.FrameCount == ClickFrame + 2)
            {
                FakeButton(_display, 1, 0, 0);
                Sync(_display, 0);
            }
        }

        protected override void OnDestroy()
        {
            if (_display != 0)
            {
                X11Native.CloseDisplay(_display);
            }
        }
    }
}
