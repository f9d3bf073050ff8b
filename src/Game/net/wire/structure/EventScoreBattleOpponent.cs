using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One opponent.</summary>
public sealed class EventScoreBattleOpponent : IDeserializable
{
    /// <summary>User id of the opponent; null for a computer-controlled opponent, whose name the client shows through a localized pattern for computer opponents.</summary>
    public int? UserId { get; set; }

    /// <summary>The opponent's name.</summary>
    public string? Name { get; set; }

    /// <summary>The opponent's comment, shown on the matching screen with its line breaks removed.</summary>
    public string? Message { get; set; }

    /// <summary>Id of the opponent's leader card (card master).</summary>
    public int LeaderCardId { get; set; }

    /// <summary>Level of that card.</summary>
    public int LeaderCardLevel { get; set; }

    /// <summary>Which image of that card is shown.</summary>
    public CardImageStep LeaderCardImageStep { get; set; }

    /// <summary>Grade of that card.</summary>
    public int LeaderCardGrade { get; set; }

    /// <summary>Crown step of that card; null for none.</summary>
    public int? LeaderCardCrownStep { get; set; }

    /// <summary>The sticker the opponent shows (sticker master); null for none.</summary>
    public int? StickerId { get; set; }

    /// <summary>The opponent's battle rank (RankE (20) to RankSs (71)); selects the rank setting master row whose inline image the client shows.</summary>
    public EventScoreBattleRank BattleRank { get; set; }

    /// <summary>The opponent's score in this battle; on the result screen the user's place is one more than the number of opponents whose score is higher than the user's.</summary>
    public int Score { get; set; }

    /// <summary>The difficulty the opponent played; selects the difficulty setting master row whose name the client shows.</summary>
    public LiveDifficulty LiveDifficulty { get; set; }
}
