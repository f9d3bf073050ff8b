using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>The result of the last finished or failed live, read by the result screens.</summary>
/// <remarks>
/// Built once from a copy of the user model taken before the finish answer was merged, the live's state and the
/// answer; the answer's user model must already be merged into the client state. Nobody writes it afterwards.
/// </remarks>
public sealed class LiveResultState
{
    /// <summary>A plain finish: permanent, campaign, marathon, countdown and rally lives.</summary>
    /// <exception cref="NotImplementedException">The live is of a category with its own finish.</exception>
    public LiveResultState(UserModel beforeUserModel, LivePerformanceState livePerformanceState, FinishLiveResponse response)
        : this(beforeUserModel, livePerformanceState, Required(response).Reward, response.UsedSupportItemId, PlainBest)
    {
        LiveSupporterCanFriendRequest = response.CanFriendRequest;
        LiveStartedAt = response.LiveStartedAt;
        AchievedLiveAchievements = [.. (response.AchievedLiveAchievements ?? []).OfType<LiveAchievementTypeStage>()];
        ItemExpirations = [.. (response.ItemExpirations ?? []).OfType<ItemExpiration>()];
    }

    /// <summary>A map live's finish; the best record is that of the current map event.</summary>
    public LiveResultState(UserModel beforeUserModel, LivePerformanceState livePerformanceState, FinishLiveEventMapResponse response)
        : this(beforeUserModel, livePerformanceState, Required(response).Reward, response.UsedSupportItemId, MapBest)
    {
        LiveSupporterCanFriendRequest = response.CanFriendRequest;
        LiveStartedAt = response.LiveStartedAt;
        AchievedLiveAchievements = [.. (response.AchievedLiveAchievements ?? []).OfType<LiveAchievementTypeStage>()];
        ItemExpirations = [.. (response.ItemExpirations ?? []).OfType<ItemExpiration>()];
    }

    /// <summary>A won or lost score battle: the battle point and round before the live are kept.</summary>
    /// <exception cref="InvalidOperationException">No score-battle event has started, or the user had no row for it.</exception>
    public LiveResultState(UserModel beforeUserModel, LivePerformanceState livePerformanceState, FinishLiveEventScoreBattleResponse response)
        : this(beforeUserModel, livePerformanceState, Required(response).Reward, response.UsedSupportItemId, ScoreBattleBest)
    {
        var battle = BeforeBattle(beforeUserModel);
        BeforeBattlePoint = battle.BattlePoint;
        BeforeBattleRound = battle.BattleRound;
    }

    /// <summary>A stopped score battle: no battle point and no round, which the result reads as a failed battle.</summary>
    public LiveResultState(UserModel beforeUserModel, LivePerformanceState livePerformanceState, StopLiveEventScoreBattleResponse response)
        : this(beforeUserModel, livePerformanceState, Required(response).Reward, response.UsedSupportItemId, ScoreBattleBest)
    {
    }

    private LiveResultState(UserModel before, LivePerformanceState live, Reward? reward, int? supportItemId, Func<UserModel, LivePerformanceState, int, UserLiveDifficulty?> best)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(live);
        var difficultyId = LiveDifficultyMaster.Get(live.LiveId, live.LiveDifficulty)?.Id
            ?? throw new InvalidOperationException($"The live's result cannot be built: the table m_live_difficulty has no row for live {live.LiveId} at {live.LiveDifficulty}.");
        var record = best(before, live, difficultyId);
        BeforeHighScore = record?.MaxScore ?? 0;
        BeforeMaxCombo = record?.MaxCombo ?? 0;
        LiveId = live.LiveId;
        LiveInfoId = live.LiveInfoId;
        LiveDifficulty = live.LiveDifficulty;
        LiveCategory = live.LiveCategory;
        UserLevelBeforeLive = before.UserStatus?.Level ?? 0;
        UserExpBeforeLive = before.UserStatus?.Exp ?? 0;
        Score = live.Score;
        Rank = live.Rank;
        MaxCombo = live.MaxCombo;
        IsFullCombo = live.IsFullCombo;
        TapScoreUpResult = live.TapScoreUpResult;
        Reward = reward;
        SelectedDeck = live.SelectedDeck;
        IsAuto = live.IsAuto;
        LiveSupporter = live.LiveSupporter;
        BoostMagnification = live.BoostMagnification;
        BeforeUserCardById = before.UserCardById ?? [];
        BeforeUserIdolByIdolId = before.UserIdolByIdolId ?? [];

