namespace Mirrane;

/// <summary>How the device bridge's reroll-detection identifier request ended, sent with the identifier.</summary>
public enum ResemaraDetectionIdResultKind
{
    Succeeded = 0,
    Failed = 1,
    MediaDrmUnsupportedSchemeException = 2,
    WideVineIDIsNotSupported = 3,
    UnknownError = 4,
}
