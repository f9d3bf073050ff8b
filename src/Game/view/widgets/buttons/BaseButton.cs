using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The library's button with the game's rules: every click goes to the user-event log, and its companions are the game's.</summary>
public class BaseButton : BasicButton
{
    public override Type DefaultTransitionClass => typeof(SimpleButtonTransition);

    public override Type? DefaultSoundClass => typeof(ButtonSound);

    protected override void Init()
    {
        base.Init();
        AddEvent(InputEventType.OnClick, LogClick);
    }

    private void LogClick() => UserEvent.Logger.AddUserClickEvent(this);
}
