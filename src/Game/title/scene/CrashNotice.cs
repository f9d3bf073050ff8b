using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The notice that the previous run ended unexpectedly: any button clears the stored crash status, then goes on.</summary>
public static class CrashNotice
{
    public static void Open(Action? then) =>
        MessageDialog.Open(TitleDM.GetCrashRecoveryTitle(), TitleDM.GetCrashRecoveryMessage(), (_, _) =>
        {
            TitleDM.SetCrashStatus(0);
            then.NullSafeInvoke();
        });
}
