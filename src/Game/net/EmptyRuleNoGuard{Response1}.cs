namespace Wendrel;

/// <summary>A background fetch without a request record.</summary>
public abstract class EmptyRuleNoGuard<Response1> : BaseRule1<EmptyRequest, Response1>
    where Response1 : class, IDeserializable, new()
{
    public void Send(Action<Response1> onSuccess1) => SendMain(null, onSuccess1, false, false);
}
