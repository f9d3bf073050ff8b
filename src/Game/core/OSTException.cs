namespace Tolvane;

/// <summary>Rethrows a failure caught elsewhere with the stack trace of the first failure, not of the place it is thrown.</summary>
public class OSTException(string message, string stackTrace) : Exception(message)
{
    private readonly string _stackTrace = stackTrace;

    public override string StackTrace => _stackTrace;
}
