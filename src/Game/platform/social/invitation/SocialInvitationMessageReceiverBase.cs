using Mirrane.PlatformMessage;

namespace Mirrane.Social.Invitation;

/// <summary>
/// The application's receiver of invitation launches and of the native share list's choices, which act on the list on
/// screen; a choice with no list on screen is ignored.
/// </summary>
public abstract class SocialInvitationMessageReceiverBase : PlatformMessageReceiverBase
{
    /// <summary>The game was opened through an invitation link carrying the code.</summary>
    protected abstract void OnLaunchWithInvitation(string invitationCode);

    /// <inheritdoc/>
    protected override void OnUrlSchemeReceived(Uri uri)
    {
        if (SocialInvitation.ParseOpenUri(uri) is { } code)
        {
            OnLaunchWithInvitation(code);
        }
    }

    public void SocialInvitationShareViaTwitter(string ignored) => SocialInvitation.CurrentShareList?.ShareViaTwitter();

    public void SocialInvitationShareViaFacebook(string ignored) => SocialInvitation.CurrentShareList?.ShareViaFacebook();

    public void SocialInvitationShareViaEmail(string ignored) => SocialInvitation.CurrentShareList?.ShareViaEmail();

    public void SocialInvitationShareViaLine(string ignored) => SocialInvitation.CurrentShareList?.ShareViaLine();

    public void SocialInvitationShareViaOther(string ignored) => SocialInvitation.CurrentShareList?.ShareViaOther();

    public void SocialInvitationCancel(string ignored) => SocialInvitation.CurrentShareList?.Cancel();
}
