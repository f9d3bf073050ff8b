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
        Loading.Show(Loading.LoadingType.Guarded);
        var (outgoing, incoming) = toSimple ? (MainModeUITransitions, SimpleModeUITransitions) : (SimpleModeUITransitions, MainModeUITransitions);
        foreach (var transition in outgoing)
        {
            transition?.FadeOut();
        }

        do
        {
            yield return Completer.NextFrame();
        }
        while (!AllDone(outgoing));

        MainModeUIRootNode?.SetActive(!toSimple);
        SimpleModeUIRootNode?.SetActive(toSimple);
        foreach (var transition in incoming)
        {
            transition?.FadeIn();
        }

        do
        {
            yield return Completer.NextFrame();
        }
        while (!AllDone(incoming));

        Loading.Hide(Loading.LoadingType.Guarded);
    }

    private static bool AllDone(UITransitionBase?[] transitions) => transitions.All(static transition => transition is null || transition.IsDone);
}
