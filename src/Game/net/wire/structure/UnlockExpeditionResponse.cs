namespace Wendrel.Structure;

/// <summary>The expedition unlocked.</summary>
public sealed class UnlockExpeditionResponse : IDeserializable
{
    /// <summary>The expedition unlocked or started.</summary>
    public int ExpeditionId { get; set; }

    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }
}
