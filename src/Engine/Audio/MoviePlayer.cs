using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Threading;

namespace Engine.Audio;

/// <summary>Plays our movie files: frames into a texture, the sound track through the mixer, kept in step.</summary>
/// <remarks>
/// <para>Main thread. The owner calls <see cref="Update"/> once a frame (<see cref="MovieRenderer"/> does); reading
/// the file and decoding frames run on a worker, and decoded frames are put into <see cref="FrameTexture"/> in
/// <see cref="Update"/>. While the track sounds, the time it has played picks the frame; a movie without one, or past
/// the track's end, follows the engine's unscaled clock. A late frame is skipped rather than shown late. The track
/// sounds, and its time moves, while the audio runtime pumps the mixer; with no runtime the picture follows the
/// clock too.</para>
/// <para>A file that cannot be read or decoded ends in <see cref="MovieStatus.Error"/> with the reason logged.</para>
/// </remarks>
public sealed class MoviePlayer : IDisposable
{
    /// <summary>The sound category of the track until another is named.</summary>
    public const string DefaultSoundCategory = "Movie";

    private const string TrackCueName = "MovieTrack";

    private readonly IWorkQueue? _workQueue;
    private string? _path;
    private MovieLoad? _loading;
    private MovieFile? _movie;

    // The decode in flight, and the finished one kept to be queued again for the next frame.
    private MovieFrameDecode? _decoding;
    private MovieFrameDecode? _idleDecode;
    private byte[] _shown = [];
    private byte[] _spare = [];
    private Playback? _playback;
    private int _startFrame;
    private double _clockSeconds;
    private bool _startWhenReady;

    // False in the update that starts playing: that frame's time passed before the movie began.
    private bool _clockRunning;
    private bool _disposed;

    /// <param name="workQueue">Where reading and decoding run; the thread pool unless given (tests run them inline).</param>
    public MoviePlayer(IWorkQueue? workQueue = null) => _workQueue = workQueue;

    /// <summary>Raised in <see cref="Update"/> when another frame was put into <see cref="FrameTexture"/>.</summary>
    public event Action<MoviePlayer>? FrameUpdated;

    public MovieStatus Status { get; private set; }

    /// <summary>The file set last, or none.</summary>
    public string? File => _path;

    /// <summary>The movie's header, known once the file was read (from <see cref="MovieStatus.Ready"/> on).</summary>
    public MovieInfo? MovieInfo { get; private set; }

    /// <summary>Whether the movie starts again from its first frame when it ends.</summary>
    public bool Loop { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The sound category the track plays in; every control of the category changes its gain. Applies from the next start.</summary>
    public string SoundCategory { get; set; } = DefaultSoundCategory;

    /// <summary>The player of the track, for its volume and parameter controls; none until a movie with a track is read.</summary>
    public AudioPlayer? AudioPlayer { get; private set; }

    /// <summary>The frame shown, or none before the first frame is decoded.</summary>
    public Texture2D? FrameTexture { get; private set; }

    /// <summary>The index of the frame in <see cref="FrameTexture"/>; -1 before the first.</summary>
    public int FrameIndex { get; private set; } = -1;

    /// <summary>The movie time that picks the frame, in seconds.</summary>
    public double PlaybackSeconds => _clockSeconds;

    private MovieFile Movie => _movie ?? throw new InvalidOperationException("No movie has been read yet.");

    /// <summary>Sets the movie to play, replacing the one set before and stopping it.</summary>
    public void SetFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Stop();
        _path = path;
        _movie = null;
        MovieInfo = null;
        _startFrame = 0;
    }

