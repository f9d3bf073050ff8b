namespace Wendrel.Structure;

/// <summary>Typed error body of "/account/getSignInWithAppleData" and "/account/linkSignInWithApple": the outside service refused the request.</summary>
public sealed class SignInWithAppleAPIErrorResponse : IDeserializable;
