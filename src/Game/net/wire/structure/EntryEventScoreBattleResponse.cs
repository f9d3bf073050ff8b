namespace Wendrel.Structure;

/// <summary>The user has entered the current battle.</summary>
public sealed class EntryEventScoreBattleResponse : IDeserializable
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The user's rounds of the battle with their lives; the client keeps them in its event state.</summary>
    public List<UserEventScoreBattleRoundRow?>? UserEventScoreBattleRoundRows { get; set; }
}
