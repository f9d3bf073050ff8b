using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

/// <summary>Sound data of the game: the sheet of a cue, the user's volumes, idol keys and beat lists.</summary>
/// <remarks>The scenes' timing and their cues of sound events, stories and voice-motions are declared with the scenes, which read the user and the idols.</remarks>
public static class SoundDM
{
    /// <summary>The cue of a sound event without a mapping row.</summary>
    public const string FallbackCue = "se_0000";

    private const string SabiSuffix = "_SABI";
    private const string ShortVoiceName = "The voice cue name is too short for its sheet name: ";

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
