using Engine.Storage;

namespace Tolvane.DM;

/// <summary>The title flow's local records.</summary>
public static class TitleDM
{
    /// <summary>The local-storage key of the crash status.</summary>
    public const string CrashStatusKey = "CrashStatus";

    /// <summary>Stores the crash status (0 is stored, not deleted) and saves local storage at once.</summary>
    /// <remarks>Main thread. Saved at once because the application may end right after.</remarks>
    public static void SetCrashStatus(int flag)
    {
        Preferences.SetInt(CrashStatusKey, flag);
        Preferences.Save();
    }
}
