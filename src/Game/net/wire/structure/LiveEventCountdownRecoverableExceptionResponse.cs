namespace Wendrel.Structure;

/// <summary>The body that the server sends instead of the normal response when it reports a recoverable error of this path.</summary>
public sealed class LiveEventCountdownRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Text key naming the error case; the countdown's data manager drops its stored countdown and reports failure without reading it.</summary>
    public string? ErrorKey { get; set; }
}
