namespace Mirrane.Social.GameService;

/// <summary>A sign-in to the game-services client failed.</summary>
public delegate void FailureAuthenticationDelegate(GameServiceError error);
