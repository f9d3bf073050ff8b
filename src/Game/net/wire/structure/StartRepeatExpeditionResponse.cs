namespace Wendrel.Structure;

/// <summary>Several expeditions started in one request.</summary>
public sealed class StartRepeatExpeditionResponse : IDeserializable
{
    /// <summary>The expeditions started.</summary>
    public List<int>? ExpeditionIds { get; set; }

    /// <summary>The user model after the request.</summary>
    public UserModel? UserModel { get; set; }
}
