using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The game's slide switch: its knob animation can be finished at once after code set the switch.</summary>
public class SimpleToggleSwitch : ToggleSwitch
{
    /// <summary>Finishes the knob's move, unless the switch is disabled, its knob is dragged or its transition is not controllable.</summary>
    public void StopTransition()
    {
        if (Enabled && !IsDragged && Transition is ControlledToggleSwitchTransition transition)
        {
            transition.StopTransition();
        }
    }
}
