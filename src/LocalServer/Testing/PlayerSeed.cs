using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Testing;

/// <summary>The state a seeded player starts in: the starter state with the changes given.</summary>
public sealed class PlayerSeed
{
    /// <summary>The card copies held, user card ids 1, 2, ...</summary>
    public int CardCount { get; init; } = StarterFacts.CardCount;

    /// <summary>Fields of the status row to set, for example "tutorial_step", "free_sns_coin" or a read flag.</summary>
    public IReadOnlyDictionary<string, JsonNode?> Status { get; init; } = new Dictionary<string, JsonNode?>();

    /// <summary>Rows to add or replace, by the wire key of their table, for example held items.</summary>
    public IReadOnlyList<StoredRow> Rows { get; init; } = [];

    /// <summary>Whether the player's subscription runs, its live-point heal not yet taken.</summary>
    public bool Subscribed { get; init; }

    /// <summary>
    /// The showcase player at the server time <paramref name="now"/>: the level, live points, coins and bangle points of
    /// <see cref="ShowcaseFacts"/> with the bangle period of now's month, the starter's eleven idols, the main story read as
    /// it says, one live played and a running subscription.
    /// </summary>
    public static PlayerSeed Showcase(long now) => new()
    {
        Status = new Dictionary<string, JsonNode?>
        {
            ["level"] = ShowcaseFacts.Level,
            ["exp"] = ShowcaseFacts.Exp,
            ["free_sns_coin"] = ShowcaseFacts.FreeSnsCoin,
            ["apple_sns_coin"] = ShowcaseFacts.PaidSnsCoin,
            ["live_point_full_at"] = now + (ShowcaseFacts.MissingLivePointSteps * StarterFacts.LivePointRecoverySeconds),
            ["live_point_broken"] = 0,
            ["memorial_bangle_point"] = ShowcaseFacts.BanglePoint,
            ["memorial_bangle_period"] = now,
            ["tutorial_step"] = ShowcaseFacts.FinishedTutorialStep,
            ["tutorial_end_at"] = now,
        },
        Rows =
        [
            .. ShowcaseFacts.ReadParts.Select(part => StoryPart(part, ShowcaseFacts.MainPartEpisodes)),
            StoryPart(ShowcaseFacts.PartlyReadPart, 1),
            new StoredRow("user_live_difficulty_permanent_by_id", ShowcaseFacts.PlayedLiveDifficultyId, PlayedLive()),
        ],
        Subscribed = true,
    };

    private static StoredRow StoryPart(int part, int readEpisodes) => new("user_story_main_part_by_id", part, new JsonObject
    {
        ["new_episode_no"] = readEpisodes == ShowcaseFacts.MainPartEpisodes ? readEpisodes : readEpisodes + 1,
        ["read_episode_no"] = readEpisodes,
    });

    private static JsonObject PlayedLive() => new()
    {
        ["live_difficulty_id"] = ShowcaseFacts.PlayedLiveDifficultyId,
        ["max_score"] = 120000,
        ["max_combo"] = 80,
        ["play_count"] = 1,
        ["clear_count"] = 1,
        ["cancel_count"] = 0,
        ["not_cleared_count"] = 0,
        ["score_achievement"] = 0,
        ["combo_achievement"] = 0,
        ["clear_achievement"] = 0,
        ["is_full_combo"] = false,
        ["is_perfect_combo"] = false,
    };
}
