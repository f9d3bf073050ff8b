namespace SampleFacts;

/// <summary>
/// What the score battle's server rules and the content builder share beyond the master tables: the battles with
/// their rules notices, the pool of lives a battle's set list is drawn from, the battle points of each bonus, the
/// computer opponents, the rank rewards and the refusals as "category.key" dictionary ids.
/// </summary>
/// <remarks>
/// Battle points of a finished live: its place (1 + the opponents scoring higher) by <see cref="PlacePoints"/>, the
/// score per <see cref="ScorePerPoint"/>, <see cref="ClearPoints"/>, the life left in percent rounded up,
/// <see cref="FullComboPoints"/>, a win streak of at least the master's shown streak times <see cref="StreakPoints"/>,
/// and <see cref="DeckBonusPoints"/> when the deck the live started with meets the event's deck bonus.
/// </remarks>
public static class ScoreBattleFacts
{
    /// <summary>The dictionary category of the texts and refusals.</summary>
    public const string TextCategory = "event_score_battle";

    /// <summary>The score battle that starts last, so is the current one: it has a deck bonus and the rarity regulation.</summary>
    public const int CurrentId = 603;

    /// <summary>The rounds of a battle, one live each.</summary>
    public const int Rounds = 3;

    /// <summary>The opponents of each live.</summary>
    public const int Opponents = 3;

    /// <summary>The most stored players among the opponents; the rest are computer players, at least one.</summary>
    public const int MaxStoredOpponents = 2;

    public const int ScorePerPoint = 1000;

    public const int ClearPoints = 100;

    public const int FullComboPoints = 100;

    public const int StreakPoints = 50;

    public const int DeckBonusPoints = 150;

    /// <summary>The item type of a sticker, whose id is its master id.</summary>
    public const int StickerItemType = 107;

    /// <summary>The battles are closed (or not begun); closing the dialog leads home.</summary>
    public const string ClosedKey = "ui_event_score_battle_error_closed";

    /// <summary>The event is over; closing the dialog leads to the title.</summary>
    public const string EndedKey = "ui_event_score_battle_error_ended";

    /// <summary>A battle is in progress already.</summary>
    public const string InProgressKey = "ui_event_score_battle_error_in_progress";

    /// <summary>No battle is in progress.</summary>
    public const string NotInProgressKey = "ui_event_score_battle_error_not_in_progress";

    /// <summary>No battle ticket is left.</summary>
    public const string NoTicketKey = "ui_event_score_battle_error_no_ticket";

    /// <summary>The idol has no sticker of the event to choose.</summary>
    public const string NoStickerKey = "ui_event_score_battle_error_no_sticker";

    /// <summary>The sample's score battles with their titles and the notice that holds each one's rules.</summary>
    public static IReadOnlyList<(int Id, string Title, int NoticeId)> Battles { get; } =
        [(601, "スコアバトル", 11), (602, "スコアバトル・フリー", 12), (CurrentId, "スコアバトル・SR杯", 13)];

    /// <summary>The lives a set list is drawn from: the sample songs' lives.</summary>
    public static IReadOnlyList<int> LivePool { get; } = [1001, 1002, 1003];

    /// <summary>The battle points of each place, first place first.</summary>
    public static IReadOnlyList<int> PlacePoints { get; } = [300, 200, 100, 50];

    /// <summary>The names of the computer opponents, drawn in turn.</summary>
    public static IReadOnlyList<string> ComputerNames { get; } = ["ミライ", "ソウタ", "ヒカリ"];

    /// <summary>The rank rewards: the current battle's own for some ranks, and the defaults (event 0) for every rewarded rank.</summary>
    public static IReadOnlyList<RankReward> RankRewards { get; } =
    [
        new(CurrentId, 30, 1, new(1, null, 500)),
        new(CurrentId, 30, 2, new(2, null, 20)),
        new(CurrentId, 40, 1, new(1, null, 1000)),
        .. new[] { 30, 40, 50, 60, 70, 71 }.Select(rank => new RankReward(0, rank, 1, new(1, null, 10 * rank))),
    ];

    /// <summary>An item as the wire gives it: type, id where the type needs one, and amount.</summary>
    public sealed record Reward(int ItemType, int? ItemId, int Amount);

    /// <summary>One reward of a battle rank: the event (0 for the defaults), the rank, its order and the item.</summary>
    public sealed record RankReward(int EventId, int Rank, int RewardNo, Reward Item);
}
