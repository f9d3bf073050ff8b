/*
 * Names a sound and derives from that name the category whose player handles it. The constructor
 * rejects null, then CategoryOf checks the prefix and narrows it with the patterns, so the
 * category never changes during the cue's life. Equality and hash use the name alone, so
 * separately created cues of one name compare equal.
 */
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sound cue: its name and the category that name gives it.</summary>
/// <remarks>Two cues are equal when their names are (ordinal).</remarks>
public sealed partial class SoundCueInfo : IEquatable<SoundCueInfo>
{
    public SoundCueInfo(string cueName)
    {
        ArgumentNullException.ThrowIfNull(cueName);
        CueName = cueName;
        Category = CategoryOf(cueName);
    }

    public string CueName { get; }

    public SoundCategory Category { get; }

    public static SoundCueInfo WendrelCreate(string cueName) => new(cueName);

    public bool Equals(SoundCueInfo? other) => other is not null && string.Equals(CueName, other.CueName, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as SoundCueInfo);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(CueName);

    public override string ToString() => $"[SoundCueInfo: CueName={CueName}]";

    private static SoundCategory CategoryOf(string name)
    {
        if (name.StartsWith("se", StringComparison.Ordinal))
        {
            // The patterns are unanchored and tell the groups apart by the leading digits: se_0105
            // is LiveTapSe, se_0305 LiveSe, se_1002 StorySe, while se_0602 matches none and stays
            // Se.
            return LiveTapSe().IsMatch(name) ? SoundCategory.LiveTapSe
                : LiveSe().IsMatch(name) ? SoundCategory.LiveSe
                : StorySe().IsMatch(name) ? SoundCategory.StorySe
                : SoundCategory.Se;
        }

        if (name.StartsWith("vox", StringComparison.Ordinal) || name.StartsWith("fullvox", StringComparison.Ordinal) || name.StartsWith("evevox", StringComparison.Ordinal))
        {
            // The match may begin inside the name, so fullvox_1_3050001 is LiveVox too.
            return LiveVox().IsMatch(name) ? SoundCategory.LiveVox : SoundCategory.Vox;
        }

        // music_0001 gives LiveMusic but music_0001_SABI gives Music, which is also the fallback
        // for unrecognised names, even an empty one.
        return Music().IsMatch(name) && !Sabi().IsMatch(name) ? SoundCategory.LiveMusic : SoundCategory.Music;
    }

    [GeneratedRegex("se_01[0-9]{2}")]
    private static partial Regex LiveTapSe();

    [GeneratedRegex("se_0[2-5][0-9]{2}")]
    private static partial Regex LiveSe();

    [GeneratedRegex("se_[12][0-9]{3}")]
    private static partial Regex StorySe();

    [GeneratedRegex("vox_.*_305[0-9]{4}")]
    private static partial Regex LiveVox();

    [GeneratedRegex("music_.*")]
    private static partial Regex Music();

    [GeneratedRegex(".*_SABI")]
    private static partial Regex Sabi();
}
