using Engine.Audio;
using Engine.Desktop;
using Engine.Tests.Audio;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>The desktop host's virtual clock: every frame one step of the frame rate, for the loop, the pointers and the sound alike.</summary>
[Collection(WindowCollection.Name)]
public sealed class VirtualClockWindowTests : IDisposable
{
    // Fifty frames at 50 a second, then fifty at the 25 the application asks for in its fiftieth frame.
    private const int FirstRate = 50;
    private const int SecondRate = 25;
    private const int FramesAtEach = 50;
    private const double Seconds = (double)FramesAtEach / FirstRate + (double)FramesAtEach / SecondRate;

    private readonly string _directory = Directory.CreateTempSubdirectory("virtual-clock-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void EachFrameIsOneStepOfTheFrameRateForTheLoopThePointersAndTheSound()
    {
        Display.Require();
        Timeline timeline;
        long played;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 64, Height = 64, TargetFrameRate = FirstRate, FrameLimit = 2 * FramesAtEach, VirtualClock = true, PersistentDataPath = _directory }))
        {
            AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
            var sheet = AudioEngine.AddCueSheet(AudioScene.SheetName, AudioTestContent.SheetPath, null).Data!;
            var player = new AudioPlayer();
            player.SetCue(sheet, AudioTestContent.LoopCue);
            var playback = player.Start();
            timeline = new SceneObject("Timeline").AddComponent<Timeline>();
            host.Run();
            played = playback.GetTime();
        }

        var steps = Enumerable.Repeat(1f / FirstRate, FramesAtEach).Concat(Enumerable.Repeat(1f / SecondRate, FramesAtEach));
        Assert.Equal(steps, timeline.Deltas);
        Assert.Equal(Seconds, timeline.Realtime, 9);
        Assert.Equal(timeline.Realtime, timeline.PointerClock);
        Assert.Equal((long)Math.Round(Seconds * 1000), played);
    }

    /// <summary>Each frame's length, the loop's real time and the pointer clock at the last frame; asks for the second rate in the fiftieth frame.</summary>
    private sealed class Timeline : Component
    {
        public List<float> Deltas { get; } = [];

        public double Realtime { get; private set; }

        public double PointerClock { get; private set; }

        protected override void Update()
        {
            Deltas.Add(Time.UnscaledDeltaTime);
            Realtime = Time.RealtimeSinceStartup;
            PointerClock = EngineLoop.Current.Input.PointerClock;
            if (Deltas.Count == FramesAtEach)
            {
                Application.TargetFrameRate = SecondRate;
            }
        }
    }
}
