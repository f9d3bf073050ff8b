using System.Text.Json.Nodes;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// The sample's White Day event: its period (14 to 20 March of the server's year, or where a test placed it), the
/// player's waiting gifts from the stored takes, and its wire form with its announcement.
/// </summary>
/// <remarks>Thread-safe: tests place the event while requests are served.</remarks>
internal sealed class WhiteDayEvent
{
    private readonly Lock _gate = new();
    private (long StartAt, long EndAt)? _placed;

    /// <summary>Places the event's period, or gives it back its yearly one with null.</summary>
    public void Place((long StartAt, long EndAt)? period)
    {
        lock (_gate)
        {
            _placed = period;
        }
    }

    /// <summary>The period that holds the time, or null when the event does not run then.</summary>
    public (long StartAt, long EndAt)? Running(long now)
    {
        (long StartAt, long EndAt)? placed;
        lock (_gate)
        {
            placed = _placed;
        }

        var period = placed ?? WhiteDayFacts.Period(now);
        return period.StartAt <= now && now < period.EndAt ? period : null;
    }

    public static bool IsIdolOf(int idolId) => WhiteDayFacts.IdolIds.Contains(idolId);

    public static bool IsTaken(PlayerState player, int idolId) => player.Find(ServerTables.WhitedayGiftTaken, Key(idolId)) is not null;

    public static void MarkTaken(PlayerState player, int idolId, long now) =>
        player.Put(new Storage.StoredRow(ServerTables.WhitedayGiftTaken, Key(idolId), new JsonObject { ["taken_at"] = now }));

    /// <summary>Puts the running event and its announcement into the home answer; outside the period it leaves both out.</summary>
    public void Apply(JsonObject home, PlayerState player, long now)
    {
        if (Running(now) is not { } period)
            return;
        home["whiteday_gift_event"] = Wire(player, period);
        home["whiteday_gift_event_announcement"] = new JsonObject
        {
            ["id"] = WhiteDayFacts.AnnouncementId,
            ["event_id"] = WhiteDayFacts.GiftEventId,
            ["movie_asset_path"] = WhiteDayFacts.MoviePath,
            ["movie_sound_cue"] = string.Empty,
            ["start_at"] = period.StartAt,
            ["close_at"] = period.EndAt,
        };
    }

    /// <summary>The event as the player sees it: every idol, and those whose gift still waits.</summary>
    public static JsonObject Wire(PlayerState player, (long StartAt, long EndAt) period) => new()
    {
        ["id"] = WhiteDayFacts.GiftEventId,
        ["start_at"] = period.StartAt,
        ["end_at"] = period.EndAt,
        ["gift_return_idol_id_list"] = new JsonArray([.. WhiteDayFacts.IdolIds.Where(idol => !IsTaken(player, idol)).Select(idol => (JsonNode)idol)]),
        ["gift_all_idol_id_list"] = new JsonArray([.. WhiteDayFacts.IdolIds.Select(idol => (JsonNode)idol)]),
        ["logo_asset_path"] = WhiteDayFacts.LogoPath,
        ["home_image_asset_path"] = WhiteDayFacts.HomeImagePath,
        ["background_idol_set"] = new JsonArray([.. WhiteDayFacts.IdolIds.Select(idol => (JsonNode)new JsonObject
        {
            ["idol_id"] = idol,
            ["background_asset_path"] = WhiteDayFacts.BackgroundPath(idol),
        })]),
    };

    private static long Key(int idolId) => (WhiteDayFacts.GiftEventId * 1000L) + idolId;
}
