namespace Wendrel.Structure;

/// <summary>The error body of "/idol/giveValentineGift".</summary>
public sealed class GiveValentineGiftRecoverableErrorResponse : IDeserializable
{
    /// <summary>True: the gift can no longer be given, which the client reports as not available; false: any other refusal.</summary>
    public bool Unavailable { get; set; }
}
