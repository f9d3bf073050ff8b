namespace Wendrel.Structure;

public sealed class UserModelResponse : IDeserializable
{
    /// <summary>The changes to merge into the client's user model.</summary>
    public UserModel? UserModel { get; set; }
}
