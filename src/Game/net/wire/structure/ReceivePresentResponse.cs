namespace Wendrel.Structure;

/// <summary>The reply of "/present/receive".</summary>
public sealed class ReceivePresentResponse : IDeserializable
{
    /// <summary>The changed parts of the user model after receiving.</summary>
    public UserModel? UserModel { get; set; }
}
