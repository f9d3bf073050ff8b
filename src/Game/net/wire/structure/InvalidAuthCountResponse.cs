namespace Wendrel.Structure;

/// <summary>The login counter was out of step.</summary>
public sealed class InvalidAuthCountResponse : IDeserializable
{
    /// <summary>The authorization count the server holds, which the client adopts before it repeats the login.</summary>
    public int AuthorizationCount { get; set; }
}
