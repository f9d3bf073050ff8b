using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The deletion of the downloaded data the title and the support menu share, after the player agreed to it.</summary>
/// <remarks>Main thread only.</remarks>
internal static class CacheClear
{
    /// <summary>
    /// Closes every dialog and deletes the download storage under the loading screen, then says so; however that
    /// message closes, the game starts again at the title and downloads what it needs.
    /// </summary>
    public static void Run()
    {
        Base.CloseAll();
        Loading.Show(Loading.LoadingType.GuardedText);
        PackageManager.ClearStorage(() =>
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            MessageDialog.Open(TitleDM.GetCacheClearTitle(), TitleDM.GetCacheClearedMessage(), (_, _) => Transition.BackToTitle(true));
        });
    }
}
