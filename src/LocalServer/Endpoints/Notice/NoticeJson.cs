/*
 * Maps notices to the client's field names. A personal notice, stored as a player's row, is first
 * wrapped in a NoticeFact and then sent through the same mapping as a published one, so both kinds
 * share one set of fields; its title also serves as summary. Its serial code travels separately
 * through Data, cloned so that the stored row keeps its own node.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>Notices as the wire carries them (notice_item).</summary>
internal static class NoticeJson
{
    /// <summary>
    /// The caller decides isNew, because whether a notice was opened is recorded per player and not
    /// in the notice.
    /// </summary>
    public static JsonObject Of(NoticeFact notice, bool isNew) => new()
    {
        ["notice_id"] = notice.Id,
        ["notice_category"] = notice.Category,
        ["title"] = notice.Title,
        ["summary"] = notice.Summary,
        ["detail"] = notice.Detail,
        ["published_at"] = notice.PublishedAt,
        ["link_url"] = notice.LinkUrl,
        ["is_new_arrivals"] = isNew,
        ["destination"] = notice.Destination,
        ["destination_id"] = notice.DestinationId,
        ["notice_list_banner_path"] = notice.ListBannerPath,
        ["notice_detail_banner_path"] = notice.DetailBannerPath,
        ["notice_button_text_id"] = notice.ButtonTextId,
        ["event_end_date"] = notice.EventEndDate,
    };

    /// <summary>A personal notice: category 5, no button, no banners.</summary>
    public static JsonObject Of(StoredRow personal, bool isNew) => Of(
        new NoticeFact((int)personal.Key, NoticeFacts.Personal, Text(personal, "title"), Text(personal, "title"), Text(personal, "detail"), personal.Row["published_at"]!.GetValue<long>()),
        isNew);

    /// <summary>The personal payload of a personal notice: its serial code.</summary>
    public static JsonObject Data(StoredRow personal) => new() { ["serial_code"] = personal.Row["serial_code"]?.DeepClone() };

    public static JsonObject Appeal(AppealNoticeFact notice) => new()
    {
        ["appeal_notice_id"] = notice.Id,
        ["category"] = notice.Category,
        ["title"] = notice.Title,
        ["content"] = notice.Content,
        ["banner_path"] = notice.BannerPath,
    };

    /// <summary>
    /// A missing or null text becomes an empty string, unlike the publication time, which a
    /// personal row must have.
    /// </summary>
    private static string Text(StoredRow row, string key) => row.Row[key]?.GetValue<string>() ?? string.Empty;
}
