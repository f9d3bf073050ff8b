namespace Wendrel.Structure;

/// <summary>The consents after an update.</summary>
public sealed class UpdateGdprConsentStateResponse : IDeserializable
{
    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The consents after the update.</summary>
    public UserGdprConsentedInfo? ConsentedInfo { get; set; }
}
