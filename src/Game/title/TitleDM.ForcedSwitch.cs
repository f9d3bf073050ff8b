using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

// The note design and tap sound that a window of the master forces once on every device that logs in during it.
public static partial class TitleDM
{
    /// <summary>Applies the latest window valid now, once per window, after the main-play tutorial is cleared.</summary>
    /// <remarks>Runs after a login: the time is the server's.</remarks>
    /// <exception cref="InvalidOperationException">The server clock is not synchronised, or no user is logged in.</exception>
    public static void ChangeCollaboNoteAndSE()
    {
        var now = Clock.RequireTimestamp();

        // The world list is the client's own numbers, written in the invariant culture; the time is bound.
        var row = ForceSwitchNoteSeStyleMaster.Select($"WHERE start_at <= ? AND end_at >= ? AND world IN ({WorldDM.GetWorldValueListStr()}) ORDER BY start_at", now, now)
            .LastOrDefault();
        var last = long.TryParse(TnLocalStorage.ApplyForceSwitchNoteSeStyleLastAt, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        if (row is null || (row.StartAt <= last && last <= row.EndAt) || !IsTutorialMainPlayClearFlag)
        {
            return;
        }

        TnLocalStorage.LiveSettingNoteDesignType = (int)row.NoteDesignType;
        TnLocalStorage.LiveSettingTapSeType = (int)row.TapSeType;
        TnLocalStorage.ApplyForceSwitchNoteSeStyleLastAt = now.ToString(CultureInfo.InvariantCulture);
    }
}
