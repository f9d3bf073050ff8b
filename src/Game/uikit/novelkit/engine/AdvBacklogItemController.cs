/*
 * Shows one logged line and replays its voice through the backlog manager. The manager calls Init
 * after instantiating the entry, then SetText whenever the entry receives a line, including when
 * the oldest entry is reused. A click passes the sound stored last back to the manager.
 */
using Engine;
using Sulvex.Components;
using TextInfo = Sulvex.NovelKit.AdvWindowTextController.TextInfo;

namespace Sulvex.NovelKit;

/// <summary>One backlog entry: speaker, line, and a button that plays its voice again.</summary>
public class AdvBacklogItemController : Component
{
    private AdvBacklogManager? _backlogManager;
    private string _sound = string.Empty;
    private bool _isBound;

    public Components.TextView? Text { get; set; }

    public Components.TextView? Label { get; set; }

    /// <summary>The voice button's object; may be absent.</summary>
    public SceneObject? RepeatButton { get; set; }

    /// <summary>The line's voice.</summary>
    public string Sound => _sound;

    public virtual void Init(AdvBacklogManager manager)
    {
        _backlogManager = manager;
        // The flag stops a repeated Init from adding a second click handler, which would request
        // the voice twice per click.
        if (!_isBound && RepeatButton?.GetComponent<ButtonBase>() is { } button)
        {
            _isBound = true;
            button.AddEvent(InputEventType.OnClick, () => OnClickRepeat());
        }
    }

    public virtual void SetText(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Label is not null)
        {
            Label.Text = info.Label;
        }

        if (Text is not null)
        {
            Text.Text = info.Text;
        }

        _sound = info.Sound;
        // A line with an empty sound hides the button.
        RepeatButton?.SetActive(_sound.Length > 0);
    }

    public virtual void OnClickRepeat() => _backlogManager?.RepeatSound(_sound);
}
