namespace Mirrane.DesktopPlugins;

/// <summary>How a login of the social-network client ended: cancelled, failed with a text, or with the user's id and access token.</summary>
public sealed record FacebookLoginResult(bool Cancelled, string? Error, string? UserId, string? AccessToken);
