using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.Dbapi.Constant;

namespace Tolvane.DM;

/// <summary>The stored live settings: read with their defaults, and written back whole.</summary>
/// <remarks>Main thread only. Writes reach disk at the store's next flush.</remarks>
public static partial class LiveSettingsDM
{
    /// <summary>The stored set; an absent key reads as its default, the timing as the device's tap timing.</summary>
    public static ILiveSettings GetLiveSettings() => new Mutable.LiveSettings
    {
        MusicVolume = TnLocalStorage.SoundVolumeLiveMusic ?? VolumeDefault,
        SeVolume = TnLocalStorage.SoundVolumeLiveSe ?? VolumeDefault,
        TapSeVolume = TnLocalStorage.SoundVolumeLiveTapSe ?? VolumeDefault,
        VoxVolume = TnLocalStorage.SoundVolumeLiveVox ?? VolumeDefault,
        TapSeType = TnLocalStorage.LiveSettingTapSeType ?? TapSeTypeDefault,
        EffectQuality = (LiveEffectQualityType)(TnLocalStorage.LiveSettingEffectQuality ?? LiveEffectQualytyDefault),
        ShowCutin = Flag(TnLocalStorage.LiveSettingShowCutin, ShowLiveCutinDefault),
        ShowEffect = Flag(TnLocalStorage.LiveSettingShowEffect, ShowLiveEffectDefault),
        ScreenRotationLock = Flag(TnLocalStorage.LiveSettingScreenRotationLock, LiveScreenRotationLockDefault),
        ShowMovie = Flag(TnLocalStorage.LiveSettingShowMovie, ShowLiveMovieDefault),
        AutoModeFinishedVibrate = Flag(TnLocalStorage.LiveSettingAutoModeFinishedVibrate, LiveAutoModeFinishedVibrateDefault),
        FocusAttributeSupporter = Flag(TnLocalStorage.LiveSettingFocusAttributeSupporter, LiveFocusAttributeSupporterDefault),
        ShowCyalume = Flag(TnLocalStorage.LiveSettingShowCyalume, ShowCyalumeDefault),
        ShowTapButton = Flag(TnLocalStorage.LiveSettingTapButton, ShowLiveTapButtonDefault),
        NoteDesignType = TnLocalStorage.LiveSettingNoteDesignType ?? NoteDesignTypeDefault,
        NoteTiming = TnLocalStorage.LiveSettingNoteTiming ?? Wendrel.Sound.DeviceTapTiming,
        EasyNoteAcceleration = TnLocalStorage.LiveSettingEasyNoteAcceleration ?? EasyNoteAccelerationDefault,
        NormalNoteAcceleration = TnLocalStorage.LiveSettingNormalNoteAcceleration ?? NormalNoteAccelerationDefault,
        HardNoteAcceleration = TnLocalStorage.LiveSettingHardNoteAcceleration ?? HardNoteAccelerationDefault,
        ProNoteAcceleration = TnLocalStorage.LiveSettingProNoteAcceleration ?? ProNoteAccelerationDefault,
        MasterNoteAcceleration = TnLocalStorage.LiveSettingMasterNoteAcceleration ?? MasterNoteAccelerationDefault,
        DecimalEasyNoteAcceleration = TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration ?? DecimalNoteAccelerationDefault,
        DecimalNormalNoteAcceleration = TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration ?? DecimalNoteAccelerationDefault,
        DecimalHardNoteAcceleration = TnLocalStorage.LiveSettingDecimalHardNoteAcceleration ?? DecimalNoteAccelerationDefault,
        DecimalProNoteAcceleration = TnLocalStorage.LiveSettingDecimalProNoteAcceleration ?? DecimalNoteAccelerationDefault,
        DecimalMasterNoteAcceleration = TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration ?? DecimalNoteAccelerationDefault,
    };

