using Tolvane.AsyncRunner;
using static Tolvane.View.Common.Loading;

namespace Tolvane.View.Common;

/// <summary>Swaps one group of interface parts for another under the guarded loading layer, fade by fade.</summary>
/// <remarks>Main thread only. A runner goes on at once past a null step, so the waits take a frame each.</remarks>
public static class UITransitionSwitch
{
    /// <summary>
    /// The outgoing parts fade out, <paramref name="between"/> runs, the incoming parts fade in; each wait ends on the
    /// first frame after its start on which every part is done. Empty entries are skipped.
    /// </summary>
    public static IEnumerator<ICompleter?> Run(IReadOnlyList<UITransitionBase?> fadeOut, IReadOnlyList<UITransitionBase?> fadeIn, Action between)
    {
        ArgumentNullException.ThrowIfNull(fadeOut);
        ArgumentNullException.ThrowIfNull(fadeIn);
        ArgumentNullException.ThrowIfNull(between);
        Show(LoadingType.Guarded);
        foreach (var transition in fadeOut)
        {
            transition?.FadeOut();
        }

        do
        {
            yield return Completer.NextFrame();
        }
        while (!AllDone(fadeOut));

        between();
        foreach (var transition in fadeIn)
        {
            transition?.FadeIn();
        }

        do
        {
            yield return Completer.NextFrame();
        }
        while (!AllDone(fadeIn));

        Hide(LoadingType.Guarded);
    }

    private static bool AllDone(IReadOnlyList<UITransitionBase?> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition is { IsDone: false })
            {
                return false;
            }
        }

        return true;
    }
}
