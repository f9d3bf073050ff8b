using System.Collections;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Movie;
using DialogBase = Tolvane.View.Common.Dialog.Base;

namespace Tolvane.View.Gacha;

/// <summary>
/// Plays a group's banner movies one after another, one movie view each, every movie with its sound; an open dialog
/// pauses the movie and its sound.
/// </summary>
/// <remarks>
/// Main thread only. A movie the package manager refuses or the player cannot read counts as ended: it counts as
/// prepared and stopped, playing passes over it and its view stays empty, so a missing movie never holds the screen
/// up; each is reported once per prepare. Each completion action runs at
/// most once; a prepare that a stop or another prepare overtakes drops its action, the later call's taking over.
/// </remarks>
public sealed class GachaMoviePlayer : ViewBase
{
    private List<SoundCueInfo?>? _soundList;
    private bool[] _missing = [];
    private int _movieCount;
    private int _playingIndex = -1;
    private uint _soundId;
    private bool _soundPaused;
    private IScheduleWorker? _preparing;

    /// <summary>The movie views, each drawing one movie of the group; a group with more movies plays only as many.</summary>
    public TolvaneManaMovieControllerForUI[] MoviePlayers { get; set; } = [];

    /// <summary>How many movies the last prepare gave a view.</summary>
    public int MovieCount => _movieCount;

    /// <summary>The movie playing, by its view; -1 when none.</summary>
    public int PlayingIndex => _playingIndex;

    /// <summary>The playback of the movie's sound; 0 when none sounds.</summary>
    public uint SoundId => _soundId;

    public bool IsPlaying => _playingIndex >= 0 && !_missing[_playingIndex] && MoviePlayers[_playingIndex].Player.Status == MovieStatus.Playing;

    /// <summary>Gives each view a movie of the list and calls <paramref name="onPrepared"/> once every one is ready or known missing.</summary>
    public void Prepare(IReadOnlyList<GachaMovie>? movies, Action onPrepared)
    {
        ArgumentNullException.ThrowIfNull(onPrepared);
        ForgetPreparing();
        _movieCount = 0;
        _playingIndex = -1;
        _soundId = 0;
        _missing = [];
        ShowOnly(-1);
        if (movies is not { Count: > 0 })
        {
            _soundList = [];
            onPrepared();
            return;
        }

        _movieCount = Math.Min(movies.Count, MoviePlayers.Length);
        _soundList = new List<SoundCueInfo?>(_movieCount);
        _missing = new bool[_movieCount];
        for (var i = 0; i < _movieCount; i++)
        {
            var movie = movies[i];
            if (movie.Loop && i < _movieCount - 1)
            {
                Mirrane.Logger.Get(nameof(GachaMoviePlayer)).Warn("Some movies will not be played because the previous movie is looping");
            }

            _missing[i] = !Load(MoviePlayers[i].Player, movie);
            _soundList.Add(movie.Sound);
        }

        _preparing = Scheduler.RunCoroutine(WaitPrepared(onPrepared));
    }

    /// <summary>Starts the first prepared movie and its sound; nothing without prepared movies, or after a stop until the next prepare.</summary>
    public void Play()
    {
        if (_soundList is null || _movieCount == 0)
        {
            return;
        }

        Start(0);
    }

    /// <summary>Stops every prepared movie and the sound, and calls <paramref name="onStopped"/> once each view has stopped.</summary>
    public void Stop(Action onStopped)
    {
        ArgumentNullException.ThrowIfNull(onStopped);
        ForgetPreparing();
        for (var i = 0; i < _movieCount; i++)
        {
            MoviePlayers[i].Player.Stop();
        }

        StopSound();
        _playingIndex = -1;
        ShowOnly(-1);
        _soundList = null;
        Scheduler.RunCoroutine(WaitStopped(onStopped));
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_playingIndex < 0)
        {
            return;
        }

