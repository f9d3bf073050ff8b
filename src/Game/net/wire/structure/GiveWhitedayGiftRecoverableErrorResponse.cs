namespace Wendrel.Structure;

/// <summary>The error body of "/idol/takeWhitedayGift".</summary>
public sealed class GiveWhitedayGiftRecoverableErrorResponse : IDeserializable
{
    /// <summary>True: the gifts can no longer be taken, which the client reports as not available; false: any other refusal.</summary>
    public bool Unavailable { get; set; }
}
