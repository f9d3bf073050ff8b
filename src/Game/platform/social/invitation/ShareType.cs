namespace Mirrane.Social.Invitation;

/// <summary>The share list's channels; also the keys of their button texts.</summary>
public static class ShareType
{
    public const string TWITTER = "twitter";
    public const string FACEBOOK = "facebook";
    public const string LINE = "line";
    public const string EMAIL = "email";
    public const string CLIPBOARD = "clipboard";
    public const string OTHER = "other";
}
