namespace Wendrel.Structure;

/// <summary>The live fought in one round of a score-battle event; consumers pick the row whose EventScoreBattleId and BattleRound match the user's UserEventScoreBattle.</summary>
public sealed class UserEventScoreBattleRoundRow : IDeserializable
{
    /// <summary>The score-battle event.</summary>
    public int EventScoreBattleId { get; set; }

    /// <summary>The round.</summary>
    public int BattleRound { get; set; }

    /// <summary>The live of that round (live master table id).</summary>
    public int LiveId { get; set; }
}
