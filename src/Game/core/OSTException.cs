namespace Tolvane;

/// <summary>A game failure that carries the stack trace text of where it first happened (often another thread).</summary>
public class OSTException : Exception
{
    public OSTException(string message, string? originalStackTrace)
        : base(message) => OriginalStackTrace = originalStackTrace;

    public OSTException(string message, Exception innerException)
        : base(message, innerException) => OriginalStackTrace = innerException.StackTrace;

    /// <summary>The stack trace text of the first failure.</summary>
    public string? OriginalStackTrace { get; }

    public override string? StackTrace => OriginalStackTrace ?? base.StackTrace;
}
