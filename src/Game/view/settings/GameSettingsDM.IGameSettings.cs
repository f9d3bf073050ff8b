/*
 * Lets UpdateGameSettings read the values it stores without access to setters; the object behind
 * it can still change, because GameSettings implements these properties with public setters of its
 * own.
 */
namespace Tolvane.DM;

public static partial class GameSettingsDM
{
    /// <summary>The game settings, read only.</summary>
    public interface IGameSettings
    {
        int BgmVolume { get; }

        int SEVolume { get; }

        int VoxVolume { get; }

        bool EnableStoryAutoPlay { get; }

        bool EnableMaxLevelEffect { get; }

        bool EnableLivePointFullNotification { get; }

        bool EnableTicketFullNotification { get; }

        bool EnableExpeditionCompletedNotification { get; }

        bool IsFullDownloadMode { get; }

        bool EnableVideoAd { get; }

        bool EnableDownloadVibrate { get; }
    }
}