    /// <summary>Reads the file and decodes the frame it starts at, without starting.</summary>
    /// <exception cref="InvalidOperationException">No file is set.</exception>
    public void Prepare()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Status is MovieStatus.Prep or MovieStatus.Ready or MovieStatus.Playing)
        {
            return;
        }

        var path = _path ?? throw new InvalidOperationException($"Set a movie file ({nameof(SetFile)}) before preparing or starting.");
        Status = MovieStatus.Prep;
        if (_movie is not null)
        {
            BecomeReady();
            return;
        }

        var loading = new MovieLoad(path);
        _loading = loading;
        loading.Queue(_workQueue);
    }

    /// <summary>Plays the movie, preparing it first when needed; a movie that ended or failed starts again.</summary>
    public void Start()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        switch (Status)
        {
            case MovieStatus.Playing:
                return;
            case MovieStatus.Ready:
                BeginPlaying();
                return;
            case MovieStatus.Prep:
                _startWhenReady = true;
                return;
            default:
                _startWhenReady = true;
                Prepare();
                return;
        }
    }

    /// <summary>Stops playing; the next start reads from the frame set by <see cref="Seek"/>, else from the first.</summary>
    public void Stop()
    {
        if (Status == MovieStatus.Stop)
        {
            return;
        }

        StopTrack();
        _loading?.Cancel();
        _loading = null;
        ForgetDecode();
        _startWhenReady = false;
        IsPaused = false;
        FrameIndex = -1;
        Status = MovieStatus.Stop;
    }

    /// <summary>Pauses or resumes picture and sound together.</summary>
    public void Pause(bool paused)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            AudioPlayer?.Pause();
        }
        else
        {
            AudioPlayer?.Resume(ResumeMode.PausedPlayback);
        }
    }

    /// <summary>Moves to a frame: at once while prepared or playing, else from the next start.</summary>
    public void Seek(int frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        _startFrame = MovieInfo is { } info ? Math.Min(frame, info.FrameCount - 1) : frame;
        if (Status == MovieStatus.Playing)
        {
            BeginPlaying();
        }
        else if (Status == MovieStatus.Ready)
        {
            _clockSeconds = Movie.Info.FrameStartSeconds(_startFrame);
            ShowFrame(_startFrame);
        }
    }

    /// <summary>Takes finished work from the worker, moves the clock and shows the frame it picks. Main thread, once a frame.</summary>
    public void Update()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            if (Status == MovieStatus.Prep)
            {
                TakeLoadedFile();
            }

            if (Status is MovieStatus.Ready or MovieStatus.Playing)
            {
                TakeDecodedFrame(Status == MovieStatus.Ready ? int.MaxValue : Movie.Info.FrameAt(_clockSeconds));
            }

            if (Status == MovieStatus.Playing && !IsPaused)
            {
                Advance();
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Fail(ex.Message);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Stop();
        _disposed = true;
        AudioPlayer?.Dispose();
        FrameTexture?.Dispose();
    }

    private void TakeLoadedFile()
    {
        if (_loading is not { IsCompleted: true } loading)
        {
            return;
        }

        _loading = null;

        // The file's own failure says what is wrong.
        loading.Fault?.Throw();
        _movie = loading.Result!;
        MovieInfo = _movie.Info;
        _startFrame = Math.Min(_startFrame, _movie.Info.FrameCount - 1);
        if (FrameTexture is null || FrameTexture.Width != _movie.Info.Width || FrameTexture.Height != _movie.Info.Height)
        {
            FrameTexture?.Dispose();
            _shown = new byte[_movie.FrameBytes];
            _spare = new byte[_movie.FrameBytes];
            FrameTexture = new Texture2D(_movie.Info.Width, _movie.Info.Height, _shown) { Name = $"Movie {_movie.Path}" };
        }

        if (_movie.Info.HasAudio)
        {
            AudioPlayer ??= new AudioPlayer(enableAudioSyncedTimer: true);
        }

        BecomeReady();
    }

    private void BecomeReady()
    {
        Status = MovieStatus.Ready;
        _clockSeconds = Movie.Info.FrameStartSeconds(_startFrame);
        ShowFrame(_startFrame);
        if (_startWhenReady)
        {
            _startWhenReady = false;
            BeginPlaying();
        }
    }

    private void BeginPlaying()
    {
        var movie = Movie;
        Status = MovieStatus.Playing;
        _clockSeconds = movie.Info.FrameStartSeconds(_startFrame);
        _clockRunning = false;
        if (FrameIndex != _startFrame)
        {
            ShowFrame(_startFrame);
        }

        StopTrack();
        if (AudioPlayer is { } audio)
        {
            var cue = new Cue(TrackCueName, 0, SoundCategory, movie.SampleRate, movie.OpenTrack(_workQueue), CueSheetFormat.NoLoop, CueSheetFormat.NoLoop, [], takesAllCategoryControls: true);
            audio.SetCue(new CueSheet([cue]), TrackCueName);
            audio.SetLoop(false);
            audio.SetStartTime((long)Math.Round(_clockSeconds * 1000));
            _playback = audio.Start();
            if (IsPaused)
            {
                audio.Pause();
            }
        }
    }

    private void Advance()
    {
        var movie = Movie;
        var heard = _playback?.GetTimeSyncedWithAudio() ?? -1;
        if (heard < 0)
        {
            _playback = null;
        }

        // A track that no runtime pumps stands still; the picture does not wait for it.
        if (heard >= 0 && AudioContext.Current.IsPumping)
        {
            _clockSeconds = Math.Max(_clockSeconds, heard / 1000.0);
        }
        else
        {
            _clockSeconds += _clockRunning ? Time.UnscaledDeltaTime : 0;
        }

        _clockRunning = true;

        var target = movie.Info.FrameAt(_clockSeconds);
        if (target >= movie.Info.FrameCount)
        {
            if (Loop)
            {
                _startFrame = 0;
                BeginPlaying();
                return;
            }

            StopTrack();
            Status = MovieStatus.PlayEnd;
            return;
        }

        TakeDecodedFrame(target);

        // Behind the clock with nothing on the way that catches up: skip to the frame due.
        if (FrameIndex != target && (_decoding is null || _decoding.Frame < target))
        {
            ShowFrame(target);
        }
    }

    /// <summary>Starts decoding a frame, and shows it at once when the worker already finished it.</summary>
    private void ShowFrame(int frame)
    {
        ForgetDecode();
        StartDecode(frame);
        TakeDecodedFrame(int.MaxValue);
    }

    private void StartDecode(int frame)
    {
        var movie = Movie;
        var decode = _idleDecode is { } idle && ReferenceEquals(idle.Movie, movie) ? idle : new MovieFrameDecode(movie);
        _idleDecode = null;
        decode.Target(frame, _spare);
        _decoding = decode;
        decode.Queue(_workQueue);
    }

    /// <summary>Puts a finished decode into the texture, unless it is of a frame later than <paramref name="latest"/>.</summary>
    private void TakeDecodedFrame(int latest)
    {
        if (_decoding is not { IsCompleted: true } decoding)
        {
            return;
        }

        if (decoding.Fault is { } fault)
        {
            // The decoder's own exception says what is wrong with the frame.
            _decoding = null;
            fault.Throw();
        }

        if (decoding.Frame > latest)
        {
            return;
        }

        _decoding = null;
        _idleDecode = decoding;

        // Decodes start only once a movie is read, which made the texture.
        FrameTexture!.SetPixels(_spare);
        (_shown, _spare) = (_spare, _shown);
        FrameIndex = decoding.Frame;
        FrameUpdated?.Invoke(this);

        // The next frame decodes while this one shows.
        if (Status == MovieStatus.Playing && FrameIndex + 1 < Movie.Info.FrameCount)
        {
            StartDecode(FrameIndex + 1);
        }
    }

    /// <summary>Drops a decode in flight; it and its buffer may still be written, so neither is used again.</summary>
    private void ForgetDecode()
    {
        if (_decoding is { IsCompleted: false } inFlight)
        {
            inFlight.Cancel();
            _spare = new byte[inFlight.Movie.FrameBytes];
        }
        else if (_decoding is { } finished)
        {
            _idleDecode = finished;
        }

        _decoding = null;
    }

    private void StopTrack()
    {
        AudioPlayer?.Stop(ignoresReleaseTime: true);
        _playback = null;
    }

    private void Fail(string reason)
    {
        EngineLog.Error($"The movie '{_path}' cannot be played: {reason}");
        Stop();
        Status = MovieStatus.Error;
    }
}
