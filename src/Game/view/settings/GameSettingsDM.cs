using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.Dbapi.Constant;
using static Wendrel.StoredSwitch;
using Storage = Wendrel.TnLocalStorage;

namespace Tolvane.DM;

/// <summary>The game settings kept on the device, with the choices and texts of their dialog.</summary>
/// <remarks>Stateless: every read goes to the storage, the client state or the master at call time.</remarks>
public static partial class GameSettingsDM
{
    /// <summary>The full-download switch when none is stored.</summary>
    public const bool IsFullDownloadModeDefault = false;

    private const string IsFullDownloadModeKey = "GameSettingIsFullDownloadMode";
    private const string SettingsTag = "settings";

    /// <summary>Whether "main" stands for every package; the stored setting (non-zero is on) or the default.</summary>
    public static bool IsFullDownloadMode =>
        Wendrel.LocalStorage.HasKey(IsFullDownloadModeKey) ? Wendrel.LocalStorage.GetInt(IsFullDownloadModeKey, 0) != 0 : IsFullDownloadModeDefault;

    public static bool EnableMaxLevelEffect => Flag(Storage.GameSettingEnableMaxLevelEffect, EnableMaxLevelEffectDefault);

    /// <summary>Whether a finished download vibrates: never on a device that cannot.</summary>
    public static bool EnableDownloadVibrate => IsSupportVibration && Flag(Storage.GameSettingEnableDownloadVibrate, EnableDownloadVibrateDefault);

    public static bool IsSupportVibration => Wendrel.DeviceInfo.IsSupportVibration;

    public static bool IsOpenExpedition => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition);

    public static int VolumeRange => VolumeMaxRange;

    /// <summary>Whether the video-ad switch may be offered: unless the advertising status puts the player in the hidden test group.</summary>
    public static bool IsShowVideoAdToggle => Wendrel.State.Inst?.AdMobStatus is not { IsAbTestHiddenGroup: true };

    /// <summary>The stored set; an absent key reads as its default.</summary>
    public static GameSettings GetGameSettings() => new(
        Storage.SoundVolumeMusic ?? VolumeDefault,
        Storage.SoundVolumeSe ?? VolumeDefault,
        Storage.SoundVolumeVox ?? VolumeDefault,
        Flag(Storage.GameSettingEnableStoryAutoPlay, EnableStoryAutoPlayDefault),
        Flag(Storage.GameSettingEnableLivePointFullNotification, EnableLivePointFullNotificationDefault),
        Flag(Storage.GameSettingEnableTicketFullNotification, EnableTicketFullNotificationDefault),
        Flag(Storage.GameSettingEnableExpeditionCompletedNotification, EnableExpeditionCompletedNotificationDefault),
        Flag(Storage.GameSettingEnableVideoAd, EnableVideoAdDefault),
        IsFullDownloadMode,
        Flag(Storage.GameSettingEnableDownloadVibrate, EnableDownloadVibrateDefault),
        EnableMaxLevelEffect);

    /// <summary>The set of every default.</summary>
    public static GameSettings GetDefaultGameSettings() => new(
        VolumeDefault,
        VolumeDefault,
        VolumeDefault,
        EnableStoryAutoPlayDefault,
        EnableLivePointFullNotificationDefault,
        EnableTicketFullNotificationDefault,
        EnableExpeditionCompletedNotificationDefault,
        EnableVideoAdDefault,
        IsFullDownloadModeDefault,
        EnableDownloadVibrateDefault,
        EnableMaxLevelEffectDefault);

    /// <summary>Writes every value of the set to its key, switches as 1 or 0; does not flush.</summary>
    public static void UpdateGameSettings(IGameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Storage.SoundVolumeMusic = settings.BgmVolume;
        Storage.SoundVolumeSe = settings.SEVolume;
        Storage.SoundVolumeVox = settings.VoxVolume;
        Storage.GameSettingEnableStoryAutoPlay = Stored(settings.EnableStoryAutoPlay);
        Storage.GameSettingEnableLivePointFullNotification = Stored(settings.EnableLivePointFullNotification);
        Storage.GameSettingEnableTicketFullNotification = Stored(settings.EnableTicketFullNotification);
        Storage.GameSettingEnableExpeditionCompletedNotification = Stored(settings.EnableExpeditionCompletedNotification);
        Storage.GameSettingEnableVideoAd = Stored(settings.EnableVideoAd);
        Storage.GameSettingIsFullDownloadMode = Stored(settings.IsFullDownloadMode);
        Storage.GameSettingEnableDownloadVibrate = Stored(settings.EnableDownloadVibrate);
        Storage.GameSettingEnableMaxLevelEffect = Stored(settings.EnableMaxLevelEffect);
    }

    public static SoundCueInfo GetSampleSoundEffect() => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <summary>The favourite idol's settings voice; none without a favourite idol or its row.</summary>
    public static SoundCueInfo? GetFavoriteIdolVoice() =>
        UserDM.FavoriteIdolId is { } id && IdolMaster.Get(id) is { } idol ? SoundCueInfo.WendrelCreate(idol.GameSettingVoiceCue) : null;

    public static string GetChangeDownloadModeTitle() => Text(SettingsTag, "ui_View_Settings_DialogItem_GameSettingsDialogItem_6");

    public static string GetChangeDownloadModeMessage() => Text(SettingsTag, "ui_View_Settings_DialogItem_GameSettingsDialogItem_7");

    public static string GetFullDownloadNoUpdateRequiredTitle() => Text("common", "ui_View_Common_SystemMessageDialog_1");

    public static string GetFullDownloadNoUpdateRequiredMessage() => Text(SettingsTag, "ui_View_Settings_DialogItem_GameSettingsDialogItem_8");

    private static string Text(string tag, string id) => LocaleDM.GetText(tag, id) ?? string.Empty;
}
