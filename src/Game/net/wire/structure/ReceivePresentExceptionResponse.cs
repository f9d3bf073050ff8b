namespace Wendrel.Structure;

/// <summary>The requested presents were not all received.</summary>
public sealed class ReceivePresentExceptionResponse : IDeserializable
{
    /// <summary>The changed parts of the user model for the presents that were received.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Presents received all the same.</summary>
    public List<int>? ReceivedIds { get; set; }

    /// <summary>Presents left in the box because receiving them would exceed a holding limit.</summary>
    public List<int>? LimitExceededIds { get; set; }

    /// <summary>Presents that had expired.</summary>
    public List<int>? ExpiredIds { get; set; }
}
