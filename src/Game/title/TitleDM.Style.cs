using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

// The title style and sound group valid now, their rotation between visits, and whether what the title showed is
// still valid.
public static partial class TitleDM
{
    // Both times are bound, so no culture can change the text of the condition.
    private const string ValidStyleCondition = "WHERE start_at <= ? AND end_at >= ? AND world IN (?, ?) ORDER BY start_at";

    /// <summary>The style to show on this visit, copied; null when none is valid now.</summary>
    public static TitleStyle? GetTitleStyle()
    {
        var rows = ValidStyleRows();
        return rows.Count == 0 ? null : new TitleStyle(ChooseTitleStyleByRows(rows));
    }

    /// <summary>Chooses among the valid rows (in start order) and remembers the choice for the next visit.</summary>
    /// <remarks>
    /// While the earliest start stays the same, each visit shows the next row in turn; when it changed, a row made
    /// for the favourite idol comes first. A single row is shown and nothing is stored.
    /// </remarks>
    /// <exception cref="ArgumentException">No row is given.</exception>
    public static TitleStyleMaster.Row ChooseTitleStyleByRows(IReadOnlyList<TitleStyleMaster.Row> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
        {
            throw new ArgumentException("A title style is chosen from at least one row.", nameof(rows));
        }

        if (rows.Count == 1)
        {
            return rows[0];
        }

        var previous = TnLocalStorage.LastTitleStyleStartAt ?? string.Empty;
        var current = rows[0].StartAt.ToString(CultureInfo.InvariantCulture);
        TnLocalStorage.LastTitleStyleStartAt = current;
        int index;
        if (previous != current && TnLocalStorage.FavoriteIdolId is { } favorite)
        {
            index = Math.Max(0, IndexOfFavorite(rows, favorite));
        }
        else
        {
            index = TnLocalStorage.TitleStyleStep is { } step ? step + 1 : 0;
            if (index < 0 || index >= rows.Count)
            {
                index = 0;
            }
        }

        TnLocalStorage.TitleStyleStep = index;
        return rows[index];
    }

    /// <summary>The cues of the sound group; null when the group has no rows.</summary>
    public static TitleSound? GetTitleSound(int soundGroupId)
    {
        var rows = SoundRows(soundGroupId);
        return rows.Count == 0 ? null : new TitleSound(soundGroupId, rows);
    }

    /// <summary>Whether the title must be shown again because the style it showed is no longer valid.</summary>
    /// <remarks>Never before the main-play tutorial is cleared on this device, nor while no style is valid.</remarks>
    public static bool NeedReboot(TitleStyle? viewedTitleStyle)
    {
        if (!IsTutorialMainPlayClearFlag)
        {
            return false;
        }

        var rows = ValidStyleRows();
        if (rows.Count == 0)
        {
            return false;
        }

        return viewedTitleStyle is null || !rows.Exists(row => row.Id == viewedTitleStyle.Id);
    }

    /// <summary>Whether the title must be shown again because the sound group it played is not the style's.</summary>
    public static bool NeedRebootTitleSound(int soundGroupId, TitleSound? playedTitleSound)
    {
        if (!IsTutorialMainPlayClearFlag)
        {
            return false;
        }

        var rows = SoundRows(soundGroupId);
        if (rows.Count == 0)
        {
            return false;
        }

        return playedTitleSound is null || !rows.Exists(row => row.SoundGroupId == playedTitleSound.GroupId);
    }

    private static List<TitleStyleMaster.Row> ValidStyleRows()
    {
        // The times are whole seconds, so comparing them with the device's time and its fraction is comparing the
        // start with the second it is in and the end with the next whole second.
        var now = Clock.DeviceTimestamp;
        return [.. TitleStyleMaster.Select(ValidStyleCondition, (long)Math.Floor(now), (long)Math.Ceiling(now), WorldDM.GetWorld(), World.All)];
    }

    private static List<TitleSoundMaster.Row> SoundRows(int soundGroupId) => [.. TitleSoundMaster.Select("WHERE sound_group_id = ?", soundGroupId)];

    /// <summary>The first favourite-priority row whose background path ends in "_" and the idol's number; −1 when none does.</summary>
    private static int IndexOfFavorite(IReadOnlyList<TitleStyleMaster.Row> rows, int favoriteIdolId)
    {
        for (var k = 0; k < rows.Count; k++)
        {
            if (rows[k].IsFavoritePriority && IdolNumberOf(rows[k].TitleBgAssetPath) == favoriteIdolId)
            {
                return k;
            }
        }

        return -1;
    }

    // A path whose last part is no number names no idol: such a row is never the favourite's.
    private static int? IdolNumberOf(string? path) =>
        path is not null && int.TryParse(path[(path.LastIndexOf('_') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
