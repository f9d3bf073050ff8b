using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// What a start path of a category asks and how it refuses: the key of its formation's card ids, whether it may
/// loop, the event kind and id key it runs under (none for a campaign), and whether its refusal is a dialog.
/// </summary>
internal sealed record StartLiveKind(LiveCategory Category, string Path, string CardsKey, bool HasLoop, EventKind? Event, string? EventIdKey, bool RefusesWithDialog)
{
    public static IReadOnlyList<StartLiveKind> All { get; } =
    [
        new(LiveCategory.Campaign, "/live/startCampaign", "recommand_card_ids", true, null, null, false),
        new(LiveCategory.EventMarathon, "/live/startEventMarathon", "recommand_card_ids", false, EventKind.Marathon, "event_marathon_id", false),
        new(LiveCategory.EventCountdown, "/live/startEventCountdown", "recommend_card_ids", false, EventKind.Countdown, "event_countdown_id", false),
        new(LiveCategory.EventRally, "/live/startEventRally", "recommend_card_ids", true, EventKind.Rally, "event_rally_id", true),
        new(LiveCategory.EventMap, "/live/startEventMap", "recommand_card_ids", false, EventKind.Map, "event_map_id", false),
    ];

    /// <summary>The recoverable answer of a start the category refuses: a text, or a dialog's title and message.</summary>
    public JsonObject Refusal() => RefusesWithDialog
        ? EventOverDialog()
        : new JsonObject { ["error_key"] = $"{LiveStartFacts.TextCategory}.{(Event is null ? LiveStartFacts.CampaignOverKey : LiveStartFacts.EventOverKey)}" };

    /// <summary>The refusal of an event that has ended, as a dialog that leads back home.</summary>
    public static JsonObject EventOverDialog() => new()
    {
        ["title_key"] = $"{LiveStartFacts.TextCategory}.{LiveStartFacts.EventOverTitleKey}",
        ["message_key"] = $"{LiveStartFacts.TextCategory}.{LiveStartFacts.EventOverKey}",
        ["back_to_title"] = false,
    };
}
