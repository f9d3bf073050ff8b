using static Tolvane.DM.GameSettingsDM;

namespace Tolvane.DM.Mutable;

/// <summary>An editable copy of the game settings; storage changes only when the copy is handed to the update.</summary>
public sealed class GameSettings : IGameSettings
{
    /// <summary>A set with every field zero, filled by the one building it.</summary>
    public GameSettings()
    {
    }

    /// <summary>Copies every value; the download vibration is off on a device that cannot vibrate.</summary>
    public GameSettings(IGameSettings source)
    {
        ArgumentNullException.ThrowIfNull(source);
        (BgmVolume, SEVolume, VoxVolume, EnableStoryAutoPlay, EnableMaxLevelEffect) = (source.BgmVolume, source.SEVolume, source.VoxVolume, source.EnableStoryAutoPlay, source.EnableMaxLevelEffect);
        (EnableLivePointFullNotification, EnableTicketFullNotification, EnableExpeditionCompletedNotification) =
            (source.EnableLivePointFullNotification, source.EnableTicketFullNotification, source.EnableExpeditionCompletedNotification);
        (IsFullDownloadMode, EnableVideoAd) = (source.IsFullDownloadMode, source.EnableVideoAd);
        EnableDownloadVibrate = Wendrel.DeviceInfo.IsSupportVibration && source.EnableDownloadVibrate;
    }

    public int BgmVolume { get; set; }

    public int SEVolume { get; set; }

    public int VoxVolume { get; set; }

    public bool EnableStoryAutoPlay { get; set; }

    public bool EnableMaxLevelEffect { get; set; }

    public bool EnableLivePointFullNotification { get; set; }

    public bool EnableTicketFullNotification { get; set; }

    public bool EnableExpeditionCompletedNotification { get; set; }

    public bool EnableVideoAd { get; set; }

    public bool IsFullDownloadMode { get; set; }

    public bool EnableDownloadVibrate { get; set; }
}
