/*
 * Times the audio mixer rendering one second of output while many players loop the same
 * synthesized tone. Setup writes a cue sheet into a temporary directory, loads it and starts the
 * players; the benchmark then only renders into a preallocated buffer, so neither file access nor
 * buffer creation is timed.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Benchmarks.Engine;

/// <summary>Mixing one second of 48 kHz stereo output from many looping playbacks; the mean is the share of real time ×1 s.</summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    /// <summary>
    /// 48,000 frames of two channels make 96,000 samples, and the length of this buffer decides how
    /// much one call renders.
    /// </summary>
    private readonly float[] _second = new float[48000 * 2];
    private EngineLoop _loop = null!;
    private string _dataPath = null!;
    private readonly List<AudioPlayer> _players = [];

    [Params(32)]
    public int PlaybackCount { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _dataPath = Directory.CreateTempSubdirectory("audio-bench-").FullName;
        _loop = new EngineLoop(new EngineOptions { PersistentDataPath = _dataPath }, new RecordingRenderer());
        var sheetPath = Path.Combine(_dataPath, "bench.tcs");
        CueSheetWriter.Write(sheetPath, [SynthesizedCue.Tone("tone", 1, "BGM", 2000, amplitude: 0.05f)]);
        var sheet = AudioEngine.AddCueSheet("bench", sheetPath, null).Data!;
        for (var i = 0; i < PlaybackCount; i++)
        {
            var player = new AudioPlayer(enableAudioSyncedTimer: true);
            player.SetCue(sheet, "tone");
            player.SetLoop(true);
            // Staggers the playbacks: the first starts at 0, the second at 37 and the last of 32
            // at 1147.
            player.SetStartTime(i * 37);
            player.Start();
            _players.Add(player);
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // Players go before the loop, and the directory last, since the loop was given it as its
        // data path.
        _players.ForEach(static player => player.Dispose());
        _loop.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void MixOneSecond() => AudioContext.Current.Mixer.Render(_second);
}
