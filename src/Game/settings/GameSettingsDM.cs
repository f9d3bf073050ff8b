namespace Tolvane.DM;

/// <summary>The stored game settings the download code reads.</summary>
public static class GameSettingsDM
{
    /// <summary>The full-download switch when none is stored.</summary>
    public const bool IsFullDownloadModeDefault = false;

    private const string IsFullDownloadModeKey = "GameSettingIsFullDownloadMode";

    /// <summary>Whether "main" stands for every package; the stored setting (non-zero is on) or the default.</summary>
    public static bool IsFullDownloadMode =>
        Wendrel.LocalStorage.HasKey(IsFullDownloadModeKey) ? Wendrel.LocalStorage.GetInt(IsFullDownloadModeKey, 0) != 0 : IsFullDownloadModeDefault;
}
