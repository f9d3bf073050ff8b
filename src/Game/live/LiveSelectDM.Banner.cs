/*
 * Supplies the song select with its event banner, song preview cues and display texts. The banner
 * is worked out afresh on each call from the event rows and the clock, and its type falls back to
 * marathon when no event qualifies. Preview cues come from the logged-in user's master data, while
 * labels go through the shared Text helper.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The event whose banner the song select shows: the latest started running event of a type listed for it; null when none.</summary>
    public static IEventMasterRow? GetEventBanner()
    {
        var types = EventTypeSettingMaster.Select("WHERE live_select_event_banner = ?", true).Select(row => row.EventType).ToHashSet();
        var now = Wendrel.Clock.RequireTimestamp();
        // Ordering by start and taking the last match yields the newest running event. The sort is
        // stable, so on equal starts the later source wins: flower stand over seasonal over
        // regular. The end is exclusive: at now == EndAt the event is already out.
        return EventDM.EventMasterRows.Concat(EventDM.EventSeasonalMasterRows).Concat(EventDM.EventFlowerStandMasterRows)
            .OrderBy(row => row.StartAt)
            .LastOrDefault(row => types.Contains(row.EventType) && row.StartAt <= now && now < row.EndAt);
    }

    /// <summary>The banner event's type; a marathon without one.</summary>
    public static EventType GetEventBannerType() => GetEventBanner()?.EventType ?? EventType.Marathon;

    /// <summary>
    /// Goes from live to song to preview cue, and throws if either row is missing.
    /// </summary>
    public static SoundCueInfo GetLiveMusicCueInfo(int liveId)
    {
        var master = (Wendrel.State.Inst ?? throw new InvalidOperationException("Song previews are read only while a user is logged in.")).MasterDataState;
        var live = master.GetLiveMasterRow(liveId) ?? throw new InvalidOperationException($"The master has no live {liveId}.");
        var song = master.GetLiveInfoMasterRow(live.LiveInfoId) ?? throw new InvalidOperationException($"The master has no song {live.LiveInfoId}.");
        return SoundCueInfo.WendrelCreate(song.PreviewCueName);
    }

    public static SoundCueInfo GetMusicListScrollCueInfo() => SoundCueInfo.WendrelCreate("se_0646");

    public static bool IsOpenSupportItem => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem);

    public static string? GetDifficultyName(LiveDifficulty difficulty) => LiveDifficultySettingMaster.Get(difficulty)?.DifficultyName;

    public static string? GetLiveMusicDifficultyString(LiveDifficulty difficulty, int count) =>
        Text("ui_View_LivePrepare_LiveMusicDifficultyString", GetDifficultyName(difficulty), count);

    /// <summary>
    /// Reuses the counted label's text, with a "not exist" text filling the count's place.
    /// </summary>
    public static string? GetLiveMusicNotExistDifficultyString(LiveDifficulty difficulty) =>
        Text("ui_View_LivePrepare_LiveMusicDifficultyString", GetDifficultyName(difficulty), Text("ui_View_LivePrepare_NotExistDifficultyLevel"));

    public static string? GetLiveInfoDialogTitle() => Text("ui_View_LivePrepare_LiveInfoDialogItem_1");
}
