using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// One participant of a match, on the matching screen (profile message, no score) or on the result ranking (score).
/// A participant who shows no sticker has none here: most players attach none.
/// </summary>
public sealed class ScoreBattleUserCellInfo
{
    /// <summary>The player's cell; the rank is that of the points before the live on the result ranking.</summary>
    /// <exception cref="InvalidOperationException">No live has started, or none has a result on the ranking.</exception>
    public ScoreBattleUserCellInfo(UserEventScoreBattle userEventScoreBattle, bool isMatching)
    {
        ArgumentNullException.ThrowIfNull(userEventScoreBattle);
        ThumbnailInfo = FavoriteCard();
        var points = isMatching ? userEventScoreBattle.BattlePoint : ScoreBattleDM.Result().BeforeBattlePoint;
        UserRankText = RankText(ScoreBattleRanks.Of(points));
        UserName = UserDM.Name ?? string.Empty;
        UserId = UserDM.UserId;
        Score = isMatching ? 0 : ScoreBattleDM.Result().Score;
        UserComment = isMatching ? WithoutLineFeeds(UserDM.Message) : ScoreText(Score);
        Sticker = StickerOf(UserDM.AttachedStickerId);
        DifficultyText = DifficultyName(PlayedDifficulty());
    }

    /// <summary>An opponent's cell; a computer player's name is framed as one.</summary>
    public ScoreBattleUserCellInfo(EventScoreBattleOpponent opponent, bool isMatching)
    {
        ArgumentNullException.ThrowIfNull(opponent);
        ThumbnailInfo = new CardThumbnailLite(opponent.LeaderCardId, opponent.LeaderCardLevel, opponent.LeaderCardImageStep, opponent.LeaderCardGrade, opponent.LeaderCardCrownStep);
        UserName = opponent.UserId is null
            ? ScoreBattleDM.Text("ui_event_score_battle_user_cell_info_user_name_cpu", opponent.Name)
            : opponent.Name ?? string.Empty;
        UserRankText = EventScoreBattleRankSettingMaster.Get(opponent.BattleRank) is { } rank ? RankText(rank) : string.Empty;
        UserId = opponent.UserId;
        Score = isMatching ? 0 : opponent.Score;
        UserComment = isMatching ? WithoutLineFeeds(opponent.Message) : ScoreText(Score);
        Sticker = StickerOf(opponent.StickerId);
        DifficultyText = DifficultyName(opponent.LiveDifficulty);
    }

    /// <summary>The participant's leader or favourite card; none when the player's favourite card is not held.</summary>
    public ICardThumbnail? ThumbnailInfo { get; }

    public string UserName { get; }

    /// <summary>The battle rank as an inline image.</summary>
    public string UserRankText { get; }

    /// <summary>The profile message on the matching screen, the score on the result ranking.</summary>
    public string UserComment { get; }

    /// <summary>The participant's sticker; none when none is shown.</summary>
    public Sticker? Sticker { get; }

    public string DifficultyText { get; }

    /// <summary>The player's id; none for a computer player.</summary>
    public int? UserId { get; }

    /// <summary>The live's score; 0 on the matching screen.</summary>
    public int Score { get; }

    public bool IsMe => UserId is { } id && id == UserDM.UserId;

    public bool IsCpu => UserId is null;

    /// <summary>The player's favourite card as a thumbnail; none when it is not held.</summary>
    internal static CardThumbnailLite? FavoriteCard()
    {
        var id = UserDM.FavoriteUserCardId;
        return UserDM.UserCardById.GetValueOrDefault(id) is { } card
            ? new CardThumbnailLite(card.CardMasterId, card.Level, card.CurrentCardImageStep, card.Grade, CrownDM.GetMaxCrownStep(id))
            : null;
    }

    /// <exception cref="InvalidOperationException">No live has started since the login.</exception>
    internal static LiveDifficulty PlayedDifficulty() =>
        (Wendrel.State.Inst?.LivePerformanceState ?? throw new InvalidOperationException("No live has started since the login.")).LiveDifficulty;

    private static string RankText(EventScoreBattleRankSettingMaster.Row rank) => ScoreBattleDM.Text("ui_event_score_battle_user_cell_info_user_rank_text", rank.SmallInlineImageTag);

    private static string ScoreText(int score) => ScoreBattleDM.Text("ui_event_score_battle_user_cell_info_user_score_text", score);

    private static string WithoutLineFeeds(string? text) => (text ?? string.Empty).Replace("\n", string.Empty, StringComparison.Ordinal);

    private static string DifficultyName(LiveDifficulty difficulty) => LiveDifficultySettingMaster.Get(difficulty)?.DifficultyName ?? string.Empty;

    private static Sticker? StickerOf(int? stickerId) => stickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row, null, false) : null;
}
