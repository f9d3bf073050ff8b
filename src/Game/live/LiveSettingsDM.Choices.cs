using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.Dbapi.Constant;

namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    private const string SettingsTextTag = "settings";

    /// <summary>The choosable tap sounds of the user's worlds, in master order; the collaboration sound only while collaboration is open.</summary>
    public static List<TapSeType> TapSeTypeList =>
    [
        .. LiveTapSeMaster.Select($"WHERE world IN ({WorldDM.GetWorldValueListStr()})")
            .Where(row => IsOpenCollabo || row.TapSeType != Dbapi.TapSeType.Type4)
            .Select(row => new TapSeType(row.Name, row.TapSeType, row.Detail, SoundCueInfo.WendrelCreate(row.PerfectCue))),
    ];

    public static int VolumeRange => VolumeMaxRange;

    public static int NoteTimingMinRange => MConstant.NoteTimingMinRange;

    public static int NoteTimingMaxRange => MConstant.NoteTimingMaxRange;

    public static int NoteAccelerationMinRange => NoteAccelerationMixRange;

    public static int NoteAccelerationMaxRange => Constant.NoteAccelerationMaxRange;

    public static bool IsOpenLiveLoop => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveLoop);

    public static bool IsOpenSelectRentalCards => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SelectRentalCards);

    public static bool IsOpenCollabo => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Collabo);

    public static bool IsTutorialMainPlayClear => UserDM.IsTutorialMainPlayClear;

    /// <summary>The choosable note designs of the user's worlds; the collaboration design only while collaboration is open.</summary>
    public static List<NoteDesignType> NotesDesignTypes() =>
    [
        .. LiveNoteDesignMaster.Select($"WHERE world IN ({WorldDM.GetWorldValueListStr()})")
            .Select(row => row.NoteDesignType)
            .Where(type => IsOpenCollabo || type != NoteDesignType.Type4),
    ];

    public static SoundCueInfo GetSampleSoundEffect() => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <summary>The perfect-tap cue of the stored tap sound (type 0 when none is stored); null when the master has no row of that type.</summary>
    public static SoundCueInfo? GetSampleTapEffect() =>
        LiveTapSeMaster.Get((Dbapi.TapSeType)(Wendrel.TnLocalStorage.LiveSettingTapSeType ?? TapSeTypeDefault)) is { } row ? SoundCueInfo.WendrelCreate(row.PerfectCue) : null;

    /// <summary>The favourite idol's combo voice; null without a favourite idol or its row.</summary>
    public static SoundCueInfo? GetFavoriteIdolComboVoice() =>
        UserDM.FavoriteIdolId is { } id && IdolMaster.Get(id) is { } idol ? SoundCueInfo.WendrelCreate(idol.LiveSettingVoiceCue) : null;

    public static int GetDeviceTapTiming() => Wendrel.Sound.DeviceTapTiming;

    public static SoundCueInfo GetTimingMeasurementMusicCue() => SoundDM.GetCueInfo(SoundEvent.MusicForNoteTimingMeasurement);

    public static int GetTapTiming() => MConstant.LiveTimingMeasurementTapTiming;

    public static int GetTimingMeasurementMusicLength() => MConstant.LiveTimingMeasurementMusicLength;

    public static int GetTaimingMeasurementMaxCount() => MConstant.LiveTimingMeasurementMaxCount;

    public static LiveTimingAdjustConfirmDialogInfo GetLiveTimingAdjustConfirmDialogInfo() => new();

    public static LiveTimingMeasurementDialogInfo GetLiveTimingMeasurementDialogInfo() => new();

    public static LiveTimingMeasurementPreviewDialogInfo GetLiveTimingMeasurementPreviewDialogInfo() => new();

    // A text without arguments is not formatted: the result row's label is itself a format, filled per row.
    private static string? Text(string key) => LocaleDM.GetText(SettingsTextTag, key);

    private static string? Text(string key, params object?[] args) => LocaleDM.GetText(SettingsTextTag, key, args);
}
