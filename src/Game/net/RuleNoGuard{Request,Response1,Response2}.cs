namespace Wendrel;

/// <summary>A background fetch with an alternate response: no guard, no dialog, silent retries.</summary>
public abstract class RuleNoGuard<Request, Response1, Response2> : BaseRule2<Request, Response1, Response2>
    where Request : ISerializable
    where Response1 : class, IDeserializable, new()
    where Response2 : class, IDeserializable, new()
{
    public void Send(Request req, Action<Response1> onSuccess1, Action<Response2> onSuccess2) => SendMain(req, onSuccess1, onSuccess2, false, false);
}
