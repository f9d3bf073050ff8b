namespace Wendrel;

/// <summary>The profile being edited; the four publish flags must be set before the update is sent.</summary>
public sealed class ProfileEditState
{
    /// <summary>The logged-in user's edit, which the profile screens and the settings' profile update share.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static ProfileEditState Current =>
        (State.Inst ?? throw new InvalidOperationException("The profile is edited only while a user is logged in.")).ProfileEditState;

    public string UserName { get; set; } = string.Empty;

    public string Message { get; set; } = string.Empty;

    public bool? IsPublishHeartLink { get; set; }

    public bool? IsPublishLove { get; set; }

    public bool? IsPublishLive { get; set; }

    public bool? IsPublishUseIdolRanking { get; set; }
}
