using Tolvane.View.Common;

namespace Wendrel;

/// <summary>Shows and hides the loading indicator around work the player has to wait for.</summary>
public static class LoadingSubject
{
    /// <summary>Shows the indicator unless a guarded one is already up.</summary>
    public static void OnStart(bool isGuarded)
    {
        if (!IsGuardedShown)
        {
            Loading.Show(Kind(isGuarded));
        }
    }

    /// <summary>Hides the indicator while a guarded one is up.</summary>
    public static void OnFinish(bool isGuarded)
    {
        if (IsGuardedShown)
        {
            Loading.Hide(Kind(isGuarded));
        }
    }

    private static bool IsGuardedShown => Loading.IsGuarded;

    private static Loading.LoadingType Kind(bool isGuarded) =>
        isGuarded ? Loading.LoadingType.GuardedText : Loading.LoadingType.Text;
}
