/*
 * Moves the live settings between the local store, one key per value, and a single settings
 * object. GetLiveSettings builds the object from the keys and puts a default in place of each
 * absent one; UpdateLiveSettings overwrites all of those keys from a whole object. A caller that
 * changes one value therefore has to supply the full set, and saving it turns defaults that were
 * only assumed into stored values. GetDefaultLiveSettings does not touch the store, so a reset
 * lasts only once its result is passed to UpdateLiveSettings.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.Dbapi.Constant;
using static Wendrel.StoredSwitch;

namespace Tolvane.DM;

/// <summary>The stored live settings: read with their defaults, and written back whole.</summary>
/// <remarks>Main thread only. Writes reach disk at the store's next flush.</remarks>
public static partial class LiveSettingsDM
{
    /// <summary>The stored set; an absent key reads as its default, the timing as the device's tap timing.</summary>
    public static ILiveSettings GetLiveSettings() => new LiveSettings(
        TnLocalStorage.SoundVolumeLiveMusic ?? VolumeDefault,
        TnLocalStorage.SoundVolumeLiveSe ?? VolumeDefault,
        TnLocalStorage.SoundVolumeLiveTapSe ?? VolumeDefault,
        TnLocalStorage.SoundVolumeLiveVox ?? VolumeDefault,
        TnLocalStorage.LiveSettingTapSeType ?? TapSeTypeDefault,
        (LiveEffectQualityType)(TnLocalStorage.LiveSettingEffectQuality ?? LiveEffectQualytyDefault),
        Flag(TnLocalStorage.LiveSettingShowCutin, ShowLiveCutinDefault),
        Flag(TnLocalStorage.LiveSettingShowEffect, ShowLiveEffectDefault),
        Flag(TnLocalStorage.LiveSettingShowMovie, ShowLiveMovieDefault),
        Flag(TnLocalStorage.LiveSettingScreenRotationLock, LiveScreenRotationLockDefault),
        Flag(TnLocalStorage.LiveSettingShowCyalume, ShowCyalumeDefault),
        Flag(TnLocalStorage.LiveSettingTapButton, ShowLiveTapButtonDefault),
        Flag(TnLocalStorage.LiveSettingAutoModeFinishedVibrate, LiveAutoModeFinishedVibrateDefault),
        Flag(TnLocalStorage.LiveSettingFocusAttributeSupporter, LiveFocusAttributeSupporterDefault),
        TnLocalStorage.LiveSettingNoteDesignType ?? NoteDesignTypeDefault,
        TnLocalStorage.LiveSettingNoteTiming ?? GetDeviceTapTiming(),
        TnLocalStorage.LiveSettingEasyNoteAcceleration ?? EasyNoteAccelerationDefault,
        TnLocalStorage.LiveSettingNormalNoteAcceleration ?? NormalNoteAccelerationDefault,
        TnLocalStorage.LiveSettingHardNoteAcceleration ?? HardNoteAccelerationDefault,
        TnLocalStorage.LiveSettingProNoteAcceleration ?? ProNoteAccelerationDefault,
        TnLocalStorage.LiveSettingMasterNoteAcceleration ?? MasterNoteAccelerationDefault,
        TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration ?? DecimalNoteAccelerationDefault,
        TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration ?? DecimalNoteAccelerationDefault,
        TnLocalStorage.LiveSettingDecimalHardNoteAcceleration ?? DecimalNoteAccelerationDefault,
        TnLocalStorage.LiveSettingDecimalProNoteAcceleration ?? DecimalNoteAccelerationDefault,
        TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration ?? DecimalNoteAccelerationDefault);

    /// <summary>The factory values: the defaults, with a timing offset of 0.</summary>
    public static ILiveSettings GetDefaultLiveSettings() => new LiveSettings(
        VolumeDefault, VolumeDefault, VolumeDefault, VolumeDefault, TapSeTypeDefault, (LiveEffectQualityType)LiveEffectQualytyDefault, ShowLiveCutinDefault,
        ShowLiveEffectDefault, ShowLiveMovieDefault, LiveScreenRotationLockDefault, ShowCyalumeDefault, ShowLiveTapButtonDefault, LiveAutoModeFinishedVibrateDefault,
        LiveFocusAttributeSupporterDefault, NoteDesignTypeDefault, NoteTimingDefault, EasyNoteAccelerationDefault, NormalNoteAccelerationDefault,
        HardNoteAccelerationDefault, ProNoteAccelerationDefault, MasterNoteAccelerationDefault, DecimalNoteAccelerationDefault, DecimalNoteAccelerationDefault,
        DecimalNoteAccelerationDefault, DecimalNoteAccelerationDefault, DecimalNoteAccelerationDefault);

    /// <summary>Writes every value of the set to its key, switches as 1 or 0; does not flush.</summary>
    public static void UpdateLiveSettings(ILiveSettings settings)
    {
        // Checked before the first assignment, so a null set leaves the store as it was.
        ArgumentNullException.ThrowIfNull(settings);
        // Volumes are stored as given, with no range check here. On reading, only an absent key
        // falls back to the default, so a volume of 0 stays 0 and does not turn into
        // VolumeDefault.
        TnLocalStorage.SoundVolumeLiveMusic = settings.MusicVolume;
        TnLocalStorage.SoundVolumeLiveSe = settings.SeVolume;
        TnLocalStorage.SoundVolumeLiveTapSe = settings.TapSeVolume;
        TnLocalStorage.SoundVolumeLiveVox = settings.VoxVolume;
        TnLocalStorage.LiveSettingTapSeType = settings.TapSeType;
        // Stored as its number. GetLiveSettings casts it back without a check, so renumbering the
        // enum would change what an already stored quality means.
        TnLocalStorage.LiveSettingEffectQuality = (int)settings.EffectQuality;
        // Off is written as an explicit 0. For a switch whose default is on, an absent key would
        // read as on again, so the 0 is what keeps it off.
        TnLocalStorage.LiveSettingShowCutin = Stored(settings.ShowCutin);
        TnLocalStorage.LiveSettingShowEffect = Stored(settings.ShowEffect);
        TnLocalStorage.LiveSettingScreenRotationLock = Stored(settings.ScreenRotationLock);
        TnLocalStorage.LiveSettingShowMovie = Stored(settings.ShowMovie);
        // The choice is stored even when the device cannot vibrate. Support is tested only in the
        // AutoModeFinishedVibrate property, so a set from GetLiveSettings can say true where that
        // property says false.
        TnLocalStorage.LiveSettingAutoModeFinishedVibrate = Stored(settings.AutoModeFinishedVibrate);
        // LiveSupporterSelectDM.IsFocusAttributeSetting reads this key directly and takes anything
        // but 0 as on, so the stored form has to stay the same in both places.
        TnLocalStorage.LiveSettingFocusAttributeSupporter = Stored(settings.FocusAttributeSupporter);
        TnLocalStorage.LiveSettingShowCyalume = Stored(settings.ShowCyalume);
        TnLocalStorage.LiveSettingTapButton = Stored(settings.ShowTapButton);
        TnLocalStorage.LiveSettingNoteDesignType = settings.NoteDesignType;
        // Once written, this key hides the device's tap timing. If the key is absent and the
        // device's timing is 3, the set that is read carries 3, and saving it fixes 3 here even if
        // the device's value changes later. Saving the default set stores NoteTimingDefault, which
        // likewise wins over the device.
        TnLocalStorage.LiveSettingNoteTiming = settings.NoteTiming;
        // Each difficulty has two keys, this plain one and a decimal one further down. Neither is
        // computed from the other here, so a caller for whom the two must agree has to set both.
        TnLocalStorage.LiveSettingEasyNoteAcceleration = settings.EasyNoteAcceleration;
        TnLocalStorage.LiveSettingNormalNoteAcceleration = settings.NormalNoteAcceleration;
        TnLocalStorage.LiveSettingHardNoteAcceleration = settings.HardNoteAcceleration;
        TnLocalStorage.LiveSettingProNoteAcceleration = settings.ProNoteAcceleration;
        TnLocalStorage.LiveSettingMasterNoteAcceleration = settings.MasterNoteAcceleration;
        // The five decimal keys share one default when absent, whereas each plain key has a
        // default constant of its own.
        TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration = settings.DecimalEasyNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration = settings.DecimalNormalNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalHardNoteAcceleration = settings.DecimalHardNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalProNoteAcceleration = settings.DecimalProNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration = settings.DecimalMasterNoteAcceleration;
    }

    /// <summary>Whether an auto live vibrates at its end: never on a device that cannot vibrate, else the stored switch.</summary>
    public static bool AutoModeFinishedVibrate =>
        DeviceInfo.IsSupportVibration && Flag(TnLocalStorage.LiveSettingAutoModeFinishedVibrate, LiveAutoModeFinishedVibrateDefault);

    /// <summary>
    /// The bare default, without the device check, so it is the same on a device that cannot
    /// vibrate.
    /// </summary>
    public static bool AutoModeFinishedVibrateDefault => LiveAutoModeFinishedVibrateDefault;
}
