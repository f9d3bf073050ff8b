using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    public static bool IsOpenLiveLoop => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveLoop);

    /// <summary>
    /// Whether the intro movie plays: never before the main-play tutorial is cleared or without a movie; with live loops
    /// open, the stored switch; otherwise the switch turned over for the songs listed as exceptions.
    /// </summary>
    public static bool ShowMovie
    {
        get
        {
            if (!UserDM.IsTutorialMainPlayClear || string.IsNullOrEmpty(State.IntroMovieAssetPath))
            {
                return false;
            }

            if (IsOpenLiveLoop)
            {
                return StoredSwitch.Flag(TnLocalStorage.LiveSettingShowMovie, Constant.ShowLiveMovieDefault);
            }

            var shown = StoredSwitch.Flag(TnLocalStorage.LiveSettingShowMovie, true);
            var listed = (TnLocalStorage.LiveSettingShowMovieLiveInfoIds ?? string.Empty)
                .Split(ListDelimiter, StringSplitOptions.RemoveEmptyEntries)
                .Contains(State.LiveInfoId.ToString(CultureInfo.InvariantCulture));
            return shown ^ listed;
        }
    }

    /// <summary>The moment the first note comes into view.</summary>
    /// <exception cref="InvalidOperationException">The chart is empty.</exception>
    public static int GetFirstNoteSpawnTime => State.NoteInfoList.Count > 0
        ? State.NoteInfoList[0].TapTime - State.LiveSpeed
        : throw new InvalidOperationException("The first note's spawn time needs a chart with a note.");

    /// <summary>The music starts later by as much as the first note would come into view before the music's start time.</summary>
    public static int MusicPlayOffsetTime => State.NoteInfoList.Count == 0
        ? Constant.LiveMusicPlayCommonOffsetTime
        : Constant.LiveMusicPlayCommonOffsetTime + Constant.LiveMusicStartTime - Math.Min(GetFirstNoteSpawnTime, Constant.LiveMusicStartTime);

    public static int IntroTimeLength => Math.Max(State.IntroTimeLength, MusicPlayOffsetTime);

    public static int IntroMovieStartTime => IntroTimeLength + State.IntroTimeOffset;

    /// <summary>The glow sticks of the live now: the highest-priority current row of the live or of every live.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static CyalumeType GetCyalumeType()
    {
        if (!UserDM.IsTutorialMainPlayClear)
        {
            return CyalumeType.Default;
        }

        var now = Clock.RequireTimestamp();
        return LiveCyalumeMaster.Select("WHERE live_id IN (0, ?) AND start_at <= ? AND ? < end_at ORDER BY priority DESC", State.LiveId, now, now)
            .FirstOrDefault()?.CyalumeType ?? CyalumeType.Default;
    }
}
