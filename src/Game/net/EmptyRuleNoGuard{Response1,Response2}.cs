namespace Wendrel;

/// <summary>A background fetch without a request record and with an alternate response.</summary>
public abstract class EmptyRuleNoGuard<Response1, Response2> : BaseRule2<EmptyRequest, Response1, Response2>
    where Response1 : class, IDeserializable, new()
    where Response2 : class, IDeserializable, new()
{
    public void Send(Action<Response1> onSuccess1, Action<Response2> onSuccess2) => SendMain(null, onSuccess1, onSuccess2, false, false);
}
