using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The session start.</summary>
public sealed class LoginResponse : IDeserializable
{
    /// <summary>The session key for the signed requests that follow, masked: Base64 text of the key exclusive-ored byte by byte with the 32 random bytes that the client sent, encrypted, as the mask of its login request; only the client that holds those bytes can unmask it.</summary>
    public string? SessionKey { get; set; }

    /// <summary>The user's complete server data at login; it becomes the user model of the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Which outside accounts are linked to this user.</summary>
    public LinkedInfo? LinkedInfo { get; set; }

    /// <summary>The user's age as registered for purchase limits ("/billing/saveUserBirth"); null while no birth date is registered.</summary>
    public int? Age { get; set; }

    /// <summary>Latest version of the terms of use, to be compared with the version that the user status records as read.</summary>
    public int TermsOfUseVersion { get; set; }

    /// <summary>Summary of what changed in the latest terms.</summary>
    public string? UpdateOverviewText { get; set; }

    /// <summary>Full text of the terms of use.</summary>
    public string? TermsOfUseText { get; set; }

    /// <summary>Full text of the privacy policy.</summary>
    public string? PrivacyPolicyText { get; set; }

    /// <summary>A notice addressed to this user alone, shown as a dialog on the home screen; null when there is none.</summary>
    public PersonalNoticeItem? PersonalNoticeItem { get; set; }

    /// <summary>True when the user is served under the European Economic Area consent rules.</summary>
    public bool FromEea { get; set; }

    /// <summary>The consents the user has given so far.</summary>
    public UserGdprConsentedInfo? GdprConsentedInfo { get; set; }

    /// <summary>State of the rewarded video advertisement for this user.</summary>
    public AdMobStatus? AdMobStatus { get; set; }

    /// <summary>Further worlds (service regions) open to this user; stored as received in the client state.</summary>
    public List<World>? AdditionalAvailableWorlds { get; set; }
}
