using Engine.Storage;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The title flow's local records, cues and built-in texts.</summary>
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

    public static SoundCueInfo GetCursorSelectCue() => SoundCueInfo.WendrelCreate("se_0631");

    public static SoundCueInfo GetIdolCardSelectCue() => SoundCueInfo.WendrelCreate("se_0627");

    public static string GetFirstTitleStrageShortageTitle() => BuiltInText(nameof(GetFirstTitleStrageShortageTitle));

    public static string GetFirstTitleStrageShortageMessage() => BuiltInText(nameof(GetFirstTitleStrageShortageMessage));

    public static string GetDownloadResultDialogTitle() => BuiltInText(nameof(GetDownloadResultDialogTitle));

    public static string GetDownloadResultMessage() => BuiltInText(nameof(GetDownloadResultMessage));

    private static string BuiltInText(string operation) => EmbeddedTextDM.GetEmbeddedText($"{nameof(TitleDM)}.{operation}") ?? string.Empty;
}
