/*
 * Turns the player's local storage into one settings object and back. GetGameSettings builds a new
 * object on every call and takes the download mode from the IsFullDownloadMode property, so both
 * give the same answer. UpdateGameSettings has no partial form: it overwrites every key. A caller
 * should therefore start from a set it has read and edit a copy, as the settings dialog does, or
 * values it never touched are replaced.
 */
namespace Tolvane.DM;

/// <summary>The stored game settings the download code reads.</summary>
public static partial class GameSettingsDM
{
    /// <summary>The full-download switch when none is stored.</summary>
    public const bool IsFullDownloadModeDefault = false;

    /// <summary>
    /// HasKey on this name tells a player who never chose from one who stored 0: no key gives the
    /// default, 0 gives off, and 1 or any other number gives on. Renaming it would make stored
    /// choices read as the default.
    /// </summary>
    private const string IsFullDownloadModeKey = "GameSettingIsFullDownloadMode";

    /// <summary>Whether "main" stands for every package; the stored setting (non-zero is on) or the default.</summary>
    public static bool IsFullDownloadMode =>
        Wendrel.LocalStorage.HasKey(IsFullDownloadModeKey) ? Wendrel.LocalStorage.GetInt(IsFullDownloadModeKey, 0) != 0 : IsFullDownloadModeDefault;

    /// <summary>The stored set; an absent key reads as its default.</summary>
    public static IGameSettings GetGameSettings() => new Mutable.GameSettings
    {
        BgmVolume = Wendrel.TnLocalStorage.SoundVolumeMusic ?? Dbapi.Constant.VolumeDefault,
        SEVolume = Wendrel.TnLocalStorage.SoundVolumeSe ?? Dbapi.Constant.VolumeDefault,
        VoxVolume = Wendrel.TnLocalStorage.SoundVolumeVox ?? Dbapi.Constant.VolumeDefault,
        EnableStoryAutoPlay = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableStoryAutoPlay, Dbapi.Constant.EnableStoryAutoPlayDefault),
        EnableMaxLevelEffect = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableMaxLevelEffect, Dbapi.Constant.EnableMaxLevelEffectDefault),
        EnableLivePointFullNotification = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableLivePointFullNotification, Dbapi.Constant.EnableLivePointFullNotificationDefault),
        EnableTicketFullNotification = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableTicketFullNotification, Dbapi.Constant.EnableTicketFullNotificationDefault),
        EnableExpeditionCompletedNotification = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableExpeditionCompletedNotification, Dbapi.Constant.EnableExpeditionCompletedNotificationDefault),
        IsFullDownloadMode = IsFullDownloadMode,
        EnableVideoAd = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableVideoAd, Dbapi.Constant.EnableVideoAdDefault),
        EnableDownloadVibrate = LiveSettingsDM.Flag(Wendrel.TnLocalStorage.GameSettingEnableDownloadVibrate, Dbapi.Constant.EnableDownloadVibrateDefault),
    };

    /// <summary>Writes every value of the set to its key, switches as 1 or 0; does not flush.</summary>
    public static void UpdateGameSettings(IGameSettings settings)
    {
        // Checked before the first write, so a null set leaves the storage untouched.
        ArgumentNullException.ThrowIfNull(settings);
        // Volumes are written as given, with no range check here. On reading, only a missing value
        // is replaced by the default, so a stored 0 stays 0.
        Wendrel.TnLocalStorage.SoundVolumeMusic = settings.BgmVolume;
        Wendrel.TnLocalStorage.SoundVolumeSe = settings.SEVolume;
        Wendrel.TnLocalStorage.SoundVolumeVox = settings.VoxVolume;
        // From here on a switch is stored even if the player never changed it, so a later change
        // of its default constant no longer reaches that player.
        Wendrel.TnLocalStorage.GameSettingEnableStoryAutoPlay = LiveSettingsDM.Stored(settings.EnableStoryAutoPlay);
        Wendrel.TnLocalStorage.GameSettingEnableMaxLevelEffect = LiveSettingsDM.Stored(settings.EnableMaxLevelEffect);
        Wendrel.TnLocalStorage.GameSettingEnableLivePointFullNotification = LiveSettingsDM.Stored(settings.EnableLivePointFullNotification);
        Wendrel.TnLocalStorage.GameSettingEnableTicketFullNotification = LiveSettingsDM.Stored(settings.EnableTicketFullNotification);
        Wendrel.TnLocalStorage.GameSettingEnableExpeditionCompletedNotification = LiveSettingsDM.Stored(settings.EnableExpeditionCompletedNotification);
        // A confirmed mode change in the dialog passes its whole copy, so pending volume and
        // switch edits are stored with it.
        Wendrel.TnLocalStorage.GameSettingIsFullDownloadMode = LiveSettingsDM.Stored(settings.IsFullDownloadMode);
        Wendrel.TnLocalStorage.GameSettingEnableVideoAd = LiveSettingsDM.Stored(settings.EnableVideoAd);
        Wendrel.TnLocalStorage.GameSettingEnableDownloadVibrate = LiveSettingsDM.Stored(settings.EnableDownloadVibrate);
    }
}
