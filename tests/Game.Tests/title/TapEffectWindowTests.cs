/*
 * Runs the touch effect in a desktop host for a fixed number of frames, then counts bright pixels
 * in the screenshot the host wrote. A Press component added before the run supplies the input from
 * inside the frame loop: it waits for the pool, turns the switch on, puts the pointer down and
 * holds it. The pixels are counted in one square around the finger and two far from it.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Tests.Shared;
using Tolvane.View.Common.Effect;

namespace Game.Tests.Title;

/// <summary>The touch effect in the real window (under Xvfb where no display is there): sparks under a held mouse press, nothing elsewhere.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TapEffectWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    /// <summary>
    /// Has to cover the template's load, the two set-up steps in Press and some frames of emission,
    /// since the run ends at this limit.
    /// </summary>
    private const int Frames = 12;

    private static readonly Vector2 Finger = new(400, 300);

    private readonly string _directory = Directory.CreateTempSubdirectory("tap-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void SparksShowUnderTheHeldMouseAndNowhereElse()
    {
        Display.Require();
        var path = Path.Combine(_directory, "tap.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = Frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            TapEffect.Initialize();
            new SceneObject("Finger").AddComponent<Press>().Input = host.Loop.Input;
            host.Run();
            // Checked before the pixels, so that a thrown callback is reported as such and not as
            // missing sparks.
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
        }

        var shot = Screenshot.Load(path);
        // Blue is ignored; the black clear colour fails both thresholds.
        static bool IsSpark(Color32 c) => c is { R: > 120, B: > 100 };
        // The square covers x 340 to 459 and y 240 to 359, with the finger at its middle.
        var near = Count(shot, (int)Finger.X - 60, (int)Finger.Y - 60, 120, IsSpark);
        Assert.True(near > 20, $"sparks around the finger: {near} pixels");
        Assert.Equal(0, Count(shot, 900, 450, 120, IsSpark));
        Assert.Equal(0, Count(shot, 100, 50, 120, IsSpark));
    }

    private static int Count(Screenshot shot, int left, int bottom, int size, Func<Color32, bool> test) =>
        Enumerable.Range(left, size).SelectMany(x => Enumerable.Range(bottom, size).Select(y => shot.At(x, y))).Count(test);

    /// <summary>Switches the effect on once its template has loaded, then presses the mouse and holds it.</summary>
    private sealed class Press : Component
    {
        /// <summary>
        /// Counts only updates after the pool exists, so a slow load cannot swallow the switch or
        /// the press.
        /// </summary>
        private int _frame;

        public InputState Input { get; set; } = null!;

        protected override void Update()
        {
            var now = Time.RealtimeSinceStartup;
            if (TapEffect.Instance?.EffectPool is null)
            {
                return;
            }

            switch (++_frame)
            {
                case 1:
                    TapEffect.IsShowEffect!.Value = true;
                    break;
                case 2:
                    Input.PointerDown(1, Finger, now);
                    break;
                default:
                    Input.PointerMove(1, Finger, now);
                    break;
            }
        }
    }
}
