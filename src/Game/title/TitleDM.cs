using Engine.Storage;

namespace Tolvane.DM;

/// <summary>The title flow's data manager: its local records, checks and requests, its texts, its styles and sounds.</summary>
/// <remarks>
/// It keeps no fields: everything lives in the client state, in local storage or on the server. The partials hold the
/// state operations, the texts and the title style with its sounds. Main thread only.
/// </remarks>
public static partial class TitleDM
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
