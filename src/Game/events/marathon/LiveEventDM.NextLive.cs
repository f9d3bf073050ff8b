using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>The live the user plays next: the one after the user's progress, or the last once the sequence is cleared.</summary>
    /// <exception cref="InvalidOperationException">The user has not entered, or the held marathon lists no live.</exception>
    /// <exception cref="KeyNotFoundException">The live or its song has no master row.</exception>
    public static LiveSelectDM.UserLive GetNextLive()
    {
        var (live, info) = NextLiveRows();
        return new LiveSelectDM.UserLive(live, info, LiveCategory.EventMarathon, null);
    }

    /// <summary>The preview of the next live's song.</summary>
    public static SoundCueInfo GetNextLiveMusicCueInfo() => SoundCueInfo.WendrelCreate(NextLiveRows().Info.PreviewCueName ?? string.Empty);

    public static LiveSelectDM.LiveIdentifer GetNextLiveIdentifer() => new(GetNextLive(), LiveCategory.EventMarathon, GetEventDifficulty());

    /// <summary>Whether the user's progress has reached the last live of the sequence; false without a held marathon she entered.</summary>
    public static bool IsLastPrevLive() =>
        Wendrel.State.Inst?.LiveEventMarathon is { } held && UserRow() is { } row
        && (held.LiveList ?? []).OfType<LiveEventMarathonLive>().Select(live => live.LiveNo).DefaultIfEmpty(0).Max() == row.CurrentLiveClearNo;

    /// <summary>
    /// Whether the user may play the live now: the playing period is over, the live points fall short of the entered
    /// difficulty's, or success; exactly one action runs, a failure with its title and message.
    /// </summary>
    public static void IsPlayLiveMusic(LiveSelectDM.UserLive userLive, Action success, Action<string, string> limitFailure, Action<string, string> livePointFailure)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(limitFailure);
        ArgumentNullException.ThrowIfNull(livePointFailure);
        if (!IsLiveEventOpen())
            limitFailure(GetLiveEventExpiredTitle(), GetLiveEventExpiredMessage());
        else if (UserDM.GetLivePoint().LivePoint >= userLive.Difficulties[GetEventDifficulty()].ConsumeLivePoint)
            success();
        else
            livePointFailure(LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSelect_4") ?? string.Empty, LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSelect_2") ?? string.Empty);
    }

    private static (LiveMaster.Row Live, LiveInfoMaster.Row Info) NextLiveRows()
    {
        List<LiveEventMarathonLive> lives = [.. (Held().LiveList ?? []).OfType<LiveEventMarathonLive>()];
        var nextNo = RequireUserRow().CurrentLiveClearNo + 1;
        var next = lives.Find(live => live.LiveNo == nextNo) ?? lives.LastOrDefault()
            ?? throw new InvalidOperationException($"The marathon {Held().Id} lists no live.");
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(next.LiveId) ?? throw new KeyNotFoundException($"The marathon live {next.LiveId} has no row in m_live.");
        var info = master.GetLiveInfoMasterRow(live.LiveInfoId) ?? throw new KeyNotFoundException($"The live {live.Id} names the song {live.LiveInfoId}, which has no row in m_live_info.");
        return (live, info);
    }
}
