/*
 * Plays encoded test movies through the monitor movie manager and reads the player, fader and quad
 * after a counted number of frames. The constructor writes the movie into its pack file and swaps
 * in a player that decodes inline, so a result depends on the frames stepped and not on a worker
 * thread's timing. Expected pictures follow from time × frame rate, rounded down. Commands take a
 * monitor id, and the movie belongs to the back monitor, which several tests check by sending
 * commands to the front one.
 */
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Threading;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Tests.Shared;
using Tolvane.Loader;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>
/// The monitor movie manager of the built-in template playing a silent two-second movie of 24 frames a second from its
/// pack, decoded inline, on frames of 1/60 s; the movie's frame follows the engine's clock.
/// </summary>
public sealed class MonitorMovieTests : CoreHostTest
{
    private const string MovieName = "intro";
    private const string Pack = "m1";
    private const int FramesPerSecond = 24;
    private const int FrameCount = 48;

    /// <summary>
    /// Encoded once on first use and shared by the tests, since xUnit makes a new instance of the
    /// class for each one. Nothing may write into the array.
    /// </summary>
    private static readonly Lazy<byte[]> Movie = new(() => SynthesizedMovie.Encode(64, 32, FramesPerSecond, FrameCount, withTrack: false));

    private readonly MonitorMovieManager _manager;

    public MonitorMovieTests()
    {
        new TestAssetDatabase().Movie(MovieName, Pack).Open(PathResolver.BasePath);
        // The file has to be in place before a test calls Play; tests that need another movie
        // overwrite it first.
        WriteMovie(Movie.Value);
        _manager = Resources.Load<SceneObjectTemplate>(MonitorFamily.MonitorMovieManagerPath)!.Instantiate().GetComponent<MonitorMovieManager>()!;
        // Replaced before anything plays, so reading and decoding run inside the frame that queues
        // them.
        Controller.Player!.Player = new MoviePlayer(new InlineWorkQueue());
    }

    private MonitorMovieController Controller => _manager.Controller;

    private MoviePlayer Player => Controller.Player!.Player;

    private MeshRenderer MovieQuad => Controller.Player!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// 1250 ms is frame 30; 400 ms is 9.6 and 1700 ms is 40.8, which round down to 9 and 40.
    /// </summary>
    public static TheoryData<int[]> Pauses => new()
    {
        { [1250] },
        { [400, 1250, 1700] },
    };

    /// <summary>Each pause leaves the movie at frame ⌊t × 24 / 1000⌋ until the resume, whatever it showed before.</summary>
    [Theory]
    [MemberData(nameof(Pauses))]
    public void AfterEveryPauseTheMovieWaitsAtTheFrameOfTheLivesTimeUntilTheResume(int[] pauseTimes)
    {
        _manager.Play(MonitorId.CenterBack, MovieName, 1000);
        // Twenty frames are a third of a second, so the 1000 ms fade-in is still under way at the
        // first pause and its value could still move.
        Frames(20);

        foreach (var time in pauseTimes)
        {
            _manager.PauseAll();
            _manager.SeekAndBuffering(time);
            // The alpha is taken after five frames of waiting and compared 30 frames later, so a
            // fade that ran on during the pause would show.
            Frames(5);
            var alpha = Controller.Fader!.Current;
            Frames(30);

            Assert.Equal((MovieStatus.Playing, true, time * FramesPerSecond / 1000), (Player.Status, Player.IsPaused, Player.FrameIndex));
            Assert.Equal(alpha, Controller.Fader.Current);
            Assert.True(Controller.IsPlaying);
            _manager.ResumeAll();
            Frames(12);
            // Twelve frames are 0.2 s, or 4.8 pictures, of which four are complete.
            Assert.Equal((time * FramesPerSecond / 1000) + 4, Player.FrameIndex);
        }
    }

    /// <summary>
    /// At 30 a second, 1010 ms is 30.3 and 1990 ms is 59.7, rounded down; 5000 ms would be frame
    /// 150 and is held at 59, the last of 60.
    /// </summary>
    public static TheoryData<int, int> PausesOfAThirtyFrameMovie => new()
    {
        { 1010, 30 },
        { 1990, 59 },
        { 5000, 59 },
    };

    /// <summary>A movie that was read is sought at its own frame rate, and a time past its end waits at its last frame.</summary>
    [Theory]
    [MemberData(nameof(PausesOfAThirtyFrameMovie))]
    public void APauseSeeksAtTheMoviesOwnFrameRate(int pauseTime, int frame)
    {
        WriteMovie(SynthesizedMovie.Encode(64, 32, 30, 60, withTrack: false));
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        Frames(20);

        _manager.PauseAll();
        _manager.SeekAndBuffering(pauseTime);
        // A full second passes, so a movie that was not really paused would have moved on.
        Frames(60);

        Assert.Equal((MovieStatus.Playing, true, frame), (Player.Status, Player.IsPaused, Player.FrameIndex));
    }

