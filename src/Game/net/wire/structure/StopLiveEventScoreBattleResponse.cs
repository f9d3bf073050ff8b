namespace Wendrel.Structure;

/// <summary>The outcome of a battle play that ended in failure; the client builds its result from it with an empty bonus map.</summary>
public sealed class StopLiveEventScoreBattleResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Experience and clear rewards of this play.</summary>
    public Reward? Reward { get; set; }

    /// <summary>Id of the support item in effect during this play; null when none was.</summary>
    public int? UsedSupportItemId { get; set; }
}
