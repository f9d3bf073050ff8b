/*
 * Checks what the live settings read from local storage, what they write back, and what the
 * settings dialogs offer. The first tests work on the stored values alone, while those that need
 * master rows call Begin first, and the dialog texts also need the settings dictionary opened.
 * Speeds flattens the ten note speed values into one array so that two sets of settings can be
 * compared at once.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Live;

/// <summary>The stored live settings with their defaults, and the settings dialogs' choices, cues and texts.</summary>
public sealed class LiveSettingsDMTests : LiveListTest
{
    [Fact]
    public void AFreshInstallReadsTheDefaultsAndTheFactorySetDiffersOnlyInTiming()
    {
        var fresh = LiveSettingsDM.GetLiveSettings();
        var factory = LiveSettingsDM.GetDefaultLiveSettings();

        Assert.IsType<LiveSettingsDM.LiveSettings>(fresh);
        Assert.Equal((6, 6, 6, 6, 0, 0), (fresh.MusicVolume, fresh.SeVolume, fresh.TapSeVolume, fresh.VoxVolume, fresh.TapSeType, fresh.NoteDesignType));
        Assert.Equal((true, true, true, true, true, false), (fresh.ShowCutin, fresh.ShowEffect, fresh.ShowMovie, fresh.ShowCyalume, fresh.ShowTapButton, fresh.ScreenRotationLock));
        Assert.Equal([2, 4, 6, 7, 8, 0, 0, 0, 0, 0], Speeds(fresh));
        // The note timing of a fresh install comes from the device, whereas the factory set has 0;
        // the speeds of the two sets are equal.
        Assert.Equal((LiveEffectQualityType.Middle, LiveSettingsDM.GetDeviceTapTiming()), (fresh.EffectQuality, fresh.NoteTiming));
        Assert.Equal(0, factory.NoteTiming);
        Assert.Equal(Speeds(fresh), Speeds(factory));
    }

    [Fact]
    public void WithoutVibrationTheSwitchReadsOffWhateverIsStored()
    {
        // A stored 1 would normally mean on. Both ways of reading the switch give false here,
        // while the default, which does not follow the device, stays true.
        TnLocalStorage.LiveSettingAutoModeFinishedVibrate = 1;

        Assert.False(LiveSettingsDM.GetLiveSettings().AutoModeFinishedVibrate);
        Assert.False(LiveSettingsDM.AutoModeFinishedVibrate);
        Assert.True(LiveSettingsDM.AutoModeFinishedVibrateDefault);

        // Writing back what was read replaces the stored 1 with 0, so saving the settings
        // unchanged still alters storage.
        LiveSettingsDM.UpdateLiveSettings(LiveSettingsDM.GetLiveSettings());
        Assert.Equal(0, TnLocalStorage.LiveSettingAutoModeFinishedVibrate);
    }

    [Fact]
    public void AStoredTwoReadsAsOn()
    {
        // The switch is stored as a number, and a value other than 0 and 1 must not read as off.
        TnLocalStorage.LiveSettingScreenRotationLock = 2;

        Assert.True(LiveSettingsDM.GetLiveSettings().ScreenRotationLock);
    }

    [Fact]
    public void WithoutTheCollaborationSwitchTheFourthTapSoundAndNoteDesignAreNotOffered()
    {
        Begin();

        Assert.False(LiveSettingsDM.IsOpenCollabo);
        Assert.Equal([TapSeType.Type1, TapSeType.Type2, TapSeType.Type3], LiveSettingsDM.TapSeTypeList.Select(type => type.TapSeTypeValue));
        Assert.Equal([NoteDesignType.Type1, NoteDesignType.Type2, NoteDesignType.Type3], LiveSettingsDM.NotesDesignTypes());
    }

    [Fact]
    public void TheSampleTapIsTheStoredTypesPerfectCueAndATypeWithoutARowHasNone()
    {
        Begin();

        Assert.Equal(SoundCueInfo.WendrelCreate(LiveTapSeMaster.Get(TapSeType.Type1)!.PerfectCue), LiveSettingsDM.GetSampleTapEffect());
        // No tap sound row exists for type 7, so the lookup ends in null rather than in an
        // exception or another type's cue.
        TnLocalStorage.LiveSettingTapSeType = 7;
        Assert.Null(LiveSettingsDM.GetSampleTapEffect());
    }

    [Fact]
    public void TheTimingDialogsReadTheirTextsAndTheMeasurementConstants()
    {
        Begin();
        OpenDictionary("settings");

        var confirm = LiveSettingsDM.GetLiveTimingAdjustConfirmDialogInfo();

        // The maximum measurement count is filled into the message, so the expected text has to be
        // formatted with the same number.
        Assert.Equal(LocaleDM.GetText("settings", "ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_Message", LiveSettingsDM.GetTaimingMeasurementMaxCount()), confirm.Message);
        Assert.False(string.IsNullOrEmpty(LiveSettingsDM.GetLiveTimingMeasurementPreviewDialogInfo().WhiteCustomButtonText));
        Assert.True(LiveSettingsDM.GetTaimingMeasurementMaxCount() > 0 && LiveSettingsDM.GetTimingMeasurementMusicLength() > 0 && LiveSettingsDM.GetTapTiming() > 0);
    }

    /// <summary>
    /// The whole parts of the five difficulties come first, then their decimal parts in the same
    /// order. The defaults 2, 4, 6, 7, 8 followed by five zeros thus mean 2.0 for Easy up to 8.0
    /// for Master.
    /// </summary>
    private static int[] Speeds(LiveSettingsDM.ILiveSettings settings) =>
    [
        settings.EasyNoteAcceleration, settings.NormalNoteAcceleration, settings.HardNoteAcceleration, settings.ProNoteAcceleration, settings.MasterNoteAcceleration,
        settings.DecimalEasyNoteAcceleration, settings.DecimalNormalNoteAcceleration, settings.DecimalHardNoteAcceleration, settings.DecimalProNoteAcceleration, settings.DecimalMasterNoteAcceleration,
    ];
}
