/*
 * Turns decoded JSON dictionaries for per-difficulty play records into UserLiveDifficulty and its
 * permanent, campaign and event variants. Each public method creates an empty row of its own type
 * and hands it to FillUserLiveDifficulty, which copies the shared fields into it and returns the
 * same object. No state is kept between calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static UserLiveDifficulty DeserializeUserLiveDifficulty(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficulty(), jsonDict);

    /// <summary>
    /// T is inferred from the row the caller passes, so the variant comes back without a cast, and
    /// the constraint makes the shared setters reachable. A property added here reaches every
    /// variant; one that belongs to a single variant has to be set in that variant's own method.
    /// </summary>
    private static T FillUserLiveDifficulty<T>(T row, Dictionary<string, object?>? jsonDict)
        where T : UserLiveDifficulty
    {
        // typeof(T) is the inferred type, so a campaign row is labelled
        // "UserLiveDifficultyCampaign" and not with the base name.
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        row.LiveDifficultyId = fields.Int32("live_difficulty_id");
        row.MaxScore = fields.Int32("max_score");
        row.MaxCombo = fields.Int32("max_combo");
        row.PlayCount = fields.Int32("play_count");
        row.ClearCount = fields.Int32("clear_count");
        row.CancelCount = fields.Int32("cancel_count");
        row.NotClearedCount = fields.Int32("not_cleared_count");
        // The three achievements share one stage enum, so a mixed-up key here would still compile.
        row.ScoreAchievement = fields.Enum<LiveAchievementStage>("score_achievement");
        row.ComboAchievement = fields.Enum<LiveAchievementStage>("combo_achievement");
        row.ClearAchievement = fields.Enum<LiveAchievementStage>("clear_achievement");
        row.IsFullCombo = fields.Bool("is_full_combo");
        row.IsPerfectCombo = fields.Bool("is_perfect_combo");
        return row;
    }

    public static UserLiveDifficultyPermanent DeserializeUserLiveDifficultyPermanent(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyPermanent(), jsonDict);

    public static UserLiveDifficultyCampaign DeserializeUserLiveDifficultyCampaign(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyCampaign(), jsonDict);

    public static UserLiveDifficultyEventMap DeserializeUserLiveDifficultyEventMap(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyEventMap(), jsonDict);

    public static UserLiveDifficultyEventMarathon DeserializeUserLiveDifficultyEventMarathon(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyEventMarathon(), jsonDict);

    public static UserLiveDifficultyEventCountdown DeserializeUserLiveDifficultyEventCountdown(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyEventCountdown(), jsonDict);

    public static UserLiveDifficultyEventScoreBattle DeserializeUserLiveDifficultyEventScoreBattle(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyEventScoreBattle(), jsonDict);

    public static UserLiveDifficultyEventRally DeserializeUserLiveDifficultyEventRally(Dictionary<string, object?>? jsonDict) =>
        FillUserLiveDifficulty(new UserLiveDifficultyEventRally(), jsonDict);
}
