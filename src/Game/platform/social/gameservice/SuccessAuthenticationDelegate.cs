namespace Mirrane.Social.GameService;

/// <summary>A sign-in to the game-services client succeeded.</summary>
public delegate void SuccessAuthenticationDelegate();
