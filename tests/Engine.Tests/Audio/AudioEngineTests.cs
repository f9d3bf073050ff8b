/*
 * Exercises the static audio engine on a headless host: adding and finding cue sheets, game
 * variables, pausing, latency estimation and running without a sound device. xUnit creates a new
 * instance for each test, so the scene has its host, runtime and shared sheet ready before the
 * test body runs, and Dispose ends that host afterwards. Tests move time by stepping the host and
 * read errors through the scene, which takes the messages off the queue, so a second read returns
 * only newer ones.
 */
using Engine.Audio;
using Engine.Hosting;
using Tests.Shared;

namespace Engine.Tests.Audio;

public sealed class AudioEngineTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ASheetWithItsWavesInAWaveBankLoads()
    {
        var entry = AudioEngine.AddCueSheet("banked", AudioTestContent.BankSheetPath, AudioTestContent.BankPath);
        Assert.True(entry.Data!.TryGetCue(AudioTestContent.ShortCue, out var cue));
        Assert.Equal(200, cue.LengthMilliseconds);
    }

    [Fact]
    public void AddingANameTwiceGivesTheFirstEntry()
    {
        // The scene has already added this name, so the path "elsewhere" must be ignored and the
        // very same sheet object returned, not an equal copy.
        var again = AudioEngine.AddCueSheet(AudioScene.SheetName, "elsewhere", null);
        Assert.Same(_scene.Sheet, again.Data);
    }

    [Theory]
    [InlineData("missing.tcs", null, "failed to load")]
    [InlineData(null, null, "has no cue-sheet file")]
    public void ASheetThatDoesNotLoadHasNoDataAndReportsAnError(string? file, string? bank, string expected)
    {
        // A null file stays null to reach the branch for an entry without a cue-sheet file;
        // otherwise the path is complete but leads to no file.
        var path = file is null ? null : Path.Combine(Path.GetTempPath(), file);
        var entry = AudioEngine.AddCueSheet("broken", path, bank);
        Assert.Null(entry.Data);
        Assert.Null(AudioEngine.GetCueSheet("broken"));
        var error = Assert.Single(_scene.Errors());
        Assert.StartsWith("E: Cue sheet 'broken' ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void ASheetThatFailedIsNotKeptSoItLoadsOnceItsFileIsThere()
    {
        var path = Path.Combine(Path.GetTempPath(), $"arriving-{Guid.NewGuid():N}.tcs");
        try
        {
            // The GUID makes the first load fail. Had the engine kept that failed entry under its
            // name, the second call would return it with null data even though the file now
            // exists.
            Assert.Null(AudioEngine.AddCueSheet("arriving", path, null).Data);
            File.Copy(AudioTestContent.SheetPath, path);
            var entry = AudioEngine.AddCueSheet("arriving", path, null);
            Assert.True(entry.Data!.TryGetCue(AudioTestContent.ShortCue, out _));
            Assert.Same(entry.Data, AudioEngine.GetCueSheet("arriving"));
            Assert.Single(_scene.Errors());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void GameVariablesReadBackAndDefaultToZero()
    {
        AudioEngine.SetGameVariable("Tempo", 0.25f);
        Assert.Equal((0.25f, 0f), (AudioEngine.GetGameVariable("Tempo"), AudioEngine.GetGameVariable("Other")));
    }

    [Fact]
    public void TheServerAnnouncesAnApplicationPauseThenPausesTheEngine()
    {
        var server = AudioEngine.GetManagerObject().AddComponent<AudioServer>();
        var seen = new List<(bool Paused, bool EngineWasPaused)>();
        // Recording the engine's state inside the handler proves the order: (true, false) means
        // the pause was announced while the engine still ran, (false, true) that the resume was
        // announced while it was still paused.
        server.ApplicationPausePreProcess += paused => seen.Add((paused, AudioEngine.IsEnginePaused));
        _scene.Host.SetPaused(true);
        Assert.True(AudioEngine.IsEnginePaused);
        _scene.Host.SetPaused(false);
        Assert.Equal([(true, false), (false, true)], seen);
        Assert.False(AudioEngine.IsEnginePaused);
    }

    [Fact]
    public void TheEstimatorOfTheNullDeviceFinishesWithNoLatency()
    {
        Assert.Equal(LatencyEstimatorStatus.Stop, LatencyEstimator.GetCurrentInfo().Status);
        LatencyEstimator.Start();
        Assert.Equal(LatencyEstimatorStatus.Processing, LatencyEstimator.GetCurrentInfo().Status);
        // One stepped frame is enough to take the estimator from Processing to Done.
        _scene.Host.StepFrame();
        Assert.Equal(new LatencyEstimatorInfo(LatencyEstimatorStatus.Done, 0), LatencyEstimator.GetCurrentInfo());
        LatencyEstimator.Stop();
        Assert.Equal(LatencyEstimatorStatus.Stop, LatencyEstimator.GetCurrentInfo().Status);
    }

    [Fact]
    public void WithoutADeviceSoundIsOffWithAnErrorWhileTimeRunsOn()
    {
        AudioEngine.ReportMissingDevice();
        LatencyEstimator.Start();
        // Starting a cue must still work without a device: after one 100 ms frame the playback
        // reads exactly 100.
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(100);

        Assert.True(AudioEngine.HasDeviceFailed);
        Assert.Equal(["E: No sound device could be opened; sound is off."], _scene.Errors());
        Assert.Equal(LatencyEstimatorStatus.Error, LatencyEstimator.GetCurrentInfo().Status);
        Assert.Equal(100L, playback.GetTimeSyncedWithAudio());
    }

    [Fact]
    public void EachLoopHasItsOwnAudioEngine()
    {
        AudioEngine.SetGameVariable("Shared", 1f);
        // The second loop needs a thread and a host of its own. It reads 0, the default of an
        // unset variable, although this thread has just set the same name to 1.
        var other = new Thread(() =>
        {
            using var host = new HeadlessHost();
            Assert.Equal(0f, AudioEngine.GetGameVariable("Shared"));
        });
        other.Start();
        Waits.ForEnd(other, "the other loop's end");
    }
}
