using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Settings;

/// <summary>
/// Runs the tap-timing calibration for one editable copy of the live settings: the preview, the measurement and the
/// confirmation, with the live sounds set for measuring in between.
/// </summary>
/// <remarks>
/// Only the copy changes, and only when the confirmation is accepted; the caller stores it. The stored timing
/// correction is ignored from the start until the sound is restored, on every way out. Main thread only.
/// </remarks>
public static class LiveTimingDialogManager
{
    public static void TimingAdjustProcess(DM.Mutable.LiveSettings liveSettings, Action? onMusicStop, Action? onMusicResume, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(liveSettings);
        var musicStash = SetupSoundForLiveTimingMeasurement();
        onMusicStop?.Invoke();

        void End()
        {
            RestoreSoundSettings(musicStash, liveSettings);
            onMusicResume?.Invoke();
        }

        LiveTimingMeasurementPreviewDialogItem.OpenDialog(CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                End();
                onClose?.Invoke();
                return;
            }

            LiveTimingMeasurementDialogItem.OpenDialog(
                liveSettings.TapSeType,
                mean =>
                {
                    End();
                    LiveTimingAdjustmentConfirmDialogItem.OpenDialog(
                        mean,
                        value =>
                        {
                            liveSettings.NoteTiming = value;
                            onClose?.Invoke();
                        },
                        () => onClose?.Invoke());
                },
                () =>
                {
                    End();
                    onClose?.Invoke();
                });
        });
    }

    /// <summary>Sets the sounds for measuring and stops the music playing; returns its cue, or none.</summary>
    public static SoundCueInfo? SetupSoundForLiveTimingMeasurement()
    {
        var sound = Sound.Instance;
        sound.IgnoreOffsetSetting = true;
        sound.SetVolume(SoundCategory.LiveMusic, Constant.VolumeDefault);
        sound.SetVolume(SoundCategory.LiveTapSe, Constant.VolumeDefault);
        var music = sound.FindCurrentMusic();
        sound.Stop(music, ignoresReleaseTime: false);
        return music;
    }

    /// <summary>Takes the timing correction back into account, sets the live volumes from the copy and replays the stashed music.</summary>
    public static void RestoreSoundSettings(SoundCueInfo? musicStash, LiveSettingsDM.ILiveSettings liveSettings)
    {
        ArgumentNullException.ThrowIfNull(liveSettings);
        var sound = Sound.Instance;
        sound.IgnoreOffsetSetting = false;
        sound.SetVolume(SoundCategory.LiveMusic, liveSettings.MusicVolume);
        sound.SetVolume(SoundCategory.LiveTapSe, liveSettings.TapSeVolume);
        if (musicStash is not null)
        {
            sound.Play(musicStash);
        }
    }
}
