using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>Plays the movie of the back monitor on a material, fades it in, and puts it back in step with the live after a pause.</summary>
/// <remarks>
/// The movie's quad draws into the monitor image under the monitor's camera, and shows only once the movie has a
/// frame: a file that cannot be played is reported, the quad stays hidden and the monitor keeps its own picture.
/// Only <see cref="MonitorId.CenterBack"/> has a movie; every operation given another monitor does nothing.
/// </remarks>
public class MonitorMovieController : Component
{
    public const string AlphaPropertyName = "_Alpha";

    private const double DefaultFramesPerSecond = 24;
    private const int MovieSortingOrder = -10;

    private ManaPlayerFader? _fader;
    private MeshRenderer? _movieQuad;
    private bool _isPlaying;
    private bool _failureReported;

    /// <summary>The fades' shape: linear from (0, 0) to (1, 1).</summary>
    public static AnimationCurve FadeCurve => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A material whose shader every movie is drawn with.</summary>
    public Material? AndroidShaderContainer { get; set; }

    /// <summary>The movie component; its object's mesh renderer is the quad the movie is drawn on.</summary>
    public MovieRenderer? Player { get; set; }

    /// <summary>The stage's screen, which shows the monitor image.</summary>
    public MeshRenderer? MonitorScreen { get; set; }

    /// <summary>Whether the movie was started and not stopped.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The fade of the movie played last; none before.</summary>
    public ManaPlayerFader? Fader => _fader;

    private MoviePlayer Movie => (Player ?? throw new InvalidOperationException($"The monitor movie's template has no {nameof(Player)}.")).Player;

    /// <summary>The screen shows <paramref name="texture"/>, the monitor image.</summary>
    public void BindMonitorImage(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (MonitorScreen is { } screen)
        {
            (screen.SharedMaterial ?? screen.Material).MainTexture = texture.Texture;
        }
    }

    /// <summary>Starts <paramref name="movieName"/> from its beginning, fading in over <paramref name="fadeInTime"/> ms.</summary>
    public void Play(MonitorId monitorId, string movieName, int fadeInTime)
    {
        ArgumentException.ThrowIfNullOrEmpty(movieName);
        if (monitorId != MonitorId.CenterBack)
        {
            return;
        }

        _fader = FadeInFaderFactory(fadeInTime, null);
        PlayMovie(Player ?? throw new InvalidOperationException($"The monitor movie's template has no {nameof(Player)}."), movieName, _fader);
        _isPlaying = true;
    }

    /// <summary>Sets the movie's file, without looping, starts it and lets <paramref name="fader"/> drive its "_Alpha".</summary>
    public void PlayMovie(MovieRenderer player, string movieName, ManaPlayerFader fader)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(fader);
        var movie = player.Player;
        movie.SetFile(PackageManager.GetMoviePath(LiveLogicDM.GetMovieAssetPath(movieName)));
        movie.Loop = false;
        movie.Start();
        _failureReported = false;
        fader.AttachPlayer(player, AlphaPropertyName);
    }

    /// <summary>Stops the movie at once; the fade-out time is not applied and the fade keeps its value.</summary>
    public void Stop(MonitorId monitorId, int fadeOutTime)
    {
        if (monitorId == MonitorId.CenterBack)
        {
            Movie.Stop();
            _isPlaying = false;
        }
    }

    public void Pause(MonitorId monitorId) => SetPaused(monitorId, true);

    public void Resume(MonitorId monitorId) => SetPaused(monitorId, false);

    /// <summary>Plays the movie again from the position it was prepared at.</summary>
    public void Replay(MonitorId monitorId)
    {
        if (monitorId == MonitorId.CenterBack)
        {
            Movie.Start();
        }
    }

    /// <summary>Moves the movie to the frame shown <paramref name="timeMsec"/> ms in at <paramref name="fps"/>, and prepares it there.</summary>
    public void Seek(MonitorId monitorId, int timeMsec, double fps)
    {
        if (monitorId == MonitorId.CenterBack)
        {
            var movie = Movie;
            movie.Seek(Math.Max(0, (int)(timeMsec * fps / 1000)));
            movie.Prepare();
        }
    }

    /// <summary>Starts <see cref="SyncProcess"/>.</summary>
    public void StartSyncProcess(int timeMsec) => StartRoutine(SyncProcess(timeMsec));

    /// <summary>Puts a playing movie back at the frame of <paramref name="timeMsec"/> and leaves it paused there, to go on when the live resumes.</summary>
    /// <remarks>A movie that never becomes ready leaves this routine waiting, and nothing else.</remarks>
    public IEnumerator SyncProcess(int timeMsec)
    {
        if (!_isPlaying)
        {
            yield break;
        }

        var movie = Movie;
        var fps = movie.MovieInfo?.FramesPerSecond ?? DefaultFramesPerSecond;
        Stop(MonitorId.CenterBack, 0);
        _isPlaying = true;
        while (movie.Status != MovieStatus.Stop)
        {
            yield return null;
        }

        Seek(MonitorId.CenterBack, timeMsec, fps);
        while (movie.Status != MovieStatus.Ready)
        {
            yield return null;
        }

        Replay(MonitorId.CenterBack);
        while (movie.Status != MovieStatus.Playing)
        {
            yield return null;
        }

        yield return null;
        Pause(MonitorId.CenterBack);
    }

    /// <summary>The frame's time in whole milliseconds.</summary>
    public int GetDeltaTimeInMsec() => (int)(Time.DeltaTime * 1000);

    public ManaPlayerFader FadeInFaderFactory(int duration, Action<float>? onDone) => new(0f, 1f, duration, FadeCurve, GetDeltaTimeInMsec, onDone);

    public ManaPlayerFader FadeOutFaderFactory(int duration, Action<float>? onDone) => new(1f, 0f, duration, FadeCurve, GetDeltaTimeInMsec, onDone);

    /// <inheritdoc/>
    protected override void Awake()
    {
        MonitorMovieShader.Register();
        if (Player is not { } player)
        {
            return;
        }

        var shaderName = AndroidShaderContainer?.ShaderName ?? MonitorMovieShader.Name;
        player.ShaderSelection = _ => shaderName;
        _movieQuad = player.GetComponent<MeshRenderer>();
        if (_movieQuad is { } quad)
        {
            quad.SortingOrder = MovieSortingOrder;
            MonitorLayers.UseMonitorLayer(quad.SceneObject);
            player.TargetMaterial ??= quad.Material;
            quad.Enabled = false;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        _fader?.Update();
        if (Player is not { } player)
        {
            return;
        }

        var movie = player.Player;
        var failed = movie.Status == MovieStatus.Error;
        if (failed && !_failureReported)
        {
            _failureReported = true;
            _isPlaying = false;
            TnLogger.Error("The monitor movie '{0}' cannot be played; the monitor keeps its own picture.", movie.File);
        }

        _movieQuad?.Enabled = !failed && movie.FrameTexture is not null;
    }

    private void SetPaused(MonitorId monitorId, bool paused)
    {
        if (monitorId == MonitorId.CenterBack)
        {
            Movie.Pause(paused);
            _fader?.Pause(paused);
        }
    }
}
