namespace Wendrel.Structure;

/// <summary>Only the user model, whose expedition deck rows carry the state of each expedition.</summary>
public sealed class FetchExpeditionResponse : IDeserializable
{
    /// <summary>The user model.</summary>
    public UserModel? UserModel { get; set; }
}
