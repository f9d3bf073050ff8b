namespace Wendrel.Structure;

/// <summary>The reply of a path that answers with nothing but user model changes.</summary>
public sealed class UserModelResponse : IDeserializable
{
    /// <summary>The changes to merge into the client's user model.</summary>
    public UserModel? UserModel { get; set; }
}
