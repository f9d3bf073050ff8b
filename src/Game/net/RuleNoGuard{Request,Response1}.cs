namespace Wendrel;

/// <summary>A background fetch: no guard, no dialog, silent retries; the clock is left alone.</summary>
public abstract class RuleNoGuard<Request, Response1> : BaseRule1<Request, Response1>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
{
    public void Send(Request req, Action<Response1> onSuccess1) => SendMain(req, onSuccess1, false, false);
}
