namespace Wendrel.Structure;

/// <summary>The assets of one idol's birthday celebration.</summary>
public sealed class IdolBirthdayCelebrationInfo : IDeserializable
{
    /// <summary>The birthday idol.</summary>
    public int IdolId { get; set; }

    /// <summary>Image of the birthday gift.</summary>
    public string? GiftImageAssetPath { get; set; }

    /// <summary>Effect image shown when the gift is received.</summary>
    public string? GiftRecieveImageAssetPath { get; set; }

    /// <summary>Voice motion played first, when the gift is handed over.</summary>
    public string? GiftGiveVoiceMotionId { get; set; }

    /// <summary>Voice motion of the birthday idol on receiving the gift.</summary>
    public string? GiftRecievedVoiceMotionId { get; set; }

    /// <summary>Banner image of the celebration on the home screen.</summary>
    public string? CelebrationPlayImageAssetPath { get; set; }
}
