/*
 * Gives readers of the live settings a view with getters alone, so code holding this interface
 * cannot change a value through it; LiveSettings implements it and fills it once, in its
 * constructor.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>The live settings, read only.</summary>
    public interface ILiveSettings
    {
        int MusicVolume { get; }

        int SeVolume { get; }

        int TapSeVolume { get; }

        int VoxVolume { get; }

        /// <summary>
        /// A plain number, not the enum: GetSampleTapEffect casts the stored tap sound to
        /// Dbapi.TapSeType before it looks up the master row, and a value without a row yields no
        /// cue there.
        /// </summary>
        int TapSeType { get; }

        LiveEffectQualityType EffectQuality { get; }

        bool ShowCutin { get; }

        bool ShowEffect { get; }

        bool ScreenRotationLock { get; }

        bool ShowMovie { get; }

        bool AutoModeFinishedVibrate { get; }

        bool FocusAttributeSupporter { get; }

        bool ShowCyalume { get; }

        bool ShowTapButton { get; }

        int NoteDesignType { get; }

        /// <summary>The timing offset in steps; the audio correction is the step times the timing scale.</summary>
        int NoteTiming { get; }

        int EasyNoteAcceleration { get; }

        int NormalNoteAcceleration { get; }

        int HardNoteAcceleration { get; }

        int ProNoteAcceleration { get; }

        int MasterNoteAcceleration { get; }

        int DecimalEasyNoteAcceleration { get; }

        int DecimalNormalNoteAcceleration { get; }

        int DecimalHardNoteAcceleration { get; }

        int DecimalProNoteAcceleration { get; }

        int DecimalMasterNoteAcceleration { get; }
    }
}
