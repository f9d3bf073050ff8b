using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

/// <summary>Sound data of the game: the sheet of a cue, the user's volumes and timing, idol keys and beat lists.</summary>
public static class SoundDM
{
    private const string SabiSuffix = "_SABI";

    /// <summary>The audio time correction in ms: the user's note timing, or the device's tap timing while none is stored.</summary>
    public static int TimeCorrection => Constant.NoteTimingScale * (TnLocalStorage.LiveSettingNoteTiming ?? Wendrel.Sound.DeviceTapTiming);

    /// <summary>The name of the cue sheet that holds the cue.</summary>
    public static string GetSheetName(SoundCueInfo cueInfo)
    {
        ArgumentNullException.ThrowIfNull(cueInfo);
        var name = cueInfo.CueName;
        if (IsListedVoice(name) && AssetSoundSheetMaster.Get(name) is { } listed)
        {
            return listed.SheetName;
        }

        if (name.EndsWith(SabiSuffix, StringComparison.Ordinal))
        {
            return name[..^SabiSuffix.Length];
        }

        if (name.StartsWith("vox_", StringComparison.Ordinal) || name.StartsWith("fullvox_", StringComparison.Ordinal))
        {
            if (name.StartsWith("fullvox_", StringComparison.Ordinal) && Part(name, 2).StartsWith('4'))
            {
                return name;
            }

            var keepsWholeId = name.StartsWith("vox_", StringComparison.Ordinal) && "2567".Contains(Part(name, 2).FirstOrDefault('-'), StringComparison.Ordinal);
            return JoinParts(name, keepsWholeId ? int.MaxValue : 3);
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

    /// <summary>The cue of a sound event from its permanent mapping row; "se_0000" when the event has no row. A new cue on each call.</summary>
    public static SoundCueInfo GetCueInfo(SoundEvent soundEvent) =>
        SoundCueInfo.WendrelCreate(SoundEventCueMappingMaster.Get(soundEvent)?.Cue ?? "se_0000");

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

    /// <summary>Whether the cue is a voice whose sheet the master data may name.</summary>
    private static bool IsListedVoice(string name) =>
        (name.StartsWith("fullvox_", StringComparison.Ordinal) && StartsWithAny(Part(name, 2), "567"))
        || (name.StartsWith("vox_", StringComparison.Ordinal) && StartsWithAny(Part(name, 2), "23567"));

    private static bool StartsWithAny(string part, string firsts) => part.Length > 0 && firsts.Contains(part[0], StringComparison.Ordinal);

    private static string Part(string name, int index)
    {
        var parts = name.Split('_');
        return index < parts.Length ? parts[index] : string.Empty;
    }

    private static string JoinParts(string name, int partTwoLength)
    {
        var partTwo = Part(name, 2);
        return $"{Part(name, 0)}_{Part(name, 1)}_{partTwo[..Math.Min(partTwoLength, partTwo.Length)]}";
    }
}
