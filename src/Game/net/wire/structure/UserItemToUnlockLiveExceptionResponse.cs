namespace Wendrel.Structure;

/// <summary>Unlocking a live with an item was refused.</summary>
public sealed class UserItemToUnlockLiveExceptionResponse : IDeserializable
{
    /// <summary>Id of a localized text describing the refusal; the client calls the failure handler of the request without reading it.</summary>
    public string? ErrorKey { get; set; }
}
