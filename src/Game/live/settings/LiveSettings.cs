/*
 * Holds the live settings as plain numbers, switches and an enum, so edits here never reach the
 * source they were copied from. The settings dialog builds one from the stored settings or the
 * defaults, its control handlers write the properties, and the whole object then goes to
 * LiveSettingsDM.UpdateLiveSettings. The setters check nothing, so valid ranges rest with the code
 * that writes them.
 */
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveSettingsDM;

namespace Tolvane.DM.Mutable;

/// <summary>An editable copy of the live settings; storage changes only when the copy is handed to the update.</summary>
public sealed class LiveSettings : ILiveSettings
{
    /// <summary>A set with every field zero, filled by the one building it.</summary>
    public LiveSettings()
    {
    }

    /// <summary>Copies every value; the vibration switch is off on a device that cannot vibrate.</summary>
    public LiveSettings(ILiveSettings source)
    {
        ArgumentNullException.ThrowIfNull(source);
        (MusicVolume, SeVolume, TapSeVolume, VoxVolume, TapSeType) = (source.MusicVolume, source.SeVolume, source.TapSeVolume, source.VoxVolume, source.TapSeType);
        (EffectQuality, ShowCutin, ShowEffect, ScreenRotationLock, ShowMovie) = (source.EffectQuality, source.ShowCutin, source.ShowEffect, source.ScreenRotationLock, source.ShowMovie);
        // The one value that can differ from the source: a stored true becomes false without
        // vibration support, and storing this copy then writes that false.
        AutoModeFinishedVibrate = Wendrel.DeviceInfo.IsSupportVibration && source.AutoModeFinishedVibrate;
        (FocusAttributeSupporter, ShowCyalume, ShowTapButton, NoteDesignType, NoteTiming) = (source.FocusAttributeSupporter, source.ShowCyalume, source.ShowTapButton, source.NoteDesignType, source.NoteTiming);
        (EasyNoteAcceleration, NormalNoteAcceleration, HardNoteAcceleration, ProNoteAcceleration, MasterNoteAcceleration) =
            (source.EasyNoteAcceleration, source.NormalNoteAcceleration, source.HardNoteAcceleration, source.ProNoteAcceleration, source.MasterNoteAcceleration);
        (DecimalEasyNoteAcceleration, DecimalNormalNoteAcceleration, DecimalHardNoteAcceleration, DecimalProNoteAcceleration, DecimalMasterNoteAcceleration) =
            (source.DecimalEasyNoteAcceleration, source.DecimalNormalNoteAcceleration, source.DecimalHardNoteAcceleration, source.DecimalProNoteAcceleration, source.DecimalMasterNoteAcceleration);
    }

    public int MusicVolume { get; set; }

    public int SeVolume { get; set; }

    public int TapSeVolume { get; set; }

    public int VoxVolume { get; set; }

    public int TapSeType { get; set; }

    public bool ShowCutin { get; set; }

    public bool ShowEffect { get; set; }

    public bool ScreenRotationLock { get; set; }

    public bool ShowMovie { get; set; }

    /// <summary>
    /// The dialog turns anything but Low, Middle or High into Middle first, because its toggle
    /// lookup throws for other values.
    /// </summary>
    public LiveEffectQualityType EffectQuality { get; set; }

    public bool AutoModeFinishedVibrate { get; set; }

    public bool FocusAttributeSupporter { get; set; }

    public bool ShowCyalume { get; set; }

    public bool ShowTapButton { get; set; }

    /// <summary>
    /// The dialog shows image 1 to 3 for the same number here and image 0 for any other.
    /// </summary>
    public int NoteDesignType { get; set; }

    public int NoteTiming { get; set; }

    /// <summary>
    /// Whole part of a speed whose tenths digit sits in the matching Decimal property; the dialog's
    /// gauge value 85 is split into 8 and 5 and rebuilt as 8 * 10 + 5, so write both together.
    /// </summary>
    public int EasyNoteAcceleration { get; set; }

    public int NormalNoteAcceleration { get; set; }

    public int HardNoteAcceleration { get; set; }

    public int ProNoteAcceleration { get; set; }

    public int MasterNoteAcceleration { get; set; }

    public int DecimalEasyNoteAcceleration { get; set; }

    public int DecimalNormalNoteAcceleration { get; set; }

    public int DecimalHardNoteAcceleration { get; set; }

    public int DecimalProNoteAcceleration { get; set; }

    public int DecimalMasterNoteAcceleration { get; set; }
}
