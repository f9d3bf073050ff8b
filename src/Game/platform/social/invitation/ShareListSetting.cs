namespace Mirrane.Social.Invitation;

/// <summary>One share list: the message of each channel, the title and button texts, and what each choice does.</summary>
/// <remarks>Main thread only. Any choice, cancel included, closes the list.</remarks>
public sealed class ShareListSetting
{
    public const string TitleKey = "title";

    /// <summary>The messages from the share message and the invitation URL; the texts from <paramref name="uiTexts"/> where it has their keys.</summary>
    public ShareListSetting(string? shareMessage, string invitationUrl, IReadOnlyDictionary<string, string>? uiTexts)
    {
        var prefix = shareMessage is null ? string.Empty : shareMessage + " ";
        TwitterMessage = LineMessage = EmailMessage = prefix + invitationUrl;
        FacebookInvitationUrl = OtherMessage = ClipboardMessage = invitationUrl;
        if (uiTexts is null)
        {
            return;
        }

        Title = uiTexts.GetValueOrDefault(TitleKey, Title);
        TwitterButtonText = uiTexts.GetValueOrDefault(ShareType.TWITTER);
        FacebookButtonText = uiTexts.GetValueOrDefault(ShareType.FACEBOOK);
        LineButtonText = uiTexts.GetValueOrDefault(ShareType.LINE);
        EmailButtonText = uiTexts.GetValueOrDefault(ShareType.EMAIL);
        ClipboardButtonText = uiTexts.GetValueOrDefault(ShareType.CLIPBOARD);
        OtherButtonText = uiTexts.GetValueOrDefault(ShareType.OTHER);
    }

    public string Title { get; set; } = string.Empty;

    public string? ImagePath { get; set; }

    public string FacebookInvitationUrl { get; set; }

    public string TwitterMessage { get; set; }

    public string? TwitterButtonText { get; set; }

    public string? FacebookButtonText { get; set; }

    public string LineMessage { get; set; }

    public string? LineButtonText { get; set; }

    public string EmailMessage { get; set; }

    public string EmailTitle { get; set; } = string.Empty;

    public string? EmailButtonText { get; set; }

    public string ClipboardMessage { get; set; }

    public string? ClipboardButtonText { get; set; }

    public string OtherMessage { get; set; }

    public string? OtherButtonText { get; set; }

    public ShareListActions Actions { get; set; } = new();

    public void ShareViaTwitter() => ChooseAndClose(() => Actions.Twitter(TwitterMessage));

    public void ShareViaFacebook() => ChooseAndClose(() => Actions.Facebook(FacebookInvitationUrl));

    public void ShareViaLine() => ChooseAndClose(() => Actions.Line(LineMessage));

    public void ShareViaEmail() => ChooseAndClose(() => Actions.Email(EmailMessage, EmailTitle, ImagePath));

    public void ShareViaOther() => ChooseAndClose(() => Actions.Other(OtherMessage));

    public void Cancel() => ChooseAndClose(() => Actions.Cancel?.Invoke());

    /// <summary>Runs the close action when set and forgets the list as the one on screen.</summary>
    public void Close()
    {
        Actions.Close?.Invoke();
        if (ReferenceEquals(SocialInvitation.CurrentShareList, this))
        {
            SocialInvitation.CurrentShareList = null;
        }
    }

    private void ChooseAndClose(Action choice)
    {
        choice();
        Close();
    }
}
