using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The marathon event: the held marathon, entry and retire, the user's points, rewards and mission, the next live of the
/// sequence and the ranking.
/// </summary>
/// <remarks>
/// Main thread only. It keeps no state of its own: the held record and its two stamps live in the client state, and
/// every display record is built afresh from them, the user model and the master tables.
/// </remarks>
public static partial class LiveEventDM
{
    private const string TextTag = "event_marathon";

    public static string GetTitleString() => Text("ui_View_Event_Marathon_EntryPoint_1");

    public static string GetDetailString() => Text("ui_View_Event_Marathon_EntryPoint_2");

    public static string GetRewardTitleString() => Text("ui_event_marathon_reward_title");

    public static string GetLiveEventDifficultySelectDialogTitle() => Text("ui_event_marathon_difficlulty_select_title");

    /// <summary>The title of the dialog shown when the event has ended.</summary>
    public static string GetLiveEventExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEvent_EventGatekeeper_2") ?? string.Empty;

    public static string GetLiveEventExpiredMessage() => LocaleDM.GetText("live", "ui_View_LiveEvent_EventGatekeeper_1") ?? string.Empty;

    public static string GetAggregateString() => Text("ui_event_marathon_aggregate_text");

    public static string GetLiveEventCloseText() => Text("ui_event_marathon_event_closed_message");

    public static bool IsCanLPAddFromSubscription() => SubscriptionDM.IsCanLPAddFromSubscription();

    /// <summary>The favourite idol's background theme.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>The default background of the event scene: the select image of the easiest difficulty.</summary>
    public static string GetDefaultBackgroundImage() => LiveDifficultySettingMaster.Get(LiveDifficulty.Easy)?.SelectImageAssetPath ?? string.Empty;

    /// <summary>Whether the user takes part in the held marathon.</summary>
    public static bool IsEventEntry() => UserRow() is { Status: EventMarathonStatus.Entrance };

    /// <summary>The difficulty the user entered at; the easiest before any entry.</summary>
    public static LiveDifficulty SelectedDefaultDifficulty() => UserRow()?.Difficulty ?? LiveDifficulty.Easy;

    /// <exception cref="InvalidOperationException">The user has not entered the held marathon.</exception>
    public static LiveDifficulty GetEventDifficulty() => RequireUserRow().Difficulty;

    public static bool IsLiveEventOpen() => Now() < Held().CloseAt;

    public static bool IsLiveEventExpired() => Now() >= Held().LimitAt;

    public static bool HasEventStory()
    {
        var id = Held().Id;
        return EventDM.StoryEventMarathonMasterRows.Exists(row => row.EventMarathonId == id);
    }

    /// <summary>Whether the held marathon ranks its players: it has reward tiers of either kind.</summary>
    public static bool HasRanking() => Held() is var held && (held.RankingRewardList is { Count: > 0 } || held.RankingRewardByRankingList is { Count: > 0 });

    /// <summary>The held marathon record.</summary>
    /// <exception cref="InvalidOperationException">No marathon is held.</exception>
    private static LiveEventMarathon Held() => Wendrel.State.Inst?.LiveEventMarathon ?? throw new InvalidOperationException("No marathon event is held.");

    /// <summary>The user's row of the held marathon; null before the first entry.</summary>
    private static UserEventMarathon? UserRow() => UserDM.UserEventMarathonById.GetValueOrDefault(Held().Id);

    private static UserEventMarathon RequireUserRow() =>
        UserRow() ?? throw new InvalidOperationException($"The user has not entered the marathon event {Held().Id}.");

    private static long Now() => Wendrel.Clock.RequireTimestamp();

    private static string Text(string key) => LocaleDM.GetText(TextTag, key) ?? string.Empty;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;
}
