using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>
    /// Whether the live may be played now; runs exactly one of the five actions: the rally closed, rally tickets used up
    /// with time left, time or plays used up, enough live points (success), or too few.
    /// </summary>
    public static void IsPlayLiveMusic(LiveDifficultyInfo info, UserLive userLive, Action success, Action<string?, string?> limitFailure,
        Action<string?, string?> livePointFailure, Action<string?, string?, bool, bool> rallyLimitFailure, Action eventClosedFailure)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(userLive);
        if (LiveDM.IsCloseRallyEvent())
        {
            eventClosedFailure();
        }
        else if (userLive.Category == LiveCategory.EventRally && (userLive.EndAt is not { } endAt || WendrelDM.TimeDM.GetRemainingTime(endAt) > TimeSpan.Zero)
            && userLive.RemainingPlayCount < 1)
        {
            // The dialog offers the rally shop, not the present box.
            rallyLimitFailure(Text("ui_View_LivePrepare_LiveSelect_9"), Text("ui_View_LivePrepare_LiveSelect_8"), true, false);
        }
        else if (LiveDM.IsPlayLimit(userLive))
        {
            limitFailure(Text("ui_View_LivePrepare_LiveSelect_3"), Text("ui_View_LivePrepare_LiveSelect_1"));
        }
        else if (UserDM.GetLivePoint().LivePoint >= info.ConsumeLivePoint)
        {
            success();
        }
        else
        {
            livePointFailure(Text("ui_View_LivePrepare_LiveSelect_4"), Text("ui_View_LivePrepare_LiveSelect_2"));
        }
    }

    /// <summary>The live's limit texts: the end text alone once time or (outside a rally) plays are used up, else the time and the plays left.</summary>
    public static string?[] GetUserLiveLimitation(UserLive live)
    {
        ArgumentNullException.ThrowIfNull(live);
        if ((live.EndAt is { } endAt && WendrelDM.TimeDM.GetRemainingTime(endAt) == TimeSpan.Zero)
            || (live.Category != LiveCategory.EventRally && live.RemainingPlayCount == 0))
        {
            return [Text("live_limit_time_end")];
        }

        // Built without a list: the focused song asks on every focus change, and most songs have neither limit.
        var time = live.EndAt is not null ? GetUserLiveTimeLimit(live) : null;
        var plays = live.RemainingPlayCount is { } count ? Text("live_limit_count_per_day", count) : null;
        return (live.EndAt is not null, live.RemainingPlayCount is not null) switch
        {
            (true, true) => [time, plays],
            (true, false) => [time],
            (false, true) => [plays],
            _ => [],
        };
    }

    /// <summary>The time left to the live's end in whole days, hours, or minutes and seconds; null without an end.</summary>
    public static string? GetUserLiveTimeLimit(UserLive live)
    {
        ArgumentNullException.ThrowIfNull(live);
        if (live.EndAt is not { } endAt)
        {
            return null;
        }

        var left = WendrelDM.TimeDM.GetRemainingTime(endAt);
        return left switch
        {
            _ when left > TimeSpan.FromDays(1) => Text("live_limit_time_per_day", (int)left.TotalDays),
            _ when left >= TimeSpan.FromHours(1) => Text("live_limit_time_per_hour", (int)left.TotalHours),
            _ when left > TimeSpan.Zero => Text("live_limit_time_per_minute", left.Minutes, left.Seconds),
            _ => Text("live_limit_time_end"),
        };
    }

    public static string? GetEventRallyPlayConfirmTitle() => Text("ui_View_LiveEventRally_PlayConfirm_1");

    /// <summary>The confirmation before a rally live is played, with the tickets left.</summary>
    public static string? GetEventRallyPlayConfirmMessage(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        TnLogger.Assert(userLive.Category == LiveCategory.EventRally, "ラリーイベント楽曲用のプレイ確認ダイアログがイベント楽曲以外で出されています");
        TnLogger.Assert(userLive.RemainingPlayCount is not null, "ラリーイベント楽曲のプレイ回数が取得できません");
        return Text("ui_View_LiveEventRally_PlayConfirm_5", Text("ui_View_LiveEventRally_PlayConfirm_2"), Text("ui_View_LiveEventRally_PlayConfirm_3"),
            Text("ui_View_LiveEventRally_PlayConfirm_4", userLive.RemainingPlayCount));
    }

    private static string? Text(string key, params object?[] args) => LocaleDM.GetText(LiveTextTag, key, args);
}
