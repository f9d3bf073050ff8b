using Tolvane.AsyncRunner;
using Tolvane.View.Common;

namespace Tolvane.View.CombinationHome;

// The switch between the main and the simple controls, and the way into the background change.
public sealed partial class CombinationHome
{
    private void SwitchMode(bool toSimple)
    {
        if (!IsSwitchingMode)
        {
            _uiSwitchRunner = Runner.Run(SwitchModeRoutine(toSimple));
        }
    }

    // Under a guard: the outgoing controls fade out, the roots swap, the incoming ones fade in.
    private IEnumerator<ICompleter?> SwitchModeRoutine(bool toSimple)
    {
        var (outgoing, incoming) = toSimple ? (MainModeUITransitions, SimpleModeUITransitions) : (SimpleModeUITransitions, MainModeUITransitions);
        return UITransitionSwitch.Run(outgoing, incoming, () =>
        {
            MainModeUIRootNode?.SetActive(!toSimple);
            SimpleModeUIRootNode?.SetActive(toSimple);
        });
    }
}
