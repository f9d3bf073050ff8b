using Engine;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>The scene framework's way back to the title.</summary>
/// <remarks>Until the scene framework exists the intro scene is not loaded here; a host or test watches the event.</remarks>
public static class Transition
{
    /// <summary>Raised on the main thread with the immediately flag when a return to the title is asked for.</summary>
    private static readonly LoopValue<Action<bool>?> BackToTitleHandlers = new(LoopScope.Application, null);

    public static event Action<bool>? BackToTitleRequested
    {
        add => BackToTitleHandlers.Value += value;
        remove => BackToTitleHandlers.Value -= value;
    }

    /// <summary>Stops all runners and goes back to the title; at once closes every dialog and the loading indicator first.</summary>
    public static void BackToTitle(bool immediately)
    {
        Mirrane.Logger.Get(nameof(Transition)).Warn($"Back to the title (immediately: {immediately}).");
        if (Engine.Application.IsPlaying)
        {
            Tolvane.AsyncRunner.RunnerManager.Instance.StopAllRunners();
        }

        if (immediately)
        {
            Base.CloseAll();
            Loading.HideAll();

            // No leaving sequence runs on this way, so nothing else would open the back key again.
            EntryPointBase.ClearBackKeyInterval();
        }

        BackToTitleHandlers.Value?.Invoke(immediately);
    }
}
