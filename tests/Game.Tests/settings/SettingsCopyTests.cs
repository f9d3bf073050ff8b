/*
 * Checks the editable copies of the live and game settings against local storage. A copy is built
 * from a settings object, changed freely, and written back by UpdateLiveSettings or
 * UpdateGameSettings; until then storage keeps its old values. The tests cover the values used
 * when nothing is stored, the vibration switches on a device without vibration, and a full write
 * and read of the live set.
 */
using Game.Tests.Core;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Settings;

/// <summary>
/// The tests rely on storage that starts empty: one expects the defaults, and another expects null
/// for a setting not yet written.
/// </summary>
public sealed class SettingsCopyTests : CoreHostTest
{
    [Fact]
    public void WithNothingStoredTheLiveCopyHoldsTheDefaultsAndTheDevicesTiming()
    {
        var copy = new Tolvane.DM.Mutable.LiveSettings(LiveSettingsDM.GetLiveSettings());

        Assert.Equal((6, 6, 6, 6, 0, 0), (copy.MusicVolume, copy.SeVolume, copy.TapSeVolume, copy.VoxVolume, copy.TapSeType, copy.NoteDesignType));
        // The speeds are in tenths, from easy to master, so 20 stands for 2.0.
        Assert.Equal([20, 40, 60, 70, 80], Speeds(copy));
        Assert.Equal(LiveEffectQualityType.Middle, copy.EffectQuality);
        Assert.Equal((true, true, false, true, true, true, true), (copy.ShowCutin, copy.ShowEffect, copy.ScreenRotationLock, copy.ShowMovie, copy.FocusAttributeSupporter, copy.ShowCyalume, copy.ShowTapButton));
        // With nothing stored, the current settings take the device's tap timing, while the
        // default set checked next has a timing of 0.
        Assert.Equal(Sound.DeviceTapTiming, copy.NoteTiming);
        Assert.Equal(0, LiveSettingsDM.GetDefaultLiveSettings().NoteTiming);
    }

    [Fact]
    public void WithoutVibrationTheCopySwitchesItOffAndApplyingStoresZero()
    {
        // Both switches start at 1, so the zeros found later must have been written by the
        // updates.
        TnLocalStorage.LiveSettingAutoModeFinishedVibrate = 1;
        TnLocalStorage.GameSettingEnableDownloadVibrate = 1;
        var live = new Tolvane.DM.Mutable.LiveSettings(LiveSettingsDM.GetLiveSettings());
        var game = new Tolvane.DM.Mutable.GameSettings(GameSettingsDM.GetGameSettings());

        LiveSettingsDM.UpdateLiveSettings(live);
        GameSettingsDM.UpdateGameSettings(game);

        // The test holds only where the device reports no vibration, so this condition is checked
        // too.
        Assert.False(DeviceInfo.IsSupportVibration);
        Assert.Equal((0, 0), (TnLocalStorage.LiveSettingAutoModeFinishedVibrate, TnLocalStorage.GameSettingEnableDownloadVibrate));
    }

    [Fact]
    public void ACopyChangesStorageOnlyWhenApplied()
    {
        // Stored before the copy is made, because the copy takes its values when it is built.
        TnLocalStorage.SoundVolumeMusic = 15;
        var game = new Tolvane.DM.Mutable.GameSettings(GameSettingsDM.GetGameSettings());
        Assert.Equal((15, false, false, true, true, true, false, true), (game.BgmVolume, game.EnableStoryAutoPlay, game.EnableLivePointFullNotification,
            game.EnableTicketFullNotification, game.EnableExpeditionCompletedNotification, game.EnableVideoAd, game.IsFullDownloadMode, game.EnableMaxLevelEffect));

        game.EnableStoryAutoPlay = true;
        game.BgmVolume = 3;
        // Captured between the edit and the update, to show that changing the copy alone leaves
        // storage as it was.
        var before = (TnLocalStorage.SoundVolumeMusic, TnLocalStorage.GameSettingEnableStoryAutoPlay);
        GameSettingsDM.UpdateGameSettings(game);

        // The story switch is null here because it has not been written; after the update it is
        // stored as 1.
        Assert.Equal((15, (int?)null), before);
        Assert.Equal((3, 1), (TnLocalStorage.SoundVolumeMusic, TnLocalStorage.GameSettingEnableStoryAutoPlay));
        Assert.True(GameSettingsDM.GetGameSettings().EnableStoryAutoPlay);
    }

    [Fact]
    public void TheLiveSetIsWrittenWholeAndReadBack()
    {
        // Starts from the default set, whose note timing is 0. Reading 0 back shows that it was
        // really stored, since a missing value would give the device's timing.
        var edited = new Tolvane.DM.Mutable.LiveSettings(LiveSettingsDM.GetDefaultLiveSettings()) { HardNoteAcceleration = 9, DecimalHardNoteAcceleration = 5, EffectQuality = LiveEffectQualityType.High, ShowCutin = false };

        LiveSettingsDM.UpdateLiveSettings(edited);
        var stored = LiveSettingsDM.GetLiveSettings();

        Assert.Equal((9, 5, LiveEffectQualityType.High, false, 0), (stored.HardNoteAcceleration, stored.DecimalHardNoteAcceleration, stored.EffectQuality, stored.ShowCutin, stored.NoteTiming));
    }

    /// <summary>
    /// Joins the whole and decimal parts of each speed into tenths, so 9 and 5 become 95 and the
    /// comparison needs no fractions.
    /// </summary>
    private static int[] Speeds(LiveSettingsDM.ILiveSettings s) =>
    [
        (s.EasyNoteAcceleration * 10) + s.DecimalEasyNoteAcceleration, (s.NormalNoteAcceleration * 10) + s.DecimalNormalNoteAcceleration,
        (s.HardNoteAcceleration * 10) + s.DecimalHardNoteAcceleration, (s.ProNoteAcceleration * 10) + s.DecimalProNoteAcceleration,
        (s.MasterNoteAcceleration * 10) + s.DecimalMasterNoteAcceleration,
    ];
}
