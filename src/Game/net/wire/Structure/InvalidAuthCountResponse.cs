namespace Wendrel.Structure;

/// <summary>The login counter was out of step.</summary>
public sealed class InvalidAuthCountResponse : IDeserializable
{
    /// <summary>The counter the server holds.</summary>
    public int AuthorizationCount { get; set; }
}