    /// <summary>The defaults alone, with a timing offset of 0.</summary>
    public static ILiveSettings GetDefaultLiveSettings() => new Mutable.LiveSettings
    {
        MusicVolume = VolumeDefault,
        SeVolume = VolumeDefault,
        TapSeVolume = VolumeDefault,
        VoxVolume = VolumeDefault,
        TapSeType = TapSeTypeDefault,
        EffectQuality = (LiveEffectQualityType)LiveEffectQualytyDefault,
        ShowCutin = ShowLiveCutinDefault,
        ShowEffect = ShowLiveEffectDefault,
        ScreenRotationLock = LiveScreenRotationLockDefault,
        ShowMovie = ShowLiveMovieDefault,
        AutoModeFinishedVibrate = LiveAutoModeFinishedVibrateDefault,
        FocusAttributeSupporter = LiveFocusAttributeSupporterDefault,
        ShowCyalume = ShowCyalumeDefault,
        ShowTapButton = ShowLiveTapButtonDefault,
        NoteDesignType = NoteDesignTypeDefault,
        NoteTiming = NoteTimingDefault,
        EasyNoteAcceleration = EasyNoteAccelerationDefault,
        NormalNoteAcceleration = NormalNoteAccelerationDefault,
        HardNoteAcceleration = HardNoteAccelerationDefault,
        ProNoteAcceleration = ProNoteAccelerationDefault,
        MasterNoteAcceleration = MasterNoteAccelerationDefault,
        DecimalEasyNoteAcceleration = DecimalNoteAccelerationDefault,
        DecimalNormalNoteAcceleration = DecimalNoteAccelerationDefault,
        DecimalHardNoteAcceleration = DecimalNoteAccelerationDefault,
        DecimalProNoteAcceleration = DecimalNoteAccelerationDefault,
        DecimalMasterNoteAcceleration = DecimalNoteAccelerationDefault,
    };

    /// <summary>Writes every value of the set to its key, switches as 1 or 0; does not flush.</summary>
    public static void UpdateLiveSettings(ILiveSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        TnLocalStorage.SoundVolumeLiveMusic = settings.MusicVolume;
        TnLocalStorage.SoundVolumeLiveSe = settings.SeVolume;
        TnLocalStorage.SoundVolumeLiveTapSe = settings.TapSeVolume;
        TnLocalStorage.SoundVolumeLiveVox = settings.VoxVolume;
        TnLocalStorage.LiveSettingTapSeType = settings.TapSeType;
        TnLocalStorage.LiveSettingEffectQuality = (int)settings.EffectQuality;
        TnLocalStorage.LiveSettingShowCutin = Stored(settings.ShowCutin);
        TnLocalStorage.LiveSettingShowEffect = Stored(settings.ShowEffect);
        TnLocalStorage.LiveSettingScreenRotationLock = Stored(settings.ScreenRotationLock);
        TnLocalStorage.LiveSettingShowMovie = Stored(settings.ShowMovie);
        TnLocalStorage.LiveSettingAutoModeFinishedVibrate = Stored(settings.AutoModeFinishedVibrate);
        TnLocalStorage.LiveSettingFocusAttributeSupporter = Stored(settings.FocusAttributeSupporter);
        TnLocalStorage.LiveSettingShowCyalume = Stored(settings.ShowCyalume);
        TnLocalStorage.LiveSettingTapButton = Stored(settings.ShowTapButton);
        TnLocalStorage.LiveSettingNoteDesignType = settings.NoteDesignType;
        TnLocalStorage.LiveSettingNoteTiming = settings.NoteTiming;
        TnLocalStorage.LiveSettingEasyNoteAcceleration = settings.EasyNoteAcceleration;
        TnLocalStorage.LiveSettingNormalNoteAcceleration = settings.NormalNoteAcceleration;
        TnLocalStorage.LiveSettingHardNoteAcceleration = settings.HardNoteAcceleration;
        TnLocalStorage.LiveSettingProNoteAcceleration = settings.ProNoteAcceleration;
        TnLocalStorage.LiveSettingMasterNoteAcceleration = settings.MasterNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration = settings.DecimalEasyNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration = settings.DecimalNormalNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalHardNoteAcceleration = settings.DecimalHardNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalProNoteAcceleration = settings.DecimalProNoteAcceleration;
        TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration = settings.DecimalMasterNoteAcceleration;
    }

    /// <summary>Whether an auto live vibrates at its end: never on a device that cannot vibrate, else the stored switch.</summary>
    public static bool AutoModeFinishedVibrate =>
        DeviceInfo.IsSupportVibration && Flag(TnLocalStorage.LiveSettingAutoModeFinishedVibrate, LiveAutoModeFinishedVibrateDefault);

    /// <summary>A stored switch: any non-zero value is on.</summary>
    internal static bool Flag(int? stored, bool defaultValue) => stored is { } value ? value != 0 : defaultValue;

    internal static int Stored(bool value) => value ? 1 : 0;
}
