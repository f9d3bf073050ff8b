/*
 * Drives MoviePlayer through preparing, playing, seeking, pausing, looping and failing on a
 * headless host whose clock moves when a test steps it. Movies are synthesized with a known colour
 * for each frame, spoiled where a test wants damage, and written to a temporary folder made for
 * that test. The constructor installs a recording audio device and an AudioRuntime component, so a
 * sound track has something to play on. Step moves the host and then updates the player, and
 * AssertShows checks that the frame index and the texture agree.
 */
using ContentBuilder.Sound;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Tests.Shared;

namespace Engine.Tests.Audio;

public sealed class MoviePlayerTests : IDisposable
{
    private const int Width = 64;
    private const int Height = 36;
    private const int FramesPerSecond = 30;
    private const int FrameCount = 30;

    /// <summary>
    /// Encoded on first use and then shared by the whole class, so a test that spoils a movie must
    /// work on a copy.
    /// </summary>
    private static readonly Lazy<byte[]> WithTrack = new(() => SynthesizedMovie.Encode(Width, Height, FramesPerSecond, FrameCount));
    private static readonly Lazy<byte[]> Silent = new(() => SynthesizedMovie.Encode(Width, Height, FramesPerSecond, FrameCount, withTrack: false));

    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioOutput _output;
    private readonly MoviePlayer _player = new(new InlineWorkQueue());
    private readonly string _folder = Directory.CreateTempSubdirectory("movie-").FullName;

    public MoviePlayerTests()
    {
        // The field initializers have already run, so the host exists here. The device starts at
        // the engine's present time and owes no sound for the time before it.
        _output = new RecordingAudioOutput(Time.RealtimeSinceStartup);
        AudioEngine.SetOutput(_output);
        AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
    }

    public void Dispose()
    {
        // The folder goes last, after the player that was given files in it: on Windows a file
        // still open would make the delete fail.
        _player.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each row holds a name that also becomes the file name, the damage, and a fragment the logged
    /// error must contain. Offset 20 is the divisor of the frame rate, hence "30/0", and offset 24
    /// the frame count. The last 40 bytes lie in frame 29, the last of 30, and the sound track
    /// begins straight after the header and the 30 entries of the frame table.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)], "outside its" },
        { "not a movie", bytes => [.. "RIFF"u8, .. bytes[4..]], "is not a movie" },
        { "too many frames", bytes => Patch(bytes, 24, int.MaxValue), "frames, which its" },
        { "no frame rate", bytes => Patch(bytes, 20, 0), "frame rate of 30/0" },
        { "damaged frame", bytes => Overwrite(bytes, bytes.Length - 40, 40), "Frame 29" },
        { "damaged track", bytes => Overwrite(bytes, MovieFormat.HeaderSize + (FrameCount * MovieFormat.FrameEntrySize), 200), "sound track" },
    };

    [Fact]
    public void ThePlayerWalksFromStopThroughPrepReadyAndPlayingToPlayEnd()
    {
        var statuses = new List<MovieStatus> { _player.Status };
        _player.SetFile(Write(WithTrack.Value));
        // Setting a file reads nothing from it yet: the info appears once the movie has been
        // prepared.
        Assert.Null(_player.MovieInfo);

        _player.Prepare();
        statuses.Add(_player.Status);
        Step();
        statuses.Add(_player.Status);
        Assert.Equal(new MovieInfo(Width, Height, FramesPerSecond, 1, FrameCount, HasAudio: true), _player.MovieInfo);
        Assert.Equal(0, _player.FrameIndex);
        AssertShows(0);

        _player.Start();
        statuses.Add(_player.Status);
        // Nothing in the scene drives this player, so the condition has to call Update itself
        // before it looks at the status.
        _host.RunUntil(() => { _player.Update(); return _player.Status != MovieStatus.Playing; }, 200, "the end of the movie");
        statuses.Add(_player.Status);
        // 30 frames at 30 a second last 1000 ms. The upper bound leaves room for the preparing
        // step and for the host moving in whole frames.
        Assert.InRange(_host.ElapsedMilliseconds, 1000, 1100);
        AssertShows(FrameCount - 1);

        _player.Stop();
        statuses.Add(_player.Status);
        Assert.Equal(
            [MovieStatus.Stop, MovieStatus.Prep, MovieStatus.Ready, MovieStatus.Playing, MovieStatus.PlayEnd, MovieStatus.Stop],
            statuses);
    }

