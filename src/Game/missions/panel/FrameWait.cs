using System.Collections;

namespace Tolvane.View.PanelMission;

/// <summary>A wait on something the frames change, as an animation's end: tested at once, then once a frame.</summary>
internal static class FrameWait
{
    /// <summary>Calls <paramref name="onEnd"/> once <paramref name="isOver"/> holds.</summary>
    /// <returns>The running wait, to stop it; none when it was over at once.</returns>
    public static IScheduleWorker? Until(Func<bool> isOver, Action onEnd)
    {
        if (isOver())
        {
            onEnd();
            return null;
        }

        return Scheduler.RunCoroutine(Routine(isOver, onEnd));
    }

    private static IEnumerator Routine(Func<bool> isOver, Action onEnd)
    {
        while (!isOver())
        {
            yield return null;
        }

        onEnd();
    }
}