        if (HasEnded(_playingIndex))
        {
            if (_playingIndex + 1 < _movieCount)
            {
                Start(_playingIndex + 1);
            }
            else
            {
                _playingIndex = -1;
            }

            return;
        }

        // The movie waits behind any dialog, its sound with it.
        var paused = DialogBase.ExistAnyDialog;
        MoviePlayers[_playingIndex].Player.Pause(paused);
        PauseSound(paused);
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        PauseSound(!_soundPaused);
        if (_playingIndex >= 0 && !_missing[_playingIndex])
        {
            MoviePlayers[_playingIndex].Player.Pause(paused);
        }
    }

    private static bool Load(MoviePlayer player, GachaMovie movie)
    {
        string file;
        try
        {
            file = PackageManager.GetMoviePath(movie.MoviePath);
        }
        catch (ArgumentException ex)
        {
            Mirrane.Logger.Get(nameof(GachaMoviePlayer)).Warn($"The banner movie '{movie.MoviePath}' cannot be played ({ex.Message}); it counts as ended.");
            player.Stop();
            return false;
        }

        player.SetFile(file);
        player.Loop = movie.Loop;
        player.Prepare();
        return true;
    }

    private bool HasEnded(int index) => Failed(index) || MoviePlayers[index].Player.Status == MovieStatus.PlayEnd;

    // A view found in error is missing from then on, reported the first time; a view a later prepare no longer holds only counts.
    private bool Failed(int index)
    {
        var player = MoviePlayers[index].Player;
        if (index >= _missing.Length)
        {
            return player.Status == MovieStatus.Error;
        }

        if (!_missing[index] && player.Status == MovieStatus.Error)
        {
            _missing[index] = true;
            ShowOnly(_playingIndex);
            Mirrane.Logger.Get(nameof(GachaMoviePlayer)).Warn($"The banner movie of view {index} failed to play; it counts as ended.");
        }

        return _missing[index];
    }

    private IEnumerator WaitPrepared(Action onPrepared)
    {
        for (var i = 0; i < _movieCount; i++)
        {
            while (!Failed(i) && MoviePlayers[i].Player.Status != MovieStatus.Ready)
            {
                yield return null;
            }
        }

        _preparing = null;
        onPrepared();
    }

    private IEnumerator WaitStopped(Action onStopped)
    {
        var count = _movieCount;
        for (var i = 0; i < count; i++)
        {
            while (!Failed(i) && MoviePlayers[i].Player.Status != MovieStatus.Stop)
            {
                yield return null;
            }
        }

        yield return null;
        onStopped();
    }

    private void Start(int index)
    {
        _playingIndex = index;
        ShowOnly(index);
        if (!_missing[index])
        {
            MoviePlayers[index].PlayWithTolvaneSound();
        }

        if (_soundList is { } sounds && sounds[index] is { } cue)
        {
            StopSound();
            var playback = Sound.Instance.Play(cue);
            _soundId = playback == Constant.NullOrErrorSoundPlaybackId ? 0 : playback;
        }
    }

    // The views lie over one another: only the movie playing is drawn, none while none plays.
    private void ShowOnly(int index)
    {
        for (var i = 0; i < MoviePlayers.Length; i++)
        {
            if (MoviePlayers[i].TargetGraphic is { } graphic)
            {
                graphic.Enabled = i == index && !_missing[i];
            }
        }
    }

    private void PauseSound(bool paused)
    {
        if (_soundId == 0 || paused == _soundPaused)
        {
            return;
        }

        _soundPaused = paused;
        if (paused)
        {
            Sound.Instance.Pause(_soundId);
        }
        else
        {
            Sound.Instance.Resume(_soundId);
        }
    }

    private void StopSound()
    {
        if (_soundId != 0)
        {
            Sound.Instance.Stop(_soundId, true);
        }

        _soundId = 0;
        _soundPaused = false;
    }

    private void ForgetPreparing()
    {
        Scheduler.Stop(_preparing);
        _preparing = null;
    }
}
