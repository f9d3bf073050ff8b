using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The HUD's pause button; the capturer manager clicks it when a touch of the frame ends on its sprite.</summary>
public class PauseButton : Component
{
    private SpriteRenderer? _renderer;

    /// <summary>The button's sprite, whose world bounds are the button's touch area.</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    /// <summary>What a click does; set by the player.</summary>
    public Action? OnClickAction { get; set; }

    /// <summary>Whether clicks act; false on creation, switched by the HUD.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>Runs <see cref="OnClickAction"/> while the button is enabled; does nothing otherwise.</summary>
    public void OnClick()
    {
        if (IsEnabled)
        {
            OnClickAction?.Invoke();
        }
    }
}
