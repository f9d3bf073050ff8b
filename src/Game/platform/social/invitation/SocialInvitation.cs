using System.Collections.Immutable;
using Engine;
using Engine.Storage;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;

namespace Mirrane.Social.Invitation;

/// <summary>
/// The friend-invitation kit: the share list and its channels (Twitter and Facebook through their clients, LINE,
/// e-mail and other apps through the native bridge), invitation links and the one-time invitation page.
/// </summary>
/// <remarks>Main thread only. Failed or cancelled sign-ins while sharing, and the posts' outcomes, are ignored.</remarks>
public static class SocialInvitation
{
    public const string IsFirstLookUpKey = "Mirrane.Mirrane.Social.Invitation.SocialInvitation.IsFirstLookUp";
    public const string TwitterInitObjectName = "TwitterInit";

    private const string InvitationHost = "friends-invitation";
    private static readonly ImmutableArray<string> FacebookReadPermissions = ["public_profile", "email", "user_friends"];
    private static readonly LoopValue<ShareListSetting?> Current = new(LoopScope.Application, null);

    /// <summary>The share list on screen, or none.</summary>
    public static ShareListSetting? CurrentShareList
    {
        get => Current.Value;
        internal set => Current.Value = value;
    }

    public static void ShowShareList(ShareListSetting shareListSetting)
    {
        ArgumentNullException.ThrowIfNull(shareListSetting);
        CurrentShareList = shareListSetting;
        SocialInvitationAndroidImplementation.ShowShareList(shareListSetting);
    }

    public static void ShowShareList(string? shareMessage, string invitationUrl, IReadOnlyDictionary<string, string>? uiTexts) =>
        ShowShareList(new ShareListSetting(shareMessage, invitationUrl, uiTexts));

    /// <summary>Signs in to the social-posting client when needed and posts the message.</summary>
    public static void ShareViaTwitter(string message)
    {
        if (SceneObject.Find(TwitterInitObjectName) is null)
        {
            new SceneObject(TwitterInitObjectName).AddComponent<TwitterInit>();
        }

        TwitterClient.Init();
        LoginTwitter(() => PostViaTwitter(TwitterClient.Session, message, null, null), null);
    }

    public static void LoginTwitter(Action? onSuccess, Action? onFailure)
    {
        if (TwitterClient.Session.IsSignedIn)
        {
            onSuccess?.Invoke();
            return;
        }

        TwitterClient.LogIn(answer => (answer is null ? onFailure : onSuccess)?.Invoke());
    }

    /// <summary>Composes the message, no image, no hashtags, as the session's account.</summary>
    public static void PostViaTwitter(Wendrel.OutsideSession session, string message, Action? onSuccess, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(session);
        TwitterClient.Compose(session, message, _ => onSuccess?.Invoke(), onFailure);
    }

    /// <summary>Initialises the social-network client when needed, signs in and shares the link.</summary>
    public static void ShareViaFacebook(string invitationUrl)
    {
        void SignInAndPost() => LoginFacebook(() => PostViaFacebook(invitationUrl), null);

        if (FacebookClient.IsInitialized)
        {
            SignInAndPost();
            return;
        }

        FacebookClient.Init(SignInAndPost, _ => { });
    }

    public static void LoginFacebook(Action? onSuccess, Action? onFailure)
    {
        if (FacebookClient.IsLoggedIn)
        {
            onSuccess?.Invoke();
            return;
        }

        FacebookClient.LogInWithReadPermissions(FacebookReadPermissions, result =>
            (result.Cancelled || !string.IsNullOrEmpty(result.Error) ? onFailure : onSuccess)?.Invoke());
    }

    public static void PostViaFacebook(string invitationUrl) => FacebookClient.ShareLink(invitationUrl);

    public static void ShareViaLine(string message) => SocialInvitationAndroidImplementation.ShareViaLine(message);

    public static void ShareViaEmail(string message, string title, string? imagePath) => SocialInvitationAndroidImplementation.ShareViaEmail(message, title, imagePath);

    public static void ShareViaOther(string invitationUrl) => SocialInvitationAndroidImplementation.ShareViaOther(invitationUrl);

    /// <summary>Opens the invitation page once per installation, unless the game was opened through an invitation link.</summary>
    public static void LookUpInvitation(string pageUrl)
    {
        if (PlatformMessageSetting.LastOpenUrl is { } opened && ParseOpenUri(opened) is not null)
        {
            return;
        }

        if (Preferences.GetInt(IsFirstLookUpKey, 0) != 0)
        {
            return;
        }

        Preferences.SetInt(IsFirstLookUpKey, 1);
        Platform.OpenURL(pageUrl);
    }

    /// <summary>The invitation code of a link "…://friends-invitation/code/{code}", with or without a final slash; none for any other address.</summary>
    public static string? ParseOpenUri(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var segments = uri.Segments;
        return uri.Host == InvitationHost && segments.Length >= 3 && segments[1] == "code/" ? segments[2].TrimEnd('/') : null;
    }
}
