using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Movie;

namespace Tolvane.View;

/// <summary>Plays one downloaded movie over the whole screen, fitted to the screen's shape, and closes the dialog when it ends or fails.</summary>
/// <remarks>
/// Main thread only. The movie cannot be skipped: no title, no back button, the back key off. A path the package
/// manager refuses, or a player error, counts as the movie's end, so the player is never left in front of a dialog
/// that cannot close. Every close asked for waits until the frame is idle, then takes effect once.
/// </remarks>
public sealed class PlayMovieFullScreenDialogItem : FullScreenDialogItemBase
{
    public const string MovieAssetPathKey = "MovieAssetPathKey";
    public const string OnCloseActionKey = "OnCloseActionKey";

#pragma warning disable CS0649 // Set by the template.
    private RectTransform? _movieContainer;
    private TolvaneManaMovieControllerForUI? _movieController;
    private SceneObject? _background;
#pragma warning restore CS0649

    [NonSerialized]
    private string _movieAssetPath = string.Empty;

    [NonSerialized]
    private Action? _onClose;

    [NonSerialized]
    private bool _closeRequested;

    public override bool HasTitle => false;

    public override bool HasBackButton => false;

    public override SoundCueInfo? OnOpenSE => null;

    public override SoundCueInfo? OnCloseSE => null;

    public override bool UseBackground => false;

    public override bool BackKeyDisabled
    {
        get => true;
        set
        {
            // The movie cannot be skipped: the back key stays off whatever is asked.
        }
    }

    public RectTransform? MovieContainer => _movieContainer;

    public TolvaneManaMovieControllerForUI? MovieController => _movieController;

    public SceneObject? BackgroundObject => _background;

    public static Memory CreateParameter(string? movieAssetPath, Action? onClose)
    {
        var bag = new Memory();
        bag.Set(MovieAssetPathKey, movieAssetPath);
        bag.Set(OnCloseActionKey, onClose);
        return bag;
    }

    /// <inheritdoc cref="FittedMoviePlayback.FitSize"/>
    public static Vector2 FitSize(float screenWidth, float screenHeight, float width, MovieInfo info) => FittedMoviePlayback.FitSize(screenWidth, screenHeight, width, info);

    public override void Setup(IMemory? parameter)
    {
        _movieAssetPath = parameter?.Get<string?>(MovieAssetPathKey) ?? string.Empty;
        _onClose = parameter?.Get<Action?>(OnCloseActionKey);
        Parameter = new Memory();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (_movieAssetPath.Length == 0)
        {
            RequestClose();
            return;
        }

        StartRoutine(PlayMovie());
        _movieContainer?.SceneObject.SetActive(true);
    }

    public override void OnClose()
    {
        _onClose?.Invoke();
        base.OnClose();
    }

    private IEnumerator PlayMovie() => FittedMoviePlayback.Play(_movieController, _movieAssetPath, _background, RequestClose);

    /// <summary>Closes once the frame is idle: it ignores an unforced close while it prepares or opens.</summary>
    private void RequestClose()
    {
        if (!_closeRequested)
        {
            _closeRequested = true;
            StartRoutine(CloseWhenIdle());
        }
    }

    private IEnumerator CloseWhenIdle()
    {
        while (!DialogBase.IdleState)
        {
            yield return null;
        }

        DialogBase.Close(false);
    }
}
