using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The outcome of a finished battle play.</summary>
public sealed class FinishLiveEventScoreBattleResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Experience and clear rewards of this play.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The battle points earned, per bonus type (rank, consecutive wins, score, live clear, HP, full combo, idol match, attribute match, idol partial match); the result dialog lists them with the names of the bonus type setting master, ordered by that master's display priority.</summary>
    public Dictionary<EventScoreBattleBonusType, int>? BattlePointBonuses { get; set; }

    /// <summary>Id of the support item in effect during this play; null when none was.</summary>
    public int? UsedSupportItemId { get; set; }
}
