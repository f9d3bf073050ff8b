using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;

namespace Tolvane.View.LivePerformance;

/// <summary>The play HUD: the root of the HUD template, holding the pause button and the HUD camera.</summary>
/// <remarks>
/// Main thread only. The score, HP and combo boards and the text effects are not built yet: the HUD takes the
/// player's calls for them and shows nothing; only the pause button and its click event work.
/// </remarks>
public class UI : Component
{
    /// <summary>The orthographic size of the HUD and background cameras at 16:9.</summary>
    public const float CameraDefaultSize = 5.0f;

    private static readonly Color EnabledIcon = Color.White;
    private static readonly Color DisabledIcon = new(0.5f, 0.5f, 0.5f, 1f);

    private PauseButton? _pauseButton;
    private SpriteRenderer? _pauseButtonSprite;
    private Camera? _uiCamera;

    public PauseButton? PauseButton
    {
        get => _pauseButton;
        set => _pauseButton = value;
    }

    public SpriteRenderer? PauseButtonSprite
    {
        get => _pauseButtonSprite;
        set => _pauseButtonSprite = value;
    }

    public Camera? UICamera
    {
        get => _uiCamera;
        set => _uiCamera = value;
    }

    /// <summary>Raised by a click of the pause button; made by <see cref="Setup"/>.</summary>
    public EventDispatcher<EventArgs>? PauseButtonClickEvent { get; private set; }

    /// <summary>Makes the pause button's click event; the boards and text effects the templates make come with the HUD's boards.</summary>
    public void Setup(
        SceneObjectTemplate? comboBoardPrefab,
        SceneObjectTemplate? tapAccuracyTextEffectPrefab,
        SceneObjectTemplate? bonusScoreTextEffectPrefab,
        SceneObjectTemplate? safeTextEffectPrefab,
        SceneObjectTemplate? lifeUpTextEffectPrefab) => PauseButtonClickEvent = new EventDispatcher<EventArgs>();

    /// <summary>Binds the boards and text effects to the player; there are none yet.</summary>
    public void Bind(Player player) => ArgumentNullException.ThrowIfNull(player);

    /// <summary>Shows the accuracy of a judged note; nothing shows yet.</summary>
    public void PlayTapAccuracy(NoteResult result)
    {
    }

    /// <summary>Picks the bonus, safe or life-up text of a judged note; nothing shows yet.</summary>
    public void PlayLabelEffect(NoteCommand command, NoteResult result)
    {
    }

    /// <summary>The score board's note of the lane just judged; nothing shows yet.</summary>
    public void OnScoreTrack(int trackIndex)
    {
    }

    /// <summary>The HP board's change handler; nothing shows yet.</summary>
    public void OnHPChanged()
    {
    }

    /// <summary>The combo board's change handler; nothing shows yet.</summary>
    public void OnComboChanged()
    {
    }

    /// <summary>Switches the pause button; its icon turns white when enabled and grey when not.</summary>
    public void SetPauseButtonEnabled(bool enabled)
    {
        if (_pauseButton is not null)
        {
            _pauseButton.IsEnabled = enabled;
        }

        if (_pauseButtonSprite is not null)
        {
            _pauseButtonSprite.Color = enabled ? EnabledIcon : DisabledIcon;
        }
    }
}
