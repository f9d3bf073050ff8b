using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>Sound data of the game: the sheet of a cue, the user's volumes and timing, idol keys and beat lists.</summary>
public static class SoundDM
{
    /// <summary>The cue of a sound event without a mapping row.</summary>
    public const string FallbackCue = "se_0000";

    private const string SabiSuffix = "_SABI";
    private const string PeriodCondition = "WHERE sound_event = ? AND start_at <= ? AND ? < end_at";
    private const string ShortVoiceName = "The voice cue name is too short for its sheet name: ";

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

        return SoundCueInfo.WendrelCreate(SoundEventCueMappingMaster.Get(soundEvent)?.Cue ?? FallbackCue);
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
        StoryVoiceMotion(voiceMotionId) is { } voiceMotion ? GetSoundCueInfoFromLive2D(voiceMotion) : null;

    /// <summary>Whether the story voice-motion has a voice; false for an id without a voice-motion (logged).</summary>
    public static bool HasVoice(string voiceMotionId) => !string.IsNullOrEmpty(StoryVoiceMotion(voiceMotionId)?.Path);

    /// <summary>The name of the cue sheet that holds the cue.</summary>
    /// <remarks>A voice name with fewer than three parts, or a third part shorter than its cut, is its own sheet (logged).</remarks>
    public static string GetSheetName(SoundCueInfo cueInfo)
    {
        ArgumentNullException.ThrowIfNull(cueInfo);
        var name = cueInfo.CueName;
        if (name.EndsWith(SabiSuffix, StringComparison.Ordinal) || name.EndsWith('_'))
        {
            return name[..Math.Max(0, name.Length - SabiSuffix.Length)];
        }

        var isFullVoice = name.StartsWith("fullvox_", StringComparison.Ordinal);
        if (isFullVoice || name.StartsWith("vox_", StringComparison.Ordinal))
        {
            var first = Part(name, 2).FirstOrDefault();
            if (isFullVoice && first == '4')
            {
                return name;
            }

            var listed = isFullVoice ? "567" : "23567";
            if (listed.Contains(first, StringComparison.Ordinal) && first != default)
            {
                if (AssetSoundSheetMaster.Get(name) is { } row)
                {
                    return row.SheetName;
                }

                if (!isFullVoice)
                {
                    return JoinParts(name, first == '3' ? 3 : null);
                }
            }

            return JoinParts(name, 3);
        }

        return name.StartsWith("evevox_", StringComparison.Ordinal) ? JoinParts(name, 5) : name;
    }

    /// <summary>The user's volume of a category as a fraction.</summary>
    /// <exception cref="NotImplementedException">A value outside the categories.</exception>
    public static float GetVolume(SoundCategory category)
    {
        int? stored = category switch
        {
            SoundCategory.Music => TnLocalStorage.SoundVolumeMusic,
            SoundCategory.Se => TnLocalStorage.SoundVolumeSe,
            SoundCategory.Vox => TnLocalStorage.SoundVolumeVox,
            SoundCategory.LiveMusic => TnLocalStorage.SoundVolumeLiveMusic,
            SoundCategory.LiveSe => TnLocalStorage.SoundVolumeLiveSe,
            SoundCategory.LiveTapSe => TnLocalStorage.SoundVolumeLiveTapSe,
            SoundCategory.LiveVox => TnLocalStorage.SoundVolumeLiveVox,
            SoundCategory.StorySe => null,
            _ => throw new NotImplementedException($"No volume setting for sound category {category}."),
        };
        return (float)(stored ?? Constant.VolumeDefault) / Constant.VolumeMaxRange;
    }

    /// <summary>The idol keys in the fixed idol order; a new list on each call.</summary>
    public static List<string> GetIdolNameList() =>
        ["belrin", "tavik", "jorell", "vessin", "kalt", "dumo", "faroh", "gisko", "hollet", "ynna", "liro"];

    /// <summary>The beat times (ms, ascending) of a cue; empty when the cue has no beat rows.</summary>
    public static int[] GetBeatList(SoundCueInfo cueInfo)
    {
        ArgumentNullException.ThrowIfNull(cueInfo);
        var rows = SoundBeatSyncMaster.Select("WHERE cue_name = ? order by beat_time", cueInfo.CueName).ToArray();
        var beats = new List<int>();
        for (var i = 0; i < rows.Length - 1; i++)
        {
            var span = rows[i + 1].BeatTime - rows[i].BeatTime;
            for (var k = 0; k < rows[i].BeatCount; k++)
            {
                beats.Add(rows[i].BeatTime + (k * span / rows[i].BeatCount));
            }
        }

        if (rows.Length > 0)
        {
            beats.Add(rows[^1].BeatTime);
        }

        beats.Sort();
        return [.. beats];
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

    private static string Part(string name, int index)
    {
        var parts = name.Split('_');
        return index < parts.Length ? parts[index] : string.Empty;
    }

    /// <summary>Parts 0 and 1 and part 2, cut to <paramref name="partTwoLength"/> characters unless that is null.</summary>
    private static string JoinParts(string name, int? partTwoLength)
    {
        var parts = name.Split('_');
        if (parts.Length < 3 || parts[2].Length < (partTwoLength ?? 1))
        {
            TnLogger.Error(ShortVoiceName + name);
            return name;
        }

        return $"{parts[0]}_{parts[1]}_{(partTwoLength is { } length ? parts[2][..length] : parts[2])}";
    }
}
