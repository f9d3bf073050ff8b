using Wendrel;
using System.Globalization;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    public const char ListDelimiter = ':';

    public const char KeyValueDelimiter = '=';

    /// <summary>Whether the song has an intro movie published now.</summary>
    public static bool GetMovieExist(LiveIdentifer liveIdentifer)
    {
        var now = Wendrel.Clock.Timestamp ?? throw new InvalidOperationException("Movies are looked up only once the server time is known.");
        return LiveMovieMaster.Get(LiveOf(liveIdentifer).LiveInfoId) is { } movie && movie.PublishedAt <= now && (movie.ClosedAt is not { } closed || now < closed);
    }

    /// <summary>Whether the song's intro movie shows: the global switch, turned over for a song listed as the exception.</summary>
    public static bool GetShowMovie(LiveIdentifer liveIdentifer) => IsMovieOn() ^ ListedMovies().Contains(LiveOf(liveIdentifer).LiveInfoId);

    /// <summary>Sets the song's switch: listed as an exception when it differs from the global switch, else taken off the list.</summary>
    public static void SetShowMovie(LiveIdentifer liveIdentifer, bool allowMovie)
    {
        var liveInfoId = LiveOf(liveIdentifer).LiveInfoId;
        var listed = ListedMovies();
        if (IsMovieOn() == allowMovie)
        {
            TnLocalStorage.LiveSettingShowMovieLiveInfoIds = string.Join(ListDelimiter, listed.Where(id => id != liveInfoId).Select(id => id.ToString(CultureInfo.InvariantCulture)));
        }
        else if (!listed.Contains(liveInfoId))
        {
            TnLocalStorage.LiveSettingShowMovieLiveInfoIds = (TnLocalStorage.LiveSettingShowMovieLiveInfoIds ?? string.Empty) + ListDelimiter + liveInfoId.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Sets the global switch and drops every song's exception.</summary>
    public static void SetShowMovieAll(bool allowMovie)
    {
        TnLocalStorage.LiveSettingShowMovie = allowMovie ? 1 : 0;
        TnLocalStorage.LiveSettingShowMovieLiveInfoIds = string.Empty;
    }

    private static bool IsMovieOn() => (TnLocalStorage.LiveSettingShowMovie ?? 1) != 0;

    /// <summary>The songs listed as exceptions; a damaged entry of the list is skipped, so one bad entry keeps the screen working.</summary>
    private static List<int> ListedMovies()
    {
        var ids = new List<int>();
        foreach (var part in (TnLocalStorage.LiveSettingShowMovieLiveInfoIds ?? string.Empty).Split(ListDelimiter, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                ids.Add(id);
            }
            else
            {
                TnLogger.Warn($"The intro movie list holds the damaged entry \"{part}\"; it is skipped.");
            }
        }

        return ids;
    }
}
