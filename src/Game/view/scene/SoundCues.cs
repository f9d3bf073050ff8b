using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The sound data the scenes read beside the sound's own: the timing setting and the cues of sound events, stories and voice-motions.</summary>
/// <remarks>Declared with the scenes, since these read the user, the server clock and the idols, which the sound below them does not know.</remarks>
public static class SoundCues
{
    private const string PeriodCondition = "WHERE sound_event = ? AND start_at <= ? AND ? < end_at";

    extension(SoundDM)
    {
        /// <summary>The audio time correction in ms: the user's note timing, or the device's tap timing while none is stored; written, it stores the timing.</summary>
        public static int TimeCorrection
        {
            get => Constant.NoteTimingScale * (TnLocalStorage.LiveSettingNoteTiming ?? Wendrel.Sound.DeviceTapTiming);
            set => TnLocalStorage.LiveSettingNoteTiming = value / Constant.NoteTimingScale;
        }

        /// <summary>The cue of a sound event: a period mapping valid at the server time once the tutorial is cleared, else the permanent one.</summary>
        /// <remarks>The server time is bound as a parameter, not written into the condition. Every call gives a new cue.</remarks>
        public static SoundCueInfo GetCueInfo(SoundEvent soundEvent)
        {
            if (UserDM.IsTutorialMainPlayClear && Clock.Timestamp is { } now)
            {
                var periodEvent = soundEvent is SoundEvent.BgmHomeMorning or SoundEvent.BgmHomeNoon or SoundEvent.BgmHomeEvening ? SoundEvent.BgmHomeSpecial : soundEvent;
                if (SoundEventCueMappingPeriodMaster.Select(PeriodCondition, (int)periodEvent, now, now).FirstOrDefault() is { } period)
                {
                    return SoundCueInfo.WendrelCreate(period.Cue);
                }
            }

            return SoundCueInfo.WendrelCreate(SoundEventCueMappingMaster.Get(soundEvent)?.Cue ?? SoundDM.FallbackCue);
        }

        public static SoundCueInfo GetSoundCueInfoFromStory(string cueName) => SoundCueInfo.WendrelCreate(cueName);

        /// <summary>The cue of a voice-motion's voice; null when it has none.</summary>
        public static SoundCueInfo? GetSoundCueInfoFromLive2D(VoiceMotion voiceMotion)
        {
            ArgumentNullException.ThrowIfNull(voiceMotion);
            return string.IsNullOrEmpty(voiceMotion.Path) ? null : SoundCueInfo.WendrelCreate(voiceMotion.Path);
        }

        /// <summary>The cue of a story voice-motion's voice; null when it has none or the id has no voice-motion (logged).</summary>
        public static SoundCueInfo? GetSoundCueInfoFromVoiceMotionId(string voiceMotionId) =>
            StoryVoiceMotion(voiceMotionId) is { } voiceMotion ? SoundDM.GetSoundCueInfoFromLive2D(voiceMotion) : null;

        /// <summary>Whether the story voice-motion has a voice; false for an id without a voice-motion (logged).</summary>
        public static bool HasVoice(string voiceMotionId) => !string.IsNullOrEmpty(StoryVoiceMotion(voiceMotionId)?.Path);
    }

    // A script may name a voice-motion the tables lack; its line then plays without a voice instead of failing.
    private static VoiceMotion? StoryVoiceMotion(string voiceMotionId)
    {
        try
        {
            return VoiceMotion.WendrelCreate(voiceMotionId);
        }
        catch (InvalidDataException exception)
        {
            TnLogger.Warn("The story's voice-motion '{0}' has no voice: {1}", voiceMotionId, exception.Message);
            return null;
        }
    }
}
