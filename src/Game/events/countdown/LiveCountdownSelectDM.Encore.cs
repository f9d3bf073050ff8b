using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>
    /// Whether the encore lives may be listed and played: the encore mission is cleared or has ended, and the event
    /// has not ended.
    /// </summary>
    public static bool IsEncoreLivePlayPossible()
    {
        if (Countdown is not { } countdown || EncoreMission(countdown) is not { } mission)
        {
            return false;
        }

        var now = Now;
        return (FeatureProviders.IsEventMissionClear(mission) || mission.EndAt < now) && countdown.EndAt >= now;
    }

    /// <summary>The countdown's lives of a difficulty in list order; the encore lives only once the encore is playable.</summary>
    public static List<LiveSelectDM.UserLive> GetUserLiveList(LiveDifficulty difficulty)
    {
        if (Wendrel.State.Inst?.UserLiveInfo.GetValueOrDefault((LiveCategory.EventCountdown, difficulty)) is not { } lives)
        {
            return [];
        }

        if (IsEncoreLivePlayPossible())
        {
            return lives;
        }

        var regular = (Countdown?.LiveList ?? []).OfType<LiveEventCountdownLive>().Where(live => !live.IsEncoreLive).Select(live => live.LiveId).ToHashSet();
        return [.. lives.Where(live => regular.Contains(live.LiveId))];
    }

    /// <summary>Whether the encore production was played since the encore live started; no while the list lacks the encore live.</summary>
    public static bool IsEncoreProductionPlayed() => ShownSinceEncoreLive(TnLocalStorage.ShowCountdownEncoreProductionLastAt);

    /// <summary>Whether the encore mission's notices were shown since the encore live started; no while the list lacks the encore live.</summary>
    public static bool IsEncoreMissionDialogDisplayed() => ShownSinceEncoreLive(TnLocalStorage.ShowCountdownEncoreMissionDialogLastAt);

    /// <summary>Records that the encore production played now.</summary>
    public static void CompleteEncoreProductionPlayFlag() => TnLocalStorage.ShowCountdownEncoreProductionLastAt = StoredTime(Now);

    /// <summary>Records that the encore mission's notices were shown now.</summary>
    public static void SetEncoreMissionDialogFlag() => TnLocalStorage.ShowCountdownEncoreMissionDialogLastAt = StoredTime(Now);

    /// <summary>The encore announcement movie of the current countdown.</summary>
    /// <exception cref="InvalidOperationException">No countdown event is held.</exception>
    public static CountdownLiveMovie GetCountdownLiveEncoreMovie()
    {
        var countdown = Countdown ?? throw new InvalidOperationException("The encore announcement belongs to a countdown event, and none is held.");
        return new CountdownLiveMovie(countdown.EncoreAnnouncementMoviePath ?? string.Empty, countdown.EncoreAnnouncementMovieSoundCue);
    }

    /// <summary>
    /// The encore mission's clear movie, handed out once per mission start while the encore window holds and the
    /// encore is playable; it records its showing. None otherwise.
    /// </summary>
    public static CountdownLiveMovie? GetCountdownEncoreMissionClearMovie()
    {
        if (Countdown is not { } countdown || EncoreMission(countdown) is not { } mission || !IsInEncoreMovieWindow(countdown, Now))
        {
            return null;
        }

        if (!IsEncoreLivePlayPossible() || ReadTime(TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt) >= mission.StartAt)
        {
            return null;
        }

        TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt = StoredTime(Now);
        return new CountdownLiveMovie(countdown.EncoreMissionClearMoviePath ?? string.Empty, countdown.EncoreMissionClearMovieSoundCue);
    }

    /// <summary>The first event mission that is the countdown's encore mission; none without one.</summary>
    internal static EventMissionMaster? EncoreMission(LiveEventCountdown countdown) =>
        countdown.EncoreMissionId is { } id ? Wendrel.State.Inst?.EventMissionList?.FirstOrDefault(mission => mission?.EventMissionId == id) : null;

    /// <summary>Whether now lies in the encore movies' window; there is no window unless both bounds are set.</summary>
    internal static bool IsInEncoreMovieWindow(LiveEventCountdown countdown, long now) =>
        countdown.EncoreMovieStartAt is not { } start || countdown.EncoreMovieCloseAt is not { } close || (now >= start && now < close);

    /// <summary>The countdown list's entry of that number; none, logged, when the list has no live of that number.</summary>
    /// <remarks>A server naming a number it does not list leaves the encore undecided; the encore then waits, rather than the screen failing.</remarks>
    internal static LiveEventCountdownLive? CountdownLive(LiveEventCountdown countdown, int liveNo)
    {
        if ((countdown.LiveList ?? []).FirstOrDefault(live => live?.LiveNo == liveNo) is { } live)
        {
            return live;
        }

        TnLogger.Error($"The countdown event {countdown.Id} lists no live numbered {liveNo}.");
        return null;
    }

    /// <summary>A stored time; an absent or damaged value reads as 0, so the thing it guards shows again.</summary>
    internal static long ReadTime(string? text) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    internal static LiveEventCountdown? Countdown => Wendrel.State.Inst?.LiveEventCountdown;

    internal static long Now => Wendrel.Clock.Timestamp ?? 0;

    private static string StoredTime(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool ShownSinceEncoreLive(string? stored) =>
        Countdown is { EncoreOccurLiveNo: { } liveNo } countdown && CountdownLive(countdown, liveNo) is { } encore && ReadTime(stored) >= encore.StartAt;
}
