using Engine;

namespace Tolvane.View.Live2D;

/// <summary>How a scene whose screen shows one idol view beside it tells, shows and hides that idol for its entry point.</summary>
/// <remarks>Main thread only. Every operation does nothing without a view.</remarks>
public static class Live2DViewSwitch
{
    /// <summary>Whether the idol renders: her view still exists and shows in its hierarchy.</summary>
    public static bool IsActive(Live2DViewBase? view) => view is not null && SceneObject.IsAlive(view.SceneObject) && view.SceneObject.ActiveInHierarchy;

    /// <summary>Shows or hides the idol; showing restarts her motion, hiding stops her voice, and a view already so is left alone.</summary>
    public static void SetActive(Live2DViewBase? view, bool active)
    {
        if (view is null || view.SceneObject.ActiveSelf == active)
        {
            return;
        }

        view.SceneObject.SetActive(active);
        if (active)
        {
            view.ResetMotion();
        }
        else
        {
            view.StopCurrentVoice();
        }
    }
}
