namespace SampleFacts;

/// <summary>
/// A notice the server publishes to every player: its category (1 Info, 2 Update, 3 Bug, 4 Invisible), texts in the
/// notice markup, publication time, the button's destination and the banners; <see cref="Platform"/> null for every platform.
/// </summary>
public sealed record NoticeFact(int Id, int Category, string Title, string Summary, string Detail, long PublishedAt)
{
    public int? Platform { get; init; }

    public string LinkUrl { get; init; } = string.Empty;

    public int? Destination { get; init; }

    public int? DestinationId { get; init; }

    public string ListBannerPath { get; init; } = string.Empty;

    public string DetailBannerPath { get; init; } = string.Empty;

    public string ButtonTextId { get; init; } = string.Empty;

    public long? EventEndDate { get; init; }
}
