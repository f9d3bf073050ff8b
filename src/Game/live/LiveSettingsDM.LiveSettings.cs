/*
 * Holds one set of live settings as an immutable snapshot behind ILiveSettings. The constructor
 * assigns each property once and there are no setters, so changing a setting means building a new
 * set with all the values. Values are stored as passed, without range checks or reading storage;
 * the vibration switch alone is adjusted, against the device. Many neighbouring parameters share
 * the type int or bool, so two swapped arguments still compile and end up in each other's
 * property.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>One read-only set of live settings.</summary>
    public sealed class LiveSettings : ILiveSettings
    {
        /// <summary>Takes the values in this order, not the slot order; the vibration switch is kept only on a device that can vibrate.</summary>
        public LiveSettings(int musicVolume, int seVolume, int tapSeVolume, int voxVolume, int tapSeType, LiveEffectQualityType effectQualyty, bool showCutin,
            bool showEffect, bool showMovie, bool screenRotationLock, bool showCyalume, bool showTapButton, bool autoModeFinishedVibrate,
            bool focusAttributeSupporter, int noteDesignType, int noteTiming, int easyNoteAcceleration, int normalNoteAcceleration, int hardNoteAcceleration,
            int proNoteAcceleration, int masterNoteAcceleration, int decimalEasyNoteAcceleration, int decimalNormalNoteAcceleration,
            int decimalHardNoteAcceleration, int decimalProNoteAcceleration, int decimalMasterNoteAcceleration)
        {
            (MusicVolume, SeVolume, TapSeVolume, VoxVolume, TapSeType, EffectQuality) = (musicVolume, seVolume, tapSeVolume, voxVolume, tapSeType, effectQualyty);
            (ShowCutin, ShowEffect, ShowMovie, ScreenRotationLock, ShowCyalume, ShowTapButton) = (showCutin, showEffect, showMovie, screenRotationLock, showCyalume, showTapButton);
            // The device is asked once, here, and the result is kept. With true passed on a device
            // that cannot vibrate the property reads false, so false can mean either switched off
            // or not supported.
            AutoModeFinishedVibrate = Wendrel.DeviceInfo.IsSupportVibration && autoModeFinishedVibrate;
            (FocusAttributeSupporter, NoteDesignType, NoteTiming) = (focusAttributeSupporter, noteDesignType, noteTiming);
            (EasyNoteAcceleration, NormalNoteAcceleration, HardNoteAcceleration, ProNoteAcceleration, MasterNoteAcceleration) =
                (easyNoteAcceleration, normalNoteAcceleration, hardNoteAcceleration, proNoteAcceleration, masterNoteAcceleration);
            (DecimalEasyNoteAcceleration, DecimalNormalNoteAcceleration, DecimalHardNoteAcceleration, DecimalProNoteAcceleration, DecimalMasterNoteAcceleration) =
                (decimalEasyNoteAcceleration, decimalNormalNoteAcceleration, decimalHardNoteAcceleration, decimalProNoteAcceleration, decimalMasterNoteAcceleration);
        }

        public int MusicVolume { get; }

        public int SeVolume { get; }

        public int TapSeVolume { get; }

        public int VoxVolume { get; }

        public int TapSeType { get; }

        public LiveEffectQualityType EffectQuality { get; }

        public bool ShowCutin { get; }

        public bool ShowEffect { get; }

        /// <summary>
        /// Declared before ShowMovie, while the constructor takes showMovie first; positional
        /// arguments must follow the constructor, or the two switches trade values unnoticed.
        /// </summary>
        public bool ScreenRotationLock { get; }

        public bool ShowMovie { get; }

        public bool AutoModeFinishedVibrate { get; }

        public bool FocusAttributeSupporter { get; }

        public bool ShowCyalume { get; }

        public bool ShowTapButton { get; }

        public int NoteDesignType { get; }

        public int NoteTiming { get; }

        public int EasyNoteAcceleration { get; }

        public int NormalNoteAcceleration { get; }

        public int HardNoteAcceleration { get; }

        public int ProNoteAcceleration { get; }

        public int MasterNoteAcceleration { get; }

        /// <summary>
        /// Held apart from EasyNoteAcceleration: the constructor neither derives one from the other
        /// nor checks that they agree, so a caller supplies both. The same goes for the other four
        /// difficulties.
        /// </summary>
        public int DecimalEasyNoteAcceleration { get; }

        public int DecimalNormalNoteAcceleration { get; }

        public int DecimalHardNoteAcceleration { get; }

        public int DecimalProNoteAcceleration { get; }

        public int DecimalMasterNoteAcceleration { get; }
    }
}
