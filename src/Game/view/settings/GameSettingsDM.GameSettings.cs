/*
 * Holds an editable snapshot of the settings, detached from the storage. GetGameSettings and
 * GetDefaultGameSettings each build a new one, and a changed property reaches the storage only
 * once the set is passed to UpdateGameSettings. As a record, two sets with equal values compare
 * equal.
 */
namespace Tolvane.DM;

public static partial class GameSettingsDM
{
    /// <summary>A whole set of game settings; the download vibration is off on a device that cannot vibrate.</summary>
    public sealed record GameSettings : IGameSettings
    {
        /// <summary>
        /// Both factory methods pass these by position and neighbours share a type, so two swapped
        /// flags would still compile; change the order in all three places together.
        /// </summary>
        public GameSettings(int bgmVolume, int seVolume, int voxVolume, bool enableStoryAutoPlay, bool enableLivePointFullNotification, bool enableTicketFullNotification, bool enableExpeditionCompletedNotification, bool enableVideoAd, bool isFullDownloadMode, bool enableDownloadVibrate, bool enableMaxLevelEffect)
        {
            (BgmVolume, SEVolume, VoxVolume, EnableStoryAutoPlay, EnableMaxLevelEffect) = (bgmVolume, seVolume, voxVolume, enableStoryAutoPlay, enableMaxLevelEffect);
            (EnableLivePointFullNotification, EnableTicketFullNotification, EnableExpeditionCompletedNotification) = (enableLivePointFullNotification, enableTicketFullNotification, enableExpeditionCompletedNotification);
            (EnableVideoAd, IsFullDownloadMode) = (enableVideoAd, isFullDownloadMode);
            // With a stored 1 on a device that cannot vibrate, true && false gives false, and
            // saving this set then writes 0.
            EnableDownloadVibrate = enableDownloadVibrate && Wendrel.DeviceInfo.IsSupportVibration;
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
}
