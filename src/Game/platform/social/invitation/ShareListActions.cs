namespace Mirrane.Social.Invitation;

/// <summary>What each choice of a share list does; the channels share through <see cref="SocialInvitation"/> unless replaced.</summary>
public sealed class ShareListActions
{
    public Action<string> Twitter { get; set; } = SocialInvitation.ShareViaTwitter;

    public Action<string> Line { get; set; } = SocialInvitation.ShareViaLine;

    public Action<string> Facebook { get; set; } = SocialInvitation.ShareViaFacebook;

    public Action<string, string, string?> Email { get; set; } = SocialInvitation.ShareViaEmail;

    public Action<string> Other { get; set; } = SocialInvitation.ShareViaOther;

    public Action? Cancel { get; set; }

    public Action? Close { get; set; }
}
