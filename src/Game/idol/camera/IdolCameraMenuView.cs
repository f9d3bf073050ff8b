using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.IdolCamera;

/// <summary>The idol camera's buttons: back, camera side, move and effect switches, idol choice and the two closets.</summary>
/// <remarks>Main thread only. The switches are flipped here, so the listener hears their new values.</remarks>
public sealed class IdolCameraMenuView : ViewBase
{
    private IEventListener? _eventListener;

    /// <summary>Told of each button with the switches' new values.</summary>
    public interface IEventListener
    {
        void OnBackButton();

        void OnCameraSwitchButton();

        void OnMoveSwitch(bool isOn);

        void OnIdolSelectButton();

        void OnBackgroundEffectSwitch(bool isOn);

        void OnFavoriteIdolCloset();

        void OnSecondaryIdolCloset();
    }

    public SimpleButton? BackButton { get; set; }

    public SimpleButton? CameraSwitchButton { get; set; }

    public SimpleButton? MoveSwitchButton { get; set; }

    public SimpleToggle? MoveSwitchToggle { get; set; }

    public SimpleButton? IdolSelectButton { get; set; }

    public SimpleButton? BackgroundEffectSwitchButton { get; set; }

    public SimpleToggle? BackgroundEffectSwitchToggle { get; set; }

    public SimpleButton? FavoriteIdolClosetButton { get; set; }

    public SimpleButton? SecondaryIdolClosetButton { get; set; }

    /// <summary>Keeps the listener, sets the move switch and lets the second closet open only with two idols.</summary>
    public void Setup(IEventListener listener, bool moveSwitchIsOn, int selectedIdolCount)
    {
        _eventListener = listener;
        MoveSwitchToggle?.IsOn = moveSwitchIsOn;
        SecondaryIdolClosetButton?.Clickable = selectedIdolCount > 1;
    }

    /// <summary>The effect switch shows, switched on, only when an effect is there to switch.</summary>
    public void SetupBackroundEffectSwitchButton(bool active)
    {
        BackgroundEffectSwitchButton?.SceneObject.SetActive(active);
        BackgroundEffectSwitchToggle?.IsOn = active;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BackButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnBackButton());
        CameraSwitchButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnCameraSwitchButton());
        MoveSwitchButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnMoveSwitch(Flip(MoveSwitchToggle)));
        IdolSelectButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnIdolSelectButton());
        BackgroundEffectSwitchButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnBackgroundEffectSwitch(Flip(BackgroundEffectSwitchToggle)));
        FavoriteIdolClosetButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnFavoriteIdolCloset());
        SecondaryIdolClosetButton?.AddEvent(InputEventType.OnClick, () => _eventListener?.OnSecondaryIdolCloset());
    }

    private static bool Flip(SimpleToggle? toggle)
    {
        if (toggle is null)
        {
            return false;
        }

        toggle.IsAutoUpdate = false;
        toggle.IsOn = !toggle.IsOn;
        return toggle.IsOn;
    }
}
