using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GuideSceneDM
{
    /// <summary>Whether the marathon-type event's guide is due (not yet shown since it opened, and it has not closed); records now when it is.</summary>
    public static bool IsShowLiveEventGuideScene(EventMarathonMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return IsDue(TnLocalStorage.ShowLiveEventGuideSceneLastAt, row.OpenAt, row.CloseAt, static now => TnLocalStorage.ShowLiveEventGuideSceneLastAt = now);
    }

    /// <summary>Whether the rally's guide is due, judged by its open and close times; records now when it is.</summary>
    public static bool IsShowRallyEventGuideScene(EventRallyMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return IsDue(TnLocalStorage.ShowRallyEventGuideSceneLastAt, row.OpenAt, row.CloseAt, static now => TnLocalStorage.ShowRallyEventGuideSceneLastAt = now);
    }

    /// <summary>Whether the seasonal event's guide is due, judged by its start and end times; records now when it is.</summary>
    public static bool IsShowEventSeasonalGuideScene(EventSeasonalMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return IsDue(TnLocalStorage.ShowEventSeasonalGuideSceneLastAt, row.StartAt, row.EndAt, static now => TnLocalStorage.ShowEventSeasonalGuideSceneLastAt = now);
    }

    /// <summary>Whether the flower-stand event's guide is due, judged by its start and close times; records now when it is.</summary>
    public static bool IsShowEventFloweStandGuideScene(EventFlowerStandMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return IsDue(TnLocalStorage.ShowEventFlowerStandGuideSceneLastAt, row.StartAt, row.CloseAt, static now => TnLocalStorage.ShowEventFlowerStandGuideSceneLastAt = now);
    }

    /// <summary>Whether the map event's guide is due, judged by its open and close times; records now when it is.</summary>
    public static bool IsShowEventMapGuideScene(EventMapMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return IsDue(TnLocalStorage.ShowEventMapGuideSceneLastAt, row.OpenAt, row.CloseAt, static now => TnLocalStorage.ShowEventMapGuideSceneLastAt = now);
    }

    /// <summary>The current marathon-type event's guide pages; empty without an event.</summary>
    public static List<TutorialImageDialogInfo> GetLiveEventGuideScene() =>
        EventDM.EventMarathonMasterRows.LastOrDefault() is { } row ? EventPages(EventDM.LiveEventMarathonGuideSceneMasterRows, row.GuideSceneId) : [];

    /// <summary>The guide pages of the marathon-type event; none when there is no such event or it has ended.</summary>
    public static List<TutorialImageDialogInfo>? GetLiveEventGuideSceneById(int eventId) =>
        EventDM.EventMarathonMasterRows.Find(row => row.Id == eventId) is { } row && Now() < row.EndAt
            ? EventPages(EventDM.LiveEventMarathonGuideSceneMasterRows, row.GuideSceneId)
            : null;

    /// <summary>The current rally's guide pages, their captions naming its currency; empty without a rally.</summary>
    public static List<TutorialImageDialogInfo> GetLiveEventRallyGuideScene() =>
        EventDM.EventRallyMasterRows.LastOrDefault() is { } row ? EventPages(EventDM.LiveEventRallyGuideSceneMasterRows, row.GuideSceneId, row.MoneyInlineImageTag) : [];

    /// <summary>The current seasonal event's guide pages; empty without one.</summary>
    public static List<TutorialImageDialogInfo> GetEventSeasonalGuideScene() =>
        EventDM.EventSeasonalMasterRows.LastOrDefault() is { } row ? EventPages(EventDM.LiveEventSeasonalGuideSceneMasterRows, row.GuideSceneId) : [];

    /// <summary>The flower-stand event's guide pages; empty without that event.</summary>
    public static List<TutorialImageDialogInfo> GetEventFlowerStandGuideScene(int eventId) =>
        EventDM.EventFlowerStandMasterRows.Find(row => row.Id == eventId) is { } row ? EventPages(EventDM.LiveEventFlowerStandGuideSceneMasterRows, row.GuideSceneId) : [];

    /// <summary>The current map event's guide pages; empty without one.</summary>
    public static List<TutorialImageDialogInfo> GetEventMapGuideScene() =>
        EventDM.EventMapMasterRows.LastOrDefault() is { } row ? EventPages(EventDM.LiveEventMapGuideSceneMasterRows, row.GuideSceneId) : [];

    /// <summary>
    /// Strict on both ends: a last showing at the opening time counts as shown, and now at the closing time as closed. The
    /// new time is stored before any page shows, so an event without pages still counts as shown.
    /// </summary>
    private static bool IsDue(string? lastShownText, long opensAt, long closesAt, Action<string> record)
    {
        // Another app version's text that is no number counts as never shown.
        var lastShown = long.TryParse(lastShownText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        var now = Now();
        if (lastShown >= opensAt || now >= closesAt)
        {
            return false;
        }

        record(now.ToString(CultureInfo.InvariantCulture));
        TnLocalStorage.Save();
        return true;
    }

    private static long Now() => Wendrel.Clock.Timestamp ?? 0;

    private static List<TutorialImageDialogInfo> EventPages(List<LiveEventGuideSceneMasterRow> rows, int guideSceneId, string? inlineImageTag = null) =>
        [.. rows.Where(row => row.Id == guideSceneId).Select(row => inlineImageTag is null ? new TutorialImageDialogInfo(row) : new TutorialImageDialogInfo(row, inlineImageTag))];
}
