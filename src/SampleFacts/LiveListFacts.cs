namespace SampleFacts;

/// <summary>
/// The lives beside each song's own live that the live list shows, and what the local server answers of them. Each
/// live belongs to one category only, as the client merges the play records of every category by id: the second
/// story part's live, the lives unlocked with items, the campaign lives and the rally's lives all have rows of their
/// own on the sample songs (song n's own live is 1000 + n).
/// </summary>
public static class LiveListFacts
{
    /// <summary>
    /// The live the first main-story part opens: the second song's own, the live the main-play tutorial leads a new
    /// player to play once the part is read.
    /// </summary>
    public const int FirstPartLiveId = 1002;

    /// <summary>The live the second main-story part opens, a row of its own on the first song: no part names the initial live.</summary>
    public const int SecondPartLiveId = 1101;

    /// <summary>The item kind of every item unlock: the live-unlock item (its item type number).</summary>
    public const int UnlockItemType = 160;

    /// <summary>The live-unlock item spent, the one the showcase player holds <see cref="ShowcaseFacts.HeldItemAmount"/> of.</summary>
    public const int UnlockItemId = 1;

    /// <summary>
    /// The permanent lives unlocked with items: the first costs exactly what the showcase player holds, the second one
    /// more.
    /// </summary>
    public static IReadOnlyList<ItemLive> ItemLives { get; } =
    [
        new(1201, 2, 20, ShowcaseFacts.HeldItemAmount),
        new(1202, 3, 21, ShowcaseFacts.HeldItemAmount + 1),
    ];

    /// <summary>The campaigns: one running through the sample window, one that ended on its first day.</summary>
    public static IReadOnlyList<CampaignLive> Campaigns { get; } =
    [
        new(1301, 1, SeasonalEventFacts.StartAt, SeasonalEventFacts.EndAt, 3, 1, 5),
        new(1302, 2, SeasonalEventFacts.StartAt, SeasonalEventFacts.StartAt + 86400, 3, 2, null),
    ];

    /// <summary>The rally event the live list names while its row runs (the sample's rally of every world).</summary>
    public const int RallyId = 402;

    /// <summary>The rally's lives with their display priority, listed against that order.</summary>
    public static IReadOnlyList<RallyLive> RallyLives { get; } = [new(1402, 3, 2), new(1401, 2, 1)];

    /// <summary>The idol of the one idol's background among the live-select backgrounds.</summary>
    public const int BackgroundIdolId = 2;

    /// <summary>The harvest period whose collect items are gathered through the sample window.</summary>
    public const int HarvestPeriodId = 1;

    public static IReadOnlyList<int> HarvestCollectItemIds { get; } = [1, 2];

    public const long HarvestStartAt = SeasonalEventFacts.StartAt;

    public const long HarvestEndAt = SeasonalEventFacts.EndAt;

    /// <summary>How many players a live difficulty's score ranking lists at most.</summary>
    public const int RankingSize = 100;

    /// <summary>A permanent live unlocked by handing in <see cref="Amount"/> live-unlock items.</summary>
    public sealed record ItemLive(int LiveId, int SongId, int DisplayPriority, int Amount);

    /// <summary>A campaign live: its window, its plays per game day, its priority and its bonus type (none when null).</summary>
    public sealed record CampaignLive(int LiveId, int SongId, long StartAt, long EndAt, int PlaysPerDay, int DisplayPriority, int? BonusType);

    public sealed record RallyLive(int LiveId, int SongId, int DisplayPriority);
}