        // The leader represents the result; without one, any filled slot does.
        var card = live.SelectedDeck.Cards.FirstOrDefault(slot => slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId)?.CardThumbnail
            ?? live.SelectedDeck.Cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>().PickUpRandom();
        ResultCardId = card.CardId;
        ResultCardImageStep = card.Image.CardImageStep;
        LevelMaxCardList = [.. UserDM.UserCardUniqueByCardId
            .Where(entry => entry.Value?.MaxLevelCount == 1 && (before.UserCardUniqueByCardId?.GetValueOrDefault(entry.Key)?.MaxLevelCount ?? 0) == 0)
            .Select(entry => entry.Key)];
        SupportItemId = supportItemId;
    }

    public int LiveId { get; set; }

    public int LiveInfoId { get; set; }

    public LiveDifficulty LiveDifficulty { get; set; }

    public LiveCategory LiveCategory { get; set; }

    public int UserLevelBeforeLive { get; set; }

    public int UserExpBeforeLive { get; set; }

    /// <summary>The best score of the live difficulty before this live; 0 when never played.</summary>
    public int BeforeHighScore { get; set; }

    public int BeforeMaxCombo { get; set; }

    public int Score { get; set; }

    public LiveScoreRank Rank { get; set; }

    public int MaxCombo { get; set; }

    public bool IsFullCombo { get; set; }

    /// <summary>The judgement counts per score kind, shared with the live's state.</summary>
    public Dictionary<LiveScoreUpType, int> TapScoreUpResult { get; set; }

    public Reward? Reward { get; set; }

    public Deck SelectedDeck { get; set; }

    public bool IsAuto { get; set; }

    public LiveSupporterSelectDM.LiveSupporter? LiveSupporter { get; set; }

    public bool LiveSupporterCanFriendRequest { get; set; }

    public int BoostMagnification { get; set; }

    public int ResultCardId { get; set; }

    public CardImageStep ResultCardImageStep { get; set; }

    /// <summary>Server time at which the live started; 0 for score battles.</summary>
    public long LiveStartedAt { get; set; }

    /// <summary>The card kinds that reached their maximum level for the first time with this live.</summary>
    public List<int> LevelMaxCardList { get; set; }

    public Dictionary<int, UserCard?> BeforeUserCardById { get; set; }

    public Dictionary<int, UserIdol?> BeforeUserIdolByIdolId { get; set; }

    public List<LiveAchievementTypeStage> AchievedLiveAchievements { get; set; } = [];

    public List<ItemExpiration> ItemExpirations { get; set; } = [];

    public int BeforeBattlePoint { get; set; }

    public int? BeforeBattleRound { get; set; }

    public int? SupportItemId { get; set; }

    private static T Required<T>(T? response)
        where T : class => response ?? throw new ArgumentNullException(nameof(response));

    private static UserLiveDifficulty? PlainBest(UserModel before, LivePerformanceState live, int difficultyId) => live.LiveCategory switch
    {
        LiveCategory.Permanent => before.UserLiveDifficultyPermanentById?.GetValueOrDefault(difficultyId),
        LiveCategory.Campaign => before.UserLiveDifficultyCampaignById?.GetValueOrDefault(difficultyId),
        LiveCategory.EventMarathon => before.UserLiveDifficultyEventMarathonById?.GetValueOrDefault(difficultyId),
        LiveCategory.EventCountdown => before.UserLiveDifficultyEventCountdownById?.GetValueOrDefault(difficultyId),
        LiveCategory.EventRally => before.UserLiveDifficultyEventRallyById?.GetValueOrDefault(difficultyId),
        _ => throw new NotImplementedException($"A {live.LiveCategory} live has a finish of its own."),
    };

    private static UserLiveDifficulty? MapBest(UserModel before, LivePerformanceState live, int difficultyId) =>
        FeatureProviders.LiveMapEvent.CurrentEventId() is { } eventId
            ? before.UserLiveDifficultyEventMapById?.GetValueOrDefault(UserDM.GetUserLiveDifficultyEventMapId(eventId, difficultyId))
            : null;

    private static UserLiveDifficulty? ScoreBattleBest(UserModel before, LivePerformanceState live, int difficultyId) =>
        before.UserLiveDifficultyEventScoreBattleById?.GetValueOrDefault(difficultyId);

    private static UserEventScoreBattle BeforeBattle(UserModel before)
    {
        var battle = EventDM.EventScoreBattleMasterRows.LastOrDefault()
            ?? throw new InvalidOperationException("The live's result cannot be built: no score-battle event has started.");
        return before.UserEventScoreBattleById?.GetValueOrDefault(battle.Id)
            ?? throw new InvalidOperationException($"The live's result cannot be built: the user had no score-battle row for event {battle.Id}.");
    }
}
