using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The knob tween between the on and off positions, which <see cref="SimpleToggleSwitch.StopTransition"/> may finish from outside.</summary>
public class ControlledToggleSwitchTransition : BasicToggleSwitchTransition;
