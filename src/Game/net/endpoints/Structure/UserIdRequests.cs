namespace Wendrel.Structure;

/// <summary>Acknowledges a caution for the own user id.</summary>
public sealed class UpdateCautionRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}

/// <summary>Withdraws the own account's deletion request.</summary>
public sealed class CancelToDeleteAccountRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