    [Fact]
    public void AMovieWhoseTrackNoRuntimePumpsFollowsTheClockToItsEnd()
    {
        // Without the runtime nothing pumps the device, so the track's own time stands still. A
        // player that waited for its sound would hang on the first frame.
        AudioEngine.GetManagerObject().GetComponent<AudioRuntime>()!.DestroyImmediate();
        _player.SetFile(Write(WithTrack.Value));
        _player.Start();

        _host.RunUntil(() => { _player.Update(); return _player.Status != MovieStatus.Playing; }, 200, "the end of the movie");

        Assert.Equal(MovieStatus.PlayEnd, _player.Status);
        Assert.InRange(_host.ElapsedMilliseconds, 999, 1100);
        AssertShows(FrameCount - 1);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileEndsInErrorWithItsReasonLogged(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        _player.SetFile(Write(spoil(WithTrack.Value), damage));
        _player.Start();
        // Damage in the header shows at once, but frame 29 comes due only some 967 ms in, so the
        // loop has to span nearly the whole movie.
        for (var frame = 0; frame < 70 && _player.Status != MovieStatus.Error; frame++)
        {
            Step();
        }

        Assert.Equal(MovieStatus.Error, _player.Status);
        // Single also fails on a second error, so one failure must give one message.
        var message = Assert.Single(_host.LogMessages, message => message.Type == LogType.Error);
        Assert.Contains(reason, message.Text, StringComparison.Ordinal);
        Assert.StartsWith("The movie '", message.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileEndsInErrorAndAStartAfterAFixTriesAgain()
    {
        var path = Path.Combine(_folder, "later.usm");
        _player.SetFile(path);
        _player.Start();
        Step();
        Assert.Equal(MovieStatus.Error, _player.Status);

        // The file appears under the path already set. The second Start has to open it anew,
        // without another SetFile and in spite of the Error status.
        File.WriteAllBytes(path, Silent.Value);
        _player.Start();
        Step();
        Assert.Equal(MovieStatus.Playing, _player.Status);
    }

    [Fact]
    public void SeekingByFrameShowsThatFrameAndMovesTheSoundWithIt()
    {
        _player.SetFile(Write(WithTrack.Value));
        _player.Prepare();
        Step();
        // No step follows the seek before the check: a prepared player decodes and shows the
        // wanted frame within Seek itself.
        _player.Seek(12);
        AssertShows(12);

        _player.Start();
        Step();
        _player.Seek(20);
        Assert.Equal(20 / 30.0, _player.PlaybackSeconds, 3);
        AssertShows(20);

        // 100 ms at 30 frames a second is 3 frames, so frame 20 leads to 23, with one frame of
        // tolerance on either side.
        _host.Advance(100);
        _player.Update();
        Assert.InRange(_player.FrameIndex, 22, 24);

        // A frame past the end is held to the last one, so 500 shows frame 29.
        _player.Seek(500);
        AssertShows(FrameCount - 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PictureFollowsTheClockFramePerFrameAndPausesWithTheSound(bool withTrack)
    {
        _player.SetFile(Write(withTrack ? WithTrack.Value : Silent.Value));
        _player.Start();
        Step();
        // Taken after the step that opens and starts the movie, so that zero here matches zero in
        // PlaybackSeconds.
        var started = _host.ElapsedMilliseconds;
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            var seconds = (_host.ElapsedMilliseconds - started) / 1000.0;
            Assert.Equal(seconds, _player.PlaybackSeconds, 2);
            Assert.Equal(_player.MovieInfo!.FrameAt(_player.PlaybackSeconds), _player.FrameIndex);
        }

        _player.Pause(true);
        // Read straight after the pause, before any step, so that even one frame of drift in the
        // ten steps below would show.
        var (held, shown) = (_player.PlaybackSeconds, _player.FrameIndex);
        for (var frame = 0; frame < 10; frame++)
        {
            Step();
        }

        Assert.Equal((held, shown), (_player.PlaybackSeconds, _player.FrameIndex));
        _player.Pause(false);
        Step();
        Step();
        Assert.True(_player.PlaybackSeconds > held);
        // The silent movie may have no AudioPlayer. The comparison is then false, which is what
        // withTrack asks for in that case.
        Assert.Equal(withTrack, _player.AudioPlayer?.Status == PlayerStatus.Playing);
    }

    [Fact]
    public void ALoopingMovieStartsAgainFromItsFirstFrame()
    {
        _player.SetFile(Write(Silent.Value));
        _player.Loop = true;
        _player.Start();
        var frames = new List<int>();
        for (var frame = 0; frame < 80; frame++)
        {
            Step();
            frames.Add(_player.FrameIndex);
        }

        Assert.Equal(MovieStatus.Playing, _player.Status);
        Assert.Contains(FrameCount - 1, frames);
        // The search for frame 0 begins where the last frame was first seen, so the zeros of the
        // first round don't count. It gives -1 if the movie never came back.
        Assert.True(frames.IndexOf(0, frames.IndexOf(FrameCount - 1)) > 0, "the movie came back to its first frame");
    }

    /// <summary>
    /// This player belongs to a MovieRenderer in the scene, so advancing the host is enough and the
    /// test makes no Update call.
    /// </summary>
    [Fact]
    public void TheTrackSoundsInTheNamedCategoryAndTakesItsControls()
    {
        var renderer = new SceneObject("Movie").AddComponent<MovieRenderer>();
        renderer.Player = new MoviePlayer(new InlineWorkQueue());
        renderer.Player.SoundCategory = "ALL_MOVIE";
        renderer.Player.SetFile(Write(WithTrack.Value));
        renderer.Player.Start();
        _host.Advance(200);
        // The last 2000 samples are 1000 stereo frames, about 21 ms at 48,000 a second, and their
        // peak stands for the present loudness.
        var loud = _output.Frames.TakeLast(2000).Max(MathF.Abs);

        AudioEngine.SetCategoryParamControl("ALL_MOVIE", "Volume", 0.25f);
        _host.Advance(200);
        var quiet = _output.Frames.TakeLast(2000).Max(MathF.Abs);

        Assert.InRange(loud, 0.3f, 0.5f);
        Assert.Equal(loud * 0.25f, quiet, 2);
    }

    private static byte[] Patch(byte[] bytes, int at, int value)
    {
        // The array comes from a shared Lazy, so writing into it directly would spoil the movie
        // for the other tests.
        var copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] Overwrite(byte[] bytes, int at, int count)
    {
        var copy = (byte[])bytes.Clone();
        copy.AsSpan(at, count).Fill(0x5A);
        return copy;
    }

    private string Write(byte[] bytes, string name = "movie")
    {
        var path = Path.Combine(_folder, name + ".usm");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private void Step()
    {
        // The host goes first, so that Update sees the new time. In the other order the picture
        // would lag a frame behind the clock the tests compare it with.
        _host.StepFrame();
        _player.Update();
    }

    private void AssertShows(int frame)
    {
        Assert.Equal(frame, _player.FrameIndex);
        var pixels = _player.FrameTexture!.Pixels;
        // The first pixel is enough, as it must match the colour synthesized for this frame
        // exactly, with full alpha.
        var (r, g, b) = SynthesizedMovie.FrameColor(frame);
        Assert.Equal([r, g, b, 255], pixels[..4].ToArray());
    }
}
