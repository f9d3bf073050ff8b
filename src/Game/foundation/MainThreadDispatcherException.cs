namespace Mirrane;

/// <summary>Wraps the exception of a posted action and reports the stack of the code that posted it.</summary>
public class MainThreadDispatcherException : Exception
{
    private readonly string _stackTrace;

    public MainThreadDispatcherException(string stackTrace, Exception exception)
        : base(exception?.Message, exception)
    {
        _stackTrace = stackTrace;
    }

    /// <summary>The stack trace of the code that posted the failing action.</summary>
    public override string StackTrace => _stackTrace;
}