    /// <summary>A pause that comes while the file is still being read knows no frame rate yet: the frame is picked at 24 a second.</summary>
    [Fact]
    public void APauseBeforeTheMovieIsReadSeeksAtTwentyFourFramesASecond()
    {
        // The held queue keeps the movie in preparation, with no movie info, until Release lets
        // the queued work run.
        var decoder = new HeldWorkQueue();
        Controller.Player!.Player = new MoviePlayer(decoder);
        WriteMovie(SynthesizedMovie.Encode(64, 32, 30, 60, withTrack: false));
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        Frames(3);
        Assert.Equal((MovieStatus.Prep, null), (Player.Status, Player.MovieInfo));

        _manager.PauseAll();
        // One second is frame 24 at the assumed rate but would be 30 at the movie's own, so the
        // result tells the two apart.
        _manager.SeekAndBuffering(1000);
        Frames(3);
        decoder.Release();
        Frames(10);

        Assert.Equal((MovieStatus.Playing, true, 24), (Player.Status, Player.IsPaused, Player.FrameIndex));
        _manager.ResumeAll();
        // Once read, the movie runs at its own 30 a second: seven frames are 3.5 pictures, so it
        // stands at 24 + 3 = 27.
        Frames(7);
        Assert.Equal((false, 27), (Player.IsPaused, Player.FrameIndex));
    }

    /// <summary>The stage pauses and resumes both monitors; only the back one's resume lets the movie go on.</summary>
    [Fact]
    public void TheMovieStaysAtItsFrameUntilTheBackMonitorResumes()
    {
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        Frames(20);
        _manager.Pause(MonitorId.CenterBack);
        _manager.Pause(MonitorId.CenterFront);
        // 500 ms at 24 a second is frame 12, the picture that has to stay through the front
        // monitor's resume.
        _manager.SeekAndBuffering(500);
        Frames(10);

        _manager.Resume(MonitorId.CenterFront);
        Frames(60);
        Assert.Equal((true, 12), (Player.IsPaused, Player.FrameIndex));

        _manager.Resume(MonitorId.CenterBack);
        // 0.2 s after the resume is 4.8 pictures, so the movie stands at 12 + 4 = 16.
        Frames(12);
        Assert.Equal((false, 16), (Player.IsPaused, Player.FrameIndex));
    }

    [Fact]
    public void AStopWithAFadeOutTimeStopsAtOnceAndTheFadeKeepsItsValue()
    {
        _manager.Play(MonitorId.CenterBack, MovieName, 1000);
        // Thirty frames are half of the 1000 ms fade-in, which is why the alpha must lie around
        // 0.5. A finished fade could not show that Stop left the value alone.
        Frames(30);
        var fader = Controller.Fader!;
        var alpha = fader.Current;

        _manager.Stop(MonitorId.CenterBack, 1000);

        Assert.Equal((MovieStatus.Stop, false), (Player.Status, Controller.IsPlaying));
        Assert.Same(fader, Controller.Fader);
        Assert.InRange(fader.Current, 0.4f, 0.6f);
        Assert.Equal(alpha, fader.Current);
    }

    [Fact]
    public void APauseWhileNoMoviePlaysLeavesTheMovieAlone()
    {
        // Seeking is tried in both idle situations, before any Play and after StopAll, and neither
        // may start the movie.
        _manager.SeekAndBuffering(1000);
        Frames(5);
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        _manager.StopAll();
        _manager.SeekAndBuffering(1000);
        Frames(5);

        Assert.Equal(MovieStatus.Stop, Player.Status);
        Assert.False(Controller.IsPlaying);
    }

    [Fact]
    public void ThePlayedMovieDrawsWithTheShaderCallbacksProgramFadingInBehindTheFilter()
    {
        _manager.Play(MonitorId.CenterBack, MovieName, 100);
        // Play alone does not show the quad; it is enabled in a later frame, so an empty picture
        // is not drawn.
        Assert.False(MovieQuad.Enabled);
        // One frame of 16.7 ms out of a 100 ms fade gives about 0.17, hence the range checked
        // below; ten more frames take it past the end, to 1.
        Host.StepFrame(1000.0 / 60);
        var first = MovieQuad.SharedMaterial!.GetFloat(MonitorMovieController.AlphaPropertyName);
        Frames(10);
        Assert.True(MovieQuad.Enabled);

        Assert.Equal((MonitorMovieShader.Name, -10, MonitorLayers.Monitor), (MovieQuad.SharedMaterial.ShaderName, MovieQuad.SortingOrder, MovieQuad.SceneObject.Layer));
        Assert.InRange(first, 0.1f, 0.2f);
        Assert.Equal(1f, MovieQuad.SharedMaterial.GetFloat(MonitorMovieController.AlphaPropertyName));
        Assert.Same(Player.FrameTexture, MovieQuad.SharedMaterial.MainTexture);
        Assert.False(Player.Loop);
    }

    /// <summary>Frames that take the decoded pictures and decode the next, the decoder's work on the frame's thread as well.</summary>
    [Fact]
    public void ASteadyFrameOfThePlayingMovieAllocatesNothing()
    {
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        // The start-up allocates, so the measurement begins after these frames. With the 45 below,
        // 65 frames are about 1.08 s and stay inside the two-second movie.
        Frames(20);
        var first = Player.FrameIndex;

        // The counter covers the current thread alone; it includes the decoder because the inline
        // queue runs that on the same thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(45);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three quarters of a second: eighteen more pictures of the movie.
        Assert.Equal((0L, first + 18), (allocated, Player.FrameIndex));
    }

    [Fact]
    public void AFadeOfNoTimeIsDoneAtTheFirstUpdateAndCallsBackOnce()
    {
        var done = new List<float>();
        var fader = Controller.FadeInFaderFactory(0, done.Add);

        // The first update completes the fade without having to divide up a time of zero; the
        // second must not call back again.
        fader.Update();
        fader.Update();

        Assert.Equal((1f, true), (fader.Current, fader.Done));
        Assert.Equal([1f], done);
    }

    [Fact]
    public void CommandsForTheFrontMonitorDoNothing()
    {
        // The player is still stopped after this Play, as the front monitor has no movie of its
        // own to start.
        _manager.Play(MonitorId.CenterFront, MovieName, 0);
        Frames(3);
        Assert.Equal(MovieStatus.Stop, Player.Status);

        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        _manager.Pause(MonitorId.CenterFront);
        _manager.Stop(MonitorId.CenterFront, 0);
        Frames(3);

        Assert.Equal((MovieStatus.Playing, false), (Player.Status, Player.IsPaused));
    }

    /// <summary>
    /// The corrupt file keeps its length and contents but for the first four bytes; null stands for
    /// having no file at all.
    /// </summary>
    public static TheoryData<string, byte[]?> BadFiles => new()
    {
        { "corrupt", [.. "RIFF"u8, .. Movie.Value[4..]] },
        { "missing", null },
    };

    /// <summary>The monitor keeps showing its own image, and the stage's later pauses pass the movie by.</summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AMovieThatCannotBePlayedIsReportedAndItsQuadStaysHidden(string what, byte[]? bytes)
    {
        var folder = StartCrashReports();
        // The constructor has written a good movie, which must go or the missing case would find
        // it.
        File.Delete(PackageManager.GetPackPath(Pack));
        if (bytes is not null)
        {
            WriteMovie(bytes);
        }

        using var monitorImage = new RenderTexture(16, 8, "Monitor");
        // Bound before Play, so the final check can tell that the failed movie did not replace the
        // monitor's texture.
        _manager.BindMonitorImage(monitorImage);
        _manager.Play(MonitorId.CenterBack, MovieName, 0);
        Frames(5);
        _manager.SeekAndBuffering(500);
        Frames(5);

        Assert.Equal(MovieStatus.Error, Player.Status);
        Assert.False(MovieQuad.Enabled, what);
        Assert.False(Controller.IsPlaying);
        // The list holds a single message although frames and a seek follow the failure, so the
        // error is reported once and not per frame.
        Assert.Equal([$"The monitor movie '{PackageManager.GetPackPath(Pack)}' cannot be played; the monitor keeps its own picture."], CrashMessages(folder));
        Assert.Same(monitorImage.Texture, Controller.MonitorScreen!.SharedMaterial!.MainTexture);
    }

    /// <summary>Holds every work item queued until released, then runs each at once, as a worker that is slow to start.</summary>
    private sealed class HeldWorkQueue : IWorkQueue
    {
        private readonly List<IThreadPoolWorkItem> _held = [];
        private bool _released;

        public void Release()
        {
            // Set before the loop, so an item that queues more work while running has it executed
            // at once. Adding to the list during the enumeration would throw.
            _released = true;
            foreach (var item in _held)
            {
                item.Execute();
            }

            _held.Clear();
        }

        public void Queue(IThreadPoolWorkItem item)
        {
            if (_released)
            {
                item.Execute();
                return;
            }

            _held.Add(item);
        }
    }

    private static void WriteMovie(byte[] bytes)
    {
        var path = PackageManager.GetPackPath(Pack);
        // The pack's folder may not exist yet; creating one that does is harmless. An existing
        // file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The step is in milliseconds, so 60 calls make one second. The 1000.0 keeps the
            // division from being cut to 16.
            Host.StepFrame(1000.0 / 60);
        }
    }
}
